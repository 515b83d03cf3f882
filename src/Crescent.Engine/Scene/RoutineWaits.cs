namespace Crescent.Engine.Scene;

/// <summary>Something a routine can yield to wait on. A plain null waits one frame.</summary>
public abstract class RoutineWait { }

/// <summary>Waits at least one frame, then until this many seconds of scaled time have passed.</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many seconds of real time, ignoring the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Checked once per frame, from the next frame on; the routine resumes when it stops waiting.</summary>
public abstract class WaitCondition : RoutineWait
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : WaitCondition
{
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : WaitCondition
{
    public override bool KeepWaiting => predicate();
}
