/// <summary>
/// The ending, played once after fossil 1406 is first completed: the dialog's own player and
/// doctor walk in from the sides, the balloon speaks, the title shows, an end sign is held up and
/// thrown away, the balloon speaks again, a sign promises more, and both walk off; then normal
/// play goes on. Like the opening it is a chain of numbered steps in <c>_tutorialIdx</c>, each
/// ending in a timer, a tween or a balloon event. While it runs the museum is held (RUNNING with
/// the TUTORIAL lock). Made on demand and removed again at its last step.
/// </summary>
public class GameEndingDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/EndingDialog";
    const string Layer = "Dialog";
    /// <summary>
    /// Both walks start and end at plus or minus this x, and the thrown end sign flies to minus it.
    /// The tween times are fixed, so a larger value also makes all of them faster.
    /// </summary>
    const float SideX = 200f;
    const float StandX = 20f;
    const float GroundY = -32f;
    static readonly Vector3 SignPosition = new(0f, 14f, 0f);
    static readonly Vector3 TitlePosition = new(0f, 110f, 0f);
    static readonly Vector3 BalloonPosition = new(-20f, 40f, 0f);
    static readonly Vector2 BalloonSize = new(204f, 48f);

    public GameOpenningBalloon _balloonAnim = null!;
    public GamePerson _player = null!;
    public GamePerson _doctor = null!;
    public ObjectRenderer _titleRdr = null!;
    public ObjectRenderer _endRdr = null!;
    public ObjectRenderer _continuedRdr = null!;
    /// <summary>
    /// Holds the step that the next NextTutorial call will run, so it reads 0 while the walk-in
    /// (step -1) is still playing.
    /// </summary>
    int _tutorialIdx = -1;

    public int TutorialIdx => _tutorialIdx;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameEndingDialog? Create(Transform parent) => CreateFromTemplate<GameEndingDialog>(TemplatePath, parent);

    public override bool Init()
    {
        // Leaving here when the base refuses keeps the balloon from being subscribed twice; a
        // second subscription would make each balloon event advance two steps.
        if (!base.Init()) return false;
        _balloonAnim.OnEvent += OnBalloonEvent;
        foreach (var person in new[] { _player, _doctor })
        {
            person.Init();
            person.Sorting.UpdateLayer(SortingLayerName.Dialog, MaskInteraction.None);
        }
        return true;
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        DataManager.Instance.Game.IsReserveEnding = false;
        // Starting again from -1 makes each showing run the chain from the walk-in, which also
        // puts the signs and figures back in place.
        _tutorialIdx = -1;
        NextTutorial();
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.ending_view);
    }

    /// <summary>
    /// Runs the step the index points at and moves the index on. Each step must cause exactly one
    /// later call: a second one would skip a step, and none would leave the scene standing. Any
    /// index from 7 up closes the dialog.
    /// </summary>
    public void NextTutorial()
    {
        if (_doctor == null) return;
        int step = _tutorialIdx;
        // Moved on before the step runs, so a call made from inside that step already finds the
        // next one.
        _tutorialIdx = step + 1;
        switch (step)
        {
            case -1: RunWalkIn(); break;
            case 0: RunSpeech(); break;
            // Sets no timer of its own. The first clip therefore has to raise two balloon events,
            // one to get here from step 0 and one to go on to the title.
            case 1:
                _player.AnimSuccess();
                _doctor.AnimSuccess();
                break;
            case 2: RunTitle(); break;
            case 3: RunTheEnd(); break;
            case 4: RunSecondSpeech(); break;
            case 5: RunContinued(); break;
            case 6: RunWalkOff(); break;
            default: RunClose(); break;
        }
    }

    /// <summary>
    /// Runs on scaled game time, so the wait stretches or stops with the time scale.
    /// </summary>
    public void NextTutorial(float delay) => Tweening.DelayedCall(delay, NextTutorial, ignoreTimeScale: false).SetTarget(this);

    /// <summary>The balloon's clips tell when the scene goes on; what they pass does not matter.</summary>
    public void OnBalloonEvent(int tag) => NextTutorial();

    /// <summary>
    /// The removal is passed as the completion of the hide, so the dialog is still there while it
    /// leaves.
    /// </summary>
    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveEndingDialog());

    void RunWalkIn()
    {
        SoundManager.Instance.FadeoutBgm(0.5f, () => SoundManager.Instance.PlayBgm(BgmType.Ending));
        var museum = GameReference.Instance?.Museum;
        museum?.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.TUTORIAL);
        museum?.Current?.HideMoveContents(false, false);
        foreach (var sign in new[] { _titleRdr, _endRdr, _continuedRdr }) sign.Hide(false);
        // The template gives the two signs no place of their own, and the throw leaves the end
        // sign at x -200, so both are placed here.
        _endRdr.Transform.LocalPosition = SignPosition;
        _continuedRdr.Transform.LocalPosition = SignPosition;
        _balloonAnim.Hide(false);
        // Only the player's arrival advances the scene. Both figures cover 180 units in the same 2
        // s, so one callback is enough; the speech starts 0.5 s later, 2.5 s after the start.
        Enter(_player, SideX, PersonDirection.LEFT, StandX, () => NextTutorial(0.5f));
        Enter(_doctor, -SideX, PersonDirection.RIGHT, -StandX, null);
    }

    static void Enter(GamePerson person, float fromX, PersonDirection direction, float toX, Action? onArrive)
    {
        person.Show(false);
        person.Transform.LocalPosition = new Vector3(fromX, GroundY, 0f);
        Mirror(person, false);
        person.UpdateDirection(direction, PersonStatus.WALK, true, false, 1);
        person.Transform.TweenLocalMoveX(toX, 2f).SetEase(Ease.Linear).SetTarget(person).OnComplete(() =>
        {
            FaceDown(person, false);
            onArrive?.Invoke();
        });
    }

    void RunSpeech()
    {
        ShowBalloon(GameOpenningBalloon.Ending01);
        _player.RunExplain();
        _doctor.RunExplain();
        // The doctor stays mirrored from here until the walk-off sets the scale back.
        Mirror(_doctor, true);
    }

    void RunTitle()
    {
        _balloonAnim.Hide(true);
        FadeIn(_titleRdr);
        SoundManager.Instance.PlaySound(SoundType.EndingTitle, false);
        // The title takes 1 s to fade in, so it stands fully visible for about 1 s before the next
        // step.
        NextTutorial(2f);
    }

    // The end sign goes up; the player is not having it and throws it away.
    void RunTheEnd()
    {
        // Starts from the alpha now shown, so there is no jump, and crosses with the end sign
        // fading in over the same second.
        SpriteFade.Fade(_titleRdr, SpriteFade.GetAlpha(_titleRdr), 0f, 1f);
        FadeIn(_endRdr);
        // The times below are seconds from the start of the sequence, not gaps between entries.
        // Moving one entry leaves the others where they are.
        var seq = Tweening.Sequence().SetTarget(this);
        seq.InsertCallback(1.5f, () =>
        {
            FaceDown(_player, false);
            _player.AnimEmote(EmoteType.SURPRISE, 1.5f, 0f, null);
            JumpInPlace(_player);
            PlayTap();
        });
        seq.InsertCallback(3f, _player.AnimDiscontent);
        seq.InsertCallback(4.5f, () =>
        {
            FaceDown(_doctor, true);
            _doctor.AnimEmote(EmoteType.QUESTION_REVERSE, 2f, 0f, null);
            PlayTap();
        });
        seq.InsertCallback(6.5f, () =>
        {
            _player.AnimEmote(EmoteType.NONE, 0f, 0f, null);
            // The throw begins on arrival, at about 6.7 s, while the sign leaves at 8.2 s. Nothing
            // links the two, so a change to the throw's timing needs the sign's time changed as
            // well.
            _player.Transform.TweenLocalMove(new Vector3(54f, 3.5f, 0f), 0.2f).SetTarget(_player).OnComplete(_player.AnimThrow);
        });
        seq.InsertCallback(8.2f, () => _endRdr.Transform.TweenLocalMoveX(-SideX, 0.5f).SetTarget(_endRdr));
        seq.InsertCallback(8.3f, () =>
        {
            _doctor.AnimEmote(EmoteType.SURPRISE, 1f, 0f, null);
            // Jump 0.5 s, rest 0.3 s and step back 0.2 s make 1 s in all. Started at 8.3 s, it has
            // the doctor back at x -20 at 9.3 s, just as the panic begins.
            Tweening.Sequence().SetTarget(_doctor)
                .Append(_doctor.Transform.TweenLocalJump(new Vector3(-24f, GroundY, 0f), 6f, 1, 0.5f))
                .AppendInterval(0.3f)
                .Append(_doctor.Transform.TweenLocalMoveX(-StandX, 0.2f));
            PlayTap();
        });
        seq.InsertCallback(9.3f, () =>
        {
            _player.Transform.TweenLocalMove(new Vector3(StandX, GroundY, 0f), 0.2f).SetTarget(_player);
            _doctor.AnimPanic();
        });
        seq.InsertCallback(10.3f, NextTutorial);
    }

    /// <summary>
    /// No timer here: the event of the second clip leads on to the next sign.
    /// </summary>
    void RunSecondSpeech()
    {
        _endRdr.Hide(true);
        ShowBalloon(GameOpenningBalloon.Ending02);
        _player.AnimSpeech();
    }

    void RunContinued()
    {
        _balloonAnim.Hide(true);
        FadeIn(_continuedRdr);
        SoundManager.Instance.PlaySound(SoundType.EndingContinued, false);
        var seq = Tweening.Sequence().SetTarget(this);
        seq.InsertCallback(1f, () =>
        {
            foreach (var person in new[] { _player, _doctor })
            {
                person.AnimEmote(EmoteType.SURPRISE, 1.5f, 0f, null);
                JumpInPlace(person);
                FaceDown(person, true);
            }
            PlayTap();
        });
        seq.InsertCallback(2.5f, () =>
        {
            _player.AnimMap();
            _doctor.AnimMap();
        });
        seq.InsertCallback(5.5f, () =>
        {
            // The fade lasts 1 s but the next step is called at once, so the sign is still fading
            // as the two start to walk off.
            SpriteFade.Fade(_continuedRdr, SpriteFade.GetAlpha(_continuedRdr), 0f, 1f);
            NextTutorial();
        });
    }

    void RunWalkOff()
    {
        var seq = Tweening.Sequence().SetTarget(this);
        seq.InsertCallback(0f, () =>
        {
            _player.UpdateDirection(PersonDirection.RIGHT, PersonStatus.WALK, true, true, 1);
            _doctor.UpdateDirection(PersonDirection.LEFT, PersonStatus.WALK, true, true, 1);
            // With the x scale still at -1, the doctor facing left would be drawn facing right.
            Mirror(_doctor, false);
        });
        seq.InsertCallback(0.1f, () =>
        {
            _player.Transform.TweenLocalMoveX(SideX, 1.5f).SetEase(Ease.Linear).SetTarget(_player);
            _doctor.Transform.TweenLocalMoveX(-SideX, 1.5f).SetEase(Ease.Linear).SetTarget(_doctor);
        });
        // Comes before the walk ends at 1.6 s, so closing overlaps the last steps. At 1.3 s the
        // player has walked 1.2 of 1.5 s, 144 of 180 units, and is at x 164.
        seq.InsertCallback(1.3f, NextTutorial);
    }

    void RunClose()
    {
        // The callback uses only the sound manager, so the change of music does not depend on the
        // dialog still being there.
        SoundManager.Instance.FadeoutBgm(0.5f, () =>
        {
            SoundManager.Instance.StopBgm();
            SoundManager.Instance.PlayBgm(BgmType.Game);
        });
        // Asked as the holder of the lock, which AUTO then frees.
        GameReference.Instance?.Museum?.UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.TUTORIAL);
        GameReference.Instance?.UI?.ShowHeader(true);
        OnClose();
    }

    void ShowBalloon(string clip)
    {
        _balloonAnim.Show(true);
        // The speech steps go on only through balloon events, so the balloon needs an animator to
        // play the clip that raises them.
        if (_balloonAnim.Animator is { } anim) Lumeria.Utils.Play(anim, clip, 1f);
    }

    static void FadeIn(ObjectRenderer sign)
    {
        sign.Show(false);
        // Set to clear right after showing, so the sign does not appear at full strength before
        // its fade starts.
        SpriteFade.SetAlpha(sign, 0f);
        SpriteFade.Fade(sign, 0f, 1f, 1f);
    }

    /// <summary>
    /// The target is the figure's own present position, so it rises 6 units and lands where it
    /// stood.
    /// </summary>
    static void JumpInPlace(GamePerson person) =>
        person.Transform.TweenLocalJump(person.Transform.LocalPosition, 6f, 1, 0.3f).SetTarget(person);

    static void PlayTap() => SoundManager.Instance.PlaySound(SoundType.PersonTap, false);

    static void FaceDown(GamePerson person, bool isForce) => person.UpdateDirection(PersonDirection.DOWN, PersonStatus.KEEP, false, isForce, 1);

    /// <summary>
    /// Overwrites the whole local scale, so any other scale given to a figure is lost here.
    /// </summary>
    static void Mirror(GamePerson person, bool mirrored) => person.Transform.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The balloon is a child and may be destroyed before the dialog, hence the check before
        // letting go of its event.
        if (_balloonAnim.IsAlive()) _balloonAnim.OnEvent -= OnBalloonEvent;
    }

    /// <summary>The dimmed sheet, the two figures, the balloon over them, the title and the two signs.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("EndingDialog");
        var dialog = root.AddComponent<GameEndingDialog>();
        // The scene holds the museum and plays once: the back key must not cut it short.
        dialog.BackBtnEnable = false;
        Cover.Build(root.Transform, Layer);
        var tf = root.Transform;
        dialog._player = Figure(tf, "Player", 1);
        dialog._doctor = Figure(tf, "Doctor", 2);

        // The name is drawn first because the banner is sized from it: a name of 150.3 by 40.2
        // gives 151 + 40 by 41 + 26, a banner of 191 by 67.
        var name = TextArt.Line(GameTitleDialog.GameTitle, 84, Palette.Gold);
        dialog._titleRdr = TemplateParts.Part(tf, "Title", TutorialArt.Load(TutorialArt.TitleBanner), Layer, 1,
            new Vector2(MathF.Ceiling(name.Size.X) + 40f, MathF.Ceiling(name.Size.Y) + 26f), TitlePosition);
        TemplateParts.AddSprite(TemplateParts.Child(dialog._titleRdr.Transform, "Name", new Vector3(0f, -1f, 0f)), name, Layer, 2);
        dialog._endRdr = Sign(tf, "End", "T_ENDING_THE_END");
        dialog._continuedRdr = Sign(tf, "Continued", "T_ENDING_CONTINUED");

        // Order 50 puts the balloon over everything else here: title 1 and 2, signs 5 and 6,
        // shadows 10, bodies 20.
        dialog._balloonAnim = GameOpenningBalloon.Build(tf, "Balloon", BalloonSize, -20f, Layer, 50);
        dialog._balloonAnim.Transform.LocalPosition = BalloonPosition;
        return root;
    }

    // A figure of the dialog's own, drawn above the sheet; it wakes with the dialog.
    static GamePerson Figure(Transform parent, string name, int id)
    {
        var go = GamePerson.BuildTemplate<GamePerson>(name, PersonArt.PersonShadow);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var person = go.GetComponent<GamePerson>()!;
        person._type = PersonType.MAIN;
        person._id = id;
        // A figure without this renderer is left as built. The bodies at 20 cover both figures'
        // shadows at 10, and both lie above the signs.
        if (person._personRdr?.Renderer is { } body) body.SortingOrder = 20;
        if (person._reflectRdr?.Renderer is { } shadow) shadow.SortingOrder = 10;
        return person;
    }

    static ObjectRenderer Sign(Transform parent, string name, string term)
    {
        var sign = TemplateParts.Part(parent, name, TutorialArt.Load(TutorialArt.Sign), Layer, 5);
        TermLabel.Build(sign.Transform, "Text", term, 36, Palette.WoodDark, Layer, 6, new Vector3(0f, 6f, 0f));
        return sign;
    }
}
