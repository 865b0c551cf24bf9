/*
 * Pins down the JSON text that JsonUtility writes for plain objects and what it accepts when
 * reading them back. The nested types are the samples: Record mixes fields that are written with
 * members that are not, PairList uses the callbacks, and Floats and WithDictionary cover special
 * numbers and an unsupported type. Writing is compared with exact strings, so a change in field
 * order, spacing or escaping fails here. Reading is checked for defaults, ignored members and
 * refused input.
 */
using System.Globalization;
using System.Text.Json;

namespace Stratum.Engine.Tests.Platform;

public sealed class JsonUtilityTests
{
    public enum Kind { None = 0, Gold = 1, Gem = 2 }

    public sealed class Entry
    {
        public string Name = "";
        public Kind Kind;
    }

    public class Base
    {
        public int Id;
    }

    /// <summary>
    /// Written are the public fields and the private one marked [Serialized]. The unmarked private
    /// field, the [NonSerialized] one, the readonly one and the properties stay out, and the exact
    /// text expected below fails if one of them slips in.
    /// </summary>
    public sealed class Record : Base
    {
        public string Title = "default";
        public float Rate;
        public double Precise;
        public long Big;
        public bool Flag;
        public int[] Numbers = Array.Empty<int>();
        public List<string> Words = new();
        public List<Entry> Entries = new();
        public Entry? Main;
        [Serialized] int hidden;
        int notWritten = 5;
        [NonSerialized] public int Skipped = 9;
        public readonly int Fixed = 3;
        public int Property { get; set; } = 4;

        /// <summary>
        /// Lets the tests set and read the private field. Being a property it isn't written itself,
        /// so the JSON holds "hidden" but no "Hidden".
        /// </summary>
        public int Hidden { get => hidden; set => hidden = value; }
        public int NotWritten => notWritten;
    }

    /// <summary>A dictionary kept as two parallel lists, as the save state's cloud list is.</summary>
    public sealed class PairList : Dictionary<string, string>, ISerializationCallbacks
    {
        /// <summary>
        /// These lists are what gets written, not the dictionary's own entries. They are only
        /// filled around a conversion and don't follow later changes to the dictionary.
        /// </summary>
        [Serialized] List<string> keys = new();
        [Serialized] List<string> vals = new();

        public void OnBeforeSerialize()
        {
            // Keys and Values enumerate in the same order while the dictionary is unchanged, so
            // index i in both lists belongs to one pair.
            keys = Keys.ToList();
            vals = Values.ToList();
        }

        public void OnAfterDeserialize()
        {
            Clear();
            // The shorter list sets the limit, so a surplus key or value is dropped instead of
            // causing an index error: three keys with two values give two pairs.
            for (int i = 0; i < Math.Min(keys.Count, vals.Count); i++) this[keys[i]] = vals[i];
        }
    }

    [Fact]
    public void FieldsAreWrittenCompactlyInDeclarationOrderBaseFirst()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE"); // decimal comma must not leak in
        try
        {
            var r = new Record
            {
                Id = 7, Title = "Ünï \"q\" +/=", Rate = 0.1f, Precise = 1.5, Big = 1L << 40, Flag = true,
                Numbers = new[] { 1, -2 }, Words = new() { "a" }, Entries = new() { new Entry { Name = "x", Kind = Kind.Gem } },
                Hidden = 8,
            };
            // Id comes first because it is declared in the base class. The enum is written as its
            // number (Gem is 2), 1L << 40 as 1099511627776 and the null Main as null. Quotes are
            // escaped, but non-ASCII letters and + / = stay readable.
            Assert.Equal(
                "{\"Id\":7,\"Title\":\"Ünï \\\"q\\\" +/=\",\"Rate\":0.1,\"Precise\":1.5,\"Big\":1099511627776,\"Flag\":true," +
                "\"Numbers\":[1,-2],\"Words\":[\"a\"],\"Entries\":[{\"Name\":\"x\",\"Kind\":2}],\"Main\":null,\"hidden\":8}",
                JsonUtility.ToJson(r));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Fact]
    public void ReadingRestoresWhatWasWritten()
    {
        var r = new Record { Id = 1, Title = "t", Rate = 3.25f, Numbers = new[] { 4 }, Main = new Entry { Name = "m", Kind = Kind.Gold }, Hidden = 6, Skipped = 1 };
        var back = JsonUtility.FromJson<Record>(JsonUtility.ToJson(r));
        Assert.Equal(1, back.Id);
        Assert.Equal("t", back.Title);
        Assert.Equal(3.25f, back.Rate);
        Assert.Equal(new[] { 4 }, back.Numbers);
        Assert.Equal(Kind.Gold, back.Main!.Kind);
        Assert.Equal(6, back.Hidden);
        // Skipped was 1 in the source object but never reached the text, so the new object keeps
        // its initializer's 9.
        Assert.Equal(9, back.Skipped);
        Assert.Equal(5, back.NotWritten);
    }

