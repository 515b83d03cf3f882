/// <summary>States of the level start.</summary>
public enum ShowGameState
{
    checkhappy = 0,
    waithappy = 1,
    closehappystartgame = 2,
    closehappy = 3,
    hidegamepanel = 4,
    waitgamepanel = 5,
    hidemainpanel = 6,
    loaddata = 7,
    waitloaddata = 8,
    showlevelstart = 9,
    completelevelstart = 10,
    waitlevelstart = 11,
    closelevelstart = 12,
    loadres = 13,
    startshowfield = 14,
    showfield = 15,
    showgamepanel = 16,
    startgame = 17,
    removecomponent = 18,
    check_dialog = 19,
    wait_dialog = 20,
}

/// <summary>A normal map level or a time-limited event level.</summary>
public enum GameType { game = 0, tle = 1 }

/// <summary>How a level ended.</summary>
public enum ExitGameResult { pause = 0, win = 1, lose = 2, silent_exit = 3 }
