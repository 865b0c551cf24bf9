/*
 * Checks the Utils helpers: random draws, time and score formatting, colour codes, hashing, unit
 * conversion, localisation and loading images into the UI. UtilsTests replaces the random source
 * with a scripted one through Script, so each draw is known in advance, and puts the old one back
 * in Dispose. The two image classes cover the loaders that take a texture directly and those that
 * fetch it by path on a later frame. Tests that change static state, such as the culture or
 * language, restore it in a finally block.
 */
using System.Globalization;

public sealed class UtilsTests : IDisposable
{
    readonly GameTestHost host = new();
    /// <summary>
    /// Rng.Source is static and outlives the test, so it is kept here and restored in Dispose.
    /// </summary>
    readonly Rng.ISource previousSource = Rng.Source;

    public void Dispose()
    {
        Rng.Source = previousSource;
        host.Dispose();
    }

    Rng.Scripted Script(params float[] values)
    {
        var s = new Rng.Scripted(values);
        Rng.Source = s;
        return s;
    }

    /// <summary>
    /// Each value gets an equal share, so for 0 to 1 the switch is at 0.5. The largest float below
    /// 1 is 1 - 2^-24; times the 2^31 values from 0 to int.MaxValue it gives 2^31 - 128, which is
    /// int.MaxValue - 127. The full int range has 2^32 values, more than an int can count.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0.5f, 3)]
    [InlineData(0, 1, 0f, 0)]
    [InlineData(0, 1, 0.49f, 0)]
    [InlineData(0, 1, 0.5f, 1)]
    [InlineData(0, 1, 0.99999994f, 1)]
    [InlineData(-5, 5, 0.99999994f, 5)]
    [InlineData(-5, 5, 0f, -5)]
    [InlineData(0, int.MaxValue, 0.99999994f, int.MaxValue - 127)]
    [InlineData(int.MinValue, int.MaxValue, 0f, int.MinValue)]
    public void GetRandom_includes_both_ends(int min, int max, float draw, int expected)
    {
        Script(draw);
        Assert.Equal(expected, Utils.GetRandom(min, max));
    }

    [Fact]
    public void Every_draw_reseeds_from_the_clock_and_a_counter_that_wraps_after_1000()
    {
        var script = Script(0f);
        // With this clock each seed is 1234 plus the rolling counter, so subtracting 1234 gives
        // the counter.
        host.Clock.UtcNow = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(1234);

        // Find where the rolling counter is, then run it round.
        Utils.UpdateRandomSeed();
        int counter = script.LastSeed - 1234;
        // The counter is shared by the whole process, so its start depends on earlier draws. The
        // loop brings it to 1000, and the next draw must wrap it to 0, leaving a seed of exactly
        // 1234.
        while (counter != 1000)
        {
            Utils.GetRandom(0, 9);
            counter = script.LastSeed - 1234;
        }
        Utils.GetRandom(0, 9);
        Assert.Equal(1234, script.LastSeed);
        int seeds = script.Seeds;
        Utils.GetRandomBool();
        Utils.GetRandomIdx(new[] { 1, 2 });
        // The bool and index draws use the same counter and reseed once each, which takes the seed
        // from 1234 to 1236.
        Assert.Equal(1236, script.LastSeed);
        Assert.Equal(seeds + 2, script.Seeds);
    }

    /// <summary>
    /// Entries with weight 0 are passed over: { 1, 0, 1 } at 0.6 falls in the second of two units,
    /// which belongs to index 2. With { 40, 60 }, 0.395 is still inside the first 40 of 100 and 0.4
    /// is just past it. An empty list gives 0, which is not a valid index, and weights that are all
    /// 0 give the last index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, 0f, 2)]
    [InlineData(new[] { 0, 0, 5 }, 0.99f, 2)]
    [InlineData(new int[0], 0.5f, 0)]
    [InlineData(new[] { 0, 0 }, 0.5f, 1)]
    [InlineData(new[] { 40, 60 }, 0f, 0)]
    [InlineData(new[] { 40, 60 }, 0.395f, 0)]
    [InlineData(new[] { 40, 60 }, 0.4f, 1)]
    [InlineData(new[] { 1, 0, 1 }, 0.6f, 2)]
    public void Weighted_index(int[] weights, float draw, int expected)
    {
        Script(draw);
        Assert.Equal(expected, Utils.GetRandomIdx(weights));
    }

