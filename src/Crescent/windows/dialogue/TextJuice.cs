using Crescent.Engine.Ui;

/// <summary>
/// Reveals a text letter by letter by a progress from 0 to 1. The hidden rest stays in the text, drawn
/// clear, so the lines keep their breaks while the letters appear.
/// </summary>
public sealed class TextJuice
{
    private readonly Text? text;
    private string full = "";
    private int shown = -1;

    public TextJuice(Text? text) => this.text = text;

    public float Progress { get; private set; } = 1f;

    public string Full => full;

    public void SetText(string value)
    {
        full = value;
        shown = -1;
        SetProgress(Progress);
    }

    public void SetProgress(float progress)
    {
        Progress = System.Math.Clamp(progress, 0f, 1f);
        int n = (int)System.MathF.Round(full.Length * Progress);
        if (n == shown || text == null) return;
        shown = n;
        text.Content = n >= full.Length ? full : full[..n] + "<color=#00000000>" + full[n..] + "</color>";
    }
}
