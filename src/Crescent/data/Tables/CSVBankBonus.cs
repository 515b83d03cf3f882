/// <summary>A row of bank bonuses per location: five lists of item and count pairs.</summary>
public class CSVBankBonus
{
    public LocType stage;
    public string? item1;
    public string? item2;
    public string? item3;
    public string? item4;
    public string? item5;

    /// <summary>One item of a list and how many of it.</summary>
    public struct ItemInfo
    {
        public PlayerItemType item;
        public int count;
    }

    /// <summary>The list of item1 for index 0, item2 for 1, item3 for 2, item4 for 3 and item5 for any other.</summary>
    public ItemInfo[] GetItem(int index) => GetArr(index switch
    {
        0 => item1,
        1 => item2,
        2 => item3,
        3 => item4,
        _ => item5,
    });

    /// <summary>
    /// "coins,5,star" gives coins 5 and star 0: parts in pairs of an item (a member's name as written, or its
    /// number; anything else is none) and its count (0 when missing or not a number).
    /// </summary>
    public static ItemInfo[] GetArr(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var items = new ItemInfo[(parts.Length + 1) / 2];
        for (int i = 0; i < items.Length; i++)
        {
            items[i].item = ParseItem(parts[2 * i].Trim());
            items[i].count = 2 * i + 1 < parts.Length && int.TryParse(parts[2 * i + 1].Trim(), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
        }
        return items;
    }

    private static PlayerItemType ParseItem(string part)
    {
        if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
            return (PlayerItemType)value;
        return Enum.TryParse(part, ignoreCase: false, out PlayerItemType item) && Enum.IsDefined(item) ? item : PlayerItemType.none;
    }
}
