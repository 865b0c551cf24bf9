using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>The demo's sprites, drawn in code in the museum palette.</summary>
internal static class DemoArt
{
    static readonly Color32 StoneDark = new(92, 68, 54), StoneLight = new(106, 80, 62), Mortar = new(66, 48, 40);
    static readonly Color32 Wood = new(150, 98, 60), WoodDark = new(116, 74, 46), Cream = new(244, 232, 206);
    static readonly Color32 Bone = new(238, 226, 198), BoneShade = new(206, 190, 158);
    static readonly Color32 Gold = new(242, 198, 74), GoldShade = new(204, 150, 42), GoldLight = new(255, 236, 160);
    static readonly Color32[] Strata =
    {
        new(206, 170, 118), new(178, 134, 90), new(150, 106, 74), new(196, 120, 84), new(124, 88, 64),
    };

    /// <summary>A tile of two courses of bricks, the upper one offset by half a brick; repeats without seams.</summary>
    public static Sprite Stone()
    {
        var c = new PixelCanvas(32, 16);
        c.Fill((_, _) => true, (x, y) =>
        {
            int course = y / 8, shifted = course == 0 ? x : x + 8;
            // Joints on the bottom row and left column of each brick only, so tiles share them.
            if (y % 8 == 0 || shifted % 16 == 0) return Mortar;
            var brick = PixelCanvas.Noise(shifted / 16 % 2, course, 5) < 0.5f ? StoneLight : StoneDark;
            if (y % 8 == 7) return Shade(brick, 1.12f);
            return PixelCanvas.Noise(x, y, 1) < 0.06f ? Shade(brick, 0.9f) : brick;
        });
        return c.ToSprite("demo_stone");
    }

    /// <summary>A framed panel for nine-slice drawing: a wooden rim of 6 texels around cream.</summary>
    public static Sprite Panel()
    {
        var c = new PixelCanvas(24, 24);
        c.Fill((x, y) => !(x < 1.5f && y < 1.5f) && !(x > 22.5f && y < 1.5f) && !(x < 1.5f && y > 22.5f) && !(x > 22.5f && y > 22.5f),
            (x, y) => y >= 21 || x <= 2 ? Wood : WoodDark);
        c.Fill((x, y) => x > 6 && x < 18 && y > 6 && y < 18, Cream);
        c.Outlined();
        return c.ToSprite("demo_panel", new Vector4(6, 6, 6, 6));
    }

    /// <summary>Layered rock with wavy seams and a few pebbles: what the masks cut into.</summary>
    public static Sprite Rock()
    {
        var c = new PixelCanvas(160, 144);
        c.Fill((_, _) => true, (x, y) =>
        {
            float seam = y + 4f * MathF.Sin(x * 0.09f) + 2f * MathF.Sin(x * 0.23f + 1f);
            int band = Math.Clamp((int)(seam / 29f), 0, Strata.Length - 1);
            var col = Strata[band];
            return PixelCanvas.Noise(x, y, 7) < 0.08f ? Shade(col, 0.85f) : col;
        });
        for (int i = 0; i < 18; i++)
        {
            float px = 8 + PixelCanvas.Noise(i, 0, 3) * 144, py = 6 + PixelCanvas.Noise(i, 1, 3) * 132, r = 2 + PixelCanvas.Noise(i, 2, 3) * 3;
            c.Fill((x, y) => (x - px) * (x - px) + (y - py) * (y - py) < r * r, new Color32(98, 90, 86));
        }
        return c.ToSprite("demo_rock");
    }

    /// <summary>A disc, for a round mask.</summary>
    public static Sprite Disc(int diameter)
    {
        float r = diameter / 2f;
        var c = new PixelCanvas(diameter, diameter);
        c.Fill((x, y) => (x - r) * (x - r) + (y - r) * (y - r) < r * r, new Color32(255, 255, 255));
        return c.ToSprite("demo_disc");
    }

    /// <summary>A solid block, for a rectangular mask.</summary>
    public static Sprite Block(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        c.Fill((_, _) => true, new Color32(255, 255, 255));
        return c.ToSprite("demo_block");
    }

    /// <summary>A leg bone: a shaft with two knobbed ends.</summary>
    public static Sprite BoneSprite()
    {
        var c = new PixelCanvas(48, 20);
        bool Knob(float x, float y, float cx, float cy) => (x - cx) * (x - cx) + (y - cy) * (y - cy) < 25f;
        c.Fill((x, y) => (x > 6 && x < 42 && y > 6 && y < 14)
                || Knob(x, y, 6, 5.5f) || Knob(x, y, 6, 14.5f) || Knob(x, y, 42, 5.5f) || Knob(x, y, 42, 14.5f),
            (_, y) => y < 8 ? BoneShade : Bone);
        c.Outlined();
        return c.ToSprite("demo_bone");
    }

    /// <summary>A cut gem, lit from the top-left.</summary>
    public static Sprite Gem()
    {
        var c = new PixelCanvas(24, 24);
        c.Fill((x, y) => MathF.Abs(x - 12) + MathF.Abs(y - 12) < 11.5f,
            (x, y) => x + y < 20 ? GoldShade : x < 12 && y > 12 ? GoldLight : Gold);
        c.Outlined();
        return c.ToSprite("demo_gem");
    }

    /// <summary>A rounded button face in white with a soft lower half, coloured by its renderer.</summary>
    public static Sprite Button()
    {
        var c = new PixelCanvas(64, 28);
        c.Fill((x, y) => RoundedBox(x, y, 64, 28, 6f), (_, y) => y < 10 ? new Color32(214, 214, 214) : new Color32(255, 255, 255));
        c.Outlined();
        return c.ToSprite("demo_button");
    }

    static bool RoundedBox(float x, float y, float w, float h, float r)
    {
        float dx = MathF.Max(MathF.Max(r - x, x - (w - r)), 0f), dy = MathF.Max(MathF.Max(r - y, y - (h - r)), 0f);
        return dx * dx + dy * dy <= r * r;
    }

    static Color32 Shade(Color32 c, float k) =>
        new((byte)Math.Min(255f, c.R * k), (byte)Math.Min(255f, c.G * k), (byte)Math.Min(255f, c.B * k), c.A);
}