    /// <summary>
    /// A draw of 0.0 gives 1, which is odd and so false. A draw of 0.015 gives 1 + 1 = 2, which is
    /// even and so true.
    /// </summary>
    [Theory]
    [InlineData(0.0f, false)]
    [InlineData(0.015f, true)]
    public void A_random_bool_is_an_even_draw_from_1_to_100(float draw, bool expected)
    {
        Script(draw);
        Assert.Equal(expected, Utils.GetRandomBool());
    }

    /// <summary>
    /// A second has 10,000,000 ticks. Negative counts round towards minus infinity, so -1 tick is
    /// -1 second, where plain integer division would give 0.
    /// </summary>
    [Theory]
    [InlineData(19_999_999L, 1L)]
    [InlineData(20_000_000L, 2L)]
    [InlineData(-1L, -1L)]
    [InlineData(-10_000_000L, -1L)]
    [InlineData(-10_000_001L, -2L)]
    [InlineData(long.MaxValue, 922_337_203_685L)]
    public void Ticks_to_whole_seconds_round_down(long ticks, long seconds) =>
        Assert.Equal(seconds, Utils.GetNsecToSec(ticks));

    [Fact]
    public void File_time_counts()
    {
        var utc = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(utc.ToFileTimeUtc(), Utils.GetTime(utc));
        // A time of unspecified kind is read as UTC, while a local one is converted first.
        Assert.Equal(utc.ToFileTimeUtc(), Utils.GetTime(DateTime.SpecifyKind(utc, DateTimeKind.Unspecified)));
        Assert.Equal(utc.ToFileTimeUtc(), Utils.GetTime(utc.ToLocalTime()));
        Assert.Equal(host.Clock.UtcNow.ToFileTimeUtc(), Utils.GetUtcTimeNow());
        // DateTime.MinValue lies before 1601, where file time starts. The framework's own
        // ToFileTimeUtc throws for it, but GetTime must return a negative count.
        Assert.True(Utils.GetTime(DateTime.MinValue) < 0);
    }

    /// <summary>
    /// With the limit flag on, digits are cut off and not rounded, so 1999 is 1.99K; with it off
    /// there are two rounded decimals, 2.00K. The shift limit caps the number of thousand steps:
    /// 1,234,567 with a limit of 1 stays at 1234K. Past P the suffix becomes an exponent in steps
    /// of three, so 1e40 is 10.0E+39.
    /// </summary>
    [Theory]
    [InlineData(0d, 5, true, "0")]
    [InlineData(999d, 5, true, "999")]
    [InlineData(999.9d, 5, true, "999")]
    [InlineData(1234d, 5, true, "1.23K")]
    [InlineData(1999d, 5, true, "1.99K")]
    [InlineData(12345d, 5, true, "12.3K")]
    [InlineData(123456d, 5, true, "123K")]
    [InlineData(1_500_000d, 5, true, "1.50M")]
    [InlineData(3_000_000_000d, 5, true, "3.00G")]
    [InlineData(1e15, 5, true, "1.00P")]
    [InlineData(1e18, 5, true, "1000P")]
    [InlineData(1e18, 6, true, "1.00E+18")]
    [InlineData(1_234_567d, 1, true, "1234K")]
    [InlineData(1234d, 5, false, "1.23K")]
    [InlineData(1999d, 5, false, "2.00K")]
    [InlineData(1235d, 5, false, "1.24K")]
    [InlineData(12d, 5, false, "12.00")]
    [InlineData(1e40, 20, true, "10.0E+39")]
    public void Score_notation(double score, int shiftLimit, bool isLimit, string expected) =>
        Assert.Equal(expected, Utils.GetScoreString(score, shiftLimit, isLimit));

