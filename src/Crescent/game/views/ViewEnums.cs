/// <summary>
/// Gives fixed numbers to the end-of-game steps, tip timings and selection modes, so reordering
/// members leaves stored values unchanged.
/// </summary>
public enum GameCompleteState
{
    startwin = 0,
    starttooltips0 = 1,
    showtooltips0 = 2,
    showmovetoscore = 3,
    starshowblackplane = 4,
    showfirewerk = 5,
    showtooltips1 = 6,
    showpers = 7,
    closegame = 8,
    startlose = 9,
    waitlose = 10,
    showleveloutofmoves = 11,
}

public enum TipsShowType { immediately = 0, waitmoveend = 1 }

public enum SelectType { single = 0, multiply = 1 }
