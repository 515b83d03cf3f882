// Records of the level end: the result and the blur over the field.

public partial class GameCompleteView : BaseView
{
    public GameCompleteState state;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
    public bool isend_game_blur_hide;
    public int deck_end_count;
    public bool show_piggi_bank;
}

public partial class GameBlurShow : BaseView
{
    public float tmcountmove;
    public float curtmmove;
}

public partial class GameBlurHide : BaseView
{
    public int oldMask;
    public float start_val;
    public float tmcountmove;
    public float curtmmove;
}
