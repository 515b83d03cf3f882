/*
 * Turns localisation CSV text into nested dictionaries, key to language to text, and then into the
 * flat table of one language. GetAllLangDictonary has ReadHeader check the columns and fill
 * availableLang, then fills langDic row by row. GetSingleLangDictonary selects a language, copies
 * its texts into slangDic and lets langDic go, so each build needs a fresh parse before it. The
 * steps share static fields, and localizationReady is the gate between them.
 */
namespace Kit.Utilites
{
    public static partial class LocalizationUtility
    {
        /// <summary>Reads the whole table; false when its header is unusable.</summary>
        public static bool GetAllLangDictonary(string? text)
        {
            // New dictionaries instead of cleared ones: a dictionary that GatAvailableLang handed
            // out earlier is not altered by a reload.
            langDic = new Dictionary<string, Dictionary<string, string>>();
            availableLang = new Dictionary<string, string>();
            var rows = CSVUtillity.Parse(text);
            if (rows.Count == 0)
            {
                EngineLog.Log("csv list is empty");
                return false;
            }
            // Trimmed cells become the language names, so " en" in the header is selected as "en".
            // Row keys and texts are not trimmed here.
            var header = rows[0].Select(c => c.Trim()).ToList();
            if (!ReadHeader(header, text)) return false;
            // A header without rows, or a KEY column without languages, is a valid empty table: it
            // counts as ready and the search for the names row is skipped.
            if (rows.Count < 2 || header.Count < 2)
            {
                localizationReady = true;
                return true;
            }
            bool namesFound = false;
            for (int r = 1; r < rows.Count; r++)
            {
                var row = rows[r];
                string key = row[0];
                if (langDic.ContainsKey(key))
                {
                    // The first row of a key wins; a repeated row is reported and skipped.
                    EngineLog.Error(string.Format("loc problem: [Localization] key [{0}] alredy exists in localization", key));
                    continue;
                }
                var texts = new Dictionary<string, string>();
                // Stored before the cells are read, so a key with no texts still exists and still
                // blocks a later duplicate.
                langDic[key] = texts;
                bool isNames = key == langName;
                namesFound |= isNames;
                for (int i = 1; i < row.Count; i++)
                {
                    // With a header of three columns, a fourth cell (i=3) has no language: it is
                    // reported and dropped, and the row's other texts stay. A row that is too
                    // short just lacks its last languages.
                    if (i >= header.Count)
                    {
                        EngineLog.Error(string.Format("loc problem: key={0} not in dic i={1}, list=[{2}]", i, r, row.ToStringRecursive()));
                        continue;
                    }
                    texts[header[i]] = row[i];
                    // Header "KEY,en" with the row "LanguageName,English" turns
                    // availableLang["en"] from the blank set by ReadHeader into "English".
                    if (isNames) availableLang[header[i]] = row[i];
                }
            }
            if (!namesFound) EngineLog.Error(string.Format("[Localization] ken't find {0} key row", langName));
            localizationReady = true;
            return true;
        }

        /// <summary>
        /// Accepts a header only if KEY is the first cell and no language repeats. "KEY,en,en"
        /// fails at i=2, with "en" already registered by then.
        /// </summary>
        private static bool ReadHeader(List<string> header, string? text)
        {
            bool keyFound = false;
            for (int i = 0; i < header.Count; i++)
            {
                string cell = header[i];
                if (cell == keyLabel)
                {
                    if (i != 0)
                    {
                        EngineLog.Error("loc problem: [Localization] KEY column must be fist from left");
                        return false;
                    }
                    keyFound = true;
                    continue;
                }
                if (availableLang.ContainsKey(cell))
                {
                    EngineLog.Error(string.Format("loc problem: [Localization] lang {0} alredy exists", cell));
                    return false;
                }
                availableLang[cell] = "";
            }
            if (!keyFound)
            {
                EngineLog.Error(string.Format("loc problem: [Localization] can't find KEY column text=[{0}]", text));
                return false;
            }
            return true;
        }

        public static bool IsLanguageExists(string? lang) => lang != null && availableLang.ContainsKey(lang);

        public static void SelcetedLang(string lang)
        {
            curLang = lang;
            if (!availableLang.ContainsKey(lang))
            {
                localizationReady = false;
                EngineLog.Error(string.Format("language {0} not exists", lang));
            }
        }

        /// <summary>Builds the working table of one language from the full table, then drops the full table.</summary>
        public static void GetSingleLangDictonary(string lang)
        {
            if (!localizationReady) return;
            SelcetedLang(lang);
            // Tested again because SelcetedLang clears the flag for an unknown language; slangDic
            // then keeps its former content.
            if (localizationReady && langDic != null)
            {
                var single = new Dictionary<string, string>();
                // Keys without a text in this language are left out, so Get returns the key itself
                // for them.
                foreach (var (key, texts) in langDic)
                    if (texts.TryGetValue(lang, out var t)) single[key] = t;
                slangDic = single;
            }
            langDic = null;
        }

        public static void GetSingleLangDictonary(string lang, string text)
        {
            if (GetAllLangDictonary(text)) GetSingleLangDictonary(lang);
        }
    }
}
