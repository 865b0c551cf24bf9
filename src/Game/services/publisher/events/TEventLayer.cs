/// <summary>The event layers of <see cref="GameEventMgr"/>; each owns a band of <see cref="maxEventCount"/> keys.</summary>
public class TEventLayer
{
    public const int maxEventCount = 65536;

    public enum LayerEnum
    {
        KERNEL_EVT = 0,
        UI_EVT = 1,
        AUDIO_EVT = 2,
        GAMEPLAY_EVT = 3,
        KESTRIX_INTERNAL = 4,
    }
}
