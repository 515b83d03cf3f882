namespace Crescent.Engine.Platform;

/// <summary>A notification accent colour, each channel 0..1.</summary>
public readonly record struct NotificationColor(float R, float G, float B, float A);
