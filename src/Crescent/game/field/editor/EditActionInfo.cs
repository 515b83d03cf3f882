/// <summary>One card as an editor action saw it.</summary>
public class EditActionInfo
{
    public EditAct act_type;
    public int card_id;
    public float x, y, angle;
    public int depth;
    public int[] child = [];
    public int[] parent = [];
}
