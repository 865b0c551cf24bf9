/// <summary>
/// Drives the settings dialog, and the language and consent dialogs reached from it, on a started
/// main screen and reads back the stored game data, the controls and the sounds. A test stores its
/// values first, because the dialog takes them over when it is shown, then calls Open, works a
/// control and compares. Sounds are judged through Played, which clears what it reads, so tests
/// also call it just before the step they examine. Closing a dialog takes some frames, so a StepFor
/// stands between a close and the check that the dialog is gone.
/// </summary>
public sealed class SettingsTests : IDisposable
{
    readonly MainScreenFixture f = new();

    static readonly SoundType[] Sounds = { SoundType.Select, SoundType.Cancel, SoundType.VolumeUpdate };

    public SettingsTests()
    {
        f.StartRevealed();
        // The loading scene makes it in the game.
        new GameObject("AdsManager").AddComponent<AdsManager>();
        // Played dereferences the entity it looks up, so each sound type a test asks about needs
        // an entry here; a type added to a test must be added to Sounds as well. The clips are
        // short synthesized tones, and the music list stays empty.
        SoundManager.Instance.Init(new List<BgmEntity>(), Sounds.Select(s =>
            SoundEntity.Create(s, new Synthesizer(0.05f).Tone(0f, 0.05f, 660f, Waveform.Sine, Envelope.Flat).ToClip(s.ToString()), 1f)).ToList());
    }

    // The language is the process's; a test that changes it puts it back.
    readonly string _language = Localization.CurrentLanguage;

    public void Dispose()
    {
        // The saved value was taken by a field initializer, which runs before the constructor
        // body, so it is the language from before StartRevealed and the test.
        Localization.CurrentLanguage = _language;
        f.Dispose();
    }

    static GameReference Reference => MainScreenFixture.Reference;
    static GameData Game => MainScreenFixture.Dm.Game;

    static GameConfigDialog Open()
    {
        // Goes through the button's handler as a player would. The lookup with false does not make
        // a dialog: it answers null once the dialog has closed, which the closing tests rely on.
        MainScreenFixture.Ui.OnTapSettring();
        return Reference.GetConfigDialog(false)!;
    }

