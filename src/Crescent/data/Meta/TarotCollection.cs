using System.Globalization;

namespace Kit.Utilites
{
    /// <summary>
    /// The tarot collection: one card per map location, up to five pieces each, bought with stars. Owns the
    /// <see cref="PlayerTarotData"/> records, one per card and piece, made on first demand. Stars put into pieces are
    /// recorded beside the player's stars, never taken from them, so the stars still free are the player's stars less
    /// the stars in all pieces, and never below 0.
    /// </summary>
    internal sealed class TarotCollection
    {
        private readonly DataMgr _data;

        public TarotCollection(DataMgr data) => _data = data;

        public PlayerTarotData GetTarotData(int card_index, int peace_index)
        {
            foreach (var t in _data.GetDataTable<PlayerTarotData>())
                if (t.ci == card_index && t.pi == peace_index) return t;
            var created = _data.CreateDataTableItem<PlayerTarotData>();
            created.ci = card_index;
            created.pi = peace_index;
            return created;
        }

        public void SetTarotStarCount(int count, int card_index, int peace_index) => GetTarotData(card_index, peace_index).sc = count;

        public int GetTarotStarCount(int card_index, int peace_index) => GetTarotData(card_index, peace_index).sc;

        public int GetTarotTotalStar()
        {
            int sum = 0;
            foreach (var t in _data.GetDataTable<PlayerTarotData>()) sum = Saturating.Add(sum, t.sc);
            return sum;
        }

        /// <summary>The stars still free to put into pieces.</summary>
        public int GetPlayerStarTarotDelta() => Math.Max(0, _data.GetPlayerItemCount(PlayerItemType.star) - GetTarotTotalStar());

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
            var cards = _data.GetCSVTable<CSVTarotData>(DataMgr.TarotPath);
            for (int c = 0; c < cards.Length; c++)
                for (int p = 0; p < DataMgr.TarotPieces; p++)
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
            var cards = _data.GetCSVTable<CSVTarotData>(DataMgr.TarotPath);
            int loc = _data.GetPlayerLoc();
            if (loc < 0 || loc >= cards.Length)
            {
                costs = [];
                placed = [];
                return;
            }
            var costList = new List<int>(DataMgr.TarotPieces);
            var placedList = new List<int>(DataMgr.TarotPieces);
            for (int p = 0; p < DataMgr.TarotPieces; p++)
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
            foreach (var t in _data.GetDataTable<PlayerTarotData>())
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
