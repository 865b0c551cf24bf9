/// <summary>
/// Checks the scene registry that hands out the game's dialogs: it creates one on request, returns
/// the same one afterwards and forgets it once removed or destroyed. A table describes each dialog
/// by its getter, remover, type and template, and one theory runs the whole cycle for each entry.
/// Further tests cover destruction behind the registry's back, finding the registry itself, and a
/// missing template.
/// </summary>
public sealed class GameReferenceTests : IDisposable
{
    readonly DialogFixture f = new();
    /// <summary>
    /// Field initialisers run in the order written, so the fixture exists before the registry is
    /// added, and both precede the constructor body that adds the fonts.
    /// </summary>
    readonly GameReference reference = SceneRegistries.AddGameReference();

    // The dialogs' texts draw with the scene's fonts, in whatever language a test left set.
    public GameReferenceTests() => SceneRegistries.AddGameResource();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The bool passed to Get says whether to create a missing dialog; with false, a missing one
    /// gives null. Show is set for dialogs that need a record or some preparation to open, and when
    /// it is null the test calls the plain Show(true).
    /// </summary>
    sealed record Entry(Func<GameReference, bool, GameDialog?> Get, Action<GameReference> Remove, Type Type, string Template, Action<GameDialog>? Show = null);

    // The dialogs of one display open only for a display record.
    static DisplayData FirstDisplay => DisplayData.Create(101, 1, StandType.TYPE_2, DataManager.Instance.Game);

