/// <summary>
/// The plan of the shipped levels: each level's type, layout and modifiers. Mechanics arrive one at a
/// time: plain fields first, then ice, curtains, bombs, rank changers, coloured ice, pairs, suit ice
/// and surprise cards, each introduced gently and then mixed with the ones before.
/// </summary>
public static class LevelDesign
{
    public const int LevelCount = 80;
    public const int LevelsPerLocation = 16;

    /// <summary>Levels 1 to 3 run with boosters and combos held back; their decks are generous.</summary>
    public const int EasyLevels = 3;

    private static readonly string[] Types =
    [
        "tutorial", "tutorial", "tutorial", "regular", "regular", "regular", "regular", "regular",
        "ice", "regular", "ice", "regular", "ice", "regular", "ice", "regular",
        "curtain", "regular", "curtain", "ice", "ice_curtain", "regular", "bomb", "regular",
        "bomb", "ice", "bomb_ice", "curtain", "bomb", "regular", "bomb_curtain", "ice",
        "raice", "regular", "raice", "ice", "raice", "bomb", "ice_raice", "regular",
        "bcolor", "regular", "bcolor", "curtain", "bcolor", "ice", "bcolor_curtain", "bomb",
        "pair", "regular", "pair", "ice", "pair", "bcolor", "pair", "regular",
        "bsuit", "ice", "bsuit", "curtain", "bsuit", "pair", "bomb_bsuit", "regular",
        "surprice", "regular", "surprice", "ice", "surprice", "pair", "bomb", "surprice",
        "bcolor", "curtain", "bsuit", "raice", "surprice", "ice", "bomb_pair", "regular",
    ];

    private static readonly Dictionary<string, int[]> Sizes = new()
    {
        ["pyramid"] = [2, 3, 3, 4, 4],
        ["twin"] = [1, 2, 2, 2, 2],
        ["wall"] = [1, 1, 2, 2, 2],
        ["diamond"] = [1, 2, 2, 2, 2],
        ["bridge"] = [1, 1, 1, 2, 2],
        ["stairs"] = [3, 4, 5, 5, 6],
    };

    /// <summary>The planned type text of a level: its mechanics joined by "_", "tutorial" for the first three.</summary>
    public static string GetType(int number) => Types[number - 1];

    public static int GetLocation(int number) => (number - 1) / LevelsPerLocation;

    /// <summary>The mechanics of a level type; tutorial and regular levels have none.</summary>
    public static string[] GetMechanics(int number)
    {
        string type = GetType(number);
        return type is "tutorial" or "regular" ? [] : type.Split('_');
    }

    /// <summary>True for the first level that uses a mechanic: it gets fewer of them.</summary>
    public static bool IsIntroduction(int number, string mechanic)
    {
        for (int n = 1; n < number; n++)
            if (Array.IndexOf(GetMechanics(n), mechanic) >= 0) return false;
        return true;
    }

    public static (string shape, int size) GetLayout(int number)
    {
        switch (number)
        {
            case 1: return ("pyramid", 1);
            case 2: return ("diamond", 1);
            case 3: return ("stairs", 2);
        }
        string shape = LevelShapes.Names[(number * 5) % LevelShapes.Names.Length];
        return (shape, Sizes[shape][GetLocation(number)]);
    }

    /// <summary>How many cards carry a mechanic in a level.</summary>
    public static int GetMechanicCount(int number, string mechanic)
    {
        if (IsIntroduction(number, mechanic)) return mechanic == "pair" ? 1 : 2;
        int count = 3 + GetLocation(number) / 2;
        return mechanic == "pair" ? Math.Min(2, count) : count;
    }
}
