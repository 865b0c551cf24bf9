/// <summary>The main screen's bus button in the game scene: shown while the view visits the street, and a press brings the view back.</summary>
public sealed class BusButtonTests : IDisposable
{
    readonly LevelFixture f = new();

    public BusButtonTests()
    {
        f.Host.LoadSceneNow(GameSceneBuilder.Name);
        f.Host.Step();
    }

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        f.Dispose();
    }

    [Fact]
    public void The_bus_button_skips_the_pan()
    {
        var museum = GameReference.Instance!.Museum!;
        var button = (WorldButton)GameReference.Instance.UI!._busSkipBtn;
        float startY = museum.Transform.LocalPosition.Y;
        museum.RunFadeinBus(1, null);
        f.Host.StepFor(2f);
        Assert.True(button.GameObject.ActiveSelf);
        Assert.NotEqual(startY, museum.Transform.LocalPosition.Y);

        button.OnPointerDown();
        button.OnPointerUp();
        button.OnPointerClick();
        Assert.False(museum.IsBusPanning);
        f.Host.StepFor(0.5f);
        Assert.Equal(startY, museum.Transform.LocalPosition.Y, 2);
        Assert.Equal(MuseumMoveLock.NONE, museum.MoveLock);
    }
}
