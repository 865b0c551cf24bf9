/// <summary>
/// The opening: the player and the doctor walk in from the bus stop, the doctor explains, both
/// work at the first stand, the title shows while they dig, and the doctor leaves a bag of gold
/// and walks out. It is a chain of numbered steps: <c>_tutorialIdx</c> holds the next one, each
/// step stores its successor before it runs and ends by arranging the call of the next (a timer,
/// a tween, the arrival of both walkers). The skip jumps to the last step behind the cover.
/// Every wait runs on the scaled clock, so pausing the game pauses the opening.
/// </summary>
public partial class GameTutorial
{
    public const string StandOpeningWork = "Stand1_2_1";
    public const string StandOpeningDone = "Stand1_2_2";
    public const string SkipLog = "オープニングのスキップが実行されました。";
    const int FirstDisplayId = 101;
    const int BagGold = 1000;
    static readonly Vector2 BagOffset = new(16f, 12f);
    static readonly Vector3 PointOverBag = new(0f, 24f, 0f);
    static readonly Vector2 BalloonSize = new(204f, 48f);
    const float BalloonTailX = -40f;
    const float TitleViewY = 120f;
    const float SkipFadeSeconds = 0.5f;

    // On the entrance room's grid: the row in front of the first stand and its wall, and the row below it.
    static readonly TilePos PlayerArrive = new(17, 26), DoctorArrive = new(14, 26);
    static readonly TilePos PlayerWork = new(22, 26), DoctorWork = new(18, 26);
    static readonly TilePos PlayerEnd = new(17, 25), DoctorEnd = new(14, 25);

    public GamePerson? _doctor;
    int _tutorialIdx = -1;
    bool _isUpdateTutorial0;
    Tween? _tw;
    // The "next step after a delay" timer: the skip kills it as well, so no stale step runs behind the cover.
    Tween? _nextTw;
    int _arriveCnt;

    public int TutorialIdx => _tutorialIdx;
    public bool IsUpdateTutorial0 => _isUpdateTutorial0;
    public Tween? Tw => _tw;

    static GameMuseum? Museum => GameReference.Instance?.Museum;
    static GameUI? Ui => GameReference.Instance?.UI;
    static GamePerson? Player => Museum?.Player;

    /// <summary>Starts the opening with the museum's tutorial doctor at the bus stop.</summary>
    public void RunTutorial()
    {
        _doctor = Museum?.CreateDoctor(true);
        _tutorialIdx = -1;
        NextTutorial();
    }

    public void NextTutorial()
    {
        if (_doctor == null || _doctor.IsDestroyed || Player is not { } player) return;
        int step = _tutorialIdx;
        _tutorialIdx = step + 1;
        var doctor = _doctor;
        switch (step)
        {
            case -1: RunWalkIn(player, doctor); break;
            case 0: RunExplain(player, doctor); break;
            case 1: RunToStand(player, doctor); break;
            case 2: RunWork(player, doctor); break;
            case 3: RunStepBack(player, doctor); break;
            case 4: RunTitle(player, doctor); break;
            case 5: RunEnd(player, doctor); break;
        }
    }