    [Fact]
    public void MissingMembersKeepTheirDefaultsAndUnknownOnesAreIgnored()
    {
        // "Other" has no matching field and holds nested values, so the reader has to step over
        // the whole array and not just one token.
        var back = JsonUtility.FromJson<Record>("""{ "Id": 2, "Other": [1, {"a": null}] }""");
        Assert.Equal(2, back.Id);
        Assert.Equal("default", back.Title);
        Assert.Empty(back.Words);
    }

    [Fact]
    public void CallbacksLetADictionaryTravelAsTwoLists()
    {
        var pairs = new PairList { ["version"] = "1.0", ["a+/="] = "b" };
        var json = JsonUtility.ToJson(pairs);
        Assert.Equal("{\"keys\":[\"version\",\"a+/=\"],\"vals\":[\"1.0\",\"b\"]}", json);

        // The lists differ in length on purpose: k3 has no value and must vanish without an error.
        var back = JsonUtility.FromJson<PairList>("""{"keys":["k1","k2","k3"],"vals":["v1","v2"]}""");
        Assert.Equal(new Dictionary<string, string> { ["k1"] = "v1", ["k2"] = "v2" }, back);
    }

    public sealed class Floats
    {
        public float A;
        public double B;
        public float C;
    }

    [Fact]
    public void NonFiniteNumbersSurvive()
    {
        var json = JsonUtility.ToJson(new Floats { A = float.NaN, B = double.PositiveInfinity, C = float.NegativeInfinity });
        // JSON has no number literals for NaN or the infinities, so they travel as strings and are
        // turned back into numbers on reading.
        Assert.Equal("{\"A\":\"NaN\",\"B\":\"Infinity\",\"C\":\"-Infinity\"}", json);
        var back = JsonUtility.FromJson<Floats>(json);
        Assert.True(float.IsNaN(back.A));
        Assert.Equal(double.PositiveInfinity, back.B);
        Assert.Equal(float.NegativeInfinity, back.C);
    }

    [Theory]
    [InlineData("{\"Id\":1")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{\"Id\":\"1\"}")]
    [InlineData("{\"Id\":1.5}")]
    [InlineData("{\"Id\":99999999999}")]
    [InlineData("{\"Flag\":1}")]
    [InlineData("{\"Numbers\":[1,null]}")]
    [InlineData("{\"Words\":\"a\"}")]
    [InlineData("{\"Main\":[]}")]
    public void TextsThatAreNotTheObjectAreRefused(string json)
    {
        // The rows are cut-off text, a root that is an array or null, and values of the wrong
        // kind. Nothing is coerced: "1" isn't taken as an int, 1.5 isn't rounded, 1 isn't true,
        // and 99999999999 is beyond the int limit of 2147483647. ThrowsAny also accepts subclasses
        // of JsonException.
        Assert.ThrowsAny<JsonException>(() => JsonUtility.FromJson<Record>(json));
    }

    public sealed class WithDictionary
    {
        public Dictionary<string, int> Map = new();
    }

    [Fact]
    public void FieldsOfUnsupportedTypesAreAnErrorNotSilentlyLost()
    {
        // The field's type decides, not its content: the map is empty and still refused. An array
        // as the root is refused with a different exception, as a bad argument.
        Assert.Throws<NotSupportedException>(() => JsonUtility.ToJson(new WithDictionary()));
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new[] { 1 }));
    }
}
