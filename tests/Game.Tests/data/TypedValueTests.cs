/// <summary>
/// Checks the typed values for numbers, flags, texts, dates and enums, both alone and as fields of
/// a SampleRecord. Values from Create need no storage, while those of a record travel through Save
/// and Load under keys such as rec_1_Level. Record() gives each new record the same name and id, so
/// a second one reads what the first stored. Some tests write text straight to EncPlayerPrefs to
/// see what a load makes of it, and the tests that use storage open a GameTestHost first.
/// </summary>
public class TypedValueTests
{
    static SampleRecord Record()
    {
        var r = new SampleRecord();
        r.InitData("rec", "pw", 1);
        return r;
    }

    [Fact]
    public void Reads_clamp_to_the_limits_while_the_raw_value_keeps_what_was_set()
    {
        using var t = new GameTestHost();
        var r = Record();
        r.Level.Clamp(0, 100);
        r.Level.Value = 150;

        Assert.Equal(100, r.Level.Value);
        Assert.Equal(150, r.Level.RawValue);
        Assert.True(r.Level.IsMax);
        // The clamped 100 is written and not the raw 150, so the raw value doesn't outlive a save
        // and load.
        r.Save();
        Assert.Equal(100, EncPlayerPrefs.GetInt("rec_1_Level", 0));

        r.Level.Value = -3;
        Assert.Equal(0, r.Level.Value);
    }

    [Theory]
    [InlineData("150", 100)]
    [InlineData("-3", 0)]
    [InlineData("42", 42)]
    public void Stored_numbers_read_back_clamped(string stored, int expected)
    {
        using var t = new GameTestHost();
        var r = Record();
        r.Level.Clamp(0, 100);
        // Storing the text directly goes round the value's setter, so the limits have to hold for
        // loaded numbers as well.
        EncPlayerPrefs.SetString("rec_1_Level", stored);
        r.Load();
        Assert.Equal(expected, r.Level.Value);
    }

    [Fact]
    public void Default_limits_are_the_whole_range()
    {
        var v = IntValue.Create(int.MaxValue - 1);
        Assert.False(v.IsMax);
        v.Value = int.MaxValue;
        Assert.True(v.IsMax);
        // float.MinValue is the lowest finite float, not the smallest positive one, so negative
        // values lie within the limits.
        Assert.Equal(float.MinValue, FloatValue.Create(0f, "").Min);
        Assert.Equal(long.MaxValue, LongValue.Create(0).Max);
        Assert.True(v.IsInclude(int.MinValue));
    }

    [Fact]
    public void Arithmetic_combines_values_and_percentages()
    {
        var a = IntValue.Create(10);
        a.Percent = 5;
        var b = IntValue.Create(3);
        b.Percent = -2;
        // Percentages are combined along with the values: 10 + 3 = 13 and 5 + -2 = 3. The two
        // subtractions below then give 13 - 6 = 7 and 3 + 4 = 7.
        a.Add(b);
        Assert.Equal((13, 3), (a.Value, a.Percent));
        a.Sub(b);
        a.Sub(b);
        Assert.Equal((7, 7), (a.Value, a.Percent));
        a.Set(b);
        Assert.Equal((3, -2), (a.Value, a.Percent));
        Assert.False(a.IsDefault());
        a.Clear();
        Assert.True(a.IsDefault());
        // Clear brings back the default but doesn't undo IsSet, which is still false on a value
        // that was just created.
        Assert.True(a.IsSet);
        Assert.False(IntValue.Create(1).IsSet);
    }

    [Fact]
    public void Every_value_saves_and_loads_back()
    {
        using var t = new GameTestHost();
        var r = Record();
        // The 1234 extra ticks are finer than a millisecond, so a date stored in a coarser form
        // would not come back equal.
        var date = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local).AddTicks(1234);
        r.Level.Value = -12;
        r.Amount.Value = 9_876_543_210_123L;
        r.Volume.Value = 0.25f;
        r.Flag.Value = true;
        r.Name.Value = "ミュージアム";
        r.Date.Value = date;
        r.Kind.Value = InformationType.NEW;
        r.Save();

