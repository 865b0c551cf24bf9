/*
 * Checks the tweens that animate renderers, UI text and materials: the values they pass through,
 * what they leave alone and how they end with their target. The constructor prepares one renderer
 * with its own material and spends the zero-length first frame. Tests then start linear tweens of
 * one second and move time through Frames in quarter-second steps. A new tween's first pass counts
 * as time 0, so three frames reach the middle and two more reach the end.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class DrawingTweensTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SpriteRenderer renderer;
    readonly Material material = new("Pulse");

    public DrawingTweensTests()
    {
        renderer = TestArt.Renderer("r");
        renderer.Color = new Color(1f, 0.5f, 0f, 1f);
        // A sliced renderer keeps the size it is given, whereas in simple mode the size follows
        // the sprite, so the size tween needs this mode.
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(10, 4);
        material.SetColor("_Color", Color.Black);
        renderer.SharedMaterial = material;
        host.Step(); // the first frame's delta is 0
    }

    public void Dispose() => host.Dispose();

    void Frames(int count) => host.Step(0.25f, count);

    [Fact]
    public void RendererTweensReachTheirEndsAndTargetTheRenderer()
    {
        var color = renderer.TweenColor(new Color(0f, 0f, 1f, 0.5f), 1f).SetEase(Ease.Linear);
        var size = renderer.TweenSize(new Vector2(20, 4), 1f).SetEase(Ease.Linear);
        Assert.Same(renderer, color.Target);
        Assert.Same(renderer, size.Target);

        Frames(3); // the first pass starts at 0, then 0.5 s
        Assert.Equal(new Vector2(15, 4), renderer.Size);
        // Alpha runs from 1 to 0.5, so it stands at 0.75 halfway.
        Assert.Equal(0.75f, renderer.Color.A, 4);
        Frames(2);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), renderer.Color);
        Assert.Equal(new Vector2(20, 4), renderer.Size);
    }

    [Fact]
    public void AFadeChangesOnlyAlphaSoAColourSetMeanwhileStays()
    {
        renderer.TweenFade(0f, 1f).SetEase(Ease.Linear);
        Frames(3);
        // Replaces red, green and blue in mid-fade and keeps the alpha of 0.5. A tween that wrote
        // back a whole colour captured at its start would undo this in the next two frames.
        renderer.Color = new Color(0f, 1f, 0f, renderer.Color.A);
        Frames(2);
        Assert.Equal(new Color(0f, 1f, 0f, 0f), renderer.Color);
    }

    [Fact]
    public void AUiFadeChangesOnlyAlphaAndEndsWithItsElement()
    {
        var text = new GameObject("text", typeof(RectTransform)).AddComponent<UIText>();
        text.Color = new Color(1f, 0.5f, 0f, 1f);
        var fade = text.TweenFade(0f, 1f).SetEase(Ease.Linear);
        Assert.Same(text, fade.Target);
        Frames(3);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), text.Color);

        // The object goes away halfway through the fade. The text can still be read as a C#
        // object, so its alpha staying at 0.5 shows that the later frames wrote nothing to it.
        EngineObject.DestroyImmediate(text.GameObject);
        Frames(3);
        Assert.Equal(0.5f, text.Color.A);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void MaterialTweensMoveEveryRendererSharingTheMaterial()
    {
        var other = TestArt.Renderer("other", order: 1);
        other.SharedMaterial = material;
        TestArt.Camera();
        // The rate was never set on the material and so starts from the default of 0, which makes
        // the halfway value 0.25.
        var rate = material.TweenFloat("_ColorRate", 0.5f, 1f).SetEase(Ease.Linear);
        material.TweenColor("_Color", Color.White, 1f).SetEase(Ease.Linear);
        Assert.Same(material, rate.Target);

        Frames(3);
        Assert.Equal(0.25f, material.GetFloat("_ColorRate"), 4);
        Frames(2);
        var items = host.BuildDrawList().Items;
        // One quad for each renderer: the first one is sliced, but its sprite has no border and so
        // is not cut into pieces.
        Assert.Equal(2, items.Length);
        Assert.All(items.ToArray(), i => Assert.Equal((0.5f, Color.White), (i.TintRate, i.TintColor)));
    }

    [Fact]
    public void DestroyingTheRendererEndsItsTweensSilently()
    {
        var fade = renderer.TweenFade(0f, 1f);
        Frames(1);
        EngineObject.Destroy(renderer.GameObject);
        Frames(2);
        Assert.False(fade.IsActive);
        // Losing the target is a normal end for a tween, so nothing at warning level or above may
        // be logged.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level >= LogLevel.Warning);
    }
}
