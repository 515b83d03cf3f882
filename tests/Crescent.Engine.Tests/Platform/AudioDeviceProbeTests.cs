/*
 * Runs AudioDeviceProbe.Problem against described machines instead of the real one. Its three
 * delegates look up an environment variable, test for a socket and read a file, and the test
 * answers them from the row's values. A null result means that a device may be opened; otherwise
 * the result is a text giving the reason.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class AudioDeviceProbeTests
{
    private const string NullConfig = "pcm.!default { type null }\nctl.!default { type hw card 0 }\n";
    private const string Cards = " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n";

    /// <summary>
    /// A card, a PULSE_SERVER value or the server's socket is enough alone. The null-device row has
    /// both a card and a socket, so it shows that the config outranks them.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false, "no sound card")]
    [InlineData(null, null, "--- no soundcards ---\n", false, "no sound card")]
    [InlineData(null, null, Cards, false, null)]
    [InlineData(null, "tcp:localhost", null, false, null)]
    [InlineData(null, null, null, true, null)]
    [InlineData(NullConfig, null, Cards, true, "null device")]
    [InlineData("pcm.!default { type hw card 1 }\n", null, Cards, false, null)]
    public void A_device_is_opened_only_where_sound_can_go(string? alsaConfig, string? pulseServer, string? cardList,
        bool serverSocket, string? problem)
    {
        var env = new Dictionary<string, string?>
        {
            ["ALSA_CONFIG_PATH"] = alsaConfig == null ? null : "/cfg/alsa.conf",
            ["PULSE_SERVER"] = pulseServer,
            ["XDG_RUNTIME_DIR"] = "/run/user/1000",
        };
        // A null value here looks the same to the probe as a path that is not in the table.
        var files = new Dictionary<string, string?> { ["/cfg/alsa.conf"] = alsaConfig, [AudioDeviceProbe.CardList] = cardList };
        string? found = AudioDeviceProbe.Problem(k => env.GetValueOrDefault(k),
            p => serverSocket && p == Path.Combine("/run/user/1000", "pulse", "native"),
            p => files.GetValueOrDefault(p));
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
