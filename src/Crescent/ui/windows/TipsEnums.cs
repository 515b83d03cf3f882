/// <summary>
/// Gives two sets of named choices explicit numbers, none being 0.
/// </summary>
public enum WndElAnchor { none = 0, center = 1, left = 2, right = 3, top = 4, bottom = 5, field_bottom = 6 }

public enum TipsGCBtnType { none = 0, booster1 = 1, booster2 = 2, booster3 = 3, combo_1 = 4, combo_2 = 5 }
