using Crescent.Engine.Ecs;

// A touch during the win sequence can cut its waits short once enough leftover deck cards have landed.
public partial class TouchChildProcessing
{
    private EcsWorld? _world;
    private EcsFilter? _quick, _editor;

    /// <summary>The win sequence is in a state that a quick complete may shorten.</summary>
    public bool IsSuccessCompleteShow()
    {
        var table = fieldinfo?.complete_table;
        if (table == null || table.Count == 0 || _editor is { Count: > 0 }) return false;
        var r = table[0]!;
        return r.state switch
        {
            GameCompleteState.startwin or GameCompleteState.starttooltips0 or GameCompleteState.starshowblackplane
                or GameCompleteState.closegame or GameCompleteState.startlose or GameCompleteState.showleveloutofmoves => false,
            GameCompleteState.showtooltips0 => r.curtmmove >= r.tmmove / 3,
            _ => true,
        };
    }

    /// <summary>
    /// More than one leftover deck card was dealt to the score and, of those, more than one has already
    /// finished its flight (the dealt count less the records still in the table).
    /// </summary>
    public bool IsTwoCardMoveView()
    {
        var m = fieldinfo;
        if (m == null || m.complete_table.Count == 0) return false;
        int dealt = m.complete_table[0]!.deck_end_count;
        return dealt > 1 && dealt - m.GetViewTable<MoveToScoreView>().Count > 1;
    }

    private void TryQuickComplete()
    {
        if (_world == null || _quick == null || _quick.Count > 0) return;
        if (!IsSuccessCompleteShow() || !IsTwoCardMoveView()) return;
        _world.NewEntity().Add<QuickGameCompleteComponent>();
        _world.Flush();
    }
}
