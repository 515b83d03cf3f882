using Crescent.Engine.Render;
using Crescent.Engine.Ui;

// The balloon keeps its labels, its canvas group and its character; handing it back destroys the balloon.
public partial class BaloonTipsView
{
    public Text? tips_text, key_info_text;
    public SkeletonAnimation? pers;
    public CanvasGroup? cg;

    public override void OnClearView()
    {
        tips_text = key_info_text = null;
        pers = null;
        cg = null;
        base.OnClearView();
    }
}

public partial class BaloonTipsMoveView
{
    public CanvasGroup? cg;

    public override void OnClearView() => cg = null;
}
