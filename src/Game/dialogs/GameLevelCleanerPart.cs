/// <summary>
/// The level row of one room's cleaning robot. The first level-up buys the robot (the button
/// reads "unlock"), later ones improve it; a switch parks a bought robot. The row shows only once
/// the room's floor is released, and buying the robot takes the view to the room to see it arrive.
/// </summary>
public class GameLevelCleanerPart : GameLevelPart
{
    SpriteRenderer? _btnLblRdr;
    ObjectRenderer? _valueUnitRdr;
    GameSwitch? _switch;

    /// <summary>The robot can be bought: its level maximum is above 0.</summary>
    public bool IsRelease => _lvDt?.IsRelease == true;

    public GameSwitch? Switch => _switch;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_switch != null)
        {
            _switch.OnUpdate -= OnSwitchUpdate;
            _switch.OnUpdate += OnSwitchUpdate;
        }
        return true;
    }

    public override void UpdateView(bool isAnim)
    {
        SetVisible(IsRelease, false);
        if (_isRunLvup || _lvDt == null) return;
        base.UpdateView(false);
        bool isBought = _lvDt.Level.Value > 0;
        _valueUnitRdr?.SetVisible(isBought, false);
        _levelValue?.SetVisible(isBought, false);
        if (_lvDt is CleanerData cleaner && _switch != null)
        {
            _switch.UpdateValue(cleaner.IsOn.Value, false, false);
            _switch.SetVisible(isBought, false);
        }
    }

    public override void UpdateBtn()
    {
        if (_isRunLvup || _lvDt == null) return;
        base.UpdateBtn();
        if (_btnLblRdr == null) return;
        _btnLblRdr.DestroySprite();
        _btnLblRdr.Sprite = GameResource.Instance?.UIAtlas?.GetSprite(_lvDt.Level.Value <= 0 ? LevelArt.LabelUnlock : LevelArt.LabelLevelup);
    }

    /// <summary>The switch parks or restarts the robot at once, without its arrival; the change is saved with the next save.</summary>
    public void OnSwitchUpdate(GameSwitch sw)
    {
        if (_lvDt is not CleanerData cleaner || _switch == null) return;
        bool changed = cleaner.IsOn.Value != sw.Value;
        cleaner.IsOn.Value = sw.Value;
        if (changed) cleaner.OnUpdate(cleaner);
        GameReference.Instance?.Museum?.GetRoom(cleaner.Id)?.UpdateCleaner(false);
    }

    public override bool RunLevelup(bool isGemFromGold)
    {
        if (_lvDt == null) return false;
        var museum = GameReference.Instance?.Museum;
        var room = museum?.GetRoom(_lvDt.Id);
        bool hadRobot = room?.IsCleaner == true;
        if (!base.RunLevelup(isGemFromGold)) return false;
        room?.UpdateCleaner(true);
        if (!hadRobot && room?.IsCleaner == true)
        {
            GameReference.Instance?.GetMuseumStatusDialog(false)?.Hide(false);
            museum!.MoveRoom(room, true);
        }
        return true;
    }

    protected override void OnDestroy()
    {
        if (_switch != null) _switch.OnUpdate -= OnSwitchUpdate;
        _btnLblRdr.DestroySprite();
        base.OnDestroy();
    }

    /// <summary>A cleaner row under <paramref name="parent"/>: the row parts, the on/off switch and the robot's level on its inset.</summary>
    public static GameLevelCleanerPart Build(Transform parent, string name, int cleanerId, string layer, int order)
    {
        var part = BuildRow<GameLevelCleanerPart>(parent, name, 40f, LevelArt.IconCleaner, true, LevelArt.LabelLevelup, layer, order, out _);
        part.Tag = cleanerId;
        part._btnLblRdr = part._moneyBtn?.Label?.Renderer;
        part._switch = GameSwitch.Build(part.Transform, "Switch", layer, order + 2);
        part._switch.Transform.LocalPosition = new Vector3(-40f, 0f, 0f);
        part._levelValue = BuildValue(part.Transform, new Vector2(2f, 0f), 44f, LevelArt.UnitClean, layer, order, out part._valueUnitRdr);
        part.GameObject.SetActive(true);
        return part;
    }
}
