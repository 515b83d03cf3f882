/// <summary>Orthographic sizes of the two scene cameras for a screen's height-to-width ratio.</summary>
public static class CameraSizing
{
    public const float WideRatio = 1.7777778f;

    public static float Ratio(int width, int height) => width > 0 ? height / (float)width : 1f;

    /// <summary>The 2D camera: fixed up to 16:9, taller screens see more field above and below.</summary>
    public static float Size2D(float a) => a > WideRatio ? a / WideRatio * 810f + 24f : 834f;

    /// <summary>The 3D camera that the location backdrops are fitted to.</summary>
    public static float Size3D(float a)
    {
        if (a > 1.0001f && a < 1.4f) return 1011f;
        if (a <= 1.0001f) return 1024f;
        return a / WideRatio * 917f;
    }
}
