using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>The demo's sprites, drawn in code with the game's canvas and palette.</summary>
internal static class DemoArt
{
    /// <summary>A tile of two courses of bricks, the upper one offset by half a brick; repeats without seams.</summary>
    public static Sprite Stone()
    {
        var c = new PixelCanvas(32, 16);
        c.Clear(Palette.Darken(Palette.EarthDark, 0.35f));
        var light = Palette.Mix(Palette.EarthDark, Palette.Earth, 0.3f);
        var dark = Palette.Darken(Palette.EarthDark, 0.1f);
        for (int course = 0; course < 2; course++)
        {
            int y = course * 8, shift = course * 8;
            // Joints on the bottom row and left column of each brick only, so tiles share them.
            for (int k = -1; k < 3; k++)
            {
                int x = k * 16 - shift;
                var shade = (k + course) % 2 == 0 ? light : dark;
                c.FillRect(x + 1, y + 1, 15, 7, shade);
                c.FillRect(x + 1, y + 7, 15, 1, Palette.Lighten(shade, 0.12f));
            }
        }
        c.Speckle(0, 0, 32, 16, Palette.Darken(light, 0.15f), seed: 11, density: 0.05f);
        return c.ToSprite("demo_stone");
    }

    /// <summary>A framed case for nine-slice drawing: a wooden rim of 6 texels around parchment.</summary>
    public static Sprite Panel()
    {
        var c = new PixelCanvas(24, 24);
        c.FillRoundRect(1, 1, 22, 22, 2, Palette.Wood);
        c.FillRect(1, 20, 22, 2, Palette.WoodLight);
        c.Rect(5, 5, 14, 14, Palette.WoodDark);
        c.FillRect(6, 6, 12, 12, Palette.Parchment);
        c.Outline(Palette.Ink);
        return c.ToSprite("demo_panel", border: new Vector4(6, 6, 6, 6));
    }

    /// <summary>Layered rock with wavy seams and pebbles: what the round mask cuts into.</summary>
    public static Sprite Rock()
    {
        Color32[] strata = { Palette.EarthDark, Palette.Earth, Palette.ParchmentDark, Palette.Clay, Palette.Earth };
        var c = new PixelCanvas(160, 144);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float seam = y + 4f * MathF.Sin(x * 0.09f) + 2f * MathF.Sin(x * 0.23f + 1f);
                c.Set(x, y, strata[Math.Clamp((int)(seam / 29f), 0, strata.Length - 1)]);
            }
        c.Speckle(0, 0, c.Width, c.Height, Palette.Darken(Palette.Earth, 0.2f), seed: 3, density: 0.03f);
        uint s = 7;
        for (int i = 0; i < 18; i++)
        {
            s = s * 1664525u + 1013904223u;
            int px = 8 + (int)(s % 144);
            s = s * 1664525u + 1013904223u;
            int py = 6 + (int)(s % 132);
            c.FillCircle(px, py, 2 + (int)(s >> 30), i % 3 == 0 ? Palette.Stone : Palette.StoneDark);
        }
        return c.ToSprite("demo_rock");
    }

    /// <summary>A wooden plank for nine-slice drawing, lit along its top edge.</summary>
    public static Sprite Plank()
    {
        var c = new PixelCanvas(16, 7);
        c.FillRect(1, 1, 14, 5, Palette.Wood);
        c.FillRect(1, 5, 14, 1, Palette.WoodLight);
        c.FillRect(1, 1, 14, 1, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c.ToSprite("demo_plank", border: new Vector4(3, 3, 3, 3));
    }

    /// <summary>A disc, for a round mask.</summary>
    public static Sprite Disc(int diameter)
    {
        var c = new PixelCanvas(diameter, diameter);
        c.FillEllipse(0, 0, diameter, diameter, Palette.White);
        return c.ToSprite("demo_disc");
    }

    /// <summary>A solid block, for a rectangular mask or a flat backing.</summary>
    public static Sprite Block(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        c.Clear(Palette.White);
        return c.ToSprite("demo_block");
    }

    /// <summary>A leg bone: a shaft with two knobbed ends.</summary>
    public static Sprite Bone()
    {
        var c = new PixelCanvas(50, 22);
        c.FillRect(7, 7, 36, 8, Palette.Bone);
        foreach (int x in new[] { 6, 43 })
            foreach (int y in new[] { 6, 15 })
                c.FillCircle(x, y, 5, Palette.Bone);
        c.Bevel(light: 0.1f, dark: 0.3f);
        c.Outline(Palette.Ink);
        return c.ToSprite("demo_bone");
    }

    /// <summary>A cut gem, lit from the top-left.</summary>
    public static Sprite Gem()
    {
        var c = new PixelCanvas(26, 26);
        c.FillPolygon(new Vector2[] { new(13, 1), new(25, 13), new(13, 25), new(1, 13) }, Palette.Gold);
        c.FillPolygon(new Vector2[] { new(13, 1), new(25, 13), new(13, 13) }, Palette.GoldDark);
        c.FillPolygon(new Vector2[] { new(1, 13), new(13, 25), new(13, 13) }, Palette.Lighten(Palette.Gold, 0.5f));
        c.Outline(Palette.Ink);
        return c.ToSprite("demo_gem");
    }

    /// <summary>A rounded button face in white and light grey, coloured by its renderer.</summary>
    public static Sprite Button()
    {
        var c = new PixelCanvas(66, 30);
        c.FillRoundRect(1, 1, 64, 28, 6, Palette.White);
        var shade = Palette.Darken(Palette.White, 0.16f);
        for (int y = 1; y < 10; y++)
            for (int x = 1; x < 65; x++)
                if (c.Get(x, y).A > 0) c.Set(x, y, shade);
        c.Outline(Palette.Ink);
        return c.ToSprite("demo_button");
    }

    /// <summary>A clear sky, banded from a pale horizon up to a deeper blue; drawn stretched over the view.</summary>
    public static Sprite Sky()
    {
        var c = new PixelCanvas(4, 64);
        c.VerticalGradient(0, 0, 4, 64, Palette.Lighten(Palette.Sky, 0.45f), Palette.SkyDark, 6);
        return c.ToSprite("demo_sky");
    }
}
