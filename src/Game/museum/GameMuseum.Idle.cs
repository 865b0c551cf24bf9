/// <summary>The idle watch: once the player has left the game untouched long enough, the idle screen comes up.</summary>
public partial class GameMuseum
{
    const float IdleCheckSeconds = 1f;

    void StartIdleWatch() =>
        Tweening.DelayedCall(IdleCheckSeconds, CheckIdle, ignoreTimeScale: false).SetLoops(-1).SetId(GamePerson.ID_TWEEN).SetTarget(this);

    static void CheckIdle()
    {
        if (!DataManager.Instance.Game.IsPauseTime()) return;
        if (GameReference.Instance?.PauseDialog is { Visible: false } pause) pause.Show(true);
    }
}
