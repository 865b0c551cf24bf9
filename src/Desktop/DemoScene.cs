using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// What the window shows until the game's own scenes exist: a tiled stone wall, a sliced
/// display case on the "Dialog" layer holding rock seen through a round mask and bones through
/// a rectangular one, a plain bone and one whose tint breathes, a turning gem (all moved by
/// tweens), and a button on the "UI" layer that changes colour when clicked, and a greeting
/// in five languages drawn as screen-space text.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // Three of the game's layer names, in the game's order; the demo is all that runs.
        SortingLayers.Define(SortingLayers.DefaultName, "Dialog", "UI");
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.BackgroundColor = new Color(0.16f, 0.11f, 0.09f);
        camera.Transform.Position = new Vector3(0, 0, -10);

        var wall = Add("Wall", DemoArt.Stone(), Vector3.Zero, SortingLayers.DefaultName, -10);
        wall.DrawMode = SpriteDrawMode.Tiled;
        wall.Size = new Vector2(360, 640);

        var caseFrame = Add("Case", DemoArt.Panel(), new Vector3(0, 170, 0), "Dialog", 0);
        caseFrame.DrawMode = SpriteDrawMode.Sliced;
        caseFrame.Size = new Vector2(320, 180);

        // Round window into the rock: the stencil path.
        var round = Mask("Round window", DemoArt.Disc(120), new Vector3(-75, 170, 0), back: 0, front: 2);
        // The rock is larger than its window by enough to sway without showing its edges.
        var rock = Add("Rock", DemoArt.Rock(), new Vector3(-85, 164, 0), "Dialog", 1);
        rock.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        rock.Transform.TweenMoveX(-65, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        rock.Transform.TweenMoveY(176, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Square window onto drifting bones: a rectangle the backend can scissor.
        Mask("Square window", DemoArt.Block(120, 120), new Vector3(75, 170, 0), back: 2, front: 4);
        var shadow = Add("Case back", DemoArt.Block(120, 120), new Vector3(75, 170, 0), "Dialog", 3);
        shadow.Color = new Color(0.28f, 0.2f, 0.16f);
        for (int i = 0; i < 3; i++)
        {
            var bone = Add($"Case bone {i}", DemoArt.Bone(), new Vector3(75, 130 + i * 40, 0), "Dialog", 4);
            bone.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            bone.Transform.Position += new Vector3(-60, 0, 0);
            bone.Transform.TweenMoveX(135, 1.6f + i * 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        // On the "UI" layer, so it sits over the case's rim.
        Add("Badge", DemoArt.Gem(), new Vector3(150, 250, 0), "UI", 0);

        var plain = Add("Bone", DemoArt.Bone(), new Vector3(-80, -20, 0), SortingLayers.DefaultName, 5);
        plain.Transform.LocalScale = new Vector3(2, 2, 1);
        var tinted = Add("Tinted bone", DemoArt.Bone(), new Vector3(80, -20, 0), SortingLayers.DefaultName, 5);
        tinted.Transform.LocalScale = new Vector3(2, 2, 1);
        tinted.Material.SetColor("_Color", new Color(0.85f, 0.25f, 0.2f));
        tinted.Material.SetFloat("_ColorRate", 0.6f);
        tinted.Material.TweenFloat("_ColorRate", 0.15f, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var gem = Add("Gem", DemoArt.Gem(), new Vector3(0, -110, 0), SortingLayers.DefaultName, 6);
        gem.Transform.LocalScale = new Vector3(3, 3, 1);
        gem.Transform.TweenRotateZ(-360, 6f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        var button = Add("Button", DemoArt.Button(), new Vector3(0, -230, 0), "UI", 0);
        button.Transform.LocalScale = new Vector3(3, 3, 1);
        button.GameObject.AddComponent<DemoButton>();

        // Screen-space text in the scripts the game speaks, from the system's fonts.
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var label = new GameObject("Greeting", typeof(RectTransform));
        label.Transform.SetParent(canvas.Transform, false);
        var rect = (RectTransform)label.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(1000, 200);
        rect.AnchoredPosition = new Vector2(0, 1090);
        var text = label.AddComponent<UIText>();
        text.FontSize = 48;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(1f, 0.93f, 0.8f);
        text.Text = "Welcome  ようこそ\n欢迎光临  歡迎光臨  어서 오세요";
    }

    static SpriteRenderer Add(string name, Sprite sprite, Vector3 position, string layer, int order)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        r.Transform.Position = position;
        return r;
    }

    static SpriteMask Mask(string name, Sprite sprite, Vector3 position, int back, int front)
    {
        var m = new GameObject(name).AddComponent<SpriteMask>();
        m.Sprite = sprite;
        m.Transform.Position = position;
        m.IsCustomRangeActive = true;
        m.BackSortingLayerId = m.FrontSortingLayerId = SortingLayers.NameToId("Dialog");
        m.BackSortingOrder = back;
        m.FrontSortingOrder = front;
        return m;
    }
}
