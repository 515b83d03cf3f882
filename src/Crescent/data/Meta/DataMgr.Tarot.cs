/*
 * Exposes the tarot cards and their pieces through one TarotCollection held in _tarot. A piece is
 * addressed by a card index and a piece index, passed on unchecked and in that order.
 * SetTarotStarCount takes the count first, so three plain ints can be swapped without a compile
 * error.
 */
using System.Globalization;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly TarotCollection _tarot;

        public const string TarotPath = "Tables/TarotInfo";
        public const int TarotPieces = 5;
        public PlayerTarotData GetTarotData(int card_index, int peace_index) => _tarot.GetTarotData(card_index, peace_index);
        public void SetTarotStarCount(int count, int card_index, int peace_index) => _tarot.SetTarotStarCount(count, card_index, peace_index);
        public int GetTarotStarCount(int card_index, int peace_index) => _tarot.GetTarotStarCount(card_index, peace_index);
        public int GetTarotTotalStar() => _tarot.GetTarotTotalStar();
        public int GetPlayerStarTarotDelta() => _tarot.GetPlayerStarTarotDelta();
        /// <summary>
        /// Static, as it works from the card row passed in and reads no player progress; it can be
        /// called without a DataMgr.
        /// </summary>
        public static int GetTarotPieceCost(CSVTarotData card, int peace_index) => TarotCollection.GetTarotPieceCost(card, peace_index);
        public int GetCurStagePeaceTarotStarCount() => _tarot.GetCurStagePeaceTarotStarCount();
        public bool IsTarotCardComplete() => _tarot.IsTarotCardComplete();
        /// <summary>
        /// Fills two arrays in one call, costs first and placed second; both are int[], so swapping
        /// them still compiles.
        /// </summary>
        public void GetStagePeaceTarotStarInfo(out int[] costs, out int[] placed) => _tarot.GetStagePeaceTarotStarInfo(out costs, out placed);
        public int GetLastCardOpenPeaceAnalyticNum() => _tarot.GetLastCardOpenPeaceAnalyticNum();
        internal string DescribeTarotPieces() => _tarot.DescribeTarotPieces();
    }
}
