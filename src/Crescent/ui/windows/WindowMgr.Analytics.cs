/*
 * Forwards window, team, error and settings events to the analytics manager, which is looked up
 * afresh on each call; when there is none the event is dropped without an error.
 */
using Kit.Utilites;

public partial class WindowMgr
{
    private static AnalyticMgr? Analytics => WorldModelLocator.GetModelInstance<AnalyticMgr>();

    internal static void ReportWindowOpen(string className) => Analytics?.WindowOpen(className);

    internal static void ReportTeamAction(string action) => Analytics?.D2DTeamAction(action);

    internal static void ReportAppError(string message) => Analytics?.AppError(message);

    internal static void ReportSettings(int location, int levelTableId, string setting, string state) =>
        Analytics?.D2DSettings(location, levelTableId, setting, state);
}
