/// <summary>Level type tags: the field modifiers a level uses and teaches.</summary>
public enum GameFieldModifier
{
    regular = 0, tutorial = 1, bomb = 2, pair = 3, ice = 4, raice = 5, bcolor = 6, curtain = 7, suit = 8, bsuit = 9,
    surprice = 10, tle = 11, plus = 12, wild = 13, boss = 14,
}
