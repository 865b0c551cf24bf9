using Stratum.Engine;
using Xunit;

/// <summary>
/// The game scene's dialogs and screens, each opened the way the game opens it (the main screen's
/// operations, the registry's getters, the callers on a player's road) on a museum where it can
/// open. <see cref="Open"/> starts the game scene on the entry's save state, opens the screen and
/// lets it come to rest; it answers the screen's root.
/// </summary>
public static class GameDialogs
{
    /// <param name="Name">How tests name it.</param>
    /// <param name="Prepare">The save state the game starts from, on top of the returning player's.</param>
    /// <param name="Show">Opens it in the running scene and answers its root.</param>
    public sealed record Entry(string Name, Action<DataManager>? Prepare, Func<MainScreenFixture, GameObject> Show)
    {
        public override string ToString() => Name;
    }

    static GameReference Reference => MainScreenFixture.Reference;
    static GameUI Ui => MainScreenFixture.Ui;
    static DataManager Dm => MainScreenFixture.Dm;

    /// <summary>Every entry.</summary>
    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        // The main screen and its pieces that come and go.
        new("main screen", null, _ => Ui.GameObject),
        new("main screen, grown museum", Grown, f =>
        {
            Dm.Game.AddCloseReward(5000, 0);
            f.Host.StepFor(1.1f);
            return Ui.GameObject;
        }),
        new("main screen, upstairs", Grown, f =>
        {
            Ui.OnTapMoveFloorUp();
            f.Host.StepFor(2f);
            return Ui.GameObject;
        }),
        new("main screen, opening", dm => dm.Game.TutorialId = 0, f =>
        {
            Until(f, () => Reference.Tutorial!.TutorialIdx == 1 && Ui._tutorialBtn.GameObject.ActiveInHierarchy);
            return Ui.GameObject;
        }),
        new("main screen, bus", Grown, f =>
        {
            Reference.Museum!.RunFadeinBus(3, null);
            f.Host.StepFor(0.6f);
            return Ui.GameObject;
        }),
        new("debug panel", null, f =>
        {
            var settings = Settings(f);
            foreach (char digit in settings.DebugStr) settings.OnClickDebug(digit - '0');
            return Reference.DebugUI!.GameObject;
        }),

        new("promotion panel", null, f =>
        {
            // The publisher's start shows it over the game; it lists one game, whose banner has come.
            const string image = GameTestHost.ServerUrl + "ads/banners/1.png";
            f.Web.Answer(QuillonAdAdc.WebviewUrl(GameConsts.BUNDLE_ID, KestrixTrackerMgr.Instance.GetChannelID(), Application.Platform), 200,
                "{\"Items\":[{\"Link\":\"https://games.example/1\",\"Image\":\"" + image + "\"}]}");
            f.Web.Answer(image, 200, new Texture2D(200, 50).EncodeToPng());
            QuillonRec.ShowQuillonAd();
            f.Host.Step();
            return EngineObject.FindObjectOfType<SimpleWebview>()!.GameObject;
        }),

