using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Logs the word under every click on the UI text of its object.</summary>
public sealed class TextClickController : Behaviour, IPointerClickHandler
{
    public Camera? UICamera;
    public Text? textComp;

    protected override void Awake()
    {
        textComp = GetComponent<Text>();
        UICamera = Camera.Main;
        // the text must be hit by the pointer for its clicks to arrive
        if (textComp != null) textComp.RaycastTarget = true;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (textComp == null) return;
        EngineLog.Log("Clicked Word: " + UITextUtilities.FindIntersectingWord(textComp, e.Position, UICamera));
    }
}
