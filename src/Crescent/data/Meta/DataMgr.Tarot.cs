using System.Globalization;

namespace Kit.Utilites
{
    /// <summary>
    /// The tarot collection: one card per map location, up to five pieces each, bought with stars.
    /// Stars put into pieces are recorded beside the player's stars, never taken from them.
    /// </summary>
    public partial class DataMgr
    {
        public const string TarotPath = "Tables/TarotInfo";
        public const int TarotPieces = 5;

        public PlayerTarotData GetTarotData(int card_index, int peace_index)
        {
            foreach (var t in GetDataTable<PlayerTarotData>())
                if (t.ci == card_index && t.pi == peace_index) return t;
            var created = CreateDataTableItem<PlayerTarotData>();
            created.ci = card_index;
            created.pi = peace_index;
            return created;
        }

        public void SetTarotStarCount(int count, int card_index, int peace_index) => GetTarotData(card_index, peace_index).sc = count;

        public int GetTarotStarCount(int card_index, int peace_index) => GetTarotData(card_index, peace_index).sc;

        public int GetTarotTotalStar()
        {
            int sum = 0;
            foreach (var t in GetDataTable<PlayerTarotData>()) sum = Saturating.Add(sum, t.sc);
            return sum;
        }

        /// <summary>The stars still free to put into pieces.</summary>
        public int GetPlayerStarTarotDelta() => Math.Max(0, GetPlayerItemCount(PlayerItemType.star) - GetTarotTotalStar());

        /// <summary>The star cost of a piece; 0 means the card has no such piece.</summary>
        public static int GetTarotPieceCost(CSVTarotData card, int peace_index) => peace_index switch
        {
            0 => card.cost_1,
            1 => card.cost_2,
            2 => card.cost_3,
            3 => card.cost_4,
            4 => card.cost_5,
            _ => 0,
        };

        /// <summary>The price of the next piece to buy, walking the cards in order; 0 when all have stars.</summary>
        public int GetCurStagePeaceTarotStarCount()
        {
            var cards = GetCSVTable<CSVTarotData>(TarotPath);
            for (int c = 0; c < cards.Length; c++)
                for (int p = 0; p < TarotPieces; p++)
                {
                    int cost = GetTarotPieceCost(cards[c], p);
                    if (cost > 0 && GetTarotStarCount(c, p) < 1) return cost;
                }
            return 0;
        }

        public bool IsTarotCardComplete() => GetCurStagePeaceTarotStarCount() == 0;

        /// <summary>The costed pieces of the current location's card and the stars in each, in piece order.</summary>
        public void GetStagePeaceTarotStarInfo(out int[] costs, out int[] placed)
        {
            var cards = GetCSVTable<CSVTarotData>(TarotPath);
            int loc = GetPlayerLoc();
            if (loc < 0 || loc >= cards.Length)
            {
                costs = [];
                placed = [];
                return;
            }
            var costList = new List<int>(TarotPieces);
            var placedList = new List<int>(TarotPieces);
            for (int p = 0; p < TarotPieces; p++)
            {
                int cost = GetTarotPieceCost(cards[loc], p);
                if (cost <= 0) continue;
                costList.Add(cost);
                placedList.Add(GetTarotStarCount(loc, p));
            }
            costs = costList.ToArray();
            placed = placedList.ToArray();
        }

        /// <summary>The 1-based position of the last piece of the current card with a star; 0 when none.</summary>
        public int GetLastCardOpenPeaceAnalyticNum()
        {
            GetStagePeaceTarotStarInfo(out _, out var placed);
            for (int i = placed.Length - 1; i >= 0; i--)
                if (placed[i] >= 1) return i + 1;
            return 0;
        }


        /// <summary>The pieces holding stars as "[card.piece=stars,...]" in card and piece order; empty without any.</summary>
        internal string DescribeTarotPieces()
        {
            var pieces = new List<(int Card, int Piece, int Stars)>();
            foreach (var t in GetDataTable<PlayerTarotData>())
                if (t.sc != 0) pieces.Add((t.ci, t.pi, t.sc));
            if (pieces.Count == 0) return "";
            pieces.Sort();
            var b = new System.Text.StringBuilder("[");
            foreach (var (card, piece, stars) in pieces)
                b.Append(b.Length > 1 ? "," : "").Append(CultureInfo.InvariantCulture, $"{card}.{piece}={stars}");
            return b.Append(']').ToString();
        }
    }
}
