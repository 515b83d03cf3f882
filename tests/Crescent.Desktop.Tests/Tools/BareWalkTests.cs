/*
 * Runs the walk as a background task in the test's own process and talks to it through files in a
 * temporary folder. The walk reports that it is warm by creating a marker, then holds until the
 * gate file exists. The test then opens the gate and parses the one line of rates the walk prints.
 */
using System.Globalization;
using Crescent.Bare;

namespace Crescent.Desktop.Tests.Tools;

/// <summary>The plain bare program's walk, which scripts/bench-bot-procs holds at a gate beside the bot's runners.</summary>
public class BareWalkTests
{
    [Fact]
    public async Task The_walk_waits_warm_at_its_gate_then_prints_each_thread_s_median_round()
    {
        var dir = Directory.CreateTempSubdirectory("crescent-walk-");
        try
        {
            string gate = Path.Combine(dir.FullName, "g");
            var output = new StringWriter();
            var walk = Task.Run(() => Walk.Run(3, 1, gate, output));
            // The marker is the gate's path plus the process id, which here is the test's own.
            string marker = gate + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(marker) && waited.Elapsed < Crescent.Testing.HangGuard.Limit) await Task.Delay(10);
            Assert.True(File.Exists(marker), "the walk never said it was warm");
            // Gives a walk that ignored its gate time to finish, so the next check would catch it.
            await Task.Delay(200);
            Assert.False(walk.IsCompleted, "the walk went on before its gate was opened");

            using (File.Create(gate)) { }
            Assert.Equal(0, await walk);
            string line = output.ToString().Trim();
            const string prefix = "bare walk: each thread's median round (steps/s): ";
            Assert.StartsWith(prefix, line);
            var rates = line[prefix.Length..].Split(' ').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(3, rates.Length);
            Assert.All(rates, r => Assert.True(r > 0));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
