using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests.Faults;

/// <summary>
/// The real program killed outright while the bot plays and saves. Every start after a kill must load the
/// progress of the last save that completed before it (or of a save finished just before the kill); a torn
/// or bit-flipped player file must give way to its backup.
/// </summary>
[Collection("Window")]
public class KillDuringSaveTests
{
    private const int Kills = 50;
    private static readonly Regex Saved = new(@"local save complete: \[[^\]]*player\.data\] success=True si=(\d+)", RegexOptions.CultureInvariant);
    private static readonly Regex Loaded = new(@"player data loaded: si=(\d+) (.*)$", RegexOptions.CultureInvariant);
    private static readonly Regex Requested = new(@"player save requested: si=(\d+) (.*)$", RegexOptions.CultureInvariant);

    /// <summary>What a run loaded at its start, the last player save it completed, and the progress each of its saves held.</summary>
    private sealed record Run(int LoadedSi, string LoadedProgress, int LastSavedSi, Dictionary<int, string> SavedProgress, List<string> Lines);

    /// <summary>
    /// Starts the bot run on the folder, reads the loaded save iteration, waits for <paramref name="saves"/>
    /// completed player saves and then <paramref name="delayMs"/>, and kills the process.
    /// </summary>
    private static Run StartAndKill(string data, int saves, int delayMs)
    {
        var lines = new BlockingCollection<string>();
        using var p = DesktopProcess.Start(["--headless", "--bot", "--log", "--frames", "2000000", "--seed", "7", "--data-dir", data]);
        void Pump(StreamReader reader)
        {
            while (reader.ReadLine() is { } line) lines.Add(line);
        }
        var outTask = Task.Run(() => Pump(p.StandardOutput));
        var errTask = Task.Run(() => Pump(p.StandardError));
        var all = new List<string>();
        int loaded = -1, last = -1, seen = 0;
        string loadedProgress = "";
        var requested = new Dictionary<int, string>();
        void Read(string line)
        {
            all.Add(line);
            if (Loaded.Match(line) is { Success: true } l)
            {
                loaded = int.Parse(l.Groups[1].Value);
                loadedProgress = l.Groups[2].Value.Trim();
            }
            if (Requested.Match(line) is { Success: true } q) requested[int.Parse(q.Groups[1].Value)] = q.Groups[2].Value.Trim();
        }
        var clock = Stopwatch.StartNew();
        // until the saves are seen or the program ended; the guard only ends a run that stopped moving
        while (seen < saves && clock.Elapsed < Crescent.Testing.HangGuard.Limit)
        {
            if (!lines.TryTake(out var line, 500))
            {
                if (p.HasExited && outTask.IsCompleted && errTask.IsCompleted && lines.Count == 0) break;
                continue;
            }
            Read(line);
            if (Saved.Match(line) is { Success: true } s)
            {
                last = int.Parse(s.Groups[1].Value);
                seen++;
            }
        }
        string ended = p.HasExited ? $"the program ended by itself with exit code {p.ExitCode}" : "the program was still running";
        if (delayMs > 0 && !p.HasExited) Thread.Sleep(delayMs);
        if (!p.HasExited) p.Kill();
        p.WaitForExit();
        Task.WaitAll(outTask, errTask);
        while (lines.TryTake(out var rest)) Read(rest);
        Assert.True(seen >= saves, $"no completed save in {clock.Elapsed.TotalSeconds:F0} s ({ended}):\n" + string.Join("\n", all.TakeLast(40)));
        return new Run(loaded, loadedProgress, last, requested, all);
    }

    [Fact]
    public void A_start_after_each_kill_loads_the_last_completed_save_and_a_broken_file_falls_back_to_its_backup()
    {
        using var dir = new DesktopProcess.TempDir();
        var random = new Random(20261229);
        // the first run plays until the saves begin (the third win) and past one more
        var previous = StartAndKill(dir.Path, 2, 0);
        for (int kill = 1; kill <= Kills; kill++)
        {
            // two saves: the bet at the level's start and the win, so each run moves on by a level and earns its next bet
            var run = StartAndKill(dir.Path, 2, random.Next(0, 400));
            Assert.True(run.LoadedSi >= previous.LastSavedSi,
                $"kill {kill}: loaded save {run.LoadedSi}, but save {previous.LastSavedSi} had completed before the kill");
            Assert.True(previous.SavedProgress.TryGetValue(run.LoadedSi, out var progress), $"kill {kill}: loaded save {run.LoadedSi} was never asked for");
            Assert.Equal(progress, run.LoadedProgress);
            Assert.DoesNotContain(run.Lines, l => l.Contains("set aside", StringComparison.Ordinal));
            previous = run;
        }

        // a torn file and a flipped bit: the backup holds the save before the last one
        string player = dir.File("player.data");
        foreach (var damage in new Action<byte[]>[] { b => File.WriteAllBytes(player, b[..(b.Length / 2)]), b => { b[b.Length / 2] ^= 0x10; File.WriteAllBytes(player, b); } })
        {
            var bytes = File.ReadAllBytes(player);
            int backupSi = ReadSi(dir.File("player.bak"));
            damage(bytes);
            var run = StartAndKill(dir.Path, 1, 0);
            Assert.Contains(run.Lines, l => l.Contains("set aside", StringComparison.Ordinal));
            Assert.Equal(backupSi, run.LoadedSi);
            Assert.Equal(previous.SavedProgress.GetValueOrDefault(backupSi, run.LoadedProgress), run.LoadedProgress);
            previous = run;
        }
    }

    private static int ReadSi(string path) =>
        int.Parse(Regex.Match(File.ReadAllText(path), "\"si\":(\\d+)").Groups[1].Value);
}
