/*
 * Chooses a language code, the saved setting first and the system language otherwise, and places
 * it in a LocalizationActComponent on a new entity. LocalizationProcessing picks that up, loads
 * the table and calls PrepareLanguageDic with its text.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    /// <summary>Decides which language to load and turns a choice into a load request.</summary>
    public class LocalizationMgr : BaseMgr
    {
        private readonly EcsFilter _actloc;

        public LocalizationMgr(EcsWorld world) : base(world) => _actloc = world.Filter<LocalizationActComponent>();

        /// <summary>
        /// Narrows the choice to two tables: on a French system without a saved setting GetLanguage
        /// gives "FR", yet "EN" is loaded.
        /// </summary>
        public void LoadDefaultDictionary() => LoadDictionary(GetLanguage() == "RU" ? "RU" : "EN");

        public void LoadDictionary(string lang) => _world.NewEntity().Add<LocalizationActComponent>().selLang = lang;

        public string GetLanguage()
        {
            string lang = GetSettingsLanguage();
            return string.IsNullOrEmpty(lang) ? GetDefaultLanguage() : lang;
        }

        /// <summary>
        /// Empty when there is no DataMgr or no choice, which sends GetLanguage to the system
        /// language.
        /// </summary>
        public string GetSettingsLanguage() =>
            (WorldModelLocator.GetInstance<DataMgr>() as DataMgr)?.GetSelectedLang() ?? "";

        public static SystemLanguage SystemLanguage =>
            PlatformServices.HasCurrent ? PlatformServices.Current.Environment.SystemLanguage : SystemLanguage.English;

        public string GetDefaultLanguage() => SystemLanguage switch
        {
            SystemLanguage.French => "FR",
            SystemLanguage.German => "DE",
            SystemLanguage.Italian => "IT",
            SystemLanguage.Japanese => "JA",
            SystemLanguage.Korean => "KO",
            SystemLanguage.Portuguese => "PT-BR",
            SystemLanguage.Russian => "RU",
            SystemLanguage.Spanish => "SP",
            SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => "CH",
            _ => "EN",
        };

        /// <summary>
        /// Translates the codes used here into lower-case ones, so "SP" becomes "es" and "CH"
        /// becomes "zh"; a code without its own arm gives "en".
        /// </summary>
        public string GetLangForShareDialog() => GetLanguage() switch
        {
            "RU" => "ru",
            "DE" => "de",
            "FR" => "fr",
            "SP" => "es",
            "CH" => "zh",
            "IT" => "it",
            _ => "en",
        };

        /// <summary>
        /// Handles the whole table before selecting one language from it; a language that doesn't
        /// exist falls back to "EN".
        /// </summary>
        public void PrepareLanguageDic(string text, string lang)
        {
            LocalizationUtility.GetAllLangDictonary(text);
            LocalizationUtility.GetSingleLangDictonary(LocalizationUtility.IsLanguageExists(lang) ? lang : "EN");
        }
    }
}
