/*
 * Checks the text CDebug writes for a message: whether the level lets it through, then the time
 * and level prefixes, and last the colour tag around them. CDebug's settings are static, so the
 * constructor gives them known values before each test and Dispose resets them afterwards. Lines
 * reads back what the capture caught, in the order it was written.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class CDebugTests : IDisposable
{
    private readonly EngineLog.LogCapture _log = EngineLog.Capture();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real clock before the
    /// fixed one replaces it.
    /// </summary>
    private readonly Func<double> _realTime = CDebug.RealTime;

    public CDebugTests()
    {
        CDebug.SetLogLevel(LogLevel.level0);
        CDebug.ShowTime(false);
        CDebug.ShowLevel(false);
        CDebug.ShowColor(true);
        // A clock that stands still: 75.25 seconds prints as 1:15.250.
        CDebug.RealTime = () => 75.25;
    }

    public void Dispose()
    {
        _log.Dispose();
        CDebug.RealTime = _realTime;
        CDebug.SetLogLevel(LogLevel.level0);
        CDebug.ShowTime(true);
        // the level prefix is off by default; a case that shows it must not leave it on for the next class
        CDebug.ShowLevel(false);
        CDebug.ShowColor(true);
    }

    private List<string> Lines => _log.Texts(EngineLogType.Log).ToList();

    [Fact]
    public void Moving_to_another_clock_never_takes_the_time_prefix_back()
    {
        CDebug.ShowTime(true);
        CDebug.Log("before");
        double engine = 0.5;
        // The new clock reads 0.5, far behind 75.25, so its readings must be shifted: 0.5 still
        // prints as 1:15.250, and one second later the text is 1:16.250.
        CDebug.UseClock(() => engine);
        CDebug.Log("after");
        engine = 1.5;
        CDebug.Log("later");
        var times = Lines.Select(l => l[..l.IndexOf(']')]).ToList();
        Assert.Equal(["[1:15.250", "[1:15.250", "[1:16.250"], times);
    }

    /// <summary>
    /// A message passes when its level is at or above the minimum, except that a minimum of level3
    /// drops level3 messages as well.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.level0, new[] { true, true, true, true })]
    [InlineData(LogLevel.level1, new[] { false, true, true, true })]
    [InlineData(LogLevel.level2, new[] { false, false, true, true })]
    [InlineData(LogLevel.level3, new[] { false, false, false, false })]
    [InlineData(LogLevel.nolog, new[] { false, false, false, false })]
    public void Lines_below_the_minimum_level_are_dropped_and_level3_silences_everything(LogLevel minimum, bool[] written)
    {
        CDebug.SetLogLevel(minimum);
        for (int level = 0; level <= 3; level++)
        {
            CDebug.Log((LogLevel)level, $"line {level}");
            // The coloured overload has to obey the same filter as the plain one.
            CDebug.Log(LogColor.red, (LogLevel)level, $"coloured {level}");
        }
        var expected = new List<string>();
        for (int level = 0; level <= 3; level++)
        {
            if (!written[level]) continue;
            expected.Add($"line {level}");
            expected.Add($"<color=#ff0000ff>coloured {level}</color>");
        }
        Assert.Equal(expected, Lines);
    }

    [Theory]
    [InlineData(true, true, "[1:15.250][2]hello")]
    [InlineData(true, false, "[1:15.250]hello")]
    [InlineData(false, true, "[2]hello")]
    [InlineData(false, false, "hello")]
    public void Prefixes_come_in_time_then_level_order(bool time, bool level, string expected)
    {
        CDebug.ShowTime(time);
        CDebug.ShowLevel(level);
        CDebug.Log(LogLevel.level2, "hello");
        Assert.Equal([expected], Lines);
    }

    [Fact]
    public void Colour_tag_wraps_the_prefixed_line_only_when_colours_are_on_and_a_colour_is_given()
    {
        CDebug.ShowTime(true);
        CDebug.Log(LogColor.green, "up");
        CDebug.Log(LogColor.none, "plain");
        CDebug.ShowColor(false);
        CDebug.Log(LogColor.green, "off");
        Assert.Equal(["<color=#008000ff>[1:15.250]up</color>", "[1:15.250]plain", "[1:15.250]off"], Lines);
    }

    [Fact]
    public void Formatted_lines_use_composite_format_with_invariant_numbers()
    {
        // The 1.5 must keep its point even where the current culture writes a comma.
        CDebug.LogFormat(LogColor.green, "{0} start loading {1}", "Tables", 1.5);
        CDebug.LogFormat("settings loaded success={0}", true);
        Assert.Equal(["<color=#008000ff>Tables start loading 1.5</color>", "settings loaded success=True"], Lines);
    }

    /// <summary>
    /// Minutes have no upper limit, so 3601.5 seconds gives 60 minutes and 1.5 seconds, not an
    /// hour.
    /// </summary>
    [Theory]
    [InlineData(75.25, "1:15.250")]
    [InlineData(3601.5, "60:01.500")]
    [InlineData(0.0, "0:00.000")]
    [InlineData(119.5, "1:59.500")]
    public void Time_text_counts_minutes_without_wrapping_into_hours(double seconds, string expected) =>
        Assert.Equal(expected, CDebug.FormatTime(seconds));

    [Fact]
    public void Colour_table_covers_every_colour_with_shared_values_for_aliases()
    {
        // GetValues yields an entry per enum name, while a dictionary holds one per distinct key,
        // so the aliases need to be separate members that merely share their colour value.
        Assert.Equal(Enum.GetValues<LogColor>().Length, CDebug.colorDic.Count);
        Assert.Equal(CDebug.colorDic[LogColor.aqua], CDebug.colorDic[LogColor.cyan]);
        Assert.Equal(CDebug.colorDic[LogColor.fuchsia], CDebug.colorDic[LogColor.magenta]);
    }
}
