/// <summary>The delay and step rule of the lists' animation records.</summary>
public static class ListTime
{
    /// <summary>
    /// Counts a record's delay down by <paramref name="dt"/>. False while it still waits; true when
    /// it runs this frame, with <paramref name="run"/> the part of the frame left after the delay.
    /// </summary>
    public static bool Wait(ref float tm_wait, float dt, out float run)
    {
        run = dt;
        if (tm_wait <= 0) return true;
        tm_wait -= dt;
        if (tm_wait > 0) return false;
        run = -tm_wait;
        tm_wait = 0;
        return true;
    }
}
