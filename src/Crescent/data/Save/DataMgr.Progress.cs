using System.Globalization;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>The player's progress in one line (items, wins, location, placement, salon, tarot), for logs that compare runs.</summary>
        public string DescribeProgress()
        {
            var g = GetPlayerGeneralInfo();
            return string.Format(CultureInfo.InvariantCulture,
                "coins={0} stars={1} wilds={2} undos={3} extras={4} frees={17} wins={5} loses={6} loc={7} placement={8}/{9} salon={10}/{11}/{12} tarot={13}{16} chips={14}/{15}",
                GetPlayerItemCount(PlayerItemType.coins), GetPlayerItemCount(PlayerItemType.star), GetPlayerItemCount(PlayerItemType.wild),
                GetPlayerItemCount(PlayerItemType.undo), GetPlayerItemCount(PlayerItemType.extra), GetPlayerWin(), GetPlayerLose(),
                g.play_location, g.placement_index, g.placement_cycle, g.ssi, g.sli, g.sbi, GetTarotTotalStar(),
                GetPlayerItemCount(PlayerItemType.chips), GetPlayerItemCount(PlayerItemType.chips_premium), DescribeTarotPieces(),
                GetPlayerItemCount(PlayerItemType.free));
        }
    }
}
