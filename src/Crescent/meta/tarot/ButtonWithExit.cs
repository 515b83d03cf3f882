/*
 * Holds one click callback that SetListener stores and OnPointerClick runs when present; a clone
 * drops it and stays silent until SetListener is called on the copy.
 */
using System;
using Crescent.Engine.Ui;

/// <summary>A page button whose one listener replaces any earlier one.</summary>
public sealed class ButtonWithExit : Crescent.Engine.Scene.Behaviour, IPointerClickHandler
{
    private Action? _listener;

    public void SetListener(Action listener) => _listener = listener;

    public void OnPointerClick(PointerEventData e) => _listener?.Invoke();

    protected override Crescent.Engine.Scene.Component Clone()
    {
        var copy = (ButtonWithExit)base.Clone();
        copy._listener = null;
        return copy;
    }
}
