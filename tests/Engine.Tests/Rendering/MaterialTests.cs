/*
 * Checks how a sprite's final tint comes from its renderer colour, its material's "_Color" and
 * "_ColorRate" and an optional property block. SpriteTint.Shade is tested directly as arithmetic,
 * while the other tests set materials or blocks and mostly read the outcome from the draw items.
 * Ownership is the main rule: SharedMaterial is one object seen by all its users, Material gives
 * the renderer its own copy, and a property block is copied when it is set. The constructor
 * defines the layers and adds a camera, since without one the draw list has no passes.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    readonly HeadlessHost host = new();

    public MaterialTests()
    {
        SortingLayers.Define(TestArt.GameLayers);
        TestArt.Camera();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the third row texel times renderer colour gives (0.5, 0.5, 0), and going half way to the
    /// blue tint gives (0.25, 0.25, 0.5). Alpha ignores the rate and is the product of all three:
    /// 0.5 x 0.5 x 0.5 = 0.125 in the fourth row. The last row shows a negative rate acting as 0.
    /// </summary>
    public static TheoryData<Color, Color, Color, float, Color> TintCases => new()
    {
        // texel, renderer colour, "_Color", "_ColorRate", expected
        { new Color(0.5f, 0.5f, 0.5f, 1f), Color.White, Color.Red, 0f, new Color(0.5f, 0.5f, 0.5f, 1f) },
        { new Color(0.5f, 0.5f, 0.5f, 1f), Color.White, Color.Red, 1f, new Color(1f, 0f, 0f, 1f) },
        { new Color(0.5f, 1f, 0f, 1f), new Color(1f, 0.5f, 1f, 1f), new Color(0f, 0f, 1f, 1f), 0.5f, new Color(0.25f, 0.25f, 0.5f, 1f) },
        { new Color(1f, 1f, 1f, 0.5f), new Color(1f, 1f, 1f, 0.5f), new Color(1f, 1f, 1f, 0.5f), 0f, new Color(1f, 1f, 1f, 0.125f) },
        { new Color(0f, 0f, 0f, 1f), Color.White, Color.White, 3f, new Color(1f, 1f, 1f, 1f) },   // rate clamps to 1
        { new Color(0.4f, 0.4f, 0.4f, 1f), Color.White, Color.Black, -1f, new Color(0.4f, 0.4f, 0.4f, 1f) },
    };

    [Theory]
    [MemberData(nameof(TintCases))]
    public void TheTintRulePullsTheLitColourTowardsTheTintAndMultipliesAlpha(Color texel, Color color, Color tint, float rate, Color expected)
    {
        var c = SpriteTint.Shade(texel, color, tint, rate);
        Assert.Equal(expected.R, c.R, 4);
        Assert.Equal(expected.G, c.G, 4);
        Assert.Equal(expected.B, c.B, 4);
        Assert.Equal(expected.A, c.A, 4);
    }

    [Fact]
    public void ASharedMaterialChangesEveryUserWhileACopyStaysApart()
    {
        var pulse = new Material("Pulse");
        pulse.SetColor("_Color", Color.Red);
        var a = TestArt.Renderer("a", order: 1);
        var b = TestArt.Renderer("b", order: 2);
        var c = TestArt.Renderer("c", order: 3);
        a.SharedMaterial = b.SharedMaterial = c.SharedMaterial = pulse;

        // Reading Material is not a plain read: the first access copies the shared material,
        // values included, and puts the copy in SharedMaterial. Later reads return that same copy.
        var own = c.Material;
        Assert.NotSame(pulse, own);
        Assert.Same(own, c.Material);
        Assert.Same(own, c.SharedMaterial);
        Assert.Equal(Color.Red, own.GetColor("_Color"));

        // Written after the copy was made, so it reaches a and b but not c, whose own copy gets
        // 0.25 through the id overload.
        pulse.SetFloat("_ColorRate", 0.5f);
        own.SetFloat(Shader.PropertyToID("_ColorRate"), 0.25f);
        host.Step();

        var items = host.BuildDrawList().Items;
        // The renderers' orders 1, 2 and 3 fix the item positions, so index 2 is c.
        Assert.Equal(new[] { 0.5f, 0.5f, 0.25f }, new[] { items[0].TintRate, items[1].TintRate, items[2].TintRate });
        Assert.All(items.ToArray(), i => Assert.Equal(Color.Red, i.TintColor));
        Assert.Equal(0.5f, pulse.GetFloat("_ColorRate"));
    }

    [Fact]
    public void MaterialsAnswerWhatTheyHoldAndDefaultsOtherwise()
    {
        var m = new Material("M");
        m.SetFloat("_ColorRate", 0.3f);
        var copy = new Material(m);
        copy.SetFloat("_ColorRate", 0.9f);

        Assert.True(m.HasProperty("_ColorRate"));
        // HasProperty tells an unset property from one holding the default; GetFloat alone returns
        // 0 for both.
        Assert.False(m.HasProperty("_Color"));
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.Equal(0.3f, m.GetFloat("_ColorRate"));
        Assert.Equal(0.9f, copy.GetFloat("_ColorRate"));
        Assert.Equal("M", copy.Name);
        Assert.Equal(Shader.PropertyToID("_ColorRate"), Shader.PropertyToID("_ColorRate"));
        Assert.NotEqual(Shader.PropertyToID("_ColorRate"), Shader.PropertyToID("_Color"));
    }

    [Fact]
    public void WithoutPropertiesASpriteDrawsUntintedAndItsAlphaCarriesTheTintAlpha()
    {
        // Keeps the material it was created with, which must behave as a white tint at rate 0.
        var plain = TestArt.Renderer("plain", order: 1);
        plain.Color = new Color(1, 0.5f, 0, 0.8f);
        var faded = TestArt.Renderer("faded", order: 2);
        faded.SharedMaterial = new Material("Half");
        faded.SharedMaterial.SetColor("_Color", new Color(0, 1, 0, 0.5f));
        host.Step();

        var items = host.BuildDrawList().Items;
        Assert.Equal(new Color(1, 0.5f, 0, 0.8f), items[0].Color);
        Assert.Equal(Color.White, items[0].TintColor);
        Assert.Equal(0f, items[0].TintRate);
        // The item's colour already carries the product of renderer alpha 1 and tint alpha 0.5,
        // while its TintColor still holds the tint's own 0.5.
        Assert.Equal(0.5f, items[1].Color.A);
        Assert.Equal(new Color(0, 1, 0, 0.5f), items[1].TintColor);
    }

    [Fact]
    public void APropertyBlockOverridesTheMaterialAndMainTextureKeepingTheSpritesCoordinates()
    {
        var atlas = TestArt.Solid(20, 10, new Color32(255, 255, 255), "atlas");
        var sprite = Sprite.Create(atlas, new Rect(10, 0, 10, 5), new Vector2(0.5f, 0.5f), 1f);
        var r = TestArt.Renderer("r", sprite);
        r.SharedMaterial = new Material("Tinted");
        r.SharedMaterial.SetFloat("_ColorRate", 0.1f);
        var swap = TestArt.Solid(40, 20, new Color32(0, 0, 255), "swap");

        var block = new MaterialPropertyBlock();
        // With no block set on the renderer, the passed block comes back empty and not null.
        r.GetPropertyBlock(block);
        Assert.True(block.IsEmpty);
        block.SetTexture("_MainTex", swap);
        block.SetFloat("_ColorRate", 0.7f);
        r.SetPropertyBlock(block);
        block.SetFloat("_ColorRate", 0f); // the renderer keeps its own copy
        host.Step();

        var item = host.BuildDrawList().Items[0];
        Assert.Same(swap, item.Texture);
        Assert.Equal(0.7f, item.TintRate);
        // Rect (10, 0, 10, 5) of a 20 x 10 texture, top-down, carried to 40 x 20.
        Assert.Equal(new Rect(20, 10, 20, 10), item.Source);
        // The block wins only for this renderer's drawing; the material underneath keeps its own
        // value.
        Assert.Equal(0.1f, r.SharedMaterial.GetFloat("_ColorRate"));

        var back = new MaterialPropertyBlock();
        r.GetPropertyBlock(back);
        Assert.Same(swap, back.GetTexture("_MainTex"));
        // Null removes the block, so the sprite's own texture has to come back.
        r.SetPropertyBlock(null);
        host.Step();
        Assert.Same(atlas, host.BuildDrawList().Items[0].Texture);
    }

    [Fact]
    public void ClonesShareTheMaterialButNotThePropertyBlockOrTheOwnCopy()
    {
        var shared = new Material("Shared");
        var r = TestArt.Renderer("r");
        r.SharedMaterial = shared;
        var block = new MaterialPropertyBlock();
        block.SetFloat("_ColorRate", 0.4f);
        r.SetPropertyBlock(block);

        var clone = EngineObject.Instantiate(r);
        // This has to be checked before Material is read below, since that read swaps
        // SharedMaterial for a private copy.
        Assert.Same(shared, clone.SharedMaterial);
        clone.SetPropertyBlock(null);
        Assert.NotSame(r.Material, clone.Material);

        var check = new MaterialPropertyBlock();
        // The clone's block was cleared above; finding 0.4 here proves that the original's block
        // was not the same object.
        r.GetPropertyBlock(check);
        Assert.Equal(0.4f, check.GetFloat("_ColorRate"));
    }
}
