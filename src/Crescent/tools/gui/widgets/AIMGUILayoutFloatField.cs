/*
 * Keeps a number as editable text: Draw shows it, strips foreign characters from what was typed
 * and returns the parsed value.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A labelled number field that keeps only digits, points and minus signs.</summary>
    public sealed partial class AIMGUILayoutFloatField
    {
        public string label_text = "";
        public string last_str_val = "";

        [GeneratedRegex("[^0-9.-]")]
        private static partial Regex NotNumber();

        public void SetValue(float number) => last_str_val = string.Format(CultureInfo.InvariantCulture, "{0}", number);

        public void SetLabel(string text) => label_text = text;

        /// <summary>
        /// Filters characters, not form: "12.5kg" becomes "12.5", while "1-2" passes unchanged and
        /// then reads as 0.
        /// </summary>
        public static string ValidateStr(string text) => NotNumber().Replace(text, "");

        /// <summary>The number the (cleaned) text reads as; 0 when it does not read as one.</summary>
        public float Value => float.TryParse(last_str_val, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0;

        public float Draw(float text_width, float label_width)
        {
            GuiLayout.BeginHorizontal();
            if (label_text.Length > 0)
            {
                // A width of 1 or less means that the layout chooses the size; the same holds for
                // the text field.
                if (label_width > 1) GuiLayout.Label(label_text, null, GuiLayout.Width(label_width));
                else GuiLayout.Label(label_text);
            }
            string text = text_width > 1 ? GuiLayout.TextField(last_str_val, null, GuiLayout.Width(text_width)) : GuiLayout.TextField(last_str_val);
            GuiLayout.EndHorizontal();
            // The cleaned text is stored rather than the number, so unfinished input such as "-"
            // survives to the next frame, reading as 0 meanwhile.
            last_str_val = ValidateStr(text);
            return Value;
        }
    }
}
