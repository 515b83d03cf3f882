namespace Crescent.Engine.Raylib;

/// <summary>Where a system TTF is looked for, and which characters it is loaded with from the start.</summary>
public static class RaylibFonts
{
    public static readonly IReadOnlyList<string> DefaultPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    /// <summary>The first font file that exists, or null.</summary>
    public static string? Find(IEnumerable<string> paths) => paths.FirstOrDefault(File.Exists);

    /// <summary>ASCII, Latin-1, Cyrillic and the common typographic punctuation and symbols.</summary>
    public static SortedSet<int> BaseCodepoints()
    {
        var set = new SortedSet<int>();
        AddRange(set, 0x20, 0x7E);
        AddRange(set, 0xA0, 0xFF);
        AddRange(set, 0x400, 0x45F);
        AddRange(set, 0x2010, 0x2027);
        foreach (int c in new[] { 0x202F, 0x2030, 0x2039, 0x203A, 0x20AC, 0x20BD, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193,
                     0x2212, 0x2605, 0x2606, 0x2660, 0x2663, 0x2665, 0x2666, 0x2713, 0x2715 })
            set.Add(c);
        return set;
    }

    private static void AddRange(SortedSet<int> set, int from, int to)
    {
        for (int c = from; c <= to; c++) set.Add(c);
    }
}
