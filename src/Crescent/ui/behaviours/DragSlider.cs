using System;
using Crescent.Engine.Ui;

/// <summary>A slider that reports its value when the pointer is released over it.</summary>
public class DragSlider : Slider
{
    public Action<float>? onPointUp;

    public override void OnPointerUp(PointerEventData e)
    {
        onPointUp?.Invoke(Value);
        base.OnPointerUp(e);
    }
}
