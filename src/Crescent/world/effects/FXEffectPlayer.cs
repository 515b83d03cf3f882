using System;
using System.Collections.Generic;
using Crescent.Engine;

/// <summary>How a timer reads the frame's time.</summary>
public enum FXUpdateMode { normal = 0, physics = 1, unscaled = 2 }

/// <summary>
/// Moves a value from 0 to 1 over a duration, once or in a loop with a pause, and hands the normalised
/// time to a callback each frame; its owner runs the per-frame step from <see cref="updateActions"/>.
/// </summary>
[Serializable]
public class FXEffectPlayer
{
    public bool play;
    public float initialPlayDelay;
    public float duration = 1f;
    public bool loop;
    public float loopDelay;
    public FXUpdateMode updateMode;
    public List<Action>? updateActions;
    public float _time;
    public Action<float>? _callback;

    /// <summary>A timer with the same settings that has not run: for a copy of an object, or one used again.</summary>
    public FXEffectPlayer CopySetup() => new()
    {
        play = play, initialPlayDelay = initialPlayDelay, duration = duration, loop = loop, loopDelay = loopDelay,
        updateMode = updateMode, _time = _time,
    };

    public void OnEnable(Action<float>? callback = null)
    {
        updateActions ??= new List<Action>();
        updateActions.Add(Step);
        _time = play ? -initialPlayDelay : 0f;
        _callback = callback;
    }

    public void OnDisable()
    {
        _callback = null;
        updateActions?.Remove(Step);
    }

    public void Play(bool reset, Action<float>? callback = null)
    {
        if (reset) _time = 0f;
        play = true;
        if (callback != null) _callback = callback;
    }

    public void Stop(bool reset)
    {
        if (reset)
        {
            _time = 0f;
            _callback?.Invoke(0f);
        }
        play = false;
    }

    private void Step()
    {
        if (!play || _callback == null) return;
        var clock = EngineContext.CurrentOrNull?.Clock;
        _time += updateMode == FXUpdateMode.unscaled ? clock?.UnscaledDeltaTime ?? 0f : clock?.DeltaTime ?? 0f;
        float t = _time;
        if (_time >= duration)
        {
            play = loop;
            _time = loop ? -loopDelay : 0f;
        }
        _callback(t / duration);
    }
}
