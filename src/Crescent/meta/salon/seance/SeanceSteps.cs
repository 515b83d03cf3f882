using System;
using System.Collections.Generic;

/// <summary>
/// A window's own timeline: actions that run once their delay has passed, advanced by the window's
/// frame time. Due actions run in the order they were added; an action added while others run waits
/// for the next advance.
/// </summary>
public sealed class SeanceSteps
{
    private struct Step
    {
        public float left;
        public Action act;
    }

    private readonly List<Step> _steps = new();
    private readonly List<Action> _due = new();

    public int Count => _steps.Count;

    public void After(float delay, Action act) => _steps.Add(new Step { left = delay, act = act });

    public void Run(float dt)
    {
        _due.Clear();
        for (int i = 0; i < _steps.Count; i++)
        {
            var s = _steps[i];
            s.left -= dt;
            _steps[i] = s;
        }
        for (int i = 0; i < _steps.Count;)
        {
            if (_steps[i].left > 1e-4f)
            {
                i++;
                continue;
            }
            _due.Add(_steps[i].act);
            _steps.RemoveAt(i);
        }
        for (int i = 0; i < _due.Count; i++) _due[i]();
        _due.Clear();
    }

    public void Clear() => _steps.Clear();
}
