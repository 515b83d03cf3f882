using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Lets taps on nearly transparent pixels of its image go through.</summary>
public class ButtonClickToVisibleOnly : Behaviour
{
    public float alphaTreshold = 0.1f;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = alphaTreshold;
    }
}
