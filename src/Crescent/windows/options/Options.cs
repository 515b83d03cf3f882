/*
 * Joins the object tree made by OptionsTemplate to the game's settings, links and login data. Init
 * finds the parts by path, picks the button set for the device, hides links without an address and
 * has the rows laid out again. After that the class only reacts: buttons send method names, which
 * RegisterHandlers maps to the public methods here. The sound, music, vibration and full screen
 * switches don't pass through these handlers, as their buttons carry their own action type.
 * OnClose ends the session by clearing is_active and dropping the event receiver.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The settings window: the version, the sound, music and vibration switches (their buttons flip the
/// settings themselves), full screen on the desktop, the links, and a hidden gesture of ten quick taps
/// that opens the data-wipe window.
/// </summary>
public class Options : BaseWindow
{
    public const string WipeClass = "Wipe";
    /// <summary>
    /// The gap is measured from the previous tap, not from the first, so a series may last up to
    /// almost 27 s in all.
    /// </summary>
    public const float WipeTapGap = 3f;
    public const int WipeTaps = 10;

    private DataMgr? dataMgr;
    private EventMgr? eventMgr;
    private AnalyticMgr? analyticMgr;
    public SceneObject? goFB, fbLogin, fbLogout, buttons, buttonsPC, btn_vibration, vk_btn, ym_mail_button;
    public Text? textVersion;
    public int wipe_count;
    /// <summary>
    /// True from the first Init until OnClose; FBLogin stores a login only while it is set.
    /// </summary>
    public bool is_active;
    /// <summary>
    /// Minus infinity makes the first tap's gap infinite, so that tap starts a series whatever the
    /// clock reads.
    /// </summary>
    public float wipe_count_lastTime = float.NegativeInfinity;

    /// <summary>The clock of the wipe gesture: real seconds since start (tests give their own).</summary>
    public System.Func<float> RealTime { get; set; } = () => (float)CDebug.RealTime();

    /// <summary>
    /// The names must match those OptionsTemplate puts on its buttons; nameof on both sides keeps
    /// them together when a method is renamed.
    /// </summary>
    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnRateGameClick), OnRateGameClick);
        AddHandler(nameof(OnTellUsClick), OnTellUsClick);
        AddHandler(nameof(OnTermsClick), OnTermsClick);
        AddHandler(nameof(OnPlicyClick), OnPlicyClick);
        AddHandler(nameof(OnFB), OnFB);
        AddHandler(nameof(OnINST), OnINST);
        AddHandler(nameof(OnVK), OnVK);
        AddHandler(nameof(OnShareClick), OnShareClick);
        AddHandler(nameof(FBLogin), FBLogin);
        AddHandler(nameof(OnFBLogout), OnFBLogout);
        AddHandler(nameof(OnWipeClick), OnWipeClick);
    }

    public static bool isPC => GetIsPC();

    /// <summary>Desktop players get the desktop button set.</summary>
    public static bool GetIsPC() =>
        System.OperatingSystem.IsLinux() || System.OperatingSystem.IsWindows() || System.OperatingSystem.IsMacOS();

    public override void Init(bool firstTime)
    {
        // The lookups and the layout are done once, on the first opening.
        if (!firstTime) return;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        goFB = GetWidget("OptionsP/FB");
        fbLogin = GetWidget("OptionsP/FB/Button_Login");
        fbLogout = GetWidget("OptionsP/FB/Button_Logout");
        buttons = GetWidget("OptionsP/Buttons");
        buttonsPC = GetWidget("OptionsP/ButtonsPC");
        btn_vibration = GetWidget("OptionsP/Buttons/ButtonVibration");
        vk_btn = GetWidget("OptionsP/ButtonsSocial/ButtonVK");
        ym_mail_button = GetWidget("OptionsP/ButtonsSocial/ButtonYM");
        textVersion = GetWidget("OptionsP/TextVersion")?.GetComponent<Text>();
        // The platform's version wins; GameInfo.Version stands in when there is no platform or it
        // gives null.
        if (textVersion != null) textVersion.Content = string.Format("v {0}", (Crescent.Engine.Platform.PlatformServices.HasCurrent ? Crescent.Engine.Platform.PlatformServices.Current.Environment.Version : null) ?? GameInfo.Version);
        bool pc = GetIsPC();
        // Both sets lie at the same place in the template, so exactly one of them may be active.
        buttonsPC?.SetActive(pc);
        buttons?.SetActive(!pc);
        // The vibration switch belongs to the phone set, so this shows only when that set is
        // active.
        btn_vibration?.SetActive(!GlobalUtilites.IsIPad);
        HideUnsetLinks();
        is_active = true;
    }

    // a link whose address is not set has nothing to open
    private void HideUnsetLinks()
    {
        (string path, string url)[] links =
        [
            ("OptionsP/ButtonsLinks/ButtonTerms", OptionsLinks.TermsUrl),
            ("OptionsP/ButtonsLinks/ButtonPolicy", OptionsLinks.PrivacyUrl),
            ("OptionsP/ButtonsLinks/ButtonTellUs", OptionsLinks.SupportMail),
            ("OptionsP/ButtonsSocial/ButtonFB", OptionsLinks.FacebookUrl),
            ("OptionsP/ButtonsSocial/ButtonINST", OptionsLinks.InstagramUrl),
            ("OptionsP/ButtonsSocial/ButtonVK", OptionsLinks.VkUrl),
        ];
        // Length is read directly, so an address must be empty and not null when unset. ButtonRate
        // isn't in the list, as it needs no address.
        foreach (var (path, url) in links) GetWidget(path)?.SetActive(url.Length > 0);
        // Hidden whatever the support mail is; ButtonTellUs offers the same action.
        ym_mail_button?.SetActive(false);
        var row = GetWidget("OptionsP/ButtonsLinks")?.Transform;
        var social = GetWidget("OptionsP/ButtonsSocial")?.Transform;
        // Comes after the hiding, because the rows are centred anew for the buttons that remain.
        if (row != null && social != null) OptionsTemplate.LayOutRows(row, social);
    }

    /// <summary>
    /// Needs both the RU language and an address. Before Init has found the button it does nothing.
    /// </summary>
    public void InitVKBtn() => vk_btn?.SetActive(LocalizationUtility.GetSelectedLang() == "RU" && OptionsLinks.VkUrl.Length > 0);

    /// <summary>
    /// Gives 0 until Init has fetched the data manager.
    /// </summary>
    public int GetFBLoginCoins() => dataMgr?.GetConstVal(ConstType.fbCoinsLogin) ?? 0;

    public void OnRateGameClick() => CloseWindow();

    public void OnTellUsClick()
    {
        if (OptionsLinks.SupportMail.Length == 0) return;
        // SendSupportEmail takes no argument, so the address has to be put in the shared static
        // field first.
        GlobalUtilites.emailSupport = OptionsLinks.SupportMail;
        GlobalUtilites.SendSupportEmail();
    }

    public void OnTermsClick() => OptionsLinks.Open(OptionsLinks.TermsUrl);
    public void OnPlicyClick() => OptionsLinks.Open(OptionsLinks.PrivacyUrl);
    public void OnFB() => OptionsLinks.Open(OptionsLinks.FacebookUrl);
    public void OnINST() => OptionsLinks.Open(OptionsLinks.InstagramUrl);
    public void OnVK() => OptionsLinks.Open(OptionsLinks.VkUrl);

    public void OnShareClick() { }

    public void FBLogin()
    {
        if (dataMgr == null) return;
        // The login is recorded and saved only the first time, while the event below is sent on
        // each call, repeated logins included.
        if (is_active && !dataMgr.IsFBLogined())
        {
            dataMgr.SetFBLogined();
            dataMgr.SaveData();
        }
        var info = dataMgr.GetLevelInfo();
        // The level index counts from 0 and is reported from 1, so index 0 is sent as level 1.
        analyticMgr?.LoginFB(info.loc_level_index + 1, info.level_table_id, "Settings");
    }

    public void OnFBLogout() => CDebug.Log("OnFBLogout");

    /// <summary>One tap of the hidden gesture: the tenth of a series of taps each within 3 s opens the wipe window.</summary>
    public void OnWipeClick()
    {
        float now = RealTime();
        // A gap of exactly 3 s is already too long and restarts the series.
        if (now - wipe_count_lastTime < WipeTapGap)
        {
            wipe_count++;
            // The first tap leaves the count at 0 and the second makes it 1, so the tenth makes it
            // 9, the first value above 10 - 2.
            if (wipe_count > WipeTaps - 2)
            {
                LaterWindows.Create(wndMgr, WipeClass, WndType.window);
                CloseWindow();
            }
        }
        else wipe_count = 0;
        // Stored for each tap, also one that restarts the series, since that tap is the first of
        // the next.
        wipe_count_lastTime = now;
    }

    public override void OnClose()
    {
        // Cleared before the rest of the closing, so a login arriving from here on is no longer
        // stored.
        is_active = false;
        eventMgr?.RemoveReceiver(SceneObject);
        base.OnClose();
    }
}
