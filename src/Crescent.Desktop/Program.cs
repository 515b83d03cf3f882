/*
 * Prepares the process, then returns the exit code of either the bare benchmark or the desktop
 * app.
 */
namespace Crescent.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Crescent.Engine.Platform.HeapCompaction.OneNativeHeap();
        Crescent.Engine.Diagnostics.StartTrace.Mark("main");
        // The pattern matches one argument exactly; the flag plus anything else goes to
        // DesktopApp.
        return
        args is [Tools.StartBench.BareFlag] ? Tools.StartBench.RunBare() : DesktopApp.Run(args, ConsoleWriter.Out, ConsoleWriter.Error);
    }
}
