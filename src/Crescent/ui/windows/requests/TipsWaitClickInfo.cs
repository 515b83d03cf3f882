/// <summary>A tutorial tip waiting for its action click.</summary>
public sealed class TipsWaitClickInfo
{
    public int tips_id;
    public bool act_click;
}
