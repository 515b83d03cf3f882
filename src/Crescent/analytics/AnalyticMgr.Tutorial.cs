/*
 * Translates game moments into numbered tutorial steps and reports them. The lookup methods turn a
 * level, dialog id or tip key into a step and give 0 where there is none; Tutorial accepts such a
 * result as it is and drops 0 silently. Progress is held in playerData as the last step sent,
 * which Tutorial reads before queuing and writes after.
 */
namespace Kit.Utilites;

// the first-time tutorial as a funnel of steps, each reported once and in rising order
public partial class AnalyticMgr
{
    public const int TutorialLastStep = 44;
    public const int TutorialCompleteStep = 32;

    /// <summary>
    /// Indexed by level minus 1: level 4 gives 28, level 9 gives 39, and levels 5 to 8 give 0.
    /// </summary>
    private static readonly int[] s_taskComplete = [4, 9, 12, 28, 0, 0, 0, 0, 39];
    /// <summary>
    /// Indexed by the dialog id itself, counted from 0: dialog 5 gives 21 and dialog 8 gives 33.
    /// </summary>
    private static readonly int[] s_baloonOpen = [1, 5, 10, 13, 0, 21, 0, 0, 33];

    public void Tutorial(int id)
    {
        if (id <= 0) return;
        if (id > TutorialLastStep)
        {
            // stored, a wrong step would block every real one after it
            EngineLog.Error($"Analytic: Tutorial id {id} wrong id");
            return;
        }
        var d = playerData;
        // With 10 stored, a late 9 is dropped just like a second 10. Without player data nothing
        // is compared or stored, so a repeated step is queued again.
        if (d != null && d.GetD2DTutorialId() >= id)
        {
            CDebug.Log(LogColor.yellow, $"Analytic: Tutorial id {id} alredy send");
            return;
        }
        CreateAnalyticAct(AnalyticEventType.tutorial)[AnalyticParam.item_id] = id;
        d?.SetD2DTutorialId(id);
        if (id == TutorialCompleteStep) CreateAnalyticAct(AnalyticEventType.tutorial_complete);
    }

    public static int GetTutorialIdTipsStart(string? key) => key switch
    {
        "d5_r1" => 14,
        "tips008" => 15,
        "tips009" => 23,
        "tips010" => 25,
        "tips022" => 31,
        _ => 0,
    };

    public static int GetTutorialIdTipsClose(string? key) => key switch
    {
        "tips008" => 16,
        "tips009" => 24,
        "tips010" => 26,
        "tips023" => 32,
        _ => 0,
    };

    public int GetTutotialIdGameTaskComplete(int play_level_num) =>
        play_level_num >= 1 && play_level_num <= s_taskComplete.Length ? s_taskComplete[play_level_num - 1] : 0;

    public int GetTutotialIdGameBeginStart(int play_level_num) => play_level_num == 9 ? 34 : 0;

    public int GetTutotialIdGameTaskStart(int play_level_num) => play_level_num switch
    {
        2 => 6,
        3 => 11,
        4 => 27,
        9 => 35,
        _ => 0,
    };

    public int GetTutorialIdBaloonOpen(int dialog_id) =>
        dialog_id >= 0 && dialog_id < s_baloonOpen.Length ? s_baloonOpen[dialog_id] : 0;

    public int GetTutorialIdBaloonClose(int dialog_id) => dialog_id switch
    {
        0 => 2,
        5 => 22,
        _ => 0,
    };

    /// <summary>
    /// Level 4 runs through 27 at task start, 28 at task complete, 29 here and 30 when the window
    /// closes.
    /// </summary>
    public int GetTutotialIdLevelCompleteStart(int play_level_num) => play_level_num == 4 ? 29 : 0;

    public int GetTutotialIdLevelCompleteWndClose(int play_level_num) => play_level_num == 4 ? 30 : 0;
}
