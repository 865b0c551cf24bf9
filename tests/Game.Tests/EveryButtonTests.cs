/*
 * Opens the entries of the GameDialogs catalog through MainScreenFixture and checks their controls
 * in two theories. One compares what can be pressed on the screen with the tables Cases and Left,
 * and fails on a control in neither as well as on a row of Cases that is no longer on its screen.
 * The other finds the control of one Cases row by its path, taps it or runs the row's own gesture,
 * and hands a Pressed to the row's check. SameAs lets a variant of a screen rely on the rows of
 * the screen it extends.
 */
using System.Text.RegularExpressions;
using Stratum.Engine;
using Xunit;

/// <summary>
/// Every button of the game, tapped as a player taps it: each dialog and screen of the catalog is
/// opened the way the game opens it, every control a player could press there is tapped through
/// the pointer at its place on the screen, and what it did is checked. A control that the table
/// does not know fails the coverage check, and one that is left out says why beside it.
/// </summary>
public sealed class EveryButtonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each row of a theory, so each tap gets a fixture
    /// of its own and the checks can expect exact amounts.
    /// </summary>
    readonly MainScreenFixture f = new();
    /// <summary>
    /// Keeps the sound calls as lines such as "Cancel.Play". The list only grows, so a tap's own
    /// sounds are found by counting from where it stood before.
    /// </summary>
    readonly NullAudioBackend _audio = new();

    /// <summary>
    /// The fixture is made by its field initialiser before this body runs, so its host is already
    /// there to take the audio backend.
    /// </summary>
    public EveryButtonTests()
    {
        f.Host.AudioBackend = _audio;
        // The flag is static and outlives a test. The share button's row asks for true after the
        // tap, so a value left over from an earlier tap would let it pass for nothing.
        GameUI.m_ImageSaving = false;
        // A tap on a link must not start the system's browser: the links are only noted.
        Links.Clear();
        // Registered under the class name the game uses for its native helper. LinkNotes writes
        // opened links into Links and hands the other calls on to the desktop version.
        NativeLibraries.Register(KXCoreUtils.JAVA_CLASS, new LinkNotes(Links));
        // Store pages go into the same list, marked with "store:", so one comparison shows
        // everything the tap would have opened outside the game.
        OSManager.Use(new StoreNotes(Links));
    }

    public void Dispose() => f.Dispose();

    // Every test runs alone (the engine keeps one host per process), so one list serves them all.
    static readonly List<string> Links = new();

    /// <summary>
    /// These three ask the fixture at each use and keep nothing. The lambdas in the static Cases
    /// table live as long as the process, while the game behind them is a new one for each test.
    /// </summary>
    static GameReference Reference => MainScreenFixture.Reference;
    static GameUI Ui => MainScreenFixture.Ui;
    static DataManager Dm => MainScreenFixture.Dm;

    /// <summary>The screen after a tap, with what the checks ask of it.</summary>
    public sealed class Pressed
    {
        readonly NullAudioBackend _audio;
        /// <summary>
        /// The lengths of the sound list and the message log just before the tap. Skipping that
        /// many leaves what came after it: with 3 sounds noted, Heard starts at the fourth.
        /// </summary>
        readonly int _callsBefore;
        readonly int _logBefore;

        /// <summary>
        /// Built once the press is over, from counts taken ahead of it. Counts taken here would
        /// already include the tap's own sounds and lines, and Heard and Logged would miss them.
        /// </summary>
        internal Pressed(MainScreenFixture f, GameObject root, Component control, NullAudioBackend audio, int callsBefore, int logBefore, object? before)
        {
            Before = before;
            F = f;
            Root = root;
            Control = control;
            _audio = audio;
            _callsBefore = callsBefore;
            _logBefore = logBefore;
        }

        public MainScreenFixture F { get; }
        public GameObject Root { get; }
        /// <summary>
        /// The very component that was tapped. A check casts it to its own type to read its state,
        /// as the row for the room's light button does for ColorId.
        /// </summary>
        public Component Control { get; }

        /// <summary>What the case read off the screen just before the tap.</summary>
        public object? Before { get; }

        /// <summary>Lets the animations the tap started run out.</summary>
        public Pressed Settle(float seconds = 1.5f)
        {
            // Runs the game on and returns the same object, so a check can wait and read in one
            // expression. Closed and the game's data are read live: asked before and after this
            // call, they may give different answers.
            F.Host.StepFor(seconds);
            return this;
        }

        /// <summary>The screen tapped on is no longer shown.</summary>
        public bool Closed => Root.IsDestroyed || !Root.ActiveInHierarchy;

        /// <summary>The effect sounded since the tap.</summary>
        public bool Heard(SoundType type) => _audio.Calls.Skip(_callsBefore).Any(c => c == $"{type}.Play" || c == $"{type}.Create");

        /// <summary>The line was logged since the tap.</summary>
        public bool Logged(string message) => F.T.Log.Messages.Skip(_logBefore).Contains(message);
    }

    /// <param name="Dialog">The catalog entry.</param>
    /// <param name="Control">The control's path below the entry's root, or from the scene's top for one outside it; "*" stands for any run of characters.</param>
    /// <param name="Check">What the tap must have done.</param>
    /// <param name="Act">The press itself when it is no plain tap (a drag); null taps.</param>
    /// <param name="Before">What to read off the control just before the tap, for the check to compare with.</param>
    public sealed record Case(string Dialog, string Control, Action<Pressed> Check, Action<MainScreenFixture, Component>? Act = null, Func<Component, object?>? Before = null);

    /// <summary>A control on the screen that the table does not tap, and why.</summary>
    public sealed record LeftOut(string Dialog, string Control, string Reason);

    // The main screen's pieces that stay over every dialog below its layer.
    const string Share = "GameUI/ShareAnchor/Share/ShareBtn";

    /// <summary>
    /// Each row is a test of its own. The pair of Dialog and Control must be unique, because the
    /// test fetches its row with Single. A path with "*" taps the first control that fits. A check
    /// that depends on an animation or on a later credit calls Settle first; one without it demands
    /// that the effect is there straight after the tap. A row with Act replaces the plain tap, and
    /// one with Before notes a value to compare with.
    /// </summary>
    static readonly Case[] Cases =
    {
        // The main screen: its tab bar opens the dialogs, the arrows move between rooms.
        new("main screen", "BottomRight/Tab/Config", p => Assert.True(Reference.GetConfigDialog(false) is { Visible: true })),
        new("main screen", "BottomRight/Tab/Edit/EditBtn", p => Assert.True(Reference.SelectDialog!.Visible)),
        new("main screen", "BottomRight/Tab/Edit/Map", p => Assert.True(Reference.MapDialog!.Visible)),
        new("main screen", "BottomRight/Tab/Collection", p => Assert.True(Reference.GetCollectionDialog(false) is { Visible: true })),
        new("main screen", "ShareAnchor/Share/ShareBtn", p => Assert.True(GameUI.m_ImageSaving)),
        new("main screen, grown museum", "BottomRight/Tab/Item", p => Assert.True(Reference.GetShopDialog(false) is { Visible: true })),
        new("main screen, grown museum", "BottomRight/Tab/Status", p => Assert.True(Reference.GetMuseumStatusDialog(false) is { Visible: true })),
        new("main screen, grown museum", "RightEdge/FloorRight", p => Assert.Equal(2, p.Settle(2f).F.Room())),
        new("main screen, grown museum", "LeftEdge/FloorLeft", p => Assert.Equal(3, p.Settle(2f).F.Room())),
        new("main screen, grown museum", "Top/FloorNav/FloorUp", p => Assert.Equal(4, p.Settle(2f).F.Room())),
        new("main screen, grown museum", "RewardAnchor/RewardMove/RewardClose/RewardCloseBtn", p =>
        {
            // Read after the tap but before Settle: the 5000 gold has to arrive within the three
            // seconds that follow, not with the tap itself.
            long gold = Dm.GoldAmount.Amount;
            p.Settle(3f);
            Assert.Equal(0, Dm.Game.CloseReward);
            Assert.Equal(gold + 5000, Dm.GoldAmount.Amount);
        }),
        new("main screen, upstairs", "Top/FloorNav/FloorDown", p => Assert.Equal(1, p.Settle(2f).F.Room())),
        new("main screen, grown museum", "RewardAnchor/RewardMove/RewardPerson/RewardPersonBtn", p =>
        {
            Assert.True(Reference.RewardDialog!.Visible);
            // The same dialog also makes the offer in a dig, with RewardType.DIG. That it is open
            // is therefore not enough; the type tells which offer came up.
            Assert.Equal(RewardType.VISITOR, Reference.RewardDialog.Type);
        }),
        new("main screen, bus", "BottomRight/BusAnchor/BusSkipBtn", p => Assert.False(Reference.Museum!.IsBusPanning)),
        new("main screen, opening", "BottomRight/TutorialAnchor/TutorialBtn", p => Assert.True(p.Logged(GameTutorial.SkipLog))),

        // The developer's panel.
        new("debug panel", "+100000 GOLD", p => Assert.Equal(100000, Dm.GoldAmount.Amount)),
        new("debug panel", "+10 GEMS", p => Assert.Equal(10, Dm.GemAmount.Amount)),
        new("debug panel", "REVIEW", p => Assert.True(Reference.GetReviewDialog(false) is { Visible: true })),
        // It works on the display the status dialog has selected; under the settings none is.
        new("debug panel", "FOSSIL -1 PART", p => Assert.Equal(0, Dm.Museum.Current!.GetDisplay(101)!.Own!.Target!.PartCnt)),
        new("debug panel", "PAUSE MUSEUM", p => Assert.True(Reference.Game!.IsPauseMuseum)),
        new("debug panel", "CLOSE", p => Assert.False(Reference.DebugUI!.GameObject.ActiveSelf)),

        // The settings.
        new("settings", "Frame/Close", p => Assert.True(p.Settle().Closed)),
        new("settings", "Frame/LanguageBtn", p => Assert.True(Reference.GetLanguageDialog(false) is { Visible: true })),
        new("settings", "Frame/TransferBtn", p => Assert.True(Reference.GetDataTransferDialog(false) is { Visible: true })),
        new("settings", "Frame/PerformSw", p =>
        {
            Assert.False(Dm.Game.IsPerformance);
            // The entry opens with the setting on, so one tap turns it off, and turning off has to
            // be heard as Cancel.
            Assert.True(p.Heard(SoundType.Cancel));
        }),
        new("settings", "Frame/Footer/Edition/OfficialInChinese", p => Assert.True(p.Logged("OnLinkOfficialInChinese ()"))),
        new("settings", "Frame/Footer/Edition/PolicyInChinese", p => Assert.True(p.Logged("OnLinkPolicyInChinese ()"))),
        new("settings", "Frame/Title", p => Assert.Equal(0, Reference.GetConfigDialog(false)!.DebugIdx)),
        // The sequence starts with 0: a 1 on the version starts it over.
        new("settings", "Frame/Footer/Version", p => Assert.Equal(-1, Reference.GetConfigDialog(false)!.DebugIdx)),
        new("settings", "Frame/BgmVol/Knob", p =>
        {
            // The knob is let go halfway along its track, which has to be stored as exactly 50.
            Assert.Equal(50, Dm.Game.SoundVol);
            Assert.True(p.Heard(SoundType.VolumeUpdate));
        }, DragToMiddle),
        new("settings", "Frame/SEVol/Knob", p =>
        {
            // The effects have a volume of their own: this drag has to land in SEVol, where the
            // row before it reads SoundVol.
            Assert.Equal(50, Dm.Game.SEVol);
            Assert.True(p.Heard(SoundType.VolumeUpdate));
        }, DragToMiddle),
        new("settings, in the EEA", "Frame/GdprBtn", p => Assert.True(p.Logged("OnLinkAds"))),

        // The language.
        new("language", "Frame/Lang_ja", p => Language(p, "ja")),
        new("language", "Frame/Lang_en", p => Language(p, "en")),
        new("language", "Frame/Lang_zh-CN", p => Language(p, "zh-CN")),
        new("language", "Frame/Lang_zh-TW", p => Language(p, "zh-TW")),
        new("language", "Frame/Lang_ko", p => Language(p, "ko")),
        new("language", "Frame/Close", p =>
        {
            Assert.True(p.Settle().Closed);
            // Closing leads one step back: the settings have to be showing again after the
            // language list is gone.
            Assert.True(Reference.GetConfigDialog(false) is { Visible: true });
        }),

        // The cloud transfer.
        new("data transfer", "Frame/BackupBtn", p =>
        {
            // Half a second lets the request go out. Contains asks for a login among however many
            // requests were sent, so others beside it do no harm.
            p.Settle(0.5f);
            Assert.Contains(p.F.Web.Requests, r => r.Url.AbsolutePath == "/backend/login");
        }),
        new("data transfer", "Frame/RestoreBtn", p => Assert.Equal(DataTransferIdDialogType.INPUT, Reference.GetDataTransferIdDialog(false)!.Type)),
        new("data transfer", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("transfer id", "Frame/Boxes/InputArea", p => Assert.True(Reference.NativeUI!.IdInput!.GameObject.ActiveInHierarchy)),
        // An empty id cannot be restored: the transfer says so.
        new("transfer id", "Frame/Restore/RestoreBtn", p =>
        {
            p.Settle(2f);
            Assert.True(NativeDialog.IsOpen);
        }),
        new("transfer id", "Frame/CloseBtn", p =>
        {
            Assert.True(p.Settle().Closed);
            // As with the language list, closing goes back to the dialog one step before, here the
            // transfer.
            Assert.True(Reference.GetDataTransferDialog(false) is { Visible: true });
        }),
        new("message", "Panel/Ok", p => Assert.False(NativeDialog.IsOpen)),

        // The collection book.
        new("collection", "BookAnchor/Book/Touch", p => Assert.False(Reference.GetCollectionDialog(false)!.IsInfoVisible)),
        new("collection", "BookAnchor/TagAnchor/TagContents/GroupTag0", p => Assert.Equal(CollectionTagType.GROUP, Reference.GetCollectionDialog(false)!.Type)),
        new("collection", "Arrows/NextButton", p => Assert.Equal(1, Reference.GetCollectionDialog(false)!.EtIdx)),
        new("collection", "Controls/CloseButton", p => Assert.True(p.Settle().Closed)),
        new("collection, second page", "Arrows/PrevButton", p => Assert.Equal(0, Reference.GetCollectionDialog(false)!.EtIdx)),

        // The museum status: the level rows buy their next level.
        new("museum status", "Frame/BaseTabContents/BaseScroller/Content/Museum/PriceButton", p => Assert.Equal(1, Dm.Museum.Current!.Level.Value)),
        new("museum status", "Frame/BaseTabContents/BaseScroller/Content/Player/PriceButton", p => Assert.Equal(1, Dm.Player.Level.Value)),
        new("museum status", "Frame/BaseTabContents/BaseScroller/Content/DefaultTool/PriceButton", p => Assert.Equal(1, Dm.Tool.Default!.Target!.Level.Value)),
        new("museum status", "Frame/BaseTabContents/ToolShop/PriceButton", p =>
            Assert.NotNull(Dm.Tool.GetById(Reference.GetMuseumStatusDialog(false)!._toolShopPart!.BuyToolId))),
        new("museum status", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("museum status, with robots", "Frame/Tab/Tab1", p => Assert.True(Reference.GetMuseumStatusDialog(false)!._cleanerTabContents!.Visible)),
        new("museum status, with robots", "Frame/Tab/Tab0", p => Assert.True(Reference.GetMuseumStatusDialog(false)!._baseTabContents!.Visible), TapTwice),

        // The item shop and an item's detail.
        new("item shop", "Frame/ItemContents/ItemScroller/Content/Item*/Detail", p => Assert.True(Reference.GetItemDetailDialog(false) is { Visible: true })),
        new("item shop", "Frame/CloseButton", p => Assert.True(p.Settle().Closed)),
        // The roulette's spin comes for a video, watched behind the advertisement wait.
        new("item shop", "Frame/ItemContents/AdsGroup/RouletteButton", p =>
        {
            // Both have to be there. The wait dialog alone would mean that no video started, and
            // the overlay alone that the game is not waiting for it.
            Assert.True(Reference.AdDialog!.Visible);
            Assert.NotNull(EngineObject.FindObjectOfType<AdOverlay>());
        }),
        new("item shop, with items", "Frame/ItemContents/ItemScroller/Content/Item101/UseButton", p =>
        {
            // One bus is taken from the stock, which leaves two, and it runs at once: both are
            // read with no time passing after the tap.
            Assert.Equal(2, Dm.Player.GetItem(ItemId.BUS)!.Number!.Amount);
            Assert.True(Reference.Museum!.IsBus);
        }),
        new("item shop, with items", "Frame/ItemContents/ItemScroller/Content/Item102/UseButton", p => Assert.True(Reference.LightItemDialog!.Visible)),
        new("item detail", "Frame/Contents/LevelPart/PriceButton", p => Assert.Equal(2, Reference.GetItemDetailDialog(false)!._levelPart!.LevelDt!.Level.Value)),
        new("item detail", "Frame/Contents/NumPart/GemButton", p => Assert.Equal(1, Dm.Player.GetItem(ItemId.BUS)!.Number!.Amount)),
        new("item detail", "Frame/CloseButton", p => Assert.True(p.Settle().Closed)),

        // The map.
        new("map", "Content/MoveContainer/Map*/Point*", p => Assert.Null(p.Settle().F.Dig())),
        new("map", "UIContents/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("map, choosing a dig", "Content/MoveContainer/Map1/Point1201", p => Assert.Equal(GameDigDialog.Type.SELECT, p.Settle().F.Dig()!.Mode)),
        new("map, choosing a dig", "UIContents/CloseBtn", p => Assert.True(p.Settle().Closed)),

        // The selection and a display's road.
        new("select", "FooterGrp/Footer/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("select", "Root/Museum/Floor0/Room1/Buttons/GameSelectBtnPrefab(Clone)", p => Assert.True(Reference.DisplayStatusDialog!.Visible)),
        new("display status", "Standard*/DigBtn", p => Assert.Equal(GameDigDialog.Type.DIG, p.Settle().F.Dig()!.Mode)),
        new("display status", "Standard*/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("display status, grown museum", "Standard*/SelectStartBtn", p => Assert.True(p.Settle().F.Status().SelectVisible)),
        new("display status, grown museum", "Standard*/FavGrp/FavBtn", p => Assert.True(Dm.Museum.Current!.GetDisplay(101)!.Own!.Target!.IsFavorite)),
        // The centred entry is the empty one: the display is emptied and the choice ends.
        new("display status, choosing", "Select/SelectOkBtn", p =>
        {
            Assert.Null(p.F.Display101().Own);
            // The display is empty as soon as the button is tapped, while the chooser needs its
            // closing animation to go; hence Settle only before this check.
            Assert.False(p.Settle().F.Status().SelectVisible);
        }),
        new("display status, choosing", "Select/BackBtn", p => Assert.False(p.Settle().F.Status().SelectVisible)),
        new("display status, choosing", "Select/NextGrp/NextBtn", p => Assert.NotSame(p.Before, p.F.Status()._selectCtl!.SelectedEntity), Before: _ => Reference.DisplayStatusDialog!._selectCtl!.SelectedEntity),
        // A step forward first, so there is a way back.
        new("display status, choosing", "Select/PrevGrp/PrevBtn", p => Assert.Same(p.F.Status()._selectCtl!.List[0], p.F.Status()._selectCtl!.SelectedEntity), (f, prev) =>
        {
            f.Host.Tap(Reference.DisplayStatusDialog!._nextBtn!);
            f.Host.StepFor(0.5f);
            // Guards the row itself. If the step forward did nothing, the first entry would still
            // be selected, and the check would pass without the back button having worked.
            Assert.NotSame(Reference.DisplayStatusDialog._selectCtl!.List[0], Reference.DisplayStatusDialog._selectCtl.SelectedEntity);
            f.Host.Tap(prev);
        }),
        new("stand making", "Frame/OkBtn", p => Assert.NotEqual(StandStatus.INIT, Dm.Museum.Current!.GetDisplay(102)!.StandStatus)),
        new("stand making", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("sell", "Frame/SellBtn", p => Assert.Null(p.Settle(2f).F.Display101().Own)),
        new("sell", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),

        // The dig.
        new("dig confirmation", "Frame/OkBtn", p => Assert.True(Reference.ResearchDialog!.Visible)),
        new("dig confirmation", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("dig confirmation, with items", "ItemContents/Reserve*", p => Assert.Contains(p.F.Dig()!.ItemReserveBtnList, b => b.IsSelected)),
        new("dig confirmation, chosen on the map", "Frame/OkBtn", p =>
        {
            // The choice made on the map has to reach display 101 too; an open dig screen alone
            // would not show which fossil is being dug for.
            Assert.Equal(1201, p.F.Display101().Own?.Target?.Id);
            Assert.True(Reference.ResearchDialog!.Visible);
        }),
        new("dig screen", "ResearchGroup/BlockGroup", p => Assert.True(Reference.ResearchDialog!.BlockGroup.IsStart)),
        new("dig screen", "FooterAnchor/FooterContents/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("dig screen", "GameUI/ShareAnchor/ResearchClose", p => Assert.True(p.Settle().Closed)),
        new("stamina reward", "Frame/Buttons/OkBtn", p => Assert.True(p.Logged("Show video ad") || p.Logged("video ad is removed, pass"))),
        new("stamina reward", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("results", "UIContents/CloseBtn", p => Assert.True(Reference.GetResultDialog(false) is null or { IsEnd: true })),
        new("study", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),

        // The rewards and what comes up by itself.
        new("visitor reward", "Frame/Buttons/OkBtn", p => Assert.True(p.Logged("Show video ad") || p.Logged("video ad is removed, pass"))),
        new("visitor reward", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("advertisement wait", "KXADOverlay/Poster", p => Assert.True(p.Logged("onADClickCallback"))),
        new("advertisement, watched", "Poster", p => Assert.True(p.Logged("onADClickCallback"))),
        new("advertisement, watched", "Close", p =>
        {
            // Two seconds cover the way back from the video. By then the overlay and the wait
            // dialog behind it must both be gone, and the reward, here a bus, must be running.
            p.Settle(2f);
            Assert.True(p.Closed);
            Assert.False(Reference.AdDialog!.Visible);
            Assert.True(Reference.Museum!.IsBus);
        }),
        new("roulette", "Frame/StopBtn", p =>
        {
            // The wheel runs on after the tap, so the check waits six seconds before it expects
            // the close button. That button is tapped in the entry "roulette, stopped".
            p.Settle(6f);
            Assert.True(p.F.Roulette()._closeBtn.Visible);
        }),
        new("roulette, stopped", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),
        new("pause", "Panel/RewardBtn", p =>
        {
            Assert.True(p.Settle(3f).Closed);
            // Only asks that some gold came in. DialogBackKeyTests compares the exact amount with
            // the one the game logs.
            Assert.True(Dm.GoldAmount.Amount > 0);
            Assert.False(Reference.Game!.IsPauseMuseum);
        }),
        new("present", "Frame/CloseBtn", p =>
        {
            // Read before Settle, so the gems have to be credited by the tap itself and not at the
            // end of the closing animation.
            Assert.Equal(1050, Dm.GemAmount.Amount);
            Assert.True(p.Settle(2f).Closed);
        }),
        new("update notice", "Frame/CloseBtn", p =>
        {
            // Credited with the tap as well, before the notice has gone.
            Assert.Equal(100, Dm.GemAmount.Amount);
            Assert.True(p.Settle(2f).Closed);
        }),
        new("review", "Contents1/Frame/YesBtn", p => Assert.True(Reference.GetReviewDialog(false)!._contents2.Visible)),
        new("review", "Contents1/Frame/NoBtn", p => Assert.True(Reference.GetReviewDialog(false)!._contents3.Visible)),
        new("review, liked", "Contents2/Frame/RateBtn", p =>
        {
            // Compares the whole list, so one tap has to open the store exactly once, for the
            // game's own bundle id and with no other link beside it.
            Assert.Equal(new[] { "store:" + GameConsts.BUNDLE_ID }, Links);
            Assert.True(p.Settle().Closed);
        }),
        new("review, liked", "Contents2/Frame/LaterBtn", p => Assert.True(p.Settle().Closed)),
        new("review, not liked", "Contents3/Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),

        // The room's lights and the light item.
        new("light", "CloseContentsAnchor/CloseContents/CloseButton", p => Assert.True(p.Settle().Closed)),
        new("light", "RightContentsAnchor/RightContents/RoomButton", p => Assert.Equal(2, ((GameLightButton)p.Control).ColorId)),
        new("light item", "CloseContentsAnchor/CloseContents/CloseButton", p => Assert.True(p.Settle().Closed)),
        new("light item", "Root/Museum/Floor0/Room1/Buttons/GameLightItemBtnPrefab(Clone)", p =>
        {
            // The light is already counting down when it is read, so a range is asked for: at most
            // 180 seconds, with no more than one of them gone.
            Assert.InRange(Dm.Player.LightSecLeft.Value, 179f, 180f);
            Assert.True(p.Settle().Closed);
        }),

        // The layout editor.
        new("layout", "Frame/Layout/Move/Parts/Part*/Direction*", p => Assert.NotEqual(p.Before, ((LayoutDirectionButton)p.Control).TargetEntity!.Direction),
            Before: c => ((LayoutDirectionButton)c).TargetEntity!.Direction),
        new("layout", "Frame/Layout/Move/Parts/Part*/Group1Remove", p => Assert.Equal(StandType.NONE, Row(p.Control).Display2.Type)),
        new("layout", "Frame/Layout/Move/Parts/Part*/Group2Remove", p =>
        {
            // Both remove buttons leave Display2 empty, since a lone stand is kept in Display1
            // whichever of the two was taken away.
            Assert.Equal(StandType.NONE, Row(p.Control).Display2.Type);
            // The stand that is left may no longer stand to one side: it has to move to the centre
            // of its row.
            Assert.Equal(StandPositionType.CENTER, Row(p.Control).Display1.PositionType);
        }),
        new("layout", "Frame/Layout/Move/Parts/Part*/Clear", p => Assert.Equal(3, p.Settle().F.Layout()._layout!.PartList.Count)),
        new("layout", "Frame/Layout/Move/Parts/Part*/Left", p => Assert.NotEqual(p.Before, Row(p.Control).Display1.PositionType), Before: c => Row(c).Display1.PositionType),
        new("layout", "Frame/Layout/Move/Parts/Part*/Right", p => Assert.NotEqual(p.Before, Row(p.Control).Display1.PositionType), Before: c => Row(c).Display1.PositionType),
        new("layout", "Frame/Layout/Ok", p =>
        {
            // Ok ends the editor and leads back to the selection, so both the closing and the
            // screen behind it are checked.
            Assert.True(p.Settle().Closed);
            Assert.True(Reference.SelectDialog!.Visible);
        }),
        new("layout", "Frame/CloseBtn", p => Assert.True(p.Settle().Closed)),

        new("layout, the great stand", "Frame/Layout/Buttons/Stand5/AddStand5", p =>
            Assert.Equal(StandType.TYPE_5, Assert.Single(p.Settle().F.Layout()._layout!.PartList).Entity!.Display1.Type)),
        new("light, a complete display", "Root/Museum/Floor0/Room1/Buttons/GameLightBtnPrefab(Clone)", p => Assert.Equal(2, p.F.Display101().ColorId.Value)),
        new("display status, complete display", "Standard3/FavGrp/LightBtn/GameLightBtnPrefab(Clone)", p => Assert.Equal(2, p.F.Display101().ColorId.Value)),

        // The dig's items, from the dig screen's item button.
        new("item shop, in a dig", "Frame/ItemContents/ItemScroller/Content/Item201/UseButton", p =>
        {
            // One drink is used up, which leaves two, and the dig counts as rewarded at once,
            // without any time passing.
            Assert.Equal(2, Dm.Player.GetItem(ItemId.DRINK)!.Number!.Amount);
            Assert.True(Reference.ResearchDialog!.IsRewarded);
        }),
        new("item shop, in a dig", "Frame/ItemContents/ItemScroller/Content/Item202/UseButton", p =>
        {
            // The machine starts a moment later; meanwhile the item counts as running.
            Assert.Equal(2, Dm.Player.GetItem(ItemId.OIL)!.Number!.Amount);
            Assert.True(Reference.ResearchDialog!.BlockGroup.IsItemRuning);
        }),
        new("item shop, in a dig", "Frame/ItemContents/ItemScroller/Content/Item203/UseButton", p =>
        {
            // The radar flies to the field first; meanwhile the item counts as running.
            Assert.Equal(2, Dm.Player.GetItem(ItemId.RADAR)!.Number!.Amount);
            Assert.True(Reference.ResearchDialog!.BlockGroup.IsItemRuning);
        }),

        // The publisher's panel of its other games.
        new("promotion panel", "WebviewCanvas/ItemContents/[WebBtn]*", p => Assert.Equal(new[] { "https://games.example/1" }, Links)),
        new("promotion panel", "WebviewCanvas/CloseButton", p => Assert.True(p.Settle().Closed)),

        // Gold short: the gem balloons pay instead.
        new("museum status, short of gold", "Frame/BaseTabContents/BaseScroller/Content/Museum/GemRelation/GemButton", p =>
        {
            Assert.Equal(1, Dm.Museum.Current!.Level.Value);
            // The level rises just as it does with gold; the drop below 1000 gems shows what paid.
            // The price itself is left open, so a change of prices does not break the row.
            Assert.True(Dm.GemAmount.Amount < 1000);
        }),
        new("museum status, short of gold", "Frame/BaseTabContents/BaseScroller/Content/Player/GemRelation/GemButton", p => Assert.Equal(1, Dm.Player.Level.Value)),
        new("museum status, short of gold", "Frame/BaseTabContents/BaseScroller/Content/DefaultTool/GemRelation/GemButton", p => Assert.Equal(1, Dm.Tool.Default!.Target!.Level.Value)),
        new("stand making, short of gold", "Frame/Price/GemRelation/GemButton", p =>
        {
            // The stand leaves INIT as it does in the row that pays with gold, and the gem count
            // tells the two ways of paying apart.
            Assert.NotEqual(StandStatus.INIT, Dm.Museum.Current!.GetDisplay(102)!.StandStatus);
            Assert.True(Dm.GemAmount.Amount < 1000);
        }),
        new("dig confirmation, short of gold", "Frame/GemRelation/GemButton", p =>
        {
            Assert.True(Reference.ResearchDialog!.Visible);
            // The dig keeps what it was paid with. GEM tells this start from one made with the Ok
            // button.
            Assert.Equal(AmountType.GEM, Reference.ResearchDialog.AmountEt.Type);
        }),

        // The robots.
        new("museum status, the robots' tab", "Frame/CleanerTabContents/CleanerScroller/Content/CleanerMoveContents/Cleaner*/PriceButton", p =>
            Assert.Equal(1, Dm.Museum.Current!.GetCleaner((CleanerId)1)!.Level.Value)),
        new("museum status, a robot at work", "Frame/CleanerTabContents/CleanerScroller/Content/CleanerMoveContents/Cleaner1/Switch", p =>
            Assert.False(Dm.Museum.Current!.GetCleaner((CleanerId)1)!.IsOn.Value)),

        // Each item's detail.
        new("item detail, light", "Frame/Contents/NumPart/GemButton", p => Assert.Equal(1, Dm.Player.GetItem(ItemId.LIGHT)!.Number!.Amount)),
        new("item detail, drink", "Frame/Contents/NumPart/GemButton", p => Assert.Equal(1, Dm.Player.GetItem(ItemId.DRINK)!.Number!.Amount)),
        new("item detail, oil", "Frame/Contents/NumPart/GemButton", p => Assert.Equal(1, Dm.Player.GetItem(ItemId.OIL)!.Number!.Amount)),
        new("item detail, oil", "Frame/Contents/LevelToolPart/PriceButton", p => Assert.Equal(2, Reference.GetItemDetailDialog(false)!._levelToolPart!.LevelDt!.Level.Value)),

        new("map, two pages", "UIContents/Right/NextBtn", p => Assert.Equal(2, p.Settle().F.Map().MapId)),
        new("map, second page", "UIContents/Left/PrevBtn", p => Assert.Equal(1, p.Settle().F.Map().MapId)),

        // The map's stand-type tabs, offered once their stands are made.
        new("map, grown museum", "TabContents/Tab1", p => Assert.Equal(StandType.TYPE_1, Reference.MapDialog!.StandType)),
        new("map, grown museum", "TabContents/Tab2", p => Assert.Equal(StandType.TYPE_2, Reference.MapDialog!.StandType)),
        new("map, grown museum", "TabContents/Tab3", p => Assert.Equal(StandType.TYPE_3, Reference.MapDialog!.StandType)),

        // The selection's footer and the passages to the next rooms.
        new("select, passages open", "FooterGrp/Footer/CollectionBtn", p => Assert.True(Reference.GetCollectionDialog(false) is { Visible: true })),
        new("select, passages open", "FooterGrp/Footer/MapBtn", p => Assert.True(Reference.MapDialog!.Visible)),
        new("select, passages open", "Root/Museum/Floor0/Room1/Buttons/GameFloorBtnPrefab(Clone)", p =>
            Assert.Equal(StandStatus.INIT, Reference.GetMakeDialog(false) is { Visible: true } make ? make.Dt!.StandStatus : (StandStatus)(-1))),

        // A single-part stand: its slots and the parts of the fossil to put on it.
        new("display status, type-1 stand", "Content/GameDisplayPrefab/Fossil_1101(Collection)/Fossil1CollectionPartButton(Clone)", p =>
            Assert.NotEqual(1, Dm.Museum.Current!.GetDisplay(202)!.Stand1PartList.Count)),
        new("display status, type-1 stand", "Content/GameDisplayPrefab/Fossil_1101(Main)/Fossil1MainPartButton(Clone)", p =>
            Assert.Empty(Dm.Museum.Current!.GetDisplay(202)!.Stand1PartList)),
        new("display status, type-1 stand", "Standard3/SellBtn", p => Assert.True(Reference.GetSellDialog(false) is { Visible: true })),

        // The dig screen's footer.
        // With the pick alone there is nothing to choose: the balloon stays shut.
        new("dig screen, grown museum", "FooterAnchor/FooterContents/ToolControl/ToolBtn", p => Assert.False(Reference.ResearchDialog!._toolCtl!.IsSelectOpen)),
        new("dig screen, choosing a tool", "FooterAnchor/FooterContents/ToolControl/ToolBtn", p => Assert.False(p.Settle(0.5f).F.ToolChoiceOpen())),
        new("dig screen, grown museum", "FooterAnchor/FooterContents/RateBtn", p =>
        {
            Assert.Equal(PowerRate.DOBULE, Dm.Player.DigRate.Value);
            // The new rate has to reach two places, the player's data and the block group. A tap
            // that changed only the first would leave the running dig at its old rate.
            Assert.Equal(PowerRate.DOBULE, Reference.ResearchDialog!.BlockGroup.Rate);
        }),
        new("dig screen, grown museum", "FooterAnchor/ItemContents/ItemBtn", p => Assert.Equal(ItemUseType.DIG, Reference.GetShopDialog(false) is { Visible: true } shop ? shop.UseType : ItemUseType.MUSEUM)),
        // The pick and tool 101 are one tool.
        new("dig screen, choosing a tool", "FooterAnchor/FooterContents/ToolControl/Balloon/Contents/Tool101", p =>
        {
            Assert.Equal((int)ToolId.DEFAULT, Dm.Tool.GetEquip()!.Target!.Id);
            // A choice also shuts the balloon; half a second gives it time to fold up.
            Assert.False(p.Settle(0.5f).F.ToolChoiceOpen());
        }),
        new("dig screen, choosing a tool", "FooterAnchor/FooterContents/ToolControl/Balloon/Contents/Tool201", p =>
        {
            // Together with the row for tool 101 this shows that the button's own tool is taken,
            // and not just any tool from the balloon.
            Assert.Equal(201, Dm.Tool.GetEquip()!.Target!.Id);
            Assert.False(p.Settle(0.5f).F.ToolChoiceOpen());
        }),
        new("dig screen, stamina low", "RewardContents/RewardBtn", p =>
        {
            Assert.True(Reference.RewardDialog!.Visible);
            Assert.Equal(RewardType.DIG, Reference.RewardDialog.Type);
        }),

        // The study's pages.
        new("study, two pictures", "Frame/NextBtn", p => Assert.Null(Reference.GetStudyDialog(false)!.NextEt)),
        new("study, two pictures", "Frame/PrevBtn", p => Assert.True(p.Heard(SoundType.Beep))),

        // The system's question before a restore.
        new("question", "Panel/No", p =>
        {
            // The wait is there for the failing case: a restore started by mistake needs time to
            // land before its 777 gold could be seen.
            p.Settle();
            Assert.False(NativeDialog.IsOpen);
            Assert.NotEqual(777, Dm.GoldAmount.Amount);
        }),
        new("question", "Panel/Yes", p =>
        {
            p.Settle(2f);
            // A system message is open after Yes as well, so this alone cannot tell a tap that
            // worked from one that was missed. The restored gold in the next check can.
            Assert.True(NativeDialog.IsOpen);
            Assert.Equal(777, Dm.GoldAmount.Amount);
        }),
        new("layout, with room", "Frame/Layout/Buttons/Common/AddStand1", p => Assert.Single(p.Settle().F.Layout()._layout!.PartList)),
        new("layout, with room", "Frame/Layout/Buttons/Common/AddStand2", p => Assert.Single(p.Settle().F.Layout()._layout!.PartList)),
        new("layout, with room", "Frame/Layout/Buttons/Common/AddStand3", p => Assert.Single(p.Settle().F.Layout()._layout!.PartList)),
        new("layout, with room", "Frame/Layout/Buttons/Common/AddStand4", p => Assert.Single(p.Settle().F.Layout()._layout!.PartList)),
    };

    // Variants that show more of a screen leave what they share with it to its entry.
    static readonly (string Variant, string Of)[] SameAs =
    {
        ("main screen, grown museum", "main screen"),
        ("main screen, upstairs", "main screen, grown museum"),
        ("main screen, bus", "main screen, grown museum"),
        ("settings, in the EEA", "settings"),
        ("collection, second page", "collection"),
        ("museum status, with robots", "museum status"),
        ("item shop, with items", "item shop"),
        ("display status, grown museum", "display status"),
        ("display status, second stand made", "display status, grown museum"),
        ("dig confirmation, with items", "dig confirmation"),
        ("dig confirmation, chosen on the map", "dig confirmation"),
        ("stamina reward", "visitor reward"),
        ("review, liked", "review"),
        ("review, not liked", "review"),
        ("layout, with room", "layout"),
        ("museum status, short of gold", "museum status"),
        ("museum status, the robots' tab", "museum status, with robots"),
        ("museum status, a robot at work", "museum status, the robots' tab"),
        ("item detail, light", "item detail"),
        ("item detail, drink", "item detail"),
        ("item detail, oil", "item detail"),
        ("map, grown museum", "map"),
        ("map, two pages", "map"),
        ("map, second page", "map"),
        ("select, passages open", "select"),
        ("display status, type-1 stand", "display status, grown museum"),
        ("stand making, short of gold", "stand making"),
        ("dig confirmation, short of gold", "dig confirmation"),
        ("dig screen, grown museum", "dig screen"),
        ("dig screen, choosing a tool", "dig screen, grown museum"),
        ("dig screen, stamina low", "dig screen"),
        ("study, two pictures", "study"),
        ("layout, the great stand", "layout, with room"),
        ("light, a complete display", "light"),
        ("display status, complete display", "display status, grown museum"),
        ("item shop, in a dig", "item shop"),
    };

    static readonly LeftOut[] Left =
    {
        new("*", Share, "the share group stays over the dialogs below the main screen's layer; its tap is checked on the main screen"),
        // Never on the screen, so the coverage check cannot meet them; said here so that nobody looks for them.
        new("main screen", "RewardAnchor/RewardMove/RewardRoulette/RewardRouletteBtn", "the screen never puts the roulette offer up: the item shop's roulette button is the way to the roulette"),
        new("settings", "Frame/Footer/Global/*", "this edition hides the global links and shows its own in their place"),
        new("debug panel", "RootContents/ConfigDialog(Clone)/*", "the developer's panel lies over the settings without a cover; the settings' own controls are tapped in their entry"),
        new("item shop", "Frame/ItemContents/ItemScroller", "the list's scroller takes drags, not taps; a tap on it does nothing"),
        new("debug panel", "DIALOG RELEASE", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("debug panel", "DEBUG TILE", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("debug panel", "ADS", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("debug panel", "ANALYTICS", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("debug panel", "CLOUD SIGN OUT", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("debug panel", "CLOUD LIST", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("debug panel", "CLOUD REMOVE", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("debug panel", "CLOUD LOAD", "the developer's operations that reach the cloud, the advertisements and the analytics are tapped, each with its effect, in DebugPanelTests"),
        new("museum status", "Frame/BaseTabContents/BaseScroller", "the list's scroller takes drags, not taps; a tap on it does nothing"),
        new("museum status, the robots' tab", "Frame/CleanerTabContents/CleanerScroller", "the list's scroller takes drags, not taps; a tap on it does nothing"),
    };

    // The layout row a control of the editor belongs to.
    static LayoutPartCreateEntity Row(Component c) => c.GetComponentInParent<GameLayoutPart>()!.Entity!;

    /// <summary>
    /// The shared check of the language rows. The tapped code has to arrive in the saved settings,
    /// in the running localization and in the dialog's own buttons.
    /// </summary>
    static void Language(Pressed p, string code)
    {
        Assert.Equal(code, Dm.Game.LangCode);
        Assert.Equal(code, Localization.CurrentLanguage);
        var buttons = Reference.GetLanguageDialog(false)!._btnList;
        // Compares the full list of selected codes, so a former language whose button stays marked
        // fails too: after a tap on "ko" the list has to be just "ko".
        Assert.Equal(new[] { code }, buttons.Where(b => b.IsSelected).Select(b => b.LangCode));
    }

    // The front tab's tab is tapped after the other one.
    static void TapTwice(MainScreenFixture f, Component tab)
    {
        // The tab under test is already in front, so a single tap on it would pass even if it did
        // nothing. Going to another tab of the same group first makes the second tap a real
        // change.
        var other = ((GameTabButton)tab).Parent!.Buttons.First(b => b != tab);
        f.Host.Tap(other);
        // Lets the switch to the other tab come to rest before the tab under test is tapped.
        f.Host.StepFor(0.5f);
        f.Host.Tap(tab);
    }

    // A slider's knob dragged to the middle of its track, as a finger does.
    static void DragToMiddle(MainScreenFixture f, Component knob)
    {
        var volume = (GameVolume)knob;
        var from = PlayerInput.ScreenOf(knob)!.Value;
        var track = knob.Transform.Parent!;
        var local = knob.Transform.LocalPosition;
        // The start of the track in the parent's coordinates, worked back from where the knob
        // stands now. With a rate of 0.8, a length of 200 and the knob at x = 60, it is 60 - 160 =
        // -100, and the middle lies at -100 + 100 = 0.
        float start = local.X - volume.Rate * volume.Length;
        // Only x changes and the knob's own height is kept, so the drag follows the track. The
        // point goes from the track's coordinates to the world and then to screen pixels, because
        // that is what the pointer calls take.
        var middle = track.TransformPoint(new System.Numerics.Vector3(start + volume.Length / 2f, local.Y, 0f));
        var to = MainScreenFixture.ToScreen(new System.Numerics.Vector2(middle.X, middle.Y));
        f.Host.PointerPress(from);
        // The press gets a frame of its own, so the game has taken hold of the knob before the
        // first move.
        f.Host.Step();
        // Five moves, one a frame, each a fifth of the way. At i = 5 the factor is exactly 1, so
        // the last one lies on the target.
        for (int i = 1; i <= 5; i++)
        {
            f.Host.PointerMove(System.Numerics.Vector2.Lerp(from, to, i / 5f));
            f.Host.Step();
        }
        // Let go where the last move ended, so the release shifts nothing. One more frame lets the
        // game handle it before the check reads the volume.
        f.Host.PointerRelease(to);
        f.Host.Step();
    }

    /// <summary>
    /// One row for each catalog entry, by name alone; f.Open finds the entry again by that name.
    /// </summary>
    public static IEnumerable<object[]> Dialogs => GameDialogs.All.Select(e => new object[] { e.Name });

    /// <summary>
    /// Only the two strings go into the test data, which gives each tap a readable name in the test
    /// run. The delegates of a Case stay in the table, and the test looks the row up again by this
    /// pair.
    /// </summary>
    public static IEnumerable<object[]> Taps => Cases.Select(c => new object[] { c.Dialog, c.Control });

    /// <summary>
    /// Four demands on an entry, in this order: no control below its root lies under something
    /// else, each control is known to a table, each row written for the entry is still on the
    /// screen, and no control is wired twice. Each list is gathered in full before it is judged, so
    /// one run names all the offenders of that kind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Every_control_a_player_can_press_is_tapped_or_left_out_with_a_reason_and_wired_once(string dialog)
    {
        var root = f.Open(dialog);
        // A control without a place on the screen, or with one outside its edges, cannot be
        // pressed here and is left out, as are rows scrolled out of view.
        var under = ScreenControls.Under(root).Where(c => PlayerInput.ScreenOf(c) is { } at && OnScreen(at)).ToList();

        // A tap lands on whatever is in front, so a control that cannot be tapped at its own place
        // is reported together with what covers it.
        var covered = under.Where(c => !PlayerInput.CanTap(c)).Select(c => $"{KeyOf(root, c)} (under {Front(c)})").ToList();
        Assert.True(covered.Count == 0, "something lies over: " + string.Join(", ", covered));

        // Adds what a player can press outside the root, such as the share button over a dialog,
        // and skips what is already listed. KeyOf names the first kind by a path from the root and
        // the second by its full path.
        var controls = under.Concat(ScreenControls.Reachable().Where(c => !under.Contains(c))).Select(c => KeyOf(root, c)).ToList();
        var known = new List<string> { dialog };
        // Follows SameAs from variant to base and collects the names on the way. From "main
        // screen, upstairs" it goes to "main screen, grown museum", then to "main screen", and
        // stops there because that is no variant of anything. SameAs must not contain a circle, or
        // this loop would not end.
        for (var d = dialog; SameAs.Any(x => x.Variant == d);) known.Add(d = SameAs.First(x => x.Variant == d).Of);
        // A control is known if a row of Cases or Left fits it, written either for this entry or
        // for one it is based on.
        var unknown = controls.Where(key => !Cases.Any(c => known.Contains(c.Dialog) && Matches(c.Control, key))
            && !Left.Any(l => (l.Dialog == "*" || known.Contains(l.Dialog)) && Matches(l.Control, key))).ToList();
        Assert.True(unknown.Count == 0, "not in the table: " + string.Join(", ", unknown));

        // Only the entry's own rows are held against its screen. Rows of its base screens are not,
        // because a variant need not show all that its base shows.
        var stale = Cases.Where(c => c.Dialog == dialog && !controls.Any(key => Matches(c.Control, key))).Select(c => c.Control).ToList();
        Assert.True(stale.Count == 0, "in the table but not on the screen: " + string.Join(", ", stale));

        Assert.Empty(ScreenControls.DoubleWired(root));
    }

    /// <summary>
    /// The order of steps matters: open the entry, set up the sounds, find the control, note the
    /// state, press, check. What is noted too late would already contain the effect of the press.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_does_what_the_control_is_for(string dialog, string control)
    {
        var c = Cases.Single(x => x.Dialog == dialog && x.Control == control);
        var root = f.Open(dialog);
        // Comes before the counts are taken, so nothing that setting up the sounds may add to the
        // list is taken for an effect of the tap.
        HearEverySound();
        // Controls below the root are searched first, so a path that fits both inside and outside
        // the dialog means the one inside. If none fits, the test stops here with the row's name
        // instead of failing later on a null.
        var target = ScreenControls.Under(root).Concat(ScreenControls.Reachable())
            .FirstOrDefault(x => Matches(control, KeyOf(root, x)))
            ?? throw new Xunit.Sdk.XunitException($"'{control}' is not on the screen of {dialog}");
        var before = c.Before?.Invoke(target);
        int calls = _audio.Calls.Count;
        int logs = f.T.Log.Messages.Count;
        // An Act stands for the whole press. The counts were taken ahead of it, so sounds and log
        // lines from its first steps count too, for example those made while a knob is still being
        // dragged.
        if (c.Act != null) c.Act(f, target);
        else f.Host.Tap(target);
        c.Check(new Pressed(f, root, target, _audio, calls, logs, before));
    }

    // Every effect gets a short clip of its own name, so what sounded can be read off the backend.
    static void HearEverySound()
    {
        var clip = new Synthesizer(0.01f);
        // None and _Max get no clip. The list of music stays empty, and each remaining effect gets
        // its clip under the name of its enum value.
        SoundManager.Instance.Init(new List<BgmEntity>(), Enum.GetValues<SoundType>().Where(s => s is not (SoundType.None or SoundType._Max))
            .Select(s => SoundEntity.Create(s, clip.Tone(0f, 0.01f, 660f, Waveform.Sine, Envelope.Flat).ToClip(s.ToString()), 1f)).ToList());
    }

    /// <summary>
    /// The edges count as on the screen: with a width of 1080, both x = 0 and x = 1080 pass.
    /// </summary>
    static bool OnScreen(System.Numerics.Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X <= Screen.Width && at.Y <= Screen.Height;

    /// <summary>
    /// Used for the failure message only. The caller has already dropped controls without a place
    /// on the screen, so ScreenOf cannot give null here.
    /// </summary>
    static string Front(Component c) => EngineHost.Current.PointerTargetAt(PlayerInput.ScreenOf(c)!.Value) is { } front ? PlayerInput.PathOf(front) : "nothing";

    // Below the root, the path from it; elsewhere the path from the scene's top.
    static string KeyOf(GameObject root, Component c)
    {
        var path = PlayerInput.PathOf(c.GameObject);
        var rootPath = PlayerInput.PathOf(root);
        // The slash keeps an object whose name merely begins like the root's from counting as
        // below it. With the root "A/Map", "A/Map/Point" becomes "Point", while "A/Map1/Point"
        // stays whole. That is also why the advertisement's poster is "Poster" in the entry whose
        // root is the overlay and "KXADOverlay/Poster" in the other.
        return path.StartsWith(rootPath + "/", StringComparison.Ordinal) ? path[(rootPath.Length + 1)..] : path;
    }

    static bool Matches(string pattern, string key) =>
        pattern.Contains('*') ? Regex.IsMatch(key, "^" + Regex.Escape(pattern).Replace("\\*", ".*") + "$") : pattern == key;
}

// What the checks read off the running game.
file static class OnScreen
{
    /// <summary>
    /// Extends the fixture so that a check can go on from Settle in one expression, as in
    /// p.Settle(2f).F.Room(). The id is read when asked, so it is the room reached after the wait.
    /// </summary>
    public static int Room(this MainScreenFixture f) => MainScreenFixture.Museum.Current!.Id;

    /// <summary>
    /// Gives null for a dialog that exists but does not show, so Assert.Null on it means that no
    /// dig confirmation came up, and a check that reads its Mode also proves that it is open.
    /// </summary>
    public static GameDigDialog? Dig(this MainScreenFixture f) => MainScreenFixture.Reference.GetDigDialog(false) is { Visible: true } dig ? dig : null;

    /// <summary>
    /// Returned whether it shows or not; a check that cares asks SelectVisible or the dialog's own
    /// state.
    /// </summary>
    public static GameDisplayStatusDialog Status(this MainScreenFixture f) => MainScreenFixture.Reference.DisplayStatusDialog!;

    public static GameLayoutDialog Layout(this MainScreenFixture f) => MainScreenFixture.Reference.GetLayoutDialog(false)!;

    /// <summary>
    /// Looked up again on each call, so a check sees the display as it is now and not as it was
    /// before the tap.
    /// </summary>
    public static DisplayData Display101(this MainScreenFixture f) => MainScreenFixture.Dm.Museum.Current!.GetDisplay(101)!;

    public static GameRouletteDialog Roulette(this MainScreenFixture f) => MainScreenFixture.Reference.GetRouletteDialog(false)!;

    public static GameMapDialog Map(this MainScreenFixture f) => MainScreenFixture.Reference.MapDialog!;

    public static bool ToolChoiceOpen(this MainScreenFixture f) => MainScreenFixture.Reference.ResearchDialog!._toolCtl!.IsSelectOpen;

    public static bool Opened(this MainScreenFixture f, Func<GameDialog?> dialog) => dialog() is { Visible: true };
}

// The links a tap would open outside the game, noted instead.
file sealed class LinkNotes(List<string> links) : IKXCoreUtilsNative
{
    /// <summary>
    /// Answers the calls that are not noted here, so the game gets its usual texts, codes and
    /// version from the desktop.
    /// </summary>
    readonly DesktopCoreUtils _desktop = new();

    /// <summary>
    /// Notes the address and opens nothing. The list is the one the test compares, in the order the
    /// links were opened.
    /// </summary>
    public void OpenHpLink(string url) => links.Add(url);
    public void openShareDialog(string text, string imagePath) => _desktop.openShareDialog(text, imagePath);
    public string readTextFileFromAssets(string fileName) => _desktop.readTextFileFromAssets(fileName);
    public string encodeBase64(string value) => _desktop.encodeBase64(value);
    public string decodeBase64(string value) => _desktop.decodeBase64(value);
    public string getDeviceCRC() => _desktop.getDeviceCRC();
    public string getAppName() => _desktop.getAppName();
    public string getAppVersion() => _desktop.getAppVersion();
    public bool isDebugVersion() => _desktop.isDebugVersion();
    public bool joinQQGroup() => _desktop.joinQQGroup();
    public void showAlertDialog(string title, string desc) => _desktop.showAlertDialog(title, desc);
}

/// <summary>
/// Overrides the opening of the store alone; the rest of the desktop manager works on as it is.
/// </summary>
file sealed class StoreNotes(List<string> links) : OSManager.DesktopOSManager
{
    public override void OpenStore(string appId) => links.Add("store:" + appId);
}
