using Crescent.Engine.Render;
using Crescent.Engine.Ui;

// The balloon keeps its labels, its canvas group and its character; handing it back destroys the balloon,
// unless a cheer record of it takes the object first.

public partial class BaloonTipsView
{
    public Text? tips_text, key_info_text;
    public SkeletonAnimation? pers;
    public CanvasGroup? cg;
    /// <summary>The view system that built the balloon; asked at clearing whether the balloon still cheers.</summary>
    public IBaloonTipsOwner? owner;

    public override void OnClearView()
    {
        if (owner?.HandOverClosingBaloon(this) == true) tr = null;
        owner = null;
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

public partial class BaloonTipsHideView
{
    public CanvasGroup? cg;

    public override void OnClearView() => cg = null;
}

public partial class BaloonTipsWaitAndClose
{
    public SkeletonAnimation? pers;

    public override void OnClearView()
    {
        pers = null;
        base.OnClearView();
    }
}

/// <summary>The fade binds the back's sprite.</summary>
public partial class BackTipsAlphaMove
{
    public SpriteRenderer? back_sr;

    public override void OnClearView()
    {
        back_sr = null;
        base.OnClearView();
    }
}

/// <summary>What builds the balloons: it hands a closing balloon's object to the balloon's cheer record.</summary>
public interface IBaloonTipsOwner
{
    /// <summary>Whether a cheer record of the balloon took its object as the balloon's record is cleared.</summary>
    bool HandOverClosingBaloon(BaloonTipsView b);
}
