/*
 * Runs tweens that belong to a sequence and settles each sequence once its members are done.
 * RunKind hands every member to RunMember, which advances it only when the level before it has
 * finished. After all kinds have run, RunSequences restarts or completes the sequences with
 * nothing left running. Members are found by scanning all kinds for a matching seq, as a sequence
 * holds no list of its own.
 */
using Kit.Utilites;

public sealed partial class TweenProcessing
{
    private void RunMember(TweenBaseComponent t, float dt)
    {
        var seq = t.seq!;
        seq.curLevel = t.seqlevel;
        if (seq.kill)
        {
            t.seq = null;
            t.kill = true;
            return;
        }
        // finished members wait for the whole sequence
        if (t.IsComplete()) return;
        // Checking one level back is enough, because that level could not finish before its own
        // predecessor. Level 1 must skip the test: it would pass 0, which means any level, and the
        // member would then wait for itself.
        if (t.seqlevel != 1 && HasIncomplete(seq, t.seqlevel - 1)) return;
        t.OnMove(dt);
    }

    private void RunSequences()
    {
        var seqs = _mgr!.seqs;
        for (int i = seqs.Count - 1; i >= 0; i--)
        {
            var seq = seqs[i];
            if (seq == null) continue;
            if (seq.kill)
            {
                // Members are detached before the sequence is removed, so none keeps pointing at
                // it.
                ReleaseMembers(seq);
                seqs.Remove(seq);
                continue;
            }
            // A sequence without members has nothing incomplete, so it passes straight through to
            // looping or completion.
            if (HasIncomplete(seq, 0)) continue;
            if (seq.IsLoop())
            {
                seq.OnEndLoop();
                RestartMembers(seq);
                continue;
            }
            ReleaseMembers(seq);
            seq.OnComplete();
            // Marked only now; the next run finds the mark and takes the sequence off the list.
            seq.kill = true;
        }
    }

    /// <summary>Whether a member of the sequence at this level (any level for 0) is still running.</summary>
    private bool HasIncomplete(TweenSeqComponent seq, int level)
    {
        foreach (var kind in _mgr!.kinds)
        {
            for (int i = kind.Count - 1; i >= 0; i--)
            {
                var t = kind.GetAt(i);
                if (t == null || t.seq != seq) continue;
                if (level != 0 && t.seqlevel != level) continue;
                if (!t.IsComplete()) return true;
            }
        }
        return false;
    }

    private void ReleaseMembers(TweenSeqComponent seq)
    {
        foreach (var kind in _mgr!.kinds)
        {
            for (int i = kind.Count - 1; i >= 0; i--)
            {
                var t = kind.GetAt(i);
                if (t == null || t.seq != seq) continue;
                t.seq = null;
                t.kill = true;
            }
        }
    }

    private void RestartMembers(TweenSeqComponent seq)
    {
        bool reverse = seq.loopType == LoopType.PingPong;
        foreach (var kind in _mgr!.kinds)
        {
            for (int i = kind.Count - 1; i >= 0; i--)
            {
                var t = kind.GetAt(i);
                if (t == null || t.seq != seq) continue;
                t.OnSeqRestart();
                if (!reverse) continue;
                // Mirrors the level order for the way back: with three levels, 1, 2, 3 become 3,
                // 2, 1. The next restart mirrors them again and restores the first order.
                t.seqlevel = seq.levelsCount - t.seqlevel + 1;
                if (t.loopType == LoopType.PingPong) t.ChangeEndPoints();
            }
        }
    }
}
