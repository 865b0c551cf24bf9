public sealed class WebMediatorTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_bridge_is_installed_once_from_its_template_and_outlives_the_scene()
    {
        Lumeria.WebMediator.Install();
        Lumeria.WebMediator.Install();
        SceneManager.Register("Empty", () => { });
        t.Host.LoadSceneNow("Empty");
        t.Host.Step();

        var bridge = Assert.Single(EngineObject.FindObjectsOfType<Lumeria.WebMediator>());
        Assert.Equal("WebMediator", bridge.GameObject.Name);
        Assert.True(Lumeria.WebMediator.IsThereInstance());
        Assert.Equal(1, t.Log.Messages.Count(m => m == "WebMediator: Init completed."));
        Assert.Equal(1, t.Log.Messages.Count(m => m.StartsWith("InstallPlatform", StringComparison.Ordinal)));
    }

    [Fact]
    public void Quit_asks_the_host_to_quit()
    {
        Lumeria.WebMediator.Quit();
        Assert.True(t.Host.QuitRequested);
    }
}