    // Whether the sound started since the last look; the look forgets it.
    static bool Played(SoundType type)
    {
        var e = SoundManager.Instance.GetSoundEntity(type)!;
        bool played = e.Audio != null;
        // Clearing the reference is what makes the next look start from nothing; stopping alone
        // would leave Audio set and the old sound would count again.
        e.Audio?.Stop();
        e.Audio = null;
        return played;
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Showing_puts_the_stored_settings_on_the_controls_without_a_sound(bool eea, bool upgraded, bool performance)
    {
        Game.SoundVol = 30;
        Game.SEVol = 75;
        Game.IsEEA = eea;
        Game.IsUpgrade = upgraded;
        Game.IsPerformance = performance;
        // The results are thrown away on purpose: these two calls only forget earlier sounds, so
        // the check after Open hears nothing but the opening.
        Played(SoundType.Select);
        Played(SoundType.Cancel);

        var dialog = Open();

        Assert.Equal((0.3f, 0.75f), (dialog._bgmVol.Rate, dialog._seVol.Rate));
        Assert.Equal(performance, dialog._performSw.Value);
        // The stored flag is compared as well as the switch, since putting a value on the switch
        // could fire its change handler and write back something else.
        Assert.Equal(performance, Game.IsPerformance);
        Assert.False(Played(SoundType.Select) || Played(SoundType.Cancel));
        Assert.Equal(eea, dialog._gdprBtn.GameObject.ActiveSelf);
        Assert.Equal(upgraded, dialog._starter._checkboxOn!.GameObject.ActiveSelf);
        Assert.Equal("V" + Application.Version, dialog._verTxt.Text);
        Assert.Equal(nameof(AnalyticsView.config_view), AdsManager.Instance!.Analytics!.CurrentView);
    }

    // A half percent goes to the even neighbour; only a changed percentage is heard.
    [Theory]
    [InlineData(12, 0.125f, 12, false)]
    [InlineData(12, 0.375f, 38, true)]
    [InlineData(100, 1f, 100, false)]
    [InlineData(100, 0.01f, 1, true)]
    public void A_slider_stores_its_whole_percentage_and_sounds_only_when_it_changes(int stored, float rate, int expected, bool sound)
    {
        // Traced through the rows: 0.125 is 12.5 percent and goes to 12, which equals the stored
        // 12, so it is silent; 0.375 is 37.5 percent and goes to 38, which differs and sounds.
        Game.SoundVol = stored;
        Game.SEVol = stored;
        var dialog = Open();
        Played(SoundType.VolumeUpdate);

        dialog._bgmVol.Rate = rate;
        // Setting Rate in the line above is followed by a direct call of the handler, which reads
        // the rate from the slider it is given and stores the percentage.
        dialog.OnBgmUpdate(dialog._bgmVol);
        Assert.Equal(expected, Game.SoundVol);
        Assert.Equal(sound, Played(SoundType.VolumeUpdate));

        // The look two lines up has already forgotten the music slider's sound, so this second
        // round is judged by the effects slider alone.
        dialog._seVol.Rate = rate;
        dialog.OnSEUpdate(dialog._seVol);
        Assert.Equal(expected, Game.SEVol);
        Assert.Equal(sound, Played(SoundType.VolumeUpdate));
    }

    [Fact]
    public void The_effects_switch_counts_only_while_the_dialog_is_open_and_closing_brings_the_tab_bar_back()
    {
        // Starts from true so that the false read below proves the open dialog stored the switch's
        // change.
        Game.IsPerformance = true;
        var dialog = Open();
        dialog._performSw.UpdateValue(false, true, true);
        Assert.False(Game.IsPerformance);

        dialog.OnClose();
        // The switch is worked right after OnClose, before the frames that remove the dialog, so
        // the handler has to ignore it by the dialog's state and not because the object is gone.
        dialog._performSw.UpdateValue(true, false, true);
        Assert.False(Game.IsPerformance);
        f.Host.StepFor(0.5f);
        Assert.Null(Reference.GetConfigDialog(false));
        Assert.True(MainScreenFixture.Ui._tabTf.Visible);
    }

    [Fact]
    public void The_hidden_sequence_opens_the_debug_panel_and_a_wrong_tap_or_a_close_starts_it_over()
    {
        var dialog = Open();
        // Subtracting '0' turns each digit character into its number, so '1' becomes 1, the form
        // OnClickDebug takes.
        var seq = dialog.DebugStr.Select(c => c - '0').ToArray();
        void Tap(IEnumerable<int> digits)
        {
            foreach (int d in digits) dialog.OnClickDebug(d);
        }

        Tap(seq.Take(5));
        // The sequence is made of zeros and ones, so 1 - seq[5] is the other digit and a wrong
        // sixth tap: 0 gives 1, and 1 gives 0.
        Tap(new[] { 1 - seq[5] });
        Assert.Equal(-1, dialog.DebugIdx);
        // Stops one tap short, so that the close has progress to discard. If the progress
        // survived, the single last digit tapped after Show would open the panel.
        Tap(seq.Take(seq.Length - 1));
        dialog.Hide(false);
        Assert.Equal(-1, dialog.DebugIdx);
        dialog.Show(false);
        Tap(seq.Skip(seq.Length - 1));
        Assert.False(Reference.DebugUI!.GameObject.ActiveSelf);

        Tap(seq);
        Assert.True(Reference.DebugUI!.GameObject.ActiveSelf);
        Assert.Equal(-1, dialog.DebugIdx);
    }

    [Fact]
    public void The_play_time_keeps_counting_on_screen_while_the_game_is_paused()
    {
        var dialog = Open();
        string before = dialog._playTimeTxt.Text;
        Time.TimeScale = 0f;
        f.Host.StepFor(3f);
        // Set back before the assertion, which may throw, because the time scale is static and
        // would stay at zero.
        Time.TimeScale = 1f;
        // Folds the parts from the left, sixty to one: "1:02:03" gives 1, then 62, then 3723
        // seconds.
        static int Seconds(string hms) => hms.Split(':').Aggregate(0, (sum, part) => sum * 60 + int.Parse(part));
        // Refreshed five times a second, so within a second of the clock.
        Assert.InRange(Seconds(dialog._playTimeTxt.Text) - Seconds(before), 2, 3);
    }

    [Fact]
    public void A_language_tap_applies_and_stores_the_code_and_marks_its_button_alone()
    {
        var config = Open();
        config.OnShowLanguage();
        var dialog = Reference.GetLanguageDialog(false)!;
        var ja = dialog._btnList.Single(b => b.LangCode == "ja");
        // Measured before the tap, as the size to compare with once the language dialog has closed
        // and the name has been fitted again.
        float widthBefore = config._langRdr.Renderer!.Sprite!.Size.X;

        ja.OnTap();
        Assert.Equal(("ja", "ja"), (Game.LangCode, Localization.CurrentLanguage));
        Assert.All(dialog._btnList, b => Assert.Equal(b == ja, b.IsSelected && b._checkRdr!.GameObject.ActiveSelf));
        Assert.True(ja._selectedUp!.GameObject.ActiveSelf);
        Assert.False(ja._selectedDown!.GameObject.ActiveSelf);
        // A selected button has two marked faces, and the status decides which one shows: the
        // raised one at rest, the pressed one while held down.
        ja.UpdateStatus(ButtonStatus.DOWN);
        Assert.Equal((false, true), (ja._selectedUp.GameObject.ActiveSelf, ja._selectedDown.GameObject.ActiveSelf));
        ja.UpdateStatus(ButtonStatus.UP);

        // The settings' labels are drawn again in the new language at once.
        Assert.Contains(config.GetComponentsInChildren<TermLabel>(true), l => l.Term == "T_CONFIG_BGM" && l.Text == Utils.Localize("T_CONFIG_BGM"));

        // Closing fits the settings' language name to its new width, its left edge on its group's origin.
        dialog.OnClose();
        var name = config._langRdr;
        Assert.NotEqual(widthBefore, name.Renderer!.Sprite!.Size.X);
        // The sprite is centred on its transform, so half its width as X puts the left edge at
        // zero; a name 90 wide sits at 45.
        Assert.Equal(name.Renderer.Sprite.Size.X / 2f, name.Transform.LocalPosition.X, 3);
        f.Host.StepFor(0.5f);
        Assert.Null(Reference.GetLanguageDialog(false));
    }

    /// <summary>
    /// Looks through inactive children too. Single throws when the name is missing or occurs twice
    /// under the root, so a test cannot tap the wrong button unnoticed.
    /// </summary>
    static WorldButton Button(Component root, string name) =>
        root.GetComponentsInChildren<WorldButton>(true).Single(b => b.GameObject.Name == name);

    // Whether the renderer shows the term as it reads now (the line is drawn to the text's size).
    static void AssertShows(SpriteRenderer label, string term, int pixelSize)
    {
        // Draws the term afresh and compares sizes, so the caller must pass the same pixel size
        // the label is drawn with; another size fails even when the words are right.
        var now = TextArt.Line(Utils.Localize(term), pixelSize, Palette.ButtonText);
        Assert.True(label.Sprite != null && label.Sprite.Size == now.Size, $"'{PlayerInput.PathOf(label.GameObject)}' does not show {term} as it reads now");
    }

    // A language chosen in the settings reaches every label that shows a term: those already
    // made (the transfer cover's message, a dialog of the scene), and those of a dialog made later.
    [Fact]
    public void Every_label_showing_a_term_follows_a_language_chosen_in_the_settings()
    {
        var ui = MainScreenFixture.Ui;
        var reward = Reference.RewardDialog!;
        // Shown and closed once before the language changes, so that its labels already exist in
        // the old language when it is shown again below.
        reward.ShowVisitor(5, false, false);
        reward.OnClose();
        f.Host.StepFor(1f);
        f.T.Tap(Button(ui, "Config"));
        f.Host.StepFor(1f);
        var config = Reference.GetConfigDialog(false)!;
        f.T.Tap(Button(config, "LanguageBtn"));
        f.Host.StepFor(1f);
        var languages = Reference.GetLanguageDialog(false)!;
        // Picks a language other than the current one, since otherwise nothing would change and
        // stale labels would pass.
        string code = Localization.CurrentLanguage == "ko" ? "ja" : "ko";
        f.T.Tap(languages._btnList.Single(b => b.LangCode == code));
        Assert.Equal(code, Localization.CurrentLanguage);
        f.T.Tap(Button(languages, "Close"));
        f.Host.StepFor(1f);
        f.T.Tap(Button(config, "Close"));
        f.Host.StepFor(1f);

        reward.ShowVisitor(5, false, false);
        AssertShows(reward._titleTxt.Renderer!, "T_REWARD_TITLE", 42);
        // The plate is the title's width rounded up to a whole unit plus 28, so a title 200.4 wide
        // gets a plate of 229. This fails if the plate keeps its width from the old language.
        Assert.Equal(MathF.Ceiling(reward._titleTxt.Renderer!.Sprite!.Size.X) + 28f, reward._titlePlateRdr.Size.X);
        reward.OnClose();
        f.Host.StepFor(1f);

        // This dialog is first opened after the change, so it stands for those made later.
        ui.OnTapStatus();
        f.Host.StepFor(1f);
        var status = Reference.GetMuseumStatusDialog(false)!;
        SpriteRenderer At(string path) => status.Transform.Find(path)!.GetComponent<SpriteRenderer>()!;
        AssertShows(At("Frame/Title/Label"), "T_MUSEUM_STATUS_TITLE", 42);
        AssertShows(At("Frame/Tab/Tab0/Label"), "T_MUSEUM_STATUS_TAB_BASE", GameMuseumStatusDialog.LabelSize);
        AssertShows(At("Frame/Tab/Tab1/Label"), "T_MUSEUM_STATUS_TAB_CLEANER", GameMuseumStatusDialog.LabelSize);
        AssertShows(At("Frame/CloseBtn/Label"), "T_MUSEUM_STATUS_CLOSE", GameMuseumStatusDialog.LabelSize);

        // The cover of a save state taken over by another device, which stops the game.
        ui.FadeinCoverByRestore(null);
        AssertShows(ui._transferMsgRdr.Renderer!, "T_DATA_MIGRATED", 42);
    }

    [Fact]
    public void Only_a_button_whose_code_matches_the_stored_one_exactly_is_marked()
    {
        // Differs from the button's code in letter case alone, which is enough to leave all
        // buttons unmarked.
        Game.LangCode = "ZH-cn";
        Open().OnShowLanguage();
        var dialog = Reference.GetLanguageDialog(false)!;
        Assert.DoesNotContain(dialog._btnList, b => b.IsSelected);

        Game.LangCode = "zh-CN";
        // Reads the stored code again, so the open dialog follows the change without being
        // reopened.
        dialog.UpdateView();
        Assert.Equal("zh-CN", Assert.Single(dialog._btnList, b => b.IsSelected).LangCode);
    }

    // In the region that asks for it, the consent button shows; on the desktop the question is the game's own.
    GameConfigDialog OpenWithConsent(bool nonPersonalized)
    {
        // Both flags are stored before Open, because the button's visibility is settled when the
        // dialog is shown.
        Game.IsEEA = true;
        Game.IsNpa = nonPersonalized;
        var dialog = Open();
        f.Host.StepFor(1f);
        f.Host.Tap(dialog._gdprBtn);
        var question = Assert.Single(NativeDialog.Open);
        Assert.Equal(Utils.Localize("T_CONSENT_QUESTION"), question.MessageText!.Text);
        Assert.Contains(f.T.Log.Messages, m => m.StartsWith("SetContentForm...", StringComparison.Ordinal));
        return dialog;
    }

    [Theory]
    [InlineData(OSManager.DialogResult.YES, "T_CONSENT_PERSONALIZED", false)]
    [InlineData(OSManager.DialogResult.NO, "T_CONSENT_NON_PERSONALIZED", true)]
    public void The_consent_button_asks_and_the_answer_reaches_the_advertisement_manager_as_the_consent_form_s_does(
        OSManager.DialogResult answer, string label, bool nonPersonalized)
    {
        // Begins with the opposite choice, so the final check proves that the answer was stored
        // and did not merely match what was there.
        OpenWithConsent(!nonPersonalized);
        var button = NativeDialog.Open[0].Buttons.Single(b => b.Answer == answer);
        Assert.Equal(Utils.Localize(label), button.Label!.Text);

        f.Host.Tap(button);

        Assert.False(NativeDialog.IsOpen);
        Assert.Equal(nonPersonalized, Game.IsNpa);
    }

    [Fact]
    public void Backing_out_of_the_consent_question_keeps_the_choice_and_the_settings_open()
    {
        var dialog = OpenWithConsent(nonPersonalized: true);

        // Back has to reach the question only. If it also went on to the settings behind it, the
        // last two checks would fail.
        f.T.PressBack();
        f.Host.Step();

        Assert.False(NativeDialog.IsOpen);
        Assert.True(Game.IsNpa);
        Assert.Same(dialog, Reference.GetConfigDialog(false));
        Assert.True(dialog.Visible);
    }
}
