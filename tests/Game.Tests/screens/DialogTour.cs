using Stratum.Engine;

/// <summary>
/// The game scene of a museum some way in (stands built, a fossil on show, fossils completed, a
/// purse of gold, gems and items) in a language the test picks, and every dialog of the game, each
/// opened the way the game opens it and closed again, for tests that look at what they show.
/// </summary>
public sealed class DialogTour : IDisposable
{
    public readonly MainScreenFixture F = new();

    public HeadlessHost Host => F.Host;
    public static GameReference Reference => MainScreenFixture.Reference;

    /// <summary>Starts the scene with the save state's language set to <paramref name="language"/>.</summary>
    public GameUI Start(string language) => F.StartRevealed(dm =>
    {
        dm.Game.LangCode = language;
        var museum = dm.Museum.Current!;
        var room = museum.GetFloor(1)!.DisplayList;
        // The last display keeps no stand, so the stand making dialog has one to offer.
        for (int i = 0; i < room.Count - 1; i++) room[i].MakeStand();
        var fossilId = Enum.GetValues<FossilId>().Select(id => (int)id)
            .First(id => FossilMaster.GetStandType(id) == room[0].StandType && museum.Fossil.GetByTargetId(id) == null);
        var own = museum.AddFossil(fossilId, true);
        foreach (var part in own.Target!.PartList.Take(2)) own.Target.AddPartCnt(part.Id, true);
        own.Target.UpdateOwnPercent();
        room[0].Own = own;
        MainScreenFixture.Complete(dm, 3);
        dm.GoldAmount.Add(1_000_000, false);
        dm.GemAmount.Add(500, false);
        foreach (var id in new[] { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.RADAR, ItemId.CONTAINER })
            dm.Player.GetItem(id)!.Number!.Add(3, false);
    });

    static DisplayData FirstDisplay => DataManager.Instance.Museum.Current!.GetFloor(1)!.DisplayList[0];

    static DisplayData BareDisplay => DataManager.Instance.Museum.Current!.GetFloor(1)!.DisplayList[^1];

    static T? Opened<T>(T? dialog, Action<T> show) where T : GameDialog
    {
        if (dialog != null) show(dialog);
        return dialog;
    }

    /// <summary>Every dialog by name, with the way it is opened; the plain ones open with their own show.</summary>
    public static readonly IReadOnlyList<(string Name, Func<GameReference, GameDialog?> Open)> Dialogs = new (string, Func<GameReference, GameDialog?>)[]
    {
        ("settings", r => r.GetConfigDialog(true)),
        ("language", r => r.GetLanguageDialog(true)),
        ("data transfer", r => r.GetDataTransferDialog(true)),
        ("transfer id", r => r.GetDataTransferIdDialog(true)),
        ("collection", r => r.GetCollectionDialog(true)),
        ("museum status", r => r.GetMuseumStatusDialog(true)),
        ("dig", r => r.GetDigDialog(true)),
        ("results", r => r.GetResultDialog(true)),
        ("study", r => r.GetStudyDialog(true)),
        ("layout", r => r.GetLayoutDialog(true)),
        ("review", r => r.GetReviewDialog(true)),
        ("shop", r => r.GetShopDialog(true)),
        ("item detail", r => Opened(r.GetItemDetailDialog(true), d => d.Show(DataManager.Instance.Player.GetItem(ItemId.BUS), true))),
        ("roulette", r => r.GetRouletteDialog(true)),
        ("reward", r => Opened(r.RewardDialog, d => d.ShowVisitor(12, false, true))),
        ("pause", r => Opened(r.PauseDialog, d => d.Show(true))),
        ("present", r => Opened(r.PresentDialog, d => d.Show(InfoDialogType.FIRST, true))),
        ("display status", r =>
        {
            r.Game!.OnShowStatusDialog(FirstDisplay);
            return r.DisplayStatusDialog;
        }),
        ("sell", r => Opened(r.GetSellDialog(true), d => d.Show(FirstDisplay, true))),
        ("stand making", r =>
        {
            r.Game!.OnMakeStand(BareDisplay);
            return r.GetMakeDialog(false);
        }),
    };

    public static IEnumerable<object[]> Names => Dialogs.Select(d => new object[] { d.Name });

    /// <summary>Opens the dialog named <paramref name="name"/> and lets its opening play out.</summary>
    public GameDialog Open(string name)
    {
        var dialog = Dialogs.Single(d => d.Name == name).Open(Reference) ?? throw new InvalidOperationException($"the {name} dialog did not open");
        if (!dialog.Visible) dialog.Show(true);
        Host.StepFor(dialog.ShowDuration + 0.5f);
        return dialog;
    }

    /// <summary>Closes <paramref name="dialog"/> at once.</summary>
    public void Close(GameDialog dialog)
    {
        dialog.Hide(false);
        Host.StepFor(0.2f);
    }

    // The language is the process's; the tour puts it back.
    readonly string _language = Localization.CurrentLanguage;

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        Localization.CurrentLanguage = _language;
        F.Dispose();
    }
}
