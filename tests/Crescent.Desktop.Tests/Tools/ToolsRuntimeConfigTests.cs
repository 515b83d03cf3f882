using System.Diagnostics;

namespace Crescent.Desktop.Tests.Tools;

/// <summary>
/// The precompiled game runs without recompiling what it calls often; its tools run under a configuration of their
/// own that recompiles. The publish writes that file from the game's, and the launchers pick it for a tool only.
/// </summary>
public class ToolsRuntimeConfigTests
{
    private const string GameConfig = """
        {
          "runtimeOptions": {
            "tfm": "net10.0",
            "configProperties": {
              "System.GC.Gen0MaxBudget": 1048576,
              "System.Runtime.TieredCompilation": false
            }
          }
        }
        """;

    // recompiling on, and no cap on the youngest generation: the tools' runners on many threads share one heap
    private const string ToolsConfig = """
        {
          "runtimeOptions": {
            "tfm": "net10.0",
            "configProperties": {
              "System.Runtime.TieredCompilation": true
            }
          }
        }
        """;

    private static (int Code, string Output) Run(string file, IEnumerable<string> args, Action<IDictionary<string, string?>>? env = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        env?.Invoke(psi.Environment);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), $"{file} did not end");
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static (int Code, string Output) WriteToolsConfig(string publishDir) =>
        Run("dotnet", ["msbuild", Path.Combine(DesktopProcess.RepoRoot, "src", "Crescent.Desktop", "Crescent.Desktop.csproj"),
            "-t:WriteToolsRuntimeConfig", "-p:TieredCompilation=false", "-p:PublishDir=" + publishDir + Path.DirectorySeparatorChar, "-nologo", "-v:q", "-nodeReuse:false"]);

    [Fact]
    public void The_tools_configuration_is_the_games_with_recompiling_on_and_no_youngest_generation_cap_and_the_publish_stops_when_the_game_does_not_turn_recompiling_off()
    {
        using var dir = new DesktopProcess.TempDir();
        File.WriteAllText(dir.File("Crescent.Desktop.runtimeconfig.json"), GameConfig);
        var made = WriteToolsConfig(dir.Path);
        Assert.True(made.Code == 0, made.Output);
        Assert.Equal(ToolsConfig, File.ReadAllText(dir.File("Crescent.Desktop.tools.runtimeconfig.json")).TrimEnd('\n', '\r'));

        // a game configuration that already recompiles has nothing to make the tools' from: the publish fails loudly
        using var other = new DesktopProcess.TempDir();
        File.WriteAllText(other.File("Crescent.Desktop.runtimeconfig.json"), GameConfig.Replace("false", "true"));
        var refused = WriteToolsConfig(other.Path);
        Assert.NotEqual(0, refused.Code);
        Assert.Contains("does not turn tiered compilation off", refused.Output);
        Assert.False(File.Exists(other.File("Crescent.Desktop.tools.runtimeconfig.json")));
    }

    [Theory]
    // a tool, also after the game's flags, under the tools' configuration; the game as it is
    [InlineData(true, "tool bench bot", "dotnet exec --runtimeconfig BUILD/Crescent.Desktop.tools.runtimeconfig.json BUILD/Crescent.Desktop.dll tool bench bot")]
    [InlineData(true, "--data-dir D tool profile", "dotnet exec --runtimeconfig BUILD/Crescent.Desktop.tools.runtimeconfig.json BUILD/Crescent.Desktop.dll --data-dir D tool profile")]
    [InlineData(true, "--headless --frames 3", "game --headless --frames 3")]
    // a build from before the tools had a configuration of their own: its program as it is
    [InlineData(false, "tool bench bot", "game tool bench bot")]
    public void Run_build_starts_a_tool_under_the_tools_configuration_where_the_build_has_one(bool toolsConfig, string args, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // the launchers are shell scripts
        using var build = new DesktopProcess.TempDir();
        using var bin = new DesktopProcess.TempDir();
        // stand-ins that say how they were started: the build's program and the runtime's launcher
        string program = build.File("Crescent.Desktop");
        File.WriteAllText(program, "#!/bin/sh\necho game \"$@\"\n");
        File.WriteAllText(bin.File("dotnet"), "#!/bin/sh\necho dotnet \"$@\"\n");
        foreach (var f in new[] { program, bin.File("dotnet") })
            File.SetUnixFileMode(f, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (toolsConfig) File.WriteAllText(build.File("Crescent.Desktop.tools.runtimeconfig.json"), "{}");

        var r = Run(Path.Combine(DesktopProcess.RepoRoot, "scripts", "run-build"), [program, .. args.Split(' ')],
            env => env["PATH"] = bin.Path + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH"));
        Assert.True(r.Code == 0, r.Output);
        Assert.Equal(expected.Replace("BUILD", build.Path), r.Output.Trim());
    }
}