        // The tab bar's dialogs.
        new("settings", null, f => Shown(f, Ui.OnTapSettring, () => Reference.GetConfigDialog(false))),
        new("settings, in the EEA", null, f =>
        {
            // The native bridge tells it at every start; it is not saved.
            Dm.Game.IsEEA = true;
            return Shown(f, Ui.OnTapSettring, () => Reference.GetConfigDialog(false));
        }),
        new("language", null, f => Shown(f, Settings(f).OnShowLanguage, () => Reference.GetLanguageDialog(false))),
        new("data transfer", null, f => Shown(f, Settings(f).OnShowTransfer, () => Reference.GetDataTransferDialog(false))),
        new("transfer id", null, f => Shown(f, Transfer(f).OnInputTransferId, () => Reference.GetDataTransferIdDialog(false))),
        new("collection", null, f => Shown(f, Ui.OnTapCollection, () => Reference.GetCollectionDialog(false))),
        new("collection, second page", null, f => Shown(f, () =>
        {
            Ui.OnTapCollection();
            f.Host.StepFor(1.5f);
            Reference.GetCollectionDialog(false)!.RunNext();
        }, () => Reference.GetCollectionDialog(false))),
        new("museum status, with robots", GrownWithLights, f => Shown(f, Ui.OnTapStatus, () => Reference.GetMuseumStatusDialog(false))),
        new("museum status", Grown, f => Shown(f, Ui.OnTapStatus, () => Reference.GetMuseumStatusDialog(false))),
        new("item shop", Grown, f => Shown(f, Ui.OnTapItemInMuseum, () => Reference.GetShopDialog(false))),
        new("item shop, with items", dm => { Grown(dm); WithItems(dm); }, f => Shown(f, Ui.OnTapItemInMuseum, () => Reference.GetShopDialog(false))),
        new("item detail", Grown, f => Shown(f, () => Shop(f).GetComponentsInChildren<GameItemPart>().First().OnShowDetail(),
            () => Reference.GetItemDetailDialog(false))),
        new("museum status, short of gold", dm =>
        {
            Grown(dm);
            dm.GoldAmount.Amount = 0;
        }, f => Shown(f, Ui.OnTapStatus, () => Reference.GetMuseumStatusDialog(false))),
        new("museum status, the robots' tab", GrownWithLights, f =>
        {
            RobotsTab(f);
            return Reference.GetMuseumStatusDialog(false)!.GameObject;
        }),
        new("museum status, a robot at work", GrownWithLights, f =>
        {
            // The entrance room's robot bought: the dialog steps aside for its arrival, and is opened again.
            var row = RobotsTab(f);
            row.OnLevelup(row.MoneyButton!);
            f.Host.StepFor(3f);
            Ui.OnTapStatus();
            f.Host.StepFor(1.5f);
            RobotsTab(f);
            return Reference.GetMuseumStatusDialog(false)!.GameObject;
        }),
        new("item detail, light", Grown, f => Shown(f, () => ItemPart(f, ItemId.LIGHT).OnShowDetail(), () => Reference.GetItemDetailDialog(false))),
        new("item detail, drink", Grown, f => Shown(f, () => ItemPart(f, ItemId.DRINK).OnShowDetail(), () => Reference.GetItemDetailDialog(false))),
        new("item detail, oil", Grown, f => Shown(f, () => ItemPart(f, ItemId.OIL).OnShowDetail(), () => Reference.GetItemDetailDialog(false))),
        new("map, two pages", dm =>
        {
            // Fossil 1204 complete in the collection releases the first point of the second page.
            var fossil = dm.Collection.Add(1204, true).Target!;
            foreach (var part in fossil.PartList) fossil.AddPartCnt(part.Id, true);
        }, f => Shown(f, Ui.OnTapMap, () => Reference.MapDialog)),
        new("map, second page", dm =>
        {
            var fossil = dm.Collection.Add(1204, true).Target!;
            foreach (var part in fossil.PartList) fossil.AddPartCnt(part.Id, true);
        }, f => Shown(f, () =>
        {
            Ui.OnTapMap();
            f.Host.StepFor(1.5f);
            Reference.MapDialog!.OnNext();
        }, () => Reference.MapDialog)),
        new("map, grown museum", dm =>
        {
            GrownWithLights(dm);
            dm.Museum.Current!.GetDisplay(202)!.MakeStand();
        }, f => Shown(f, Ui.OnTapMap, () => Reference.MapDialog)),
        new("map", null, f => Shown(f, Ui.OnTapMap, () => Reference.MapDialog)),
        new("select, passages open", dm =>
        {
            Rich(dm);
            MainScreenFixture.Complete(dm, 1);
            foreach (var display in dm.Museum.Current!.GetFloor(1)!.DisplayList) display.MakeStand();
        }, f => Shown(f, Ui.OnTapEdit, () => Reference.SelectDialog)),
        new("select", null, f => Shown(f, Ui.OnTapEdit, () => Reference.SelectDialog)),

