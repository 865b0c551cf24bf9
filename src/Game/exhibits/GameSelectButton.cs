/*
 * Drives a floating button whose look and tap both follow the stand status of the display in Data.
 * Data has to be set before AnimShow, which picks the faces and the icon and, for a stand not yet
 * made, starts the ghost tween held in _standTw. Hide, OnDestroy and the next AnimShow stop that
 * tween. A tap reaches OnSelect, which hands the display to the running game. BuildTemplate puts
 * together the parts that these methods switch on and off.
 */
using System.Numerics;

/// <summary>
/// The button that floats over a display while the selection dialog is open: green with a pulsing
/// ghost of the stand to be made while the stand is not made, blue once it is. A tap opens the
/// stand-making dialog or the display status dialog for the display.
/// </summary>
public class GameSelectButton : DropButton
{
    public const string TemplatePath = "Prefabs/World/GameSelectBtnPrefab";
    static readonly Vector2 FaceSize = new(36f, 22f);
    const string Layer = nameof(SortingLayerName.Dialog);

    public SelectButtonType Type { get; set; }
    public ObjectBase? _addRdr;
    public ObjectBase? _researchRdr;
    public ObjectRenderer? _standRdr;
    public DisplayData? Data { get; set; }
    /// <summary>
    /// Holds the ghost's short fade-in first and its endless loop afterwards, so clearing this one
    /// field stops whichever is running.
    /// </summary>
    Tween? _standTw;

    public static GameSelectButton? Create(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        return template == null ? null : Instantiate(template, parent).GetComponent<GameSelectButton>();
    }

    public override bool Init()
    {
        // When base.Init refuses, the handler is not added, so a refused call cannot make one tap
        // run OnSelect twice.
        if (!base.Init()) return false;
        OnClick += OnSelect;
        Type = SelectButtonType.ADD;
        return true;
    }

    public override void AnimShow()
    {
        TweenEx.Clear(_standTw, false);
        _standTw = null;
        InitBasePosition();
        FreeFaces();
        var atlas = GameResource.Instance?.UIAtlas ?? Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);
        // A missing display is treated like a stand not made, so the button then gets the green
        // look.
        if (Data == null || Data.StandStatus == StandStatus.INIT)
        {
            Type = SelectButtonType.ADD;
            _researchRdr?.Hide(false);
            _addRdr?.Show(false);
            SetFaces(atlas?.GetSprite(ExhibitArt.IconGreenUp), atlas?.GetSprite(ExhibitArt.IconGreenDown));
            ShowGhost();
        }
        else
        {
            Type = SelectButtonType.SELECT;
            _standRdr?.Hide(false);
            _researchRdr?.Show(false);
            _addRdr?.Hide(false);
            SetFaces(atlas?.GetSprite(ExhibitArt.IconBlueUp), atlas?.GetSprite(ExhibitArt.IconBlueDown));
        }
        base.AnimShow();
    }

    // The stand to be made, breathing between 0.2 and 0.5 alpha.
    void ShowGhost()
    {
        if (_standRdr?.Renderer is not { } rdr) return;
        _standRdr.Hide(false);
        rdr.DestroySprite();
        // Only TYPE_1 to TYPE_5 choose their own ghost; without a display, or with a type outside
        // that range, ghost 2 is used.
        int type = Data != null && Data.StandType is >= StandType.TYPE_1 and <= StandType.TYPE_5 ? (int)Data.StandType : 2;
        var atlas = GameResource.Instance?.MuseumAtlas ?? Resources.Load<SpriteAtlas>(MuseumArt.AtlasPath);
        rdr.Sprite = atlas?.GetSprite(ExhibitArt.StandGhostName(type));
        // Alpha goes from 0 to 0.2 in 0.1 s, then a separate loop takes over with 1 s up to 0.5
        // and 1 s back. Looping the whole sequence instead would drop the ghost to 0 at every
        // round.
        _standTw = Tweening.Sequence()
            .AppendCallback(() =>
            {
                _standRdr.Show(false);
                rdr.Alpha(0f);
            })
            .Append(rdr.TweenFade(0.2f, 0.1f).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                // The loop takes the place of the fade-in in the field; otherwise Hide would have
                // no handle to stop it.
                _standTw = Tweening.Sequence()
                    .Append(rdr.TweenFade(0.5f, 1f).SetEase(Ease.Linear))
                    .Append(rdr.TweenFade(0.2f, 1f).SetEase(Ease.Linear))
                    .SetLoops(-1)
                    .SetTarget(this);
            })
            .SetTarget(this);
    }

    /// <summary>
    /// Both faces are sliced to FaceSize, so the button keeps 36 by 22 whatever the size of the
    /// sprite; a part without a renderer is skipped.
    /// </summary>
    void SetFaces(Sprite? up, Sprite? down)
    {
        foreach (var (part, spr) in new[] { (_up, up), (_down, down) })
        {
            if (part?.Renderer is not { } r) continue;
            r.Sprite = spr;
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = FaceSize;
        }
    }

    void FreeFaces()
    {
        _up?.Renderer?.DestroySprite();
        _down?.Renderer?.DestroySprite();
    }

    /// <summary>
    /// The loop has no end of its own, so it is stopped before the button hides; AnimShow builds a
    /// new one.
    /// </summary>
    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_standTw, false);
        _standTw = null;
        base.Hide(isAnim);
    }

    /// <summary>
    /// The branch reads the status in Data at the moment of the tap, not Type, which dates from the
    /// last AnimShow. Without a display the tap only reports to the tutorial.
    /// </summary>
    public void OnSelect()
    {
        GameReference.Instance?.Tutorial?.UpdateTutorial(3, null);
        if (Data == null) return;
        var game = GameReference.Instance?.Game;
        if (Data.StandStatus != StandStatus.INIT) game?.OnShowStatusDialog(Data);
        else game?.OnMakeStand(Data);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_standTw, false);
        _standRdr?.Renderer?.DestroySprite();
        FreeFaces();
        base.OnDestroy();
    }

    public static GameObject BuildTemplate()
    {
        // Shared faces in the template; each button shows copies of its own once it is shown.
        var btn = Build<GameSelectButton>(null, "GameSelectBtnPrefab", ExhibitArt.Load(ExhibitArt.IconGreenUp), ExhibitArt.Load(ExhibitArt.IconGreenDown), null, Layer, 10);
        // The two icons share one position because AnimShow shows one and hides the other.
        btn._addRdr = TemplateParts.Part(btn.Transform, "Add", ExhibitArt.Load(ExhibitArt.SelectAdd), Layer, 12, localPosition: new Vector3(0f, 1f, 0f));
        btn._researchRdr = TemplateParts.Part(btn.Transform, "Research", ExhibitArt.Load(ExhibitArt.SelectResearch), Layer, 12, localPosition: new Vector3(0f, 1f, 0f));
        // The ghost stands where the stand will be, under the floating button.
        btn._standRdr = TemplateParts.Part(btn.Transform, "StandGhost", null, Layer, 5, localPosition: new Vector3(0f, -30f, 0f));
        btn._standRdr.GameObject.SetActive(false);
        btn.GameObject.SetActive(true);
        return btn.GameObject;
    }
}
