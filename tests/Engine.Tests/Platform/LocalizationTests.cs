/*
 * Checks term lookup, language fallback, change notification and the mapping from system cultures
 * to language codes. Localization is static, so the constructor sets a known language and table
 * before it subscribes the counter, and Dispose unsubscribes it again. Each test therefore starts
 * with zero counted changes.
 */
using System.Globalization;

namespace Stratum.Engine.Tests.Platform;

public sealed class LocalizationTests : IDisposable
{
    readonly HeadlessHost host = new();
    int changes;

    public LocalizationTests()
    {
        Localization.CurrentLanguage = "en";
        Localization.Load("""
            {
              "T_OK": { "ja": "はい", "en": "OK", "zh-CN": "确定" },
              "T_ONLY_JA": { "ja": "だけ" },
              "T_EMPTY": { "ko": "" }
            }
            """);
        // Subscribed last, so the language and table set up above don't count.
        Localization.Changed += Count;
    }

    /// <summary>
    /// A named method, because unsubscribing needs a delegate equal to the one that was added.
    /// </summary>
    void Count() => changes++;

    public void Dispose()
    {
        Localization.Changed -= Count;
        host.Dispose();
    }

    [Theory]
    [InlineData("ja", "T_OK", "はい", "はい")]
    [InlineData("zh-cn", "T_OK", "确定", "确定")]
    [InlineData("ZH-CN", "T_OK", "确定", "确定")]
    [InlineData("ko", "T_OK", null, "OK")]
    [InlineData("ko", "T_ONLY_JA", null, "T_ONLY_JA")]
    [InlineData("ko", "T_EMPTY", "", "")]
    [InlineData("ja", "T_MISSING", null, "T_MISSING")]
    public void LookupsAndTheirFallbacks(string language, string term, string? exact, string shown)
    {
        Localization.CurrentLanguage = language;
        // GetTranslation gives only the current language's text, or null. Translate falls back to
        // English and then to the term itself, so under "ko" T_OK shows "OK" while T_ONLY_JA shows
        // its own name. An empty translation counts as found and doesn't fall back. Language codes
        // match in any case.
        Assert.Equal(exact, Localization.GetTranslation(term));
        Assert.Equal(shown, Localization.Translate(term));
    }

    [Fact]
    public void ChangingTheLanguageOrTheTableTellsTheListeners()
    {
        Localization.CurrentLanguage = "ja";
        Localization.CurrentLanguage = "JA"; // the same language
        Assert.Equal(1, changes);

        // Loading replaces the table instead of merging into it, which is why T_ONLY_JA is gone
        // afterwards. It raises Changed even though the language stays the same.
        Localization.Load(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["T_OK"] = new Dictionary<string, string> { ["ja"] = "了解" },
        });
        Assert.Equal(2, changes);
        Assert.Equal("了解", Localization.GetTranslation("T_OK"));
        Assert.Null(Localization.GetTranslation("T_ONLY_JA"));
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        Action failing = () => throw new InvalidOperationException("boom");
        Localization.Changed += failing;
        // Count is now subscribed twice, before and after the failing listener. The total of 2 is
        // reached only if the one behind the exception still runs.
        Localization.Changed += Count;
        try
        {
            Localization.CurrentLanguage = "ko";
        }
        finally
        {
            Localization.Changed -= failing;
            // Removes one of the two subscriptions; Dispose removes the other.
            Localization.Changed -= Count;
        }
        Assert.Equal(2, changes);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("boom"));
    }

    [Theory]
    [InlineData("""[]""")]
    [InlineData("""{ "T_OK": "OK" }""")]
    [InlineData("""{ "T_OK": { "en": 1 } }""")]
    public void AMalformedTableIsRefusedAndTheOldOneKept(string json)
    {
        // The rows are a wrong root, a term without a language table and a translation that isn't
        // a string. The load must fail as a whole: the old text still answers and no listener is
        // told.
        Assert.Throws<FormatException>(() => Localization.Load(json));
        Assert.Equal("OK", Localization.GetTranslation("T_OK"));
        Assert.Equal(0, changes);
    }

    [Theory]
    [InlineData("ja-JP", SystemLanguage.Japanese, "ja")]
    [InlineData("ko-KR", SystemLanguage.Korean, "ko")]
    [InlineData("en-GB", SystemLanguage.English, "en")]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified, "zh-CN")]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified, "zh-CN")]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData("zh", SystemLanguage.Chinese, "zh-CN")]
    [InlineData("fr-FR", SystemLanguage.Other, "en")]
    [InlineData("", SystemLanguage.Other, "en")]
    public void TheSystemCultureGivesTheLanguage(string culture, SystemLanguage language, string code)
    {
        // For Chinese the script or region decides: Hans gives simplified even with region HK,
        // while HK alone gives traditional. Plain "zh" has a value of its own that shares the code
        // zh-CN. Languages outside the list become Other, which maps to "en".
        Assert.Equal(language, Application.LanguageOf(CultureInfo.GetCultureInfo(culture)));
        Assert.Equal(code, Localization.CodeOf(language));
    }
}
