using System.Diagnostics;

namespace Crescent.Desktop.Tests;

/// <summary>Starts the built desktop program as its own process, the way a player would.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string RepoRoot { get; } = FindRepoRoot();

    /// <summary>$CRESCENT_DESKTOP_DLL, else the program's own build of the same configuration, else the copy next to the tests.</summary>
    public static string DllPath { get; } = FindDll();

    /// <summary>
    /// Runs the program to its end. The time-out only stops a hung run: a drawn headless run takes well over a
    /// minute on a busy machine, so it is generous.
    /// </summary>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? env = null, int timeoutSeconds = 600)
    {
        using var p = Process.Start(StartInfo(args, env))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        return Finish(p, args, stdout, stderr, timeoutSeconds);
    }

    /// <summary>Runs the program and sends it a signal (by the kill command) once a line of its error output holds <paramref name="marker"/>.</summary>
    public static Result RunAndSignal(IEnumerable<string> args, string marker, string signal, int timeoutSeconds = 600)
    {
        using var p = Process.Start(StartInfo(args, null))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = Task.Run(() =>
        {
            var all = new System.Text.StringBuilder();
            bool sent = false;
            while (p.StandardError.ReadLine() is { } line)
            {
                all.AppendLine(line);
                if (sent || !line.Contains(marker)) continue;
                sent = true;
                using var kill = Process.Start("kill", ["-" + signal, p.Id.ToString()]);
                kill.WaitForExit();
            }
            return all.ToString();
        });
        return Finish(p, args, stdout, stderr, timeoutSeconds);
    }

    /// <summary>Starts the program with both outputs redirected; the caller reads, waits for or kills it.</summary>
    public static Process Start(IEnumerable<string> args) => Process.Start(StartInfo(args, null))!;

    private static Result Finish(Process p, IEnumerable<string> args, Task<string> stdout, Task<string> stderr, int timeoutSeconds)
    {
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"crescent {string.Join(' ', args)} did not finish in {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, Action<IDictionary<string, string?>>? env)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        psi.ArgumentList.Add(DllPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!psi.Environment.TryGetValue("ALSA_CONFIG_PATH", out var alsa) || string.IsNullOrEmpty(alsa))
            psi.Environment["ALSA_CONFIG_PATH"] = Path.Combine(RepoRoot, "scripts", "alsa-null.conf");
        // Runs never touch the real persistent folder.
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "crescent-test-data");
        env?.Invoke(psi.Environment);
        return psi;
    }

    /// <summary>A fresh folder under the temp path, removed when disposed.</summary>
    public sealed class TempDir : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"crescent-test-{Guid.NewGuid():N}");
        public TempDir() => Directory.CreateDirectory(Path);
        public string File(string name) => System.IO.Path.Combine(Path, name);
        public void Dispose()
        {
            try { Directory.Delete(Path, true); } catch (IOException) { }
        }
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Crescent.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Crescent.slnx above {AppContext.BaseDirectory}");
    }

    private static string FindDll()
    {
        var env = Environment.GetEnvironmentVariable("CRESCENT_DESKTOP_DLL");
        if (!string.IsNullOrEmpty(env)) return env;
        // Tests run from .../bin/<Configuration>/<tfm>/
        var tfmDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string config = tfmDir.Parent?.Name ?? "Debug";
        var own = Path.Combine(RepoRoot, "src", "Crescent.Desktop", "bin", config, tfmDir.Name, "Crescent.Desktop.dll");
        if (File.Exists(own)) return own;
        var copy = Path.Combine(AppContext.BaseDirectory, "Crescent.Desktop.dll");
        if (File.Exists(copy)) return copy;
        throw new FileNotFoundException($"the desktop program is not built (looked for {own})");
    }
}
