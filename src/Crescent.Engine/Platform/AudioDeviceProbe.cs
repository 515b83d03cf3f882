using System.Text.RegularExpressions;

namespace Crescent.Engine.Platform;

/// <summary>
/// Tells, before any sound library is started, whether this machine has somewhere to play sound: a sound
/// server's socket, or a sound card the kernel lists. A default device routed to a null sink counts as none,
/// since playing into it only keeps a thread busy. Opening a device on a machine without one prints a burst
/// of library errors, so the check comes first.
/// </summary>
public static partial class AudioDeviceProbe
{
    public const string CardList = "/proc/asound/cards";

    /// <summary>Why no sound can be played here, or null when a device is worth opening.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, File.Exists, ReadOrNull);

    public static string? Problem(Func<string, string?> env, Func<string, bool> fileExists, Func<string, string?> readText)
    {
        string? alsaConfig = env("ALSA_CONFIG_PATH");
        if (!string.IsNullOrEmpty(alsaConfig) && readText(alsaConfig) is { } config && NullDefault().IsMatch(config))
            return "the default sound device is a null device";
        if (!string.IsNullOrEmpty(env("PULSE_SERVER"))) return null;
        string? runtime = env("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"))))
            return null;
        if (readText(CardList) is { } cards && HasCard().IsMatch(cards)) return null;
        return "no sound card or sound server found";
    }

    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? FileSystem.ReadTextCapped(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"pcm\.!?default\s*\{[^}]*\btype\s+null\b")]
    private static partial Regex NullDefault();

    // the kernel lists each card as " 0 [PCH            ]: HDA-Intel - ..."
    [GeneratedRegex(@"^\s*\d+\s+\[", RegexOptions.Multiline)]
    private static partial Regex HasCard();
}
