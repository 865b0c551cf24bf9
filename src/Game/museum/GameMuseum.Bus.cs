/// <summary>
/// The visitor bus as the walkers see it. So far it is whether a bus stands at the stop and its
/// leaving once its last child has gone; the bus itself, its arrival and the doors come with the
/// bus.
/// </summary>
public partial class GameMuseum
{
    bool _isBus;

    /// <summary>A bus stands at the stop.</summary>
    public bool IsBus => _isBus;

    /// <summary>Sends the bus away.</summary>
    public void RunFadeoutBus() => _isBus = false;
}
