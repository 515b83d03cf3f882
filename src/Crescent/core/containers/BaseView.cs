/// <summary>Base of every view record in the model's view tables.</summary>
public class BaseView
{
    public bool active;
    public bool init;
    public int card_id;

    public virtual void OnInit() { }
    public virtual void OnRemove() { }
    public virtual void OnClearView() { }
}