    public void NextTutorial(float delay)
    {
        TweenEx.Clear(_nextTw, false);
        _nextTw = Tweening.DelayedCall(delay, NextTutorial, ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>Kills the pending timed action without completing it.</summary>
    public void ClearTw()
    {
        TweenEx.Clear(_tw, false);
        _tw = null;
    }

    /// <summary>Bound to the main screen's tutorial button: jumps to the last step behind the cover.</summary>
    public void OnSkipOpening()
    {
        if (DataManager.Instance.Game.TutorialId > 0 || _tutorialIdx > 5 || _doctor == null) return;
        ClearTw();
        TweenEx.Clear(_nextTw, false);
        var ui = Ui;
        ui?.HideTutorialBtn(true);
        Debug.Log(SkipLog);
        if (ui == null) SkipToEnd();
        else ui.FadeinCover(SkipFadeSeconds, SkipToEnd);
    }

    // Under the opaque cover everything stands as it would when the title has gone.
    void SkipToEnd()
    {
        _isUpdateTutorial0 = false;
        TweenEx.Clear(_nextTw, false);
        Museum?.RunDoorOpen(false);
        _balloonAnim?.GameObject.SetActive(false);
        Museum?.Root?.UpdateTutorialBreak(2, false);
        var sound = SoundManager.Instance;
        sound.StopSound(SoundType.StandDrill);
        sound.StopSound(SoundType.StandHammer);
        PlayStand(StandOpeningDone);
        GameReference.Instance?.GetTitleDialog(false)?.OnClose();
        sound.StopSound(SoundType.Title);
        Place(_doctor, DoctorEnd);
        Place(Player, PlayerEnd);
        void Finish()
        {
            _tutorialIdx = 5;
            NextTutorial();
        }
        if (Ui is { } ui) ui.FadeoutCover(SkipFadeSeconds, Finish);
        else Finish();
    }

    static void Place(GamePerson? person, TilePos tile)
    {
        if (person == null || person.IsDestroyed) return;
        person.ClearTw();
        person.UpdateTilePos(tile);
        FaceDown(person);
        Mirror(person, false);
    }

    // -1: the pair comes in from the bus stop as the cover lifts; the door opens behind them.
    void RunWalkIn(GamePerson player, GamePerson doctor)
    {
        Ui?.HideHeader(false);
        Museum?.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.NONE);
        player.HideContent();
        doctor.HideContent();
        _tw = Delay(1.3f, () =>
        {
            Ui?.FadeoutCover(1f, null);
            SoundManager.Instance.PlayBgm(BgmType.Openning);
            PlayStand(StandOpeningWork);
            player.RestoreContent();
            doctor.RestoreContent();
            _arriveCnt = 0;
            player.RunMove(PlayerArrive, false, _ =>
            {
                FaceDown(player);
                _isUpdateTutorial0 = false;
                OnArrive();
            });
            doctor.RunMove(DoctorArrive, false, _ =>
            {
                FaceDown(doctor);
                Mirror(doctor, true);
                OnArrive();
            });
            _tw = Delay(6f, () =>
            {
                Museum?.RunDoorOpen(true);
                SoundManager.Instance.PlaySound(SoundType.DoorOpen, false);
                Ui?.ShowTutorialBtn(true);
            });
            FollowPlayer();
            _isUpdateTutorial0 = true;
        });
    }

    // 0: the doctor explains in the balloon for sixteen seconds.
    void RunExplain(GamePerson player, GamePerson doctor)
    {
        if (_balloonAnim is { } balloon)
        {
            balloon.GameObject.SetActive(true);
            var head = doctor.Transform.Position;
            balloon.Transform.Position = new Vector3(head.X - BalloonTailX, head.Y + PersonArt.HeadTop(PersonType.MAIN, 2) + 8f + BalloonSize.Y / 2f, 0f);
            if (balloon.Animator is { } anim) Lumeria.Utils.Play(anim, GameOpenningBalloon.Opening01, 1f);
        }
        player.RunExplain();
        doctor.RunExplain();
        Mirror(doctor, true);
        _tw = Delay(16f, () =>
        {
            _balloonAnim?.GameObject.SetActive(false);
            FaceDown(player);
            FaceDown(doctor);
            NextTutorial(1f);
        });
    }

    // 1: both run to the first stand.
    void RunToStand(GamePerson player, GamePerson doctor)
    {
        _arriveCnt = 0;
        player.RunMove(PlayerWork, true, _ =>
        {
            FaceDown(player);
            OnArrive();
        });
        doctor.RunMove(DoctorWork, true, _ =>
        {
            FaceDown(doctor);
            OnArrive();
        });
        Mirror(doctor, false);
    }

    // 2: four seconds of drilling and hammering, turning at every tick; then the wall gives.
    void RunWork(GamePerson player, GamePerson doctor)
    {
        var sound = SoundManager.Instance;
        player.RunWork();
        Mirror(player, true);
        sound.PlaySound(SoundType.StandDrill, true);
        doctor.RunWork();
        sound.PlaySound(SoundType.StandHammer, true);
        int ticks = 0;
        _tw = Delay(1f, () =>
        {
            Flip(player);
            Flip(doctor);
            if (++ticks < 4) return;
            Museum?.Current?.UpdateTutorialBreak(2, true);
            sound.StopSound(SoundType.StandDrill);
            sound.StopSound(SoundType.StandHammer);
            PlayStand(StandOpeningDone);
            player.AnimSuccess();
            doctor.AnimSuccess();
            Mirror(player, false);
            NextTutorial(2f);
        }).SetLoops(4);
    }

    // 3: they step back from the stand, the doctor a moment later.
    void RunStepBack(GamePerson player, GamePerson doctor)
    {
        FaceDown(doctor);
        Mirror(doctor, false);
        _arriveCnt = 0;
        player.RunMove(PlayerEnd, true, _ =>
        {
            FaceDown(player);
            OnArrive();
        });
        _tw = Delay(1f / 3f, () => doctor.RunMove(DoctorEnd, true, _ =>
        {
            FaceDown(doctor);
            OnArrive();
        }));
    }

    // 4: the view rises, the title comes up and the pair digs in front of it six times.
    void RunTitle(GamePerson player, GamePerson doctor)
    {
        Ui?.HideTutorialBtn(true);
        if (Museum is not { } museum) return;
        _tw = museum.Transform.TweenLocalMoveY(TitleViewY, 2f).SetTarget(this).OnComplete(() =>
        {
            GameReference.Instance?.GetTitleDialog(true)?.Show(true);
            SoundManager.Instance.PlaySound(SoundType.Title, false);
            foreach (var p in new[] { player, doctor })
            {
                if (p.PersonRenderer?.Renderer is { } body) body.Color = Color.White;
                p.OrderEnable = false;
                p.Sorting.UpdateLayer(SortingLayerName.Dialog, MaskInteraction.None);
                p.AnimDig(PersonDigPattern.RANDOM);
            }
            int ticks = 0;
            _tw = Delay(1f, () =>
            {
                player.AnimDig(PersonDigPattern.RANDOM);
                doctor.AnimDig(PersonDigPattern.RANDOM);
                if (++ticks == 6) NextTutorial();
            }).SetLoops(6);
        });
    }

    // 5: the title goes, the view settles, the doctor leaves a bag of gold and walks out.
    void RunEnd(GamePerson player, GamePerson doctor)
    {
        GameReference.Instance?.GetTitleDialog(false)?.OnClose();
        var museum = Museum;
        museum?.UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.NONE);
        museum?.UpdateCenterPosition(true, 2f, null, false);
        player.RunAuto();
        Mirror(doctor, true);
        doctor.RunExplain();
        var local = doctor.Transform.LocalPosition;
        var bag = museum?.Root?.CreateGold(BagGold, MoneyType.MONEY_BAG, new Vector2(local.X, local.Y) + BagOffset, true, 0f);
        var dm = DataManager.Instance;
        dm.Game.TutorialId = 1;
        dm.Save(DataType.BASE);
        _tw = Delay(0.5f, () =>
        {
            foreach (var p in new[] { player, doctor })
            {
                if (p.IsDestroyed) continue;
                p.OrderEnable = true;
                p.Sorting.UpdateLayer(SortingLayerName.Default, MaskInteraction.VisibleInsideMask);
            }
        });
        Delay(2f, () =>
        {
            if (!doctor.IsDestroyed)
            {
                Mirror(doctor, false);
                doctor.RunExit(null);
            }
            if (GetPoint(1) is { } point && bag.IsAlive())
            {
                // Under the bag's room, so it stays on the bag when the view moves.
                point.Transform.SetParent(bag!.Transform.Parent, worldPositionStays: false);
                point.Transform.Position = bag.Transform.Position + PointOverBag;
            }
            ShowTutorial(1);
        });
        SoundManager.Instance.FadeoutBgm(0.5f, () =>
        {
            SoundManager.Instance.PlayBgm(BgmType.Game);
            Ui?.ShowHeader(true);
        });
    }

    void OnArrive()
    {
        if (++_arriveCnt > 1) NextTutorial(1f);
    }

    // The view stays on the player while it walks in.
    void FollowPlayer()
    {
        if (Museum is { } museum && Player is { } player)
            museum.UpdatePosition(new Vector2(0f, -player.Transform.LocalPosition.Y), true, false);
    }

    Tween Delay(float seconds, Action call) => Tweening.DelayedCall(seconds, call, ignoreTimeScale: false).SetTarget(this);

    static void FaceDown(GamePerson person) => person.UpdateDirection(PersonDirection.DOWN, PersonStatus.KEEP, false, false, 1);

    static void Mirror(GamePerson person, bool mirrored)
    {
        var s = person.Transform.LocalScale;
        person.Transform.LocalScale = new Vector3(mirrored ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
    }

    static void Flip(GamePerson person)
    {
        var s = person.Transform.LocalScale;
        person.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    // The first stand's making animation, when the stand has one.
    static void PlayStand(string state)
    {
        var anim = Museum?.GetDisplay(FirstDisplayId)?.Stand?.GetComponent<Animator>();
        if (anim?.RuntimeAnimatorController?.FindState(state) != null) Lumeria.Utils.Play(anim, state, 1f);
    }
}
