namespace Crescent.Engine.Platform;

/// <summary>
/// Key codes the engine knows, as plain ints. Printable keys use their upper-case ASCII code;
/// the rest sit above 255 so they never collide with a character.
/// </summary>
public static class KeyCode
{
    public const int None = 0;
    public const int Space = 32;
    public const int Apostrophe = 39;
    public const int Comma = 44;
    public const int Minus = 45;
    public const int Period = 46;
    public const int Slash = 47;
    public const int Alpha0 = 48;
    public const int Alpha1 = 49;
    public const int Alpha2 = 50;
    public const int Alpha3 = 51;
    public const int Alpha4 = 52;
    public const int Alpha5 = 53;
    public const int Alpha6 = 54;
    public const int Alpha7 = 55;
    public const int Alpha8 = 56;
    public const int Alpha9 = 57;
    public const int Semicolon = 59;
    public const int EqualsKey = 61;
    public const int A = 65;
    public const int Z = 90;
    public const int LeftBracket = 91;
    public const int Backslash = 92;
    public const int RightBracket = 93;
    public const int BackQuote = 96;

    public const int Escape = 256;
    public const int Enter = 257;
    public const int Tab = 258;
    public const int Backspace = 259;
    public const int Insert = 260;
    public const int Delete = 261;
    public const int RightArrow = 262;
    public const int LeftArrow = 263;
    public const int DownArrow = 264;
    public const int UpArrow = 265;
    public const int PageUp = 266;
    public const int PageDown = 267;
    public const int Home = 268;
    public const int End = 269;
    public const int F1 = 290;
    public const int F12 = 301;
    public const int LeftShift = 340;
    public const int LeftControl = 341;
    public const int LeftAlt = 342;
    public const int RightShift = 344;
    public const int RightControl = 345;
    public const int RightAlt = 346;

    /// <summary>The code of a letter key, 'a' or 'A' alike.</summary>
    public static int Letter(char c) => char.ToUpperInvariant(c) is >= 'A' and <= 'Z' and var u ? u : None;

    /// <summary>The code of a digit key on the main row, 0..9.</summary>
    public static int Digit(int d) => d is >= 0 and <= 9 ? Alpha0 + d : None;

    /// <summary>The code of a function key, F1..F12.</summary>
    public static int Function(int n) => n is >= 1 and <= 12 ? F1 + n - 1 : None;

    /// <summary>Every code above, for backends that poll key by key.</summary>
    public static ReadOnlySpan<int> All => AllCodes;

    private static readonly int[] AllCodes = BuildAll();

    private static int[] BuildAll()
    {
        var all = new List<int>
        {
            Space, Apostrophe, Comma, Minus, Period, Slash, Semicolon, EqualsKey,
            LeftBracket, Backslash, RightBracket, BackQuote,
            Escape, Enter, Tab, Backspace, Insert, Delete, RightArrow, LeftArrow, DownArrow, UpArrow,
            PageUp, PageDown, Home, End, LeftShift, LeftControl, LeftAlt, RightShift, RightControl, RightAlt,
        };
        for (int d = 0; d <= 9; d++) all.Add(Digit(d));
        for (char c = 'A'; c <= 'Z'; c++) all.Add(c);
        for (int f = 1; f <= 12; f++) all.Add(Function(f));
        return all.ToArray();
    }
}
