// Layers and blocks of a layout, by playing it out (PlayOutMetrics).
public partial class GameFieldInfo
{
    /// <summary>
    /// The four counts share one type and are matched by position, so a changed order here or in
    /// play_out would mix them up without a compile error.
    /// </summary>
    public void GetOrvexDepthParam(out int open_card_count, out int open_second_card_count, out int before_end_depth_card_count, out int max_depth_card_count) => play_out.GetOrvexDepthParam(out open_card_count, out open_second_card_count, out before_end_depth_card_count, out max_depth_card_count);
    public int GetOrvexDepthUpCardCount() => play_out.GetOrvexDepthUpCardCount();
    public void RemoveOrvexUpCards() => play_out.RemoveOrvexUpCards();
    /// <summary>
    /// The returned string and the three out values come from one play_out call.
    /// </summary>
    public string GetBlocksByUpCard(out string[] names, out Dictionary<string, int> totals, out string[] keys) => play_out.GetBlocksByUpCard(out names, out totals, out keys);
    public void GetBlocksByConnections(out string[] names, out string[] keys) => play_out.GetBlocksByConnections(out names, out keys);
}
