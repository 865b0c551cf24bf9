/// <summary>
/// The visitor bus as the walkers see it. So far it is whether a bus stands at the stop, its
/// arrival as a queue of bus visitors with the movement held for the bus, and its leaving once
/// its last child has gone; the bus itself, its drive and the doors come with the bus.
/// </summary>
public partial class GameMuseum
{
    const float BusStaySeconds = 8f;

    bool _isBus;

    /// <summary>A bus stands at the stop.</summary>
    public bool IsBus => _isBus;

    /// <summary>
    /// A bus with <paramref name="cnt"/> visitors queued to enter: the movement is held for the bus
    /// while it stands, then set back to automatic, and <paramref name="onComplete"/> runs.
    /// </summary>
    public void RunFadeinBus(int cnt, Action? onComplete)
    {
        _isBus = true;
        AddPerson(EntranceType.BUS, cnt);
        UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.BUS);
        Tweening.DelayedCall(BusStaySeconds, () =>
        {
            UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.BUS);
            onComplete?.Invoke();
        }, ignoreTimeScale: false).SetId(GamePerson.ID_TWEEN).SetTarget(this);
    }

    /// <summary>Sends the bus away.</summary>
    public void RunFadeoutBus() => _isBus = false;
}
