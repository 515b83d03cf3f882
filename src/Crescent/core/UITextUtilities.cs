/*
 * Finds the word at a character position and checks UI text for links. hasLinkText first passes
 * the text through RemoveHtmlLikeTags, so the link pattern sees text without tags and spaces.
 */
using System.Text.RegularExpressions;

/// <summary>Text operations for finding words and links in UI texts.</summary>
public partial class UITextUtilities
{
    [GeneratedRegex("<[^>]+>| ")]
    private static partial Regex TagsAndSpaces();

    [GeneratedRegex(@"(^|[ \n])((www|ftp)\.|http://www\.|http://|https://)[^ ,""\s<]*", RegexOptions.IgnoreCase)]
    private static partial Regex Link();

    public static string RemoveHtmlLikeTags(string text) => TagsAndSpaces().Replace(text, "").Trim();

    public static bool hasLinkText(string text) => Link().IsMatch(RemoveHtmlLikeTags(text));

    public static string GetCharFromIndex(string text, int index) =>
        index < 0 || index >= text.Length ? "" : text[index].ToString();

    /// <summary>The word around a character index, with the space before it kept.</summary>
    public static string GetWordFromCharIndex(string text, int index)
    {
        // The index may equal the length, which leaves back empty. The text is split there, front
        // is cut at its last space and back at its first. With "ab cd ef" and 4, front becomes "
        // c" and back "d", giving " cd".
        index = Math.Clamp(index, 0, text.Length);
        string front = text[..index];
        int space = front.LastIndexOf(' ');
        if (space >= 0) front = front[space..];
        string back = text[index..];
        int end = back.IndexOf(' ');
        if (end >= 0) back = back[..end];
        int lf = front.IndexOf('\n');
        if (lf >= 0) front = front[lf..];
        lf = back.IndexOf('\n');
        if (lf >= 0) back = back[..lf];
        return (front + back).Replace("\n", "").Replace("\r", "");
    }
}
