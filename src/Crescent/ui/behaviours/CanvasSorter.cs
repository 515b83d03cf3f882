using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Draws its object at a sorting order of its own, kept across disabling.</summary>
public class CanvasSorter : Behaviour
{
    public int sortOrder;
    public bool init;
    public Canvas? canvas;

    public void SetSortOrder(int order)
    {
        sortOrder = order;
        canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        Apply();
        init = true;
    }

    protected override void OnEnable()
    {
        if (init) Apply();
    }

    private void Apply()
    {
        if (canvas == null) return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortOrder;
    }
}
