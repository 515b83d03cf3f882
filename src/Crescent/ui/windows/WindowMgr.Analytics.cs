using Kit.Utilites;

// The analytics manager of this build has no event operations yet; window events are logged
// here in one place, so that wiring them to analytics later touches only this file.
public partial class WindowMgr
{
    internal static void ReportWindowOpen(string className) => CDebug.LogFormat("analytics: WindowOpen {0}", className);

    internal static void ReportTeamAction(string action) => CDebug.LogFormat("analytics: D2DTeamAction {0}", action);

    /// <summary>An application error always reaches the engine log.</summary>
    internal static void ReportAppError(string message) => EngineLog.Error("app error: " + message);

    internal static void ReportSettings(int location, int levelTableId, string setting, string state) =>
        CDebug.LogFormat("analytics: D2DSettings location={0}, level={1}, {2}={3}", location, levelTableId, setting, state);
}
