/// <summary>The base of the advertisement controllers: whether its kind of advertisement may be shown.</summary>
public class AdsController
{
    public bool Enable { get; set; } = true;

    public virtual bool Init() => Enable;
}
