using System.Globalization;

/// <summary>The room's cleaning robot: made when it is bought and switched on, removed when switched off.</summary>
public partial class GameMuseumRoom
{
    const float CleanerDropDelay = 1f;

    GameCleaner? _cleaner;

    /// <summary>The room has its robot.</summary>
    public bool IsCleaner => _cleaner != null && !_cleaner.IsRemove && !_cleaner.IsDestroyed;

    public GameCleaner? Cleaner => IsCleaner ? _cleaner : null;

    /// <summary>
    /// Brings the robot of a bought cleaner that is on (dropping in when it has just been bought,
    /// <paramref name="isRelease"/>) and takes away the robot of one that is off. A level-up of a
    /// robot already there changes nothing here: it notices at its next step.
    /// </summary>
    public void UpdateCleaner(bool isRelease)
    {
        if (Id < 1 || Id > 9) return;
        var dt = DataManager.Instance.Museum.Current?.GetCleaner((CleanerId)Id);
        if (dt == null || dt.Level.Value <= 0) return;
        if (!IsCleaner && dt.IsOn.Value)
        {
            var cleaner = CreateCleaner(dt);
            if (cleaner == null) return;
            if (isRelease) cleaner.RunShowAndClean(CleanerDropDelay);
            else cleaner.RunClean();
        }
        else if (IsCleaner && !dt.IsOn.Value)
        {
            _cleaner!.Remove();
            _cleaner = null;
        }
    }

    /// <summary>A robot of the record on the tile under the coin container's origin, drawn on the room's layer inside its mask.</summary>
    public GameCleaner? CreateCleaner(CleanerData dt)
    {
        var parent = _moneyContainer ?? Transform;
        var cleaner = GameCleaner.Create(dt, parent);
        if (cleaner == null) return null;
        cleaner.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "Cleaner_{0}", dt.Id);
        cleaner.JoinedRoom = this;
        cleaner.Sorting.UpdateLayer(BaseLayerName, MaskInteraction.VisibleInsideMask);
        cleaner.Transform.LocalPosition = Vector3.Zero;
        if (_tile != null)
        {
            var p = cleaner.Transform.Position;
            cleaner.UpdateTilePos(_tile.WorldToTilePos(new Vector2(p.X, p.Y)));
        }
        if (!_isShowMoveContents) cleaner.HideContent();
        _cleaner = cleaner;
        return cleaner;
    }
}
