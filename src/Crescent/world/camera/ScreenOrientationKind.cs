/// <summary>The orientation carried by the orientation-change message, numbered as devices report it.</summary>
public enum ScreenOrientationKind { Unknown = 0, Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4 }
