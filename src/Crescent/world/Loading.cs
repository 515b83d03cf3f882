using Crescent.Engine.Scene;

/// <summary>The start-up loading window.</summary>
public class Loading
{
    /// <summary>Fits the loading picture to the root canvas.</summary>
    public static void SetImageLoadingSize(Transform canvas, Transform image, float canvasScaleX) { }
}