    /// <summary>
    /// The table is static, but its lambdas touch the game data only when a test runs them, by
    /// which time that test's fixture is up. Keep it so: a record fetched while the table is being
    /// built would not belong to the running test.
    /// </summary>
    static readonly Dictionary<string, Entry> entries = new()
    {
        ["Config"] = new((r, c) => r.GetConfigDialog(c), r => r.RemoveConfigDialog(), typeof(GameConfigDialog), "Prefabs/Dialog/ConfigDialog"),
        ["Language"] = new((r, c) => r.GetLanguageDialog(c), r => r.RemoveLanguageDialog(), typeof(GameLanguageDialog), "Prefabs/Dialog/LanguageDialog"),
        ["Collection"] = new((r, c) => r.GetCollectionDialog(c), r => r.RemoveCollectionDialog(), typeof(GameCollectionDialog), "Prefabs/Dialog/CollectionDialog"),
        ["MuseumStatus"] = new((r, c) => r.GetMuseumStatusDialog(c), r => r.RemoveMuseumStatusDialog(), typeof(GameMuseumStatusDialog), "Prefabs/Dialog/MuseumStatusDialog"),
        ["Make"] = new((r, c) => r.GetMakeDialog(c), r => r.RemoveMakeDialog(), typeof(GameMakeDialog), "Prefabs/Dialog/MakeDialog", d => ((GameMakeDialog)d).Show(FirstDisplay, true)),
        // The dig confirmation opens only for a display, the study only with a fossil whose pieces are being gathered.
        ["Dig"] = new((r, c) => r.GetDigDialog(c), r => r.RemoveDigDialog(), typeof(GameDigDialog), "Prefabs/Dialog/DigDialog",
            d => ((GameDigDialog)d).ShowSelect(DataManager.Instance.Museum.Current!.GetAllDisplayList()[0], 1201, true)),
        ["Result"] = new((r, c) => r.GetResultDialog(c), r => r.RemoveResultDialog(), typeof(GameResultDialog), "Prefabs/Dialog/ResultDialog"),
        ["Study"] = new((r, c) => r.GetStudyDialog(c), r => r.RemoveStudyDialog(), typeof(GameStudyDialog), "Prefabs/Dialog/StudyDialog",
            d =>
            {
                // Its hints write names, which some languages draw with the scene's glyph templates.
                SceneRegistries.AddGameResource();
                DataManager.Instance.Collection.AddPieceCnt(1402, 1401, true);
                d.Show(true);
            }),
        ["Layout"] = new((r, c) => r.GetLayoutDialog(c), r => r.RemoveLayoutDialog(), typeof(GameLayoutDialog), "Prefabs/Dialog/LayoutDialog"),
        ["Review"] = new((r, c) => r.GetReviewDialog(c), r => r.RemoveReviewDialog(), typeof(GameReviewDialog), "Prefabs/Dialog/ReviewDialog"),
        ["Sell"] = new((r, c) => r.GetSellDialog(c), r => r.RemoveSellDialog(), typeof(GameSellDialog), "Prefabs/Dialog/SellDialog", d => ((GameSellDialog)d).Show(FirstDisplay, true)),
        ["DataTransfer"] = new((r, c) => r.GetDataTransferDialog(c), r => r.RemoveDataTransferDialog(), typeof(GameDataTransferDialog), "Prefabs/Dialog/DataTransferDialog"),
        ["DataTransferId"] = new((r, c) => r.GetDataTransferIdDialog(c), r => r.RemoveDataTransferIdDialog(), typeof(GameDataTransferIdDialog), "Prefabs/Dialog/DataTransferIdDialog"),
        ["Shop"] = new((r, c) => r.GetShopDialog(c), r => r.RemoveShopDialog(), typeof(GameShopDialog), "Prefabs/Dialog/ShopDialog"),
        ["ItemDetail"] = new((r, c) => r.GetItemDetailDialog(c), r => r.RemoveItemDetailDialog(), typeof(GameItemDetailDialog), "Prefabs/Dialog/ItemDetailDialog", d => ((GameItemDetailDialog)d).Show(DataManager.Instance.Player.GetItem(ItemId.BUS), true)),
        ["Roulette"] = new((r, c) => r.GetRouletteDialog(c), r => r.RemoveRouletteDialog(), typeof(GameRouletteDialog), "Prefabs/Dialog/RouletteDialog"),
        ["Title"] = new((r, c) => r.GetTitleDialog(c), r => r.RemoveTitleDialog(), typeof(GameTitleDialog), "Prefabs/Dialog/TitleDialog"),
        ["Ending"] = new((r, c) => r.GetEndingDialog(c), r => r.RemoveEndingDialog(), typeof(GameEndingDialog), "Prefabs/Dialog/EndingDialog"),
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry is tested without further wiring. The theory
    /// passes the key and looks the entry up again.
    /// </summary>
    public static TheoryData<string> Names => new(entries.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_dialog_is_created_once_from_its_template_and_removed_again(string name)
    {
        var e = entries[name];
        // Asking without the create flag must not create anything as a side effect.
        Assert.Null(e.Get(reference, false));

        var d = e.Get(reference, true)!;
        Assert.IsType(e.Type, d);
        // Once the dialog exists the flag makes no difference: both calls give the same instance.
        Assert.Same(d, e.Get(reference, true));
        Assert.Same(d, e.Get(reference, false));
        Assert.Same(reference.RootContents, d.Transform.Parent);
        Assert.False(d.GameObject.ActiveSelf);
        Assert.Same(Resources.Load<GameObject>(e.Template)!.GetComponent(e.Type)!.GetType(), d.GetType());

        // It opens and closes with its animation.
        if (e.Show != null) e.Show(d);
        else d.Show(true);
        // One second has to outlast the show animation, and later the hide, of whichever dialog is
        // under test. A dialog with a longer animation would miss its event here.
        f.Host.StepFor(1f);
        d.Hide(true);
        f.Host.StepFor(1f);
        // Pages inside a dialog (the review prompt's) announce their own shows.
        Assert.Equal(new[] { $"shown {d.Name}", $"hidden {d.Name}" }, f.Events.Where(ev => ev.EndsWith(" " + d.Name, StringComparison.Ordinal)));

        e.Remove(reference);
        // Removal has two stages. The dialog is marked and the registry stops returning it at
        // once, but the object is destroyed only by the next step.
        Assert.True(d.IsRemove);
        Assert.Null(e.Get(reference, false));
        f.Host.Step();
        Assert.True(d.IsDestroyed);
        // A removed dialog is not revived: the next request builds a new instance.
        var again = e.Get(reference, true)!;
        Assert.NotSame(d, again);
    }

    [Fact]
    public void A_dialog_destroyed_some_other_way_counts_as_absent_and_removing_a_missing_one_does_nothing()
    {
        // No shop dialog has been created yet, so this passes simply by not throwing.
        reference.RemoveShopDialog();
        var make = reference.GetMakeDialog(true)!;
        // Destroys the object without telling the registry, which may still hold a reference to
        // it. A destroyed dialog must then read as absent and be replaced on request.
        EngineObject.Destroy(make.GameObject);
        f.Host.Step();

        Assert.Null(reference.GetMakeDialog(false));
        Assert.NotSame(make, reference.GetMakeDialog(true));
    }

    [Fact]
    public void The_registry_is_found_in_the_scene_and_searched_again_once_destroyed()
    {
        // Both ways of reaching the registry must agree, here and again after it is destroyed.
        Assert.Same(reference, GameReference.Instance);
        Assert.Same(reference, BaseReference<GameReference>.Instance);

        EngineObject.Destroy(reference.GameObject);
        // The step lets the destruction finish; after it a remembered instance must read as null,
        // not as a dead object.
        f.Host.Step();
        Assert.Null(BaseReference<GameReference>.Instance);
        Assert.Null(GameReference.Instance);

        // Finding the new registry shows that the earlier null result was not remembered.
        var next = SceneRegistries.AddGameReference();
        Assert.Same(next, GameReference.Instance);
    }

    [Fact]
    public void A_missing_template_gives_no_dialog_and_says_which()
    {
        // Confirms that the path really has no template; otherwise the null below would prove
        // nothing.
        Assert.Null(Resources.Load<GameObject>("Prefabs/Dialog/Nowhere"));
        // The method is not public, so it is reached by name through reflection and closed over
        // one dialog type. Renaming it still compiles but breaks this test at run time.
        var method = typeof(GameDialog).GetMethod("CreateFromTemplate", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(typeof(GameShopDialog));
        Assert.Null(method.Invoke(null, new object?[] { "Prefabs/Dialog/Nowhere", null }));
        // The message must name both the dialog type and the path, so a log reader can tell which
        // template is absent.
        Assert.Contains("GameShopDialog: テンプレート「Prefabs/Dialog/Nowhere」が見つかりません。", f.T.Log.Messages);
    }
}
