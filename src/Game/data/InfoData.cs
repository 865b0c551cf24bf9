/// <summary>A record that carries a badge mark.</summary>
public abstract class InfoData : Data
{
    Information _info = Information.Create();

    public virtual Information Info
    {
        get => _info;
        set => _info = value;
    }

    /// <summary>Clears the mark; when it was cleared and <paramref name="isUpate"/> is set, fires <see cref="Data.OnUpdate"/>.</summary>
    public virtual bool ClearInfo(bool isUpate)
    {
        bool cleared = Info.Clear();
        if (cleared && isUpate) OnUpdate(this);
        return cleared;
    }
}
