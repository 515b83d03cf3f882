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

    /// <summary>The planned type text of a level: its mechanics joined by "_", "tutorial" for the first three.</summary>
    public static string GetType(int number) => Types[number - 1];

    public static int GetLocation(int number) => (number - 1) / LevelsPerLocation;

    /// <summary>The mechanics of a level type; tutorial and regular levels have none.</summary>
    public static string[] GetMechanics(int number)
    {
        string type = GetType(number);
        return type is "tutorial" or "regular" ? [] : type.Split('_');
    }

    /// <summary>The field layout of a level: its shape and size.</summary>
    public static (string shape, int size) GetLayout(int number)
    {
        var plan = GetPlan(number);
        return (plan.Shape, plan.Size);
    }

    /// <summary>How many cards carry a mechanic in a level; a pair is two cards, so a level has at most two pairs.</summary>
    public static int GetMechanicCount(LevelPlan plan, string mechanic) => mechanic == "pair" ? Math.Min(2, plan.Mechanics) : plan.Mechanics;

    /// <summary>The layout and mechanic count a level is built with.</summary>
    public static LevelPlan GetPlan(int number) => number <= EasyLevels ? FirstPlans[number - 1] : TunedPlans[number - EasyLevels - 1];

    private static readonly LevelPlan[] FirstPlans = [new("pyramid", 1, 0), new("diamond", 1, 0), new("stairs", 2, 0)];

    /// <summary>
    /// Levels 4 on. Each level was played in every layout that fits the field, with from one mechanic card
    /// up to one more than its location's usual count, and kept in the one whose bot win rate without extras
    /// came closest to <see cref="GetTargetWinRate"/> while the bot with extras still won at least 65 %
    /// (seed 7, 200 runs; the report plays seed 1). A layout used in the eight levels before counted
    /// against a candidate, so neighbours differ.
    /// </summary>
    private static readonly LevelPlan[] TunedPlans =
    [
        new("pyramid", 3, 0), new("twin", 1, 0), new("stairs", 3, 0), new("stairs", 3, 0), // 4-7
        new("diamond", 2, 0), new("twin", 2, 2), new("wall", 1, 0), new("pyramid", 1, 4), // 8-11
        new("pyramid", 4, 0), new("stairs", 5, 4), new("twin", 2, 0), new("wall", 2, 2), // 12-15
        new("pyramid", 4, 0), new("twin", 1, 1), new("stairs", 3, 0), new("pyramid", 3, 1), // 16-19
        new("bridge", 1, 4), new("stairs", 1, 2), new("wall", 1, 0), new("stairs", 2, 3), // 20-23
        new("pyramid", 4, 0), new("pyramid", 2, 4), new("wall", 2, 3), new("diamond", 2, 2), // 24-27
        new("stairs", 3, 2), new("twin", 1, 4), new("stairs", 4, 0), new("pyramid", 1, 4), // 28-31
        new("bridge", 1, 2), new("pyramid", 3, 1), new("twin", 2, 0), new("wall", 1, 1), // 32-35
        new("diamond", 1, 5), new("stairs", 2, 5), new("twin", 1, 4), new("stairs", 5, 4), // 36-39
        new("stairs", 6, 0), new("pyramid", 1, 3), new("diamond", 2, 0), new("bridge", 1, 3), // 40-43
        new("stairs", 1, 5), new("wall", 2, 4), new("diamond", 1, 5), new("twin", 1, 5), // 44-47
        new("pyramid", 4, 3), new("stairs", 5, 2), new("diamond", 2, 0), new("bridge", 2, 4), // 48-51
        new("bridge", 2, 4), new("stairs", 4, 4), new("pyramid", 1, 5), new("wall", 2, 1), // 52-55
        new("bridge", 1, 0), new("twin", 1, 1), new("diamond", 1, 5), new("pyramid", 4, 1), // 56-59
        new("diamond", 2, 3), new("stairs", 3, 1), new("bridge", 2, 1), new("pyramid", 3, 2), // 60-63
        new("bridge", 1, 0), new("diamond", 2, 2), new("pyramid", 4, 0), new("stairs", 6, 5), // 64-67
        new("stairs", 1, 6), new("pyramid", 4, 5), new("wall", 2, 1), new("twin", 1, 5), // 68-71
        new("bridge", 1, 5), new("bridge", 1, 1), new("stairs", 2, 4), new("twin", 2, 2), // 72-75
        new("bridge", 2, 4), new("stairs", 6, 5), new("pyramid", 2, 6), new("pyramid", 4, 6), // 76-79
        new("bridge", 2, 0), // 80-80
    ];

    /// <summary>
    /// The bot's planned win rate without boosters or bought extras. The first levels are always won. Each
    /// location starts lower than the one before; its levels come in blocks of four that step down, the
    /// fourth of a block is a hard one and the next block opens with an easier level.
    /// </summary>
    public static double GetTargetWinRate(int number)
    {
        if (number <= EasyLevels) return 1;
        int location = GetLocation(number), place = (number - 1) % LevelsPerLocation;
        int block = place / 4, inBlock = place % 4;
        double rate = LocationStart[Math.Min(location, LocationStart.Length - 1)] - BlockStep * block + BlockShape[inBlock];
        // the first level after the tutorials is a gentle one
        if (location == 0 && block == 0) rate = LocationStart[0];
        return Math.Clamp(rate, 0.05, 1);
    }

    private static readonly double[] LocationStart = [0.95, 0.85, 0.75, 0.65, 0.55];
    private const double BlockStep = 0.06;
    private static readonly double[] BlockShape = [0.05, 0, -0.05, -0.25];
}

/// <summary>The build plan of one level: its layout and how many cards carry each of its mechanics.</summary>
public readonly record struct LevelPlan(string Shape, int Size, int Mechanics);
