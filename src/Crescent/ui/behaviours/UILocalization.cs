/*
 * Writes the text found for its key into the Text component, at start and again on enabling if the
 * language has changed since the last write.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>A label whose text comes from the localisation table by key.</summary>
public class UILocalization : Behaviour
{
    public string key = "";
    public Text? text;
    public string selected_lang = "";

    protected override void Start() => OnLocalize();

    protected override void OnEnable()
    {
        // An empty selected_lang means OnLocalize has not run yet, and the first write is left to
        // Start.
        if (!string.IsNullOrEmpty(selected_lang) && selected_lang != (LocalizationUtility.GetSelectedLang() ?? "")) OnLocalize();
    }

    public void OnLocalize()
    {
        if (!string.IsNullOrEmpty(key))
        {
            string value = LocalizationUtility.Get(key);
            if (!string.IsNullOrEmpty(value))
            {
                text ??= GetComponent<Text>();
                if (text != null) text.Content = value;
            }
        }
        selected_lang = LocalizationUtility.GetSelectedLang() ?? "";
    }
}
