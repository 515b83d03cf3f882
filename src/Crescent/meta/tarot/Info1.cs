using Crescent.Engine.Ui;

/// <summary>How the collection works, in three parts that fade in one after another the first time.</summary>
public class Info1 : BaseWindow
{
    public static readonly float[] PartDelays = [0.25f, 0.35f, 0.45f];
    public const float PartFade = 0.4f;

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        for (int i = 0; i < PartDelays.Length; i++)
        {
            var cg = GetWidget("Frame/Part" + (i + 1))?.GetComponent<CanvasGroup>() ?? GetWidget("Part" + (i + 1))?.GetComponent<CanvasGroup>();
            if (cg == null) continue;
            cg.Alpha = 0f;
            if (tweenMgr == null) cg.Alpha = 1f;
            else tweenMgr.CGAlpha(cg, 0f, 1f, PartFade, true).SetDelay(PartDelays[i]);
        }
    }
}
