/*
 * Checks the severity filter of PlatformLog, its bounded list of records, its event and its
 * optional stderr output. Each test writes entries and then compares what Records, a listener or a
 * StringWriter received. WriteOneOfEach supplies one entry per level in rising severity, so the
 * expected arrays of the filter test are in writing order.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class PlatformLogTests
{
    private static void WriteOneOfEach(PlatformLog log)
    {
        log.Log("info");
        log.LogWarning("warn");
        log.LogError("err");
        log.LogException(new InvalidOperationException("boom"));
    }

    [Theory]
    [InlineData(LogEntryType.Log, new[] { LogEntryType.Log, LogEntryType.Warning, LogEntryType.Error, LogEntryType.Exception })]
    [InlineData(LogEntryType.Warning, new[] { LogEntryType.Warning, LogEntryType.Error, LogEntryType.Exception })]
    [InlineData(LogEntryType.Error, new[] { LogEntryType.Error, LogEntryType.Exception })]
    [InlineData(LogEntryType.Exception, new[] { LogEntryType.Exception })]
    public void Filter_drops_entries_less_severe_than_it(LogEntryType filter, LogEntryType[] kept)
    {
        var log = new PlatformLog { Filter = filter };
        var heard = new List<LogEntryType>();
        // The listener must hear the same entries as Records keeps, so the filter has to act
        // before both.
        log.EntryWritten += e => heard.Add(e.Type);

        WriteOneOfEach(log);

        Assert.Equal(kept, log.Records.Select(e => e.Type));
        Assert.Equal(kept, heard);
        // Four entries were written and the rest must be counted as dropped: the Warning filter
        // keeps 3, which leaves 1.
        Assert.Equal(4 - kept.Length, log.DroppedCount);
    }

    [Fact]
    public void Exception_report_keeps_the_exception_and_colour_tags_stay_in_text()
    {
        var log = new PlatformLog();
        var ex = new InvalidOperationException("boom");
        log.LogException(ex);
        log.Log("<color=#008000ff>settings loaded success=True</color>");

        // The very exception object is kept, not just its message, so its type and stack stay
        // available.
        Assert.Same(ex, log.Records[0].Exception);
        Assert.Contains("boom", log.Records[0].Text, StringComparison.Ordinal);
        Assert.Equal("<color=#008000ff>settings loaded success=True</color>", log.Records[1].Text);
    }

    [Fact]
    public void Records_keep_only_the_newest_entries_up_to_capacity()
    {
        var log = new PlatformLog(recordCapacity: 3);
        for (int i = 0; i < 5; i++) log.Log($"line {i}");
        Assert.Equal(["line 2", "line 3", "line 4"], log.Records.Select(e => e.Text));
    }

    [Fact]
    public void Stderr_is_written_only_when_enabled()
    {
        var sink = new StringWriter();
        var log = new PlatformLog { StderrWriter = sink };
        log.LogError("quiet");
        log.WriteToStderr = true;
        log.LogError("loud");
        // Stderr is still enabled, but the filter comes first, so of three errors only the middle
        // one is written.
        log.Filter = LogEntryType.Exception;
        log.LogError("filtered");

        Assert.Equal("[error] loud" + Environment.NewLine, sink.ToString());
    }
}
