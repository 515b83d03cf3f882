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

public enum VibrationType { soft = 0, success = 1, rigid = 2, failure = 3, selection = 4 }

public enum WndElAnchor { none = 0, center = 1, left = 2, right = 3, top = 4, bottom = 5, field_bottom = 6 }

public enum TipsGCBtnType { none = 0, booster1 = 1, booster2 = 2, booster3 = 3, combo_1 = 4, combo_2 = 5 }

public enum TipsShowType { immediately = 0, waitmoveend = 1 }

public enum SelectType { single = 0, multiply = 1 }
