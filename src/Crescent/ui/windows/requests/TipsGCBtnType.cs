/// <summary>Which level-panel button a tip lifts.</summary>
public enum TipsGCBtnType
{
    none = 0,
    booster1 = 1,
    booster2 = 2,
    booster3 = 3,
    combo_1 = 4,
    combo_2 = 5,
}
