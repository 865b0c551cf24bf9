/// <summary>The room's cleaning robot: made when it is bought and switched on, removed when switched off.</summary>
public partial class GameMuseumRoom
{
    GameCleaner? _cleaner;

    /// <summary>The room has its robot.</summary>
    public bool IsCleaner => _cleaner != null && !_cleaner.IsRemove && !_cleaner.IsDestroyed;

    public GameCleaner? Cleaner => IsCleaner ? _cleaner : null;

    /// <summary>
    /// Brings the robot of a bought cleaner that is on (arriving with its show when
    /// <paramref name="isRelease"/>) and takes away the robot of one that is off.
    /// </summary>
    public void UpdateCleaner(bool isRelease)
    {
        if (Id < 1 || Id > 9) return;
        var dt = DataManager.Instance.Museum.Current?.GetCleaner((CleanerId)Id);
        if (dt == null || dt.Level.Value <= 0) return;
        if (!IsCleaner && dt.IsOn.Value)
        {
            var cleaner = CreateCleaner(dt);
            if (isRelease) cleaner.RunShowAndClean();
        }
        else if (IsCleaner && !dt.IsOn.Value)
        {
            _cleaner!.Remove();
            _cleaner = null;
        }
    }

    public GameCleaner CreateCleaner(CleanerData dt)
    {
        var parent = _personContainer != null ? _personContainer : Transform;
        _cleaner = GameCleaner.Create(this, dt, parent);
        return _cleaner;
    }
}
