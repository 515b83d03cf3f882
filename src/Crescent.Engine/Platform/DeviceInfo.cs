/*
 * Holds machine facts that are read once, when the object is made, and can then be overwritten;
 * only process memory is measured anew, at each call of its delegate. Texture support is a plain
 * set lookup, not a query to the graphics driver.
 */
using System.Runtime.InteropServices;

namespace Crescent.Engine.Platform;

/// <summary>What the machine says about itself, with values a desktop would give. Everything is settable for tests.</summary>
public sealed class DeviceInfo
{
    private readonly HashSet<TextureFormat> _textureFormats =
        [TextureFormat.Alpha8, TextureFormat.RGB24, TextureFormat.RGBA32, TextureFormat.ARGB32, TextureFormat.DXT1, TextureFormat.DXT5];

    public string DeviceModel { get; set; } = ReadModel();
    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>System memory in MB.</summary>
    public int SystemMemorySize { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Memory the process holds now, in bytes.</summary>
    public Func<long> ProcessMemoryBytes { get; set; } = () => Environment.WorkingSet;

    public bool SupportsTextureFormat(TextureFormat format) => _textureFormats.Contains(format);

    public void SetTextureFormatSupport(TextureFormat format, bool supported)
    {
        if (supported) _textureFormats.Add(format);
        else _textureFormats.Remove(format);
    }

    /// <summary>
    /// Runs for each new instance and falls back to a fixed name when the file is missing,
    /// unreadable or over the read cap, since FileTooLargeException is an IOException.
    /// </summary>
    private static string ReadModel()
    {
        const string dmi = "/sys/devices/virtual/dmi/id/product_name";
        try
        {
            if (File.Exists(dmi))
            {
                var name = FileSystem.ReadTextCapped(dmi).Trim();
                // A file of only whitespace trims to length 0 and takes the fallback too.
                if (name.Length > 0) return name;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return "Desktop PC";
    }
}
