/*
 * Answers text look-ups for the selected language from static tables that GetAllLangDictonary and
 * GetSingleLangDictonary fill. Look-ups test localizationReady first, and until it is true the key
 * or the given text comes back unchanged. GetFormatKey builds on Get and compares the number of
 * placeholders with the arguments before it formats.
 */
using System.Text.RegularExpressions;

namespace Kit.Utilites
{
    /// <summary>
    /// The localisation tables and their look-ups. The full table of all languages is held only
    /// while the working table of one language is built.
    /// </summary>
    public static partial class LocalizationUtility
    {
        public const string keyLabel = "KEY";
        public const string langName = "LanguageName";
        public const string path = "Localization/Localization";
        public const LoadType loadType = LoadType.AsyncResorces;

        /// <summary>
        /// The language last asked for, kept even when it turned out not to exist.
        /// </summary>
        private static string? curLang;
        private static Dictionary<string, string> availableLang = new();
        private static Dictionary<string, string> slangDic = new();
        /// <summary>
        /// Key to language to text; null before the first parse and again after a single-language
        /// build.
        /// </summary>
        private static Dictionary<string, Dictionary<string, string>>? langDic;
        /// <summary>
        /// Set by a successful parse; cleared by an unknown language or SetLocalizationDirty, both
        /// of which leave slangDic filled but unread.
        /// </summary>
        private static bool localizationReady;

        /// <summary>
        /// A missing key comes back as its own text, so callers that must tell the two apart need
        /// Has.
        /// </summary>
        public static string Get(string? key)
        {
            if (string.IsNullOrEmpty(key)) return "";
            if (!localizationReady)
            {
                EngineLog.Log("localization not ready");
                return key;
            }
            return slangDic.TryGetValue(key, out var text) ? text : key;
        }

        public static bool Has(string? key)
        {
            if (string.IsNullOrEmpty(key)) return false;
            if (!localizationReady)
            {
                EngineLog.Log("localization not ready");
                return false;
            }
            return slangDic.ContainsKey(key);
        }

        /// <summary>The key's text formatted with the arguments; unformatted when they do not fit it.</summary>
        public static string GetFormatKey(string key, params object?[] args)
        {
            string text = Get(key);
            if (string.IsNullOrEmpty(text) || text == key) return key;
            // Too few or too many arguments give the raw text, placeholders included.
            if (GetFormatUniqArgCount(text) != args.Length) return text;
            try
            {
                return string.Format(GameNumberFormat.Culture, text, args);
            }
            catch (FormatException)
            {
                return text;
            }
        }

        /// <summary>
        /// Matches an opening brace and one digit; the lazy tail takes nothing, so "{0:N2}" and
        /// "{0}" both give "{0". Escaped braces as in "{{0}}" do not match.
        /// </summary>
        [GeneratedRegex(@"(?<!\{)(?>\{\{)*\{\d(.*?)")]
        private static partial Regex PlaceholderRegex();

        /// <summary>
        /// Counts distinct placeholders, not occurrences: "{0}/{1} ({0})" gives 2, so GetFormatKey
        /// expects two arguments for it.
        /// </summary>
        public static int GetFormatUniqArgCount(string format)
        {
            var seen = new HashSet<string>();
            foreach (Match m in PlaceholderRegex().Matches(format)) seen.Add(m.Value);
            return seen.Count;
        }

        public static bool IsLocalizationReady() => localizationReady;
        public static string? GetSelectedLang() => curLang;
        public static LoadType GetLoadType() => loadType;
        public static string GetLoadPath() => path;
        public static string GetFullLoadPath() => path;

        public static Dictionary<string, string> GatAvailableLang() =>
            localizationReady ? availableLang : new Dictionary<string, string>();

        public static Dictionary<string, string> GetAll(string key) => new();

        public static string GetKeyEditorInfo(string? key) => string.IsNullOrEmpty(key) ? "[EMPTY]" : key;

        public static void SetLocalizationDirty() => localizationReady = false;

        /// <summary>
        /// Searches the texts of all languages with line breaks ignored and returns the first key
        /// that matches. It reads langDic, so a key can be found only between the full parse and
        /// the single-language build.
        /// </summary>
        public static string GetKeyByVal(string? text)
        {
            if (string.IsNullOrEmpty(text)) return "";
            if (!localizationReady)
            {
                EngineLog.Log("localization not ready");
                return text;
            }
            string wanted = StripBreaks(text);
            if (langDic != null)
                foreach (var (key, texts) in langDic)
                    foreach (var t in texts.Values)
                        if (StripBreaks(t) == wanted) return key;
            EngineLog.Error(string.Format("can't find key:[{0}]", text));
            return "";
        }

        /// <summary>
        /// "\r\n" has to go first; removing "\n" first would leave the "\r" behind.
        /// </summary>
        private static string StripBreaks(string s) => s.Replace("\r\n", "").Replace("\n", "");
    }
}
