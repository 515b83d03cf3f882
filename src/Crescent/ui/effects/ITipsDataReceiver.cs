/// <summary>A tips overlay that takes the id of the tip it is to show.</summary>
public interface ITipsDataReceiver
{
    void SetTipsData(int tipsId);
}
