/*
 * Gives a test its own folder under the system temp path, with a GUID in the name to keep tests
 * apart, and deletes it with its contents on Dispose.
 */
namespace Crescent.Engine.Tests.Platform;

internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "crescent-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    public void Dispose()
    {
        // A file still in use must not fail a test during cleanup, so the folder may be left
        // behind.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