        var back = Record();
        back.Load();
        Assert.Equal(-12, back.Level.Value);
        Assert.Equal(9_876_543_210_123L, back.Amount.Value);
        Assert.Equal(0.25f, back.Volume.Value);
        Assert.True(back.Flag.Value);
        Assert.Equal("ミュージアム", back.Name.Value);
        // The ticks come back unchanged and just the kind turns from Local to Utc, so no time zone
        // shift is applied.
        Assert.Equal(date.Ticks, back.Date.Value.Ticks);
        Assert.Equal(DateTimeKind.Utc, back.Date.Value.Kind);
        Assert.Equal(InformationType.NEW, back.Kind.Value);
        Assert.Equal(date.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), EncPlayerPrefs.GetString("rec_1_Date", ""));
    }

    [Fact]
    public void Missing_keys_keep_the_current_values_and_a_missing_date_turns_utc()
    {
        using var t = new GameTestHost();
        var r = Record();
        r.Date.Value = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Local);
        r.Name.Value = "kept";
        // Nothing was saved, so no key exists. The values stay, yet the date still has its kind
        // set to Utc, with the same ticks.
        r.Load();

        Assert.Equal(1, r.Level.Value);
        Assert.Equal("kept", r.Name.Value);
        Assert.Equal(0.5f, r.Volume.Value);
        Assert.Equal(new DateTime(2025, 1, 1).Ticks, r.Date.Value.Ticks);
        Assert.Equal(DateTimeKind.Utc, r.Date.Value.Kind);
    }

    /// <summary>
    /// -5 and 9223372036854775807 are valid long numbers but lie outside the ticks a DateTime can
    /// hold, so parsing the number isn't enough. "1,5" must be read neither as 1.5 nor as 15.
    /// </summary>
    [Theory]
    [InlineData("rec_1_Amount", "twelve")]
    [InlineData("rec_1_Date", "twelve")]
    [InlineData("rec_1_Date", "-5")]
    [InlineData("rec_1_Date", "9223372036854775807")]
    [InlineData("rec_1_Volume", "1,5")]
    public void Text_that_does_not_parse_leaves_the_value_alone(string key, string stored)
    {
        using var t = new GameTestHost();
        var r = Record();
        var date = new DateTime(2024, 2, 2, 0, 0, 0, DateTimeKind.Utc);
        // The amount and date are moved off their defaults, so a load that reset them would be
        // noticed.
        r.Amount.Value = 77;
        r.Date.Value = date;
        EncPlayerPrefs.SetString(key, stored);
        r.Load();

        Assert.Equal(77, r.Amount.Value);
        Assert.Equal(date, r.Date.Value);
        Assert.Equal(0.5f, r.Volume.Value);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    public void Only_a_stored_one_is_true(string stored, bool expected)
    {
        using var t = new GameTestHost();
        var r = Record();
        // Starts from the opposite value, so the expected one can only come from the load.
        r.Flag.Value = !expected;
        EncPlayerPrefs.SetString("rec_1_Flag", stored);
        r.Load();
        Assert.Equal(expected, r.Flag.Value);
    }

    [Fact]
    public void An_empty_text_round_trips()
    {
        using var t = new GameTestHost();
        var r = Record();
        // The default is "none", so an empty text taken for a missing key would come back as
        // "none".
        r.Name.Value = "";
        r.Save();
        var back = Record();
        back.Load();
        Assert.Equal("", back.Name.Value);
    }

    /// <summary>
    /// A trailing + marks a value at its maximum, as with 5 of 5. A value of 0 is left out beside a
    /// percentage, and an empty format hides the value, though a value other than 0 still puts the
    /// + before 30%.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 1000, "{0}", "120")]
    [InlineData(5, 0, 5, "{0}", "5+")]
    [InlineData(120, 10, 1000, "{0}", "120+10%")]
    [InlineData(0, 10, 1000, "{0}", "10%")]
    [InlineData(120, -5, 1000, "{0}", "120-5%")]
    [InlineData(7, 30, 1000, "", "+30%")]
    [InlineData(0, 30, 1000, "", "30%")]
    [InlineData(1500, 0, 5000, "{0:N0}G", "1,500G")]
    public void Value_text(int value, int percent, int max, string format, string expected)
    {
        var v = IntValue.Create(value);
        v.Max = max;
        v.Percent = percent;
        v.ValueFormatString = format;
        Assert.Equal(expected, v.ToValueString());
    }

    [Fact]
    public void Value_text_of_the_other_kinds()
    {
        var f = FloatValue.Create(1.5f, "");
        // The callback supplies the text in place of the default form: 1.5 * 2 gives "3".
        f.OnValueFormat = x => (x * 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("3", f.ToValueString());
        Assert.Equal("True", BoolValue.Create(true, "").ToValueString());
        Assert.Equal("abc", StringValue.Create("abc", "").ToValueString());
        Assert.Equal("UPDATE", EnumValue<InformationType>.Create(InformationType.UPDATE, "").ToValueString());
        // Passing true greys the title of a value that is 0.
        Assert.Equal("<color=#A5A5A5>Speed</color>", FloatValue.Create(0f, "Speed").GetTitleString(true));
        Assert.Equal("Speed", FloatValue.Create(0f, "Speed").GetTitleString(false));
    }

    [Fact]
    public void Copies_take_the_value_and_title()
    {
        var b = BoolValue.Create(false, "a");
        b.Set(BoolValue.Create(true, "b"));
        Assert.Equal((true, "b"), (b.Value, b.Title));
        var e = EnumValue<InformationType>.Create(InformationType.NONE, "x");
        e.Set(EnumValue<InformationType>.Create(InformationType.ERROR, "y"));
        Assert.Equal((InformationType.ERROR, "y", true), (e.Value, e.Title, e.IsSet));
    }

    [Fact]
    public void Masked_floats_survive_patterns_that_look_like_nan()
    {
        // A value whose masked form is a signalling NaN must still come back bit for bit.
        var v = FloatValue.Create(0f, "");
        // The fixed seed draws the same patterns on each run, so a failure can be repeated.
        var rnd = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            float x = BitConverter.Int32BitsToSingle(rnd.Next(int.MinValue, int.MaxValue));
            // NaN inputs are left out, but infinities and negative zero can still be drawn.
            if (float.IsNaN(x)) continue;
            v.Value = x;
            // Bits are compared because 0 and -0 count as equal floats, and the raw value is read
            // because limits would alter an infinity.
            Assert.Equal(BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(v.RawValue));
        }
    }
}
