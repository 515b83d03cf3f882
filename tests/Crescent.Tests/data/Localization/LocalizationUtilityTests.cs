/*
 * Checks text lookup, placeholder formatting, and number and time labels in LocalizationUtility.
 * Its tables are static and outlive a test, so a test that depends on them first calls Load, which
 * parses a CSV for one language and replaces what the previous test left.
 */
using Kit.Utilites;

/// <summary>The localisation tables are static: these tests share them and must not run in parallel with each other.</summary>
[Collection(GlobalStateCollection.Name)] // shares LocalizationUtility
public class LocalizationUtilityTests
{
    /// <summary>
    /// Holds the odd cases on purpose: hello appears twice, empty has no English text, ruonly has
    /// only a Russian one, and badfmt carries a format that numbers do not support.
    /// </summary>
    private const string Table =
        "KEY,EN,RU\r\n" +
        "LanguageName,English,Русский\r\n" +
        "hello,Hello,Привет\r\n" +
        "empty,,x\r\n" +
        "twice,{0} and {0},{0}\r\n" +
        "two,{0} and {1},\r\n" +
        "badfmt,{0:Q},\r\n" +
        "hello,Again,Снова\r\n" +
        "days_short,d,д\r\n" +
        "hours_short,h,ч\r\n" +
        "minutes_short,m,м\r\n" +
        "seconds_short,s,с\r\n" +
        "ruonly,,только\r\n";

    private static void Load(string lang, string table = Table) => LocalizationUtility.GetSingleLangDictonary(lang, table);

    [Fact]
    public void LookupsReturnTextsKeysOrEmpty()
    {
        using var log = new LogCapture();
        Load("EN");
        Assert.Equal("Hello", LocalizationUtility.Get("hello"));
        // An unknown key comes back as itself, while a known key with an empty cell gives an empty
        // string.
        Assert.Equal("missing", LocalizationUtility.Get("missing"));
        Assert.Equal("", LocalizationUtility.Get("empty"));
        Assert.Equal("", LocalizationUtility.Get(""));
        // The first hello row wins; the second is only reported.
        Assert.True(log.HasError("loc problem: [Localization] key [hello] alredy exists in localization"));
        Assert.Equal("English", LocalizationUtility.GatAvailableLang()["EN"]);
    }

    [Fact]
    public void RussianTableAndMissingCellsFallBackToTheKey()
    {
        Load("RU");
        Assert.Equal("Привет", LocalizationUtility.Get("hello"));
        Assert.Equal("только", LocalizationUtility.Get("ruonly"));
        // Loading English must also drop the Russian texts, or ruonly would still be found.
        Load("EN");
        Assert.Equal("", LocalizationUtility.Get("ruonly"));
    }

    [Fact]
    public void UnknownLanguageLeavesTheTableNotReadyAndKeysComeBack()
    {
        using var log = new LogCapture();
        Load("FR");
        Assert.False(LocalizationUtility.IsLocalizationReady());
        Assert.Equal("hello", LocalizationUtility.Get("hello"));
        Assert.True(log.HasError("language FR not exists"));
    }

    [Fact]
    public void KeyColumnMustComeFirst()
    {
        using var log = new LogCapture();
        Assert.False(LocalizationUtility.GetAllLangDictonary("EN,KEY\nx,y"));
        Assert.True(log.HasError("loc problem: [Localization] KEY column must be fist from left"));
    }

    [Fact]
    public void FormattedKeysNeedTheRightArgumentCount()
    {
        Load("EN");
        // The text uses {0} twice but needs one argument. With too few arguments, or a format that
        // throws, the raw text comes back instead of an exception.
        Assert.Equal("7 and 7", LocalizationUtility.GetFormatKey("twice", 7));
        Assert.Equal("{0} and {1}", LocalizationUtility.GetFormatKey("two", 7));
        Assert.Equal("{0:Q}", LocalizationUtility.GetFormatKey("badfmt", 5));
        Assert.Equal("missing", LocalizationUtility.GetFormatKey("missing", 1));
    }

    /// <summary>
    /// Distinct first digits are counted: {1} and {12} both count as 1, and the escaped {{0}} is
    /// left out.
    /// </summary>
    [Theory]
    [InlineData("{0} {0:D2}", 1)]
    [InlineData("{1} {12}", 1)]
    [InlineData("{{0}} {1}", 1)]
    [InlineData("{0} {1} {2}", 3)]
    public void PlaceholdersCountByOpeningBraceAndFirstDigit(string format, int count)
    {
        Assert.Equal(count, LocalizationUtility.GetFormatUniqArgCount(format));
    }

    /// <summary>
    /// Short forms start at 100000, so 99999 is written in full, and they cut rather than round:
    /// 1500000 gives 1M.
    /// </summary>
    [Theory]
    [InlineData(7654321, false, "7\u202F654\u202F321")]
    [InlineData(1500000, true, "1M")]
    [InlineData(99999, true, "99\u202F999")]
    [InlineData(100000, true, "100K")]
    [InlineData(2500000000, true, "2B")]
    [InlineData(-1234, false, "-1\u202F234")]
    [InlineData(0, true, "0")]
    [InlineData(long.MaxValue, false, "9\u202F223\u202F372\u202F036\u202F854\u202F775\u202F807")]
    public void NumbersUseTheNarrowSpaceAndShortForms(long n, bool shortForm, string expected)
    {
        Assert.Equal(expected, LocalizationUtility.GetFormatNumber(n, shortForm));
        // the counters' form, written into a buffer, reads the same
        Span<char> buffer = stackalloc char[32];
        // FormatNumber returns the length it wrote. The longest case here has 19 digits and 6
        // spaces, 25 characters, so 32 are enough.
        Assert.Equal(expected, buffer[..LocalizationUtility.FormatNumber(n, shortForm, buffer)].ToString());
    }

    [Fact]
    public void TimeLabelsPickTheTwoLargestUnits()
    {
        Load("EN");
        // One day, one hour and one second: the second is dropped as the third unit. Negative
        // times below count as zero.
        Assert.Equal("01d01h", LocalizationUtility.GetTimeLabel(86400 + 3600 + 1));
        Assert.Equal("00m59s", LocalizationUtility.GetTimeLabel(59));
        Assert.Equal("00m00s", LocalizationUtility.GetTimeLabel(-5));
        Assert.Equal("01:00", LocalizationUtility.GetTimeLabelBasic(3600));
    }
}
