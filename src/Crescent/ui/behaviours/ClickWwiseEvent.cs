using System;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Posts sound events named on the template when the pointer goes down, up or clicks.</summary>
public class ClickWwiseEvent : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public string downEventName = "";
    public string upEventName = "";
    public string clickEventName = "";

    public void OnPointerDown(PointerEventData e) => Post(downEventName);
    public void OnPointerUp(PointerEventData e) => Post(upEventName);
    public void OnPointerClick(PointerEventData e) => Post(clickEventName);

    /// <summary>The vocabulary value of exactly this name; none for an empty or unknown name.</summary>
    public static WwiseName? Parse(string? name)
    {
        if (string.IsNullOrEmpty(name) || char.IsDigit(name[0]) || name[0] == '-') return null;
        return Enum.TryParse<WwiseName>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : null;
    }

    private static void Post(string name)
    {
        if (Parse(name) is { } value) WorldModelLocator.GetModelInstance<SoundMgr>()?.SendWwiseEvent(value, 0f);
    }
}
