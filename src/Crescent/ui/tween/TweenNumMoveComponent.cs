using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
/// <summary>Counts a number shown in a text label; the text is formatted only when the shown value changes.</summary>
public sealed class TweenNumMoveComponent : TweenBaseComponent
{
    public Text? text;
    public int from;
    public int to;
    public string? templ;
    public int cur;
    public int tmp;

    public override void MoveValue(float deltaTime)
    {
        float p = Math.Clamp(Progress, 0f, 1f);
        int value = (int)MathF.Round(from + (to - from) * p, MidpointRounding.ToEven);
        if (value == cur) return;
        cur = value;
        WriteText();
    }

    public override void SetEndValue()
    {
        cur = to;
        WriteText();
    }

    public override bool IsRemoved() => !EngineObject.IsAlive(text);

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        text = null;
    }

    public override void OnRemoveComp()
    {
        base.OnRemoveComp();
        templ = "";
    }

    private void WriteText()
    {
        if (string.IsNullOrEmpty(templ) || IsRemoved()) return;
        text!.Content = Format(templ, cur);
    }

    /// <summary>The template with the value as argument 0; a template that does not fit shows the plain number.</summary>
    internal static string Format(string templ, int value)
    {
        try
        {
            return string.Format(templ, value);
        }
        catch (FormatException)
        {
            return value.ToString();
        }
    }

    internal override void Reset()
    {
        base.Reset();
        text = null;
        from = to = cur = tmp = 0;
        templ = null;
    }

    internal override object? Target => text;
}