    [Fact]
    public void Score_notation_ignores_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // French writes a decimal comma, so a formatter that used the current culture would
            // give "1,23K".
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            Assert.Equal("1.23K", Utils.GetScoreString(1234, 5, true));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(5, "P")]
    [InlineData(6, "E+18")]
    public void Shift_suffixes(int shift, string expected) => Assert.Equal(expected, Utils.GetShiftString(shift));

    [Fact]
    public void Colour_codes_and_tags()
    {
        Assert.Equal("#FFFFFF", Utils.GetColorCode(Color.White));
        Assert.Equal("#FE0000", Utils.GetColorCode(new Color(0.999f, 0, 0)));
        Assert.Equal("#FF7F00", Utils.GetColorCode(new Color(1, 0.5f, 0, 0.2f)));
        Assert.Equal("<color=#FF0000><size=30>hi</size></color>", Utils.GetFormatString("hi", 30, Color.Red));
    }

    [Fact]
    public void Sha1_digest_in_lower_case_hex()
    {
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", Utils.GetShaHash("abc"));
        Assert.Equal("da39a3ee5e6b4b0d3255bfef95601890afd80709", Utils.GetShaHash(Array.Empty<byte>()));
    }

    [Fact]
    public void Dots_and_units()
    {
        // One unit is 16 dots, and a rectangle has its position and its size scaled alike.
        Assert.Equal(1f, Utils.DotToUnit(16f));
        Assert.Equal(16f, Utils.UnitToDot(1f));
        Assert.Equal(new Vector2(0.5f, 2f), Utils.DotToUnit(8f, 32f));
        Assert.Equal(new Rect(1, 2, 3, 4), Utils.DotToUnit(new Rect(16, 32, 48, 64)));
        Assert.Equal(new Rect(16, 32, 48, 64), Utils.UnitToDot(new Rect(1, 2, 3, 4)));
    }

    /// <summary>
    /// Levels outside the range are held at its ends. When both ends are the same level there is no
    /// span to divide by: reaching it gives the top value and staying below it gives the bottom
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 0f)]
    [InlineData(1, 10, 10, 100f)]
    [InlineData(1, 10, 20, 100f)]
    [InlineData(1, 10, 0, 0f)]
    [InlineData(5, 5, 5, 100f)]
    [InlineData(5, 5, 4, 0f)]
    public void Values_by_level_stay_between_the_ends(int lvMin, int lvMax, int lv, float expected) =>
        Assert.Equal(expected, Utils.GetValueByLevel(0f, 100f, lvMin, lvMax, lv), 3);

    [Fact]
    public void Terms_are_translated_in_the_current_language_and_missing_ones_are_empty()
    {
        var language = Localization.CurrentLanguage;
        try
        {
            Localization.Load("{\"T_OK\": {\"en\": \"OK\", \"ja\": \"はい\"}}");
            Localization.CurrentLanguage = "ja";
            Assert.Equal("はい", Utils.Localize("T_OK"));
            // The term exists in other languages but not in this one. The result is empty, with no
            // fallback to English.
            Localization.CurrentLanguage = "ko";
            Assert.Equal("", Utils.Localize("T_OK"));
            Assert.Equal("", Utils.Localize("T_NONE"));
        }
        finally { Localization.CurrentLanguage = language; }
    }

    [Fact]
    public void Destroyed_objects()
    {
        // Null counts as not destroyed, so a false result does not mean that the object can be
        // used.
        Assert.False(Utils.IsDestroiedObject(null));
        var go = new GameObject("x");
        Assert.False(Utils.IsDestroiedObject(go));
        EngineObject.DestroyImmediate(go);
        Assert.True(Utils.IsDestroiedObject(go));
    }
}