        // The rewards beside the tab bar and what they lead to.
        new("visitor reward", Grown, f => Shown(f, Ui.OnTapReward, () => Reference.RewardDialog)),
        new("advertisement wait", Grown, f =>
        {
            Ui.OnTapReward();
            f.Host.StepFor(1f);
            Reference.RewardDialog!.OnReward();
            f.Host.Step();
            return Reference.AdDialog!.GameObject;
        }),
        new("advertisement, watched", Grown, f =>
        {
            Ui.OnTapReward();
            f.Host.StepFor(1f);
            Reference.RewardDialog!.OnReward();
            Until(f, () => EngineObject.FindObjectOfType<AdOverlay>() is { IsClosable: true });
            return EngineObject.FindObjectOfType<AdOverlay>()!.GameObject;
        }),
        // The item shop's roulette button is the way to the roulette.
        new("roulette", Grown, f =>
        {
            GameAdManager.Instance.SetAdRemove(true);
            Shop(f).OnRoulette();
            var roulette = Reference.GetRouletteDialog(false)!;
            Until(f, () => roulette._stopBtn.GameObject.ActiveInHierarchy && roulette._stopBtn.Visible);
            return roulette.GameObject;
        }),
        new("roulette, stopped", Grown, f =>
        {
            GameAdManager.Instance.SetAdRemove(true);
            Shop(f).OnRoulette();
            var roulette = Reference.GetRouletteDialog(false)!;
            Until(f, () => roulette._stopBtn.Visible);
            roulette.OnStop();
            Until(f, () => roulette._closeBtn.Visible);
            return roulette.GameObject;
        }),

        // What comes up by itself.
        new("pause", null, f =>
        {
            // Ten minutes untouched.
            f.T.Clock.Advance(601);
            f.Host.StepFor(1.1f);
            return Reference.PauseDialog!.GameObject;
        }),
        new("present", dm =>
        {
            Grown(dm);
            dm.Game.IsVer1_4_0_First = false;
        }, _ => Reference.PresentDialog!.GameObject),
        new("update notice", dm => dm.Game.IsUpgrade = true, f =>
        {
            f.Host.StepFor(0.6f);
            return Reference.PresentDialog!.GameObject;
        }),
        new("review", dm => MainScreenFixture.Complete(dm, 4), f => Shown(f, Ui.ShowReview, () => Reference.GetReviewDialog(false))),
        new("review, liked", dm => MainScreenFixture.Complete(dm, 4), f => Shown(f, () =>
        {
            Ui.ShowReview();
            f.Host.StepFor(1f);
            Reference.GetReviewDialog(false)!.UpdateContents(2);
        }, () => Reference.GetReviewDialog(false))),
        new("review, not liked", dm => MainScreenFixture.Complete(dm, 4), f => Shown(f, () =>
        {
            Ui.ShowReview();
            f.Host.StepFor(1f);
            Reference.GetReviewDialog(false)!.UpdateContents(3);
        }, () => Reference.GetReviewDialog(false))),
        new("title", dm => dm.Game.TutorialId = 0, f =>
        {
            Until(f, () => Reference.GetTitleDialog(false) is { Visible: true });
            return Reference.GetTitleDialog(false)!.GameObject;
        }),
        new("ending", dm => dm.Game.IsReserveEnding = true, f =>
        {
            f.Host.StepFor(1.2f);
            return Reference.GetEndingDialog(false)!.GameObject;
        }),

