/*
 * Turns item types, names and numbers into the texts and ids that the analytics events carry. The
 * other parts of AnalyticMgr call these functions while building their value lists. They keep no
 * state, and apart from MemberName, which can throw on a huge unsigned value, unknown input gives
 * a fallback instead of an error. The returned texts and ids end up in reports, so changing one
 * splits the data before and after the change.
 */
using System.Globalization;

namespace Kit.Utilites;

public partial class AnalyticMgr
{
    /// <summary>
    /// The elements' decimal texts joined without a separator, read back as one number:
    /// 3, 4, 5 gives 345. An empty array, or a text that is no 32-bit number, gives 0.
    /// </summary>
    public static int GetOrvexInt(int[]? arr)
    {
        // The packing cannot be undone: 1, 2 and 12 both give 12, and 0, 5 gives 5 because the
        // leading zero is lost.
        if (arr == null || arr.Length == 0) return 0;
        var text = new System.Text.StringBuilder();
        foreach (int v in arr) text.Append(v.ToString(CultureInfo.InvariantCulture));
        // TryParse turns overflow into 0 instead of an exception, as with eleven one-digit combos.
        // A minus sign is accepted only at the front: -1, 2 gives -12, but 1, -2 makes "1-2" and
        // so 0.
        return int.TryParse(text.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int result) ? result : 0;
    }

    public static string GetItemName(PlayerItemType playerItem) => playerItem switch
    {
        PlayerItemType.wild => "WildCard",
        PlayerItemType.undo => "Undo",
        PlayerItemType.free => "Free_Ticket",
        PlayerItemType.extra => "Extra_5_Cards",
        PlayerItemType.coins => "Coins",
        _ => MemberName(playerItem),
    };

    /// <summary>
    /// Unlike GetItemName, this folds coins and every other non-booster into "other".
    /// </summary>
    internal static string GetBonusName(PlayerItemType playerItem) => playerItem switch
    {
        PlayerItemType.wild => "WildCard",
        PlayerItemType.undo => "Undo",
        PlayerItemType.free => "Free_Ticket",
        PlayerItemType.extra => "Extra_5_Cards",
        _ => "other",
    };

    /// <summary>
    /// True for exactly the four types that GetBonusName names; a new booster has to be added to
    /// both.
    /// </summary>
    internal static bool IsAnalyticBonus(PlayerItemType playerItem) =>
        playerItem is PlayerItemType.wild or PlayerItemType.undo or PlayerItemType.free or PlayerItemType.extra;

    internal static string GetPerkName(PlayerItemType item) => item switch
    {
        PlayerItemType.cups => "Cups",
        PlayerItemType.wands => "Wands",
        PlayerItemType.sword => "Swords",
        PlayerItemType.pentacles => "Pentacles",
        _ => "None",
    };

    /// <summary>
    /// Matching is case-sensitive. Null or an unknown name gives 1, the same id as "TANYA", so a 1
    /// in a report does not prove who it was.
    /// </summary>
    internal static int GetPersId(string? name) => name switch
    {
        "BEATRIX" => 0,
        "TANYA" => 1,
        "DANIEL" => 2,
        "SUNNY" => 3,
        "DAFNA" => 4,
        "REDSWAN" => 5,
        "BENKING" => 6,
        _ => 1,
    };

    /// <summary>
    /// Here 0 is reserved for null or an unknown name, since the known ones start at 1.
    /// </summary>
    internal static int GetDecoreId(string? name) => name switch
    {
        "salontable2" => 1,
        "salonchair2" => 2,
        "salonwall" => 3,
        "salonlamp" => 4,
        "salonmask" => 5,
        "salonlotos" => 6,
        "salongoodsmell" => 7,
        "salontablef" => 8,
        "salonaquarium" => 9,
        _ => 0,
    };

    /// <summary>
    /// The arms are tried from the top, so each lower bound comes from the arm before: 5 gives
    /// "0_5" and 6 gives "6_10". Negative values also land in "0_5".
    /// </summary>
    public string GetSmallInterval(int val) => val switch
    {
        <= 5 => "0_5",
        <= 10 => "6_10",
        <= 20 => "11_20",
        <= 50 => "21_50",
        <= 100 => "51_100",
        <= 200 => "101_200",
        <= 500 => "201_500",
        _ => "501_Infinity",
    };

    public string GetBigInterval(int val) => val switch
    {
        <= 100 => "0_100",
        <= 1000 => "101_1000",
        <= 2000 => "1001_2000",
        <= 5000 => "2001_5000",
        <= 20000 => "5001_20000",
        _ => "20001_Infinity",
    };

    internal static int GetLastPlayLevelNum() => 0;

    /// <summary>An enumeration member's own name, or its decimal text when the value has none.</summary>
    internal static string MemberName<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
