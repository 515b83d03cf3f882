/*
 * Builds a sequence by giving each tween a level number, and sets the sequence's own loop, pause
 * and completion fields. AddTween raises levelsCount and takes the new number, while JoinTween
 * reuses the current one: Add A, Join B, Add C puts A and B in level 1 and C in level 2.
 * TweenProcessing later reads these numbers to decide which member may run.
 */
using Crescent.Engine.Scene;
using Kit.Utilites;

public static partial class TweenMgrExtension
{
    /// <summary>Opens the next level with this tween in it.</summary>
    public static TweenSeqComponent AddTween(this TweenSeqComponent seq, TweenBaseComponent tween)
    {
        if (RefuseEndless(seq, tween)) return seq;
        seq.levelsCount++;
        tween.seq = seq;
        tween.seqlevel = seq.levelsCount;
        return seq;
    }

    /// <summary>Puts this tween into the last opened level, opening the first when none is.</summary>
    public static TweenSeqComponent JoinTween(this TweenSeqComponent seq, TweenBaseComponent tween)
    {
        if (RefuseEndless(seq, tween)) return seq;
        if (seq.levelsCount == 0) seq.levelsCount = 1;
        tween.seq = seq;
        tween.seqlevel = seq.levelsCount;
        return seq;
    }

    public static TweenSeqComponent OnComplete(this TweenSeqComponent seq, EngineObject? gocallback, Action? action)
    {
        // A null action leaves an earlier callback in place.
        if (action == null) return seq;
        seq.callback = action;
        seq.gocallback = gocallback;
        seq.calloncomplete = true;
        if (gocallback != null) seq.checkgooncomplete = true;
        return seq;
    }

    /// <summary>
    /// The count is the total number of passes: 3 plays three times, 0 and 1 both play once, a
    /// negative count repeats without end.
    /// </summary>
    public static TweenSeqComponent SetLoop(this TweenSeqComponent seq, LoopType loop, int count)
    {
        seq.loopType = loop;
        seq.loopCount = count;
        return seq;
    }

    public static TweenSeqComponent Pause(this TweenSeqComponent seq)
    {
        seq.paused = true;
        return seq;
    }

    public static TweenSeqComponent Resume(this TweenSeqComponent seq)
    {
        seq.paused = false;
        return seq;
    }

    // an endless member would keep its sequence from ever finishing
    private static bool RefuseEndless(TweenSeqComponent seq, TweenBaseComponent tween)
    {
        // The count is read at this moment, so set a tween's loops before adding it.
        if (tween.loopCount >= 0) return false;
        EngineLog.Error(string.Format("can't add infinitie tween to sequence id={0}", seq.id));
        return true;
    }
}
