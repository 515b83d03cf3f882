/*
 * Chooses whether a looping tween swaps its end points between runs.
 */
namespace Kit.Utilites;

public enum LoopType
{
    PingPong = 0,
    Restart = 1,
}
