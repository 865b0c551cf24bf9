/// <summary>
/// Checks that the starter's check mark matches the stored upgrade flag, both on activation and
/// after UpdateView.
/// </summary>
public sealed class GameStarterTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_check_mark_follows_the_upgrade_flag_at_once(bool isUpgrade)
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        DataManager.Instance.Game.IsUpgrade = isUpgrade;
        var go = new GameObject("Starter");
        // Kept inactive until _checkboxOn is assigned, so the component's start-up code does not
        // run without its mark.
        go.SetActive(false);
        var mark = new GameObject("Check");
        mark.Transform.SetParent(go.Transform, false);
        var starter = go.AddComponent<GameStarter>();
        starter._checkboxOn = mark.AddComponent<ObjectRenderer>();
        go.SetActive(true);

        Assert.Equal(isUpgrade, mark.ActiveSelf);
        // Flipping the flag makes UpdateView change the mark in both cases.
        DataManager.Instance.Game.IsUpgrade = !isUpgrade;
        starter.UpdateView();
        Assert.Equal(!isUpgrade, mark.ActiveSelf);
    }
}
