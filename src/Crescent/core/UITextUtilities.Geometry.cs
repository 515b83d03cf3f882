using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

/// <summary>Finding the line, the character and the word under a point of a UI text.</summary>
public partial class UITextUtilities
{
    /// <summary>
    /// The line at a point of the text's space (y from the rectangle's top): a point in the gap above a line
    /// belongs to the nearer of the two lines; below the last line gives the number of lines.
    /// </summary>
    public static int GetUnclampedCharacterLineFromPosition(Text? text, Vector2 position, UITextGeometry generator)
    {
        float y = position.Y * generator.pixelsPerUnit;
        float previousBottom = 0;
        for (int i = 0; i < generator.lines.Count; i++)
        {
            var line = generator.lines[i];
            float top = line.TopY;
            if (y > top) return y > top - (top - previousBottom) / 2 ? i - 1 : i;
            float bottom = top - line.Height;
            if (y > bottom) return i;
            previousBottom = bottom;
        }
        return generator.lines.Count;
    }

    /// <summary>The index of the character whose left half holds the point; before or after the lines, the first or one past the last.</summary>
    public static int GetCharacterIndexFromPosition(Text text, Vector2 position) =>
        GetCharacterIndexFromPosition(text, position, UITextGeometry.Of(text));

    public static int GetCharacterIndexFromPosition(Text? text, Vector2 position, UITextGeometry generator)
    {
        if (generator.lines.Count == 0) return 0;
        int line = GetUnclampedCharacterLineFromPosition(text, position, generator);
        if (line < 0) return 0;
        if (line >= generator.lines.Count) return generator.characterCountVisible;
        int start = GetLineStartPosition(generator, line), end = GetLineEndPosition(generator, line);
        for (int i = start; i < end && i < generator.characterCountVisible; i++)
        {
            var c = generator.characters[i];
            float left = c.X / generator.pixelsPerUnit, right = (c.X + c.Width) / generator.pixelsPerUnit;
            if (position.X - left < right - position.X) return i;
        }
        return end;
    }

    public static int GetLineStartPosition(UITextGeometry generator, int line)
    {
        if (generator.lines.Count == 0) return 0;
        return generator.lines[Math.Clamp(line, 0, generator.lines.Count - 1)].StartCharIdx;
    }

    public static int GetLineEndPosition(UITextGeometry generator, int line)
    {
        line = Math.Max(line, 0);
        return line + 1 < generator.lines.Count ? generator.lines[line + 1].StartCharIdx - 1 : generator.characterCountVisible;
    }

    /// <summary>The word under a screen point of the text; empty over white space or nothing.</summary>
    public static string FindIntersectingWord(Text text, Vector2 screenPosition, Camera? camera)
    {
        if (!UiSpace.ScreenPointToLocalPoint(text.RectTransform, screenPosition, out var local)) return "";
        var generator = UITextGeometry.Of(text);
        var point = new Vector2(local.X, local.Y - text.RectTransform.Rect.YMax);
        int index = GetCharacterIndexFromPosition(text, point, generator);
        string c = GetCharFromIndex(generator.Visible, index);
        if (c.Length == 0 || string.IsNullOrWhiteSpace(c)) return "";
        return GetWordFromCharIndex(generator.Visible, index);
    }
}