        // A display's road: the selection, the display, and the dig.
        new("display status", null, f => Shown(f, () => Marker(f, 101).OnSelect(), () => Reference.DisplayStatusDialog)),
        new("display status, second stand made", dm =>
        {
            MainScreenFixture.Complete(dm, 1);
            dm.Museum.Current!.GetDisplay(102)!.MakeStand();
        }, f => Shown(f, () => Marker(f, 101).OnSelect(), () => Reference.DisplayStatusDialog)),
        new("display status, grown museum", GrownWithLights, f =>
            Shown(f, () => Marker(f, 101).OnSelect(), () => Reference.DisplayStatusDialog)),
        new("display status, type-1 stand", dm =>
        {
            Grown(dm);
            var museum = dm.Museum.Current!;
            var dt = museum.GetDisplay(202)!;
            dt.MakeStand();
            var own = museum.AddFossil(1101, true);
            foreach (int part in new[] { 1, 2, 3 }) own.Target!.AddPartCnt(part, true);
            dt.Own = own;
            dt.AddStand1Part(own, own.Target!.GetPart(1)!);
        }, f =>
        {
            Ui.OnTapMoveFloorRight();
            f.Host.StepFor(2f);
            return Shown(f, () => Marker(f, 202).OnSelect(), () => Reference.DisplayStatusDialog);
        }),
        new("display status, complete display", dm =>
        {
            GrownWithLights(dm);
            Complete101(dm);
        }, f => Shown(f, () => Marker(f, 101).OnSelect(), () => Reference.DisplayStatusDialog)),
        new("display status, choosing", dm =>
        {
            GrownWithLights(dm);
            // Two more fossils of the display's stand type that no display holds.
            foreach (int id in new[] { 1202, 1203 }) dm.Museum.Current!.AddFossil(id, true);
        }, f =>
        {
            var status = Status(f, 101);
            status.OnSelectStart(status._selectStartBtnList.First(b => b.GameObject.ActiveInHierarchy));
            return status.GameObject;
        }),
        new("stand making", dm => { Rich(dm); MainScreenFixture.Complete(dm, 1); }, f => Shown(f, () => Marker(f, 102).OnSelect(), () => Reference.GetMakeDialog(false))),
        new("stand making, short of gold", dm =>
        {
            // The gem balloon comes once items are released.
            MainScreenFixture.Complete(dm, 2);
            dm.GemAmount.Amount = 1000;
        }, f => Shown(f, () => Marker(f, 102).OnSelect(), () => Reference.GetMakeDialog(false))),
        new("sell", dm =>
        {
            GrownWithLights(dm);
            // Another fossil in the museum, so the one on the display may go.
            dm.Museum.Current!.AddFossil(1202, true);
        }, f => Shown(f, () => Status(f, 101).OnSell(Reference.DisplayStatusDialog!._sellBtn!),
            () => Reference.GetSellDialog(false))),
        new("map, choosing a dig", Empty, f => Shown(f, Status(f, 101).OnDig, () => Reference.MapDialog)),
        new("dig confirmation", Rich, f => Shown(f, Status(f, 101).OnDig, () => Reference.GetDigDialog(false))),
        new("dig confirmation, with items", dm => { Grown(dm); WithItems(dm); }, f => Shown(f, Status(f, 101).OnDig, () => Reference.GetDigDialog(false))),
        new("dig confirmation, short of gold", dm =>
        {
            MainScreenFixture.Complete(dm, 2);
            dm.GemAmount.Amount = 1000;
        }, f => Shown(f, Status(f, 101).OnDig, () => Reference.GetDigDialog(false))),
        new("dig confirmation, chosen on the map", dm => { Rich(dm); Empty(dm); }, f =>
        {
            Status(f, 101).OnDig();
            f.Host.StepFor(1.5f);
            return Shown(f, () => Reference.MapDialog!.GetPoint(GameSelectDialog.FirstFossilId)!.OnTap(), () => Reference.GetDigDialog(false));
        }),
        new("dig screen", Rich, f => DigScreen(f).GameObject),
        new("dig screen, grown museum", dm =>
        {
            Grown(dm);
            WithItems(dm);
            // The explorer of level 10 digs at a second power rate.
            dm.Player.Level.Value = 10;
        }, f => DigScreen(f).GameObject),
        new("dig screen, choosing a tool", dm =>
        {
            Grown(dm);
            dm.Tool.Add((int)ToolId.TOOL_201, true);
        }, f =>
        {
            var research = DigScreen(f);
            research._toolCtl!.OnToggleSelect();
            return research.GameObject;
        }),
        new("dig screen, stamina low", Rich, f =>
        {
            var research = DigScreen(f);
            Until(f, () => research._rewardContents!.Visible, 120f, () => TapRock(f));
            return research.GameObject;
        }),
        new("item shop, in a dig", dm =>
        {
            Grown(dm);
            WithItems(dm);
        }, f =>
        {
            DigScreen(f).OnShowItem();
            f.Host.Step();
            return Reference.GetShopDialog(false)!.GameObject;
        }),
        new("stamina reward", Rich, f =>
        {
            var research = DigScreen(f);
            research.ShowReward(true);
            f.Host.StepFor(1f);
            Reference.RewardDialog!.Show(RewardType.DIG, true);
            return Reference.RewardDialog.GameObject;
        }),
        new("results", Rich, f =>
        {
            // A tap on the rock, then the main screen's leave button ends the dig.
            DigScreen(f);
            TapRock(f);
            f.Host.StepFor(1f);
            Reference.ResearchDialog!.OnClose();
            Until(f, () => Reference.GetResultDialog(false) is { Visible: true });
            return Reference.GetResultDialog(false)!.GameObject;
        }),
        new("study, two pictures", dm =>
        {
            WithPiece(dm);
            dm.Collection.AddPieceCnt(1405, 1209, true);
        }, f => Shown(f, () =>
        {
            Ui.OnTapEdit();
            f.Host.StepFor(1.5f);
            Reference.SelectDialog!.OnShowStudy();
        }, () => Reference.GetStudyDialog(false))),
        new("study", WithPiece, f => Shown(f, () =>
        {
            Ui.OnTapEdit();
            f.Host.StepFor(1.5f);
            Reference.SelectDialog!.OnShowStudy();
        }, () => Reference.GetStudyDialog(false))),
        new("layout", GrownWithLights, f => Shown(f, () =>
        {
            Ui.OnTapEdit();
            f.Host.StepFor(1.5f);
            Reference.SelectDialog!.OnShowLayout();
        }, () => Reference.GetLayoutDialog(false))),
        new("layout, the great stand", dm =>
        {
            GrownWithLights(dm);
            dm.Museum.Current!.GetDisplay(701)!.MakeStand();
        }, f =>
        {
            var root = Shown(f, () =>
            {
                Ui.OnTapEdit();
                f.Host.StepFor(1.5f);
                Reference.SelectDialog!.OnShowLayout();
            }, () => Reference.GetLayoutDialog(false));
            f.Host.StepFor(1.5f);
            Reference.GetLayoutDialog(false)!._layout!.OnClear();
            return root;
        }),
        new("layout, with room", GrownWithLights, f =>
        {
            var root = Shown(f, () =>
            {
                Ui.OnTapEdit();
                f.Host.StepFor(1.5f);
                Reference.SelectDialog!.OnShowLayout();
            }, () => Reference.GetLayoutDialog(false));
            f.Host.StepFor(1.5f);
            Reference.GetLayoutDialog(false)!._layout!.OnClear();
            return root;
        }),
        new("light", GrownWithLights, f => Shown(f, () =>
        {
            Ui.OnTapEdit();
            f.Host.StepFor(1.5f);
            Reference.SelectDialog!.OnShowLight();
        }, () => Reference.LightDialog)),
        new("light, a complete display", dm =>
        {
            GrownWithLights(dm);
            Complete101(dm);
        }, f => Shown(f, () =>
        {
            Ui.OnTapEdit();
            f.Host.StepFor(1.5f);
            Reference.SelectDialog!.OnShowLight();
        }, () => Reference.LightDialog)),
        new("light item", dm => { Grown(dm); dm.Player.GetItem(ItemId.LIGHT)!.Number!.Add(1, true); }, f => Shown(f,
            () => Shop(f).GetComponentsInChildren<GameItemButton>().First(b => b.ItemId == ItemId.LIGHT).OnUse(), () => Reference.LightItemDialog)),
        new("question", null, f =>
        {
            // A restore finds a save of another device in the cloud and asks before it takes it.
            f.Web.Answer(GameTestHost.ServerUrl + "backend/login", 200, TransferFixture.LoggedIn);
            f.Web.Answer(GameTestHost.ServerUrl + "backend/user/data", 200, "{\"data\":{\"Status\":{\"value\":\"1\"},\"OS\":{\"value\":\"0\"}}}");
            f.Web.Answer(GameTestHost.ServerUrl + "backend/files/list", 200, TransferFixture.Listed);
            f.Web.Answer(GameTestHost.ServerUrl + "backend/files/download/D1", 200, TransferFixture.CloudCopy(777, new DateTime(2025, 11, 1, 0, 0, 0, DateTimeKind.Utc)));
            // Taking over marks the upload as moved before the device's state is replaced.
            f.Web.Answer(TransferFixture.UpdateUrl, 200, "{\"updated\":1}");
            Transfer(f).OnInputTransferId();
            f.Host.StepFor(1f);
            var id = Reference.GetDataTransferIdDialog(false)!;
            id.OnUpdateId("ABCDEFGHJKLM");
            id.OnRestoreData();
            Until(f, () => NativeDialog.IsOpen);
            return NativeDialog.Open[^1].GameObject;
        }),
        new("message", null, f =>
        {
            // A back-up the server refuses says so in the system's own dialog.
            f.Web.Refuse(GameTestHost.ServerUrl + "Client/LoginWithCustomID", "refused");
            Transfer(f).OnSaveData();
            Until(f, () => NativeDialog.IsOpen);
            return NativeDialog.Open[^1].GameObject;
        }),
    };

    public static Entry Get(string name) => All.Single(e => e.Name == name);

    /// <summary>Starts the game scene on the entry's save state and opens the entry's screen; answers its root, resting.</summary>
    public static GameObject Open(this MainScreenFixture f, string name)
    {
        var root = f.Begin(name);
        f.Host.StepFor(1.5f);
        Assert.True(root.ActiveInHierarchy, $"{name} did not open");
        return root;
    }

    /// <summary>Starts the game scene on the entry's save state and opens the entry's screen; answers its root as it begins to show.</summary>
    public static GameObject Begin(this MainScreenFixture f, string name)
    {
        var entry = Get(name);
        f.StartRevealed(dm =>
        {
            // Read back first, so the records carry the ids and limits the load gives them.
            dm.Save(DataType.BASE);
            dm.Load(DataType.BASE);
            entry.Prepare?.Invoke(dm);
        });
        // The loading scene makes it, and it outlives that scene; the publisher's start readies the advertisements.
        new GameObject("AdsManager").AddComponent<AdsManager>();
        GameAdManager.Instance.Init();
        return entry.Show(f);
    }

    /// <summary>A museum past its first fossils: every room of the ground and first floors has its first stand; items and the status are offered.</summary>
    public static void Grown(DataManager dm)
    {
        MainScreenFixture.Complete(dm, 2);
        foreach (int room in new[] { 2, 3, 4 }) dm.Museum.Current!.GetFloor(room)!.FirstDisplayDef!.MakeStand();
        Rich(dm);
    }

    /// <summary>A grown museum whose rooms 1, 3 and 6 are complete: lights and layouts are offered, in the entrance room too.</summary>
    public static void GrownWithLights(DataManager dm)
    {
        Grown(dm);
        var museum = dm.Museum.Current!;
        foreach (int room in new[] { 1, 3, 6 })
            foreach (var display in museum.GetFloor(room)!.DisplayList) display.MakeStand();
    }

    /// <summary>Money enough for a dig and a stand; the entrance room's first display holds fossil 1201 from the start.</summary>
    public static void Rich(DataManager dm)
    {
        dm.GoldAmount.Amount = 1_000_000;
        dm.GemAmount.Amount = 1000;
    }

    /// <summary>Every part of the fossil on the entrance room's first display owned.</summary>
    public static void Complete101(DataManager dm)
    {
        var fossil = dm.Museum.Current!.GetDisplay(101)!.Own!.Target!;
        foreach (var part in fossil.PartList) fossil.AddPartCnt(part.Id, true);
    }

    /// <summary>The entrance room's first display made and empty.</summary>
    public static void Empty(DataManager dm) => dm.Museum.Current!.GetDisplay(101)!.Own = null;

    /// <summary>Three of every item.</summary>
    public static void WithItems(DataManager dm)
    {
        foreach (var id in Enum.GetValues<ItemId>()) dm.Player.GetItem(id)?.Number?.Add(3, true);
    }

    /// <summary>A piece of fossil 1402's picture in the collection: the study is offered.</summary>
    public static void WithPiece(DataManager dm)
    {
        MainScreenFixture.Complete(dm, 1);
        dm.Collection.AddPieceCnt(1402, GameSelectDialog.FirstFossilId, true);
    }

    static void Until(MainScreenFixture f, Func<bool> done, float maxSeconds = 60f, Action? each = null)
    {
        for (float t = 0f; t < maxSeconds && !done(); t += 0.1f)
        {
            each?.Invoke();
            f.Host.StepFor(0.1f);
        }
        Assert.True(done(), "the screen did not come up in time");
    }

    static GameConfigDialog Settings(MainScreenFixture f)
    {
        Ui.OnTapSettring();
        f.Host.StepFor(1f);
        return Reference.GetConfigDialog(false)!;
    }

    static GameDataTransferDialog Transfer(MainScreenFixture f)
    {
        Settings(f).OnShowTransfer();
        f.Host.StepFor(1f);
        return Reference.GetDataTransferDialog(false)!;
    }

    // The robots' tab of the open museum status, its first row.
    static GameLevelCleanerPart RobotsTab(MainScreenFixture f)
    {
        var dialog = Reference.GetMuseumStatusDialog(false) ?? Shown(f, Ui.OnTapStatus, () => Reference.GetMuseumStatusDialog(false)).GetComponent<GameMuseumStatusDialog>()!;
        f.Host.StepFor(1.5f);
        dialog._cleanerBtn!.Parent!.OnBtnClick(dialog._cleanerBtn);
        f.Host.StepFor(1f);
        return dialog._cleanerLvPartList[0];
    }

    static GameItemPart ItemPart(MainScreenFixture f, ItemId id) => Shop(f).GetComponentsInChildren<GameItemPart>().First(p => p.ItemId == id);

    static GameShopDialog Shop(MainScreenFixture f)
    {
        Ui.OnTapItemInMuseum();
        f.Host.StepFor(1f);
        return Reference.GetShopDialog(false)!;
    }

    // The selection's marker over a display of the room on screen.
    static GameSelectButton Marker(MainScreenFixture f, int dispId)
    {
        Ui.OnTapEdit();
        f.Host.StepFor(1.5f);
        return Reference.SelectDialog!.BtnList.OfType<GameSelectButton>().First(b => b.Data?.Id == dispId);
    }

    static GameDisplayStatusDialog Status(MainScreenFixture f, int dispId)
    {
        Marker(f, dispId).OnSelect();
        f.Host.StepFor(1.5f);
        return Reference.DisplayStatusDialog!;
    }

    // Paid and opened from the dig confirmation; answers once play has started.
    static GameResearchDialog DigScreen(MainScreenFixture f)
    {
        Status(f, 101).OnDig();
        f.Host.StepFor(1.5f);
        var dig = Reference.GetDigDialog(false)!;
        dig.OnOk(dig._okBtn);
        var research = Reference.ResearchDialog!;
        Assert.True(f.Host.StepUntil(() => research.BlockGroup.Status == ResearchStatus.PLAYING, 1200));
        f.Host.StepFor(1f);
        return research;
    }

    static int _rockTaps;

    // A tap on a block of the rock field that still stands, a different one each time, as a player moves on to fresh rock.
    static void TapRock(MainScreenFixture f)
    {
        var field = Reference.ResearchDialog!.BlockGroup;
        if (field.Status != ResearchStatus.PLAYING) return;
        var blocks = field.BlockList.Where(b => b.IsAlive() && b.GameObject.ActiveInHierarchy).ToList();
        if (blocks.Count == 0) return;
        var block = blocks[_rockTaps++ * 7 % blocks.Count];
        var p = Camera.Main!.WorldToScreenPoint(block.Transform.Position);
        f.Host.Tap(new System.Numerics.Vector2(p.X, p.Y));
    }

    static GameObject Shown(MainScreenFixture f, Action open, Func<Component?> dialog)
    {
        open();
        f.Host.Step();
        var shown = dialog();
        Assert.NotNull(shown);
        return shown!.GameObject;
    }
}
