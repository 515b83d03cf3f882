/// <summary>A camera drag in progress; nothing in the game starts one, the back key only clears them.</summary>
public struct CameraScrollComponent { }

/// <summary>A camera move to a map point; while one exists the back key waits.</summary>
public struct ToPointScrollComponent { }