public sealed class UtilsImageTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Loading_a_texture_replaces_the_image_sprite_and_resets_its_rectangle()
    {
        var go = new GameObject("img", typeof(RectTransform), typeof(UIImage));
        var img = go.GetComponent<UIImage>()!;
        var old = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 1f);
        img.Sprite = old;
        // Scale and rotation are moved off their defaults so that the reset made by the loader can
        // be seen.
        go.Transform.LocalScale = new Vector3(3, 3, 1);
        go.Transform.LocalRotationZ = 45;
        var tex = new Texture2D(64, 32);

        Utils.UI.LoadDotImage(img, tex, new Bounds(new Vector3(2, 1, 0), new Vector3(1, 1, 0)));
        // The replaced sprite is checked only after a frame, which gives its destruction time to
        // take effect.
        host.Host.Step();

        Assert.True(old.IsDestroyed);
        Assert.Equal(FilterMode.Point, tex.FilterMode);
        Assert.Same(tex, img.Sprite!.Texture);
        Assert.Equal(new Rect(0, 0, 64, 32), img.Sprite.Rect);
        Assert.Equal(200f, img.Sprite.PixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0.5f), img.Sprite.Pivot);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(0f, go.Transform.LocalRotationZ);
        // 64 x 32 dots are 4 x 2 units; the bounds' centre (2, 1) is the middle.
        Assert.Equal(new Vector2(0.5f, 0.5f), ((RectTransform)go.Transform).Pivot);

        // LoadImage reads the bounds in texture pixels, not in units of 16 dots: the centre (16,
        // 8) in 64 x 32 gives a pivot of (0.25, 0.25). It also sets the same texture back to
        // bilinear filtering.
        Utils.UI.LoadImage(img, tex, new Bounds(new Vector3(16, 8, 0), Vector3.One));
        Assert.Equal(FilterMode.Bilinear, tex.FilterMode);
        Assert.Equal(new Vector2(0.25f, 0.25f), ((RectTransform)go.Transform).Pivot);
    }
}

public sealed class UtilsAsyncImageTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_image_loaded_from_the_resources_arrives_on_the_next_frame_hidden()
    {
        Resources.Register("Tests/AsyncPicture", () => new Texture2D(32, 16));
        var img = new GameObject("img", typeof(RectTransform), typeof(UIImage)).GetComponent<UIImage>()!;
        img.Color = new Color(1, 0.5f, 0.5f, 1);
        int done = 0;

        // The 32 x 16 texture is 2 x 1 units, so the bounds' centre (1, 0.5) puts the pivot in the
        // middle.
        Utils.UI.LoadAsyncDotImage(img, "Tests/AsyncPicture", new Bounds(new Vector3(1, 0.5f, 0), Vector3.One), () => done++);
        // Alpha drops to 0 inside the call while the other channels stay, so the image is hidden
        // as it waits for its texture.
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0), img.Color);
        Assert.Null(img.Sprite);
        host.Host.Step();

        Assert.Equal(1, done);
        Assert.Equal(32, img.Sprite!.Texture.Width);
        Assert.Equal(FilterMode.Point, img.Sprite.Texture.FilterMode);
        Assert.Equal(new Vector2(0.5f, 0.5f), ((RectTransform)img.Transform).Pivot);
        // The alpha is still 0 after the callback has run, so making the picture visible is left
        // to the caller.
        Assert.Equal(0f, img.Color.A);
    }

    [Fact]
    public void A_missing_picture_is_logged_and_never_completes()
    {
        var img = new GameObject("img", typeof(RectTransform), typeof(UIImage)).GetComponent<UIImage>()!;
        int done = 0;
        // The callback is not run for a missing picture, so a caller that waits for it gets no
        // sign of the failure except the log message.
        Utils.UI.LoadAsyncImage(img, "Tests/NoSuchPicture", default, () => done++);
        host.Host.Step();
        Assert.Equal(0, done);
        Assert.Null(img.Sprite);
        Assert.Contains("Utils: テクスチャ「Tests/NoSuchPicture」が見つかりません。", host.Log.Messages);
    }
}
