public sealed class AdsManagerTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static DataManager Dm => DataManager.Instance;

    [Fact]
    public void Init_waits_for_a_good_load_then_makes_its_controllers_once_and_outlives_the_scene()
    {
        SceneManager.Register("AdsScene", () => new GameObject("AdsManager").AddComponent<AdsManager>());
        t.Host.LoadSceneNow("AdsScene");
        var ads = AdsManager.Instance!;
        Assert.False(ads.Init());
        Assert.Null(ads.Video);

        DataManager.Status = DataManagerStatus.SUCCESS;
        Assert.True(ads.Init());
        var video = ads.Video;
        Assert.NotNull(video);
        Assert.NotNull(ads.Inters);
        Assert.NotNull(ads.Analytics);
        Assert.False(ads.Init());
        Assert.Same(video, ads.Video);

        SceneManager.Register("Empty", () => { });
        t.Host.LoadSceneNow("Empty");
        t.Host.Step();
        Assert.Same(ads, AdsManager.Instance);
        Assert.False(ads.IsDestroyed);
    }

    [Fact]
    public void ReleaseUpgrade_grants_the_upgrade_once_and_always_switches_interstitials_off()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        long Count(ItemId id) => Dm.Player.GetItem(id)!.Number!.Amount;
        var items = new[] { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };
        var before = items.Select(Count).ToArray();
        long gems = Dm.GemAmount.Amount;

        ads.ReleaseUpgrade();
        ads.ReleaseUpgrade();

        Assert.False(ads.Inters!.Enable);
        Assert.True(Dm.Game.IsUpgrade);
        Assert.Equal(new long[] { 6, 6, 6, 6, 6, 12 }, items.Select((id, i) => Count(id) - before[i]));
        Assert.Equal(gems + 100, Dm.GemAmount.Amount);
        Assert.Equal(2, t.Log.Messages.Count(m => m == "アップグレードが設定されました。"));
    }
}
