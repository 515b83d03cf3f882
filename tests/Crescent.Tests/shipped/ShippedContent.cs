using Crescent.Engine.Scene;

/// <summary>The repository's own content folder and a way to copy it into a test's content folder.</summary>
internal static class ShippedContent
{
    public static string Root => ResourceStore.FindDefaultContentRoot();

    public static string Tables => Path.Combine(Root, "Tables");

    public static string Bundles => Path.Combine(Root, "StreamingAssets", "Bundles", MainTableCreatorHelper.PlatformFolder);

    public static void CopyInto(DataHarness h)
    {
        foreach (var file in Directory.GetFiles(Root, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(h.Content.Path, Path.GetRelativePath(Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
