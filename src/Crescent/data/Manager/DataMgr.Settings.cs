/*
 * Passes every settings call on to one PlayerSettings instance, which owns the record, the save
 * counter and the flag that permits saving. StartLoadSettings puts a request into the world,
 * DataProcessing turns it into a file job, and OnLoadSettings receives the outcome. Setters change
 * the record in memory only; a change reaches the file through a later SaveSettings.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly PlayerSettings _settings;

        internal SettingsData settings => _settings.Settings;
        /// <summary>
        /// While this is false SaveSettings returns without queuing anything; OnLoadSettings sets
        /// it as its last step.
        /// </summary>
        internal bool canSaveSettings { get => _settings.CanSaveSettings; set => _settings.CanSaveSettings = value; }

        /// <summary>The settings counter goes back to 1 from here on.</summary>
        public const uint SettingsIterationWrap = uint.MaxValue - 9;
        public bool IsSoundEnable() => _settings.IsSoundEnable();
        public void SetSoundEnable(bool value) => _settings.SetSoundEnable(value);
        public bool IsMusicEnable() => _settings.IsMusicEnable();
        public void SetMusicEnable(bool value) => _settings.SetMusicEnable(value);
        public bool IsVibrationEnable() => _settings.IsVibrationEnable();
        public void SetVibrationEnable(bool value) => _settings.SetVibrationEnable(value);
        public bool IsFullScreen() => _settings.IsFullScreen();
        public void SetFullScreen(bool value) => _settings.SetFullScreen(value);
        public bool IsEnergySaving() => _settings.IsEnergySaving();
        public void SetEnergySaving(bool value) => _settings.SetEnergySaving(value);
        public bool IsLocalNotificationEnable() => _settings.IsLocalNotificationEnable();
        public void SetLocalNotificationEnable(bool value) => _settings.SetLocalNotificationEnable(value);
        public string GetSelectedLang() => _settings.GetSelectedLang();
        /// <summary>
        /// Besides storing the language, this loads its dictionary at once when the localization
        /// manager is present.
        /// </summary>
        public void SetSelectedLang(string lang) => _settings.SetSelectedLang(lang);
        public OrientationType GetAvalOrientation() => _settings.GetAvalOrientation();
        public void SetAvalOrientation(OrientationType orient) => _settings.SetAvalOrientation(orient);
        public int GetLastEditLoc() => _settings.GetLastEditLoc();
        public bool IsGdprConfirm() => _settings.IsGdprConfirm();
        public void SetGdprConfirm(bool value) => _settings.SetGdprConfirm(value);
        public bool IsIdfaConfirm() => _settings.IsIdfaConfirm();
        public void SetIdfaConfirm() => _settings.SetIdfaConfirm();
        public bool IsCanGameCenterConnect() => _settings.IsCanGameCenterConnect();
        public void SetCanGameCenterConnect(bool value) => _settings.SetCanGameCenterConnect(value);
        public bool IsXsolla() => _settings.IsXsolla();
        public void SetXsolla() => _settings.SetXsolla();
        public void SetXsolla(bool value) => _settings.SetXsolla(value);
        public void SetEmail(string? text) => _settings.SetEmail(text);
        public string GetEmail() => _settings.GetEmail();
        public void SetEmailShow() => _settings.SetEmailShow();
        /// <summary>
        /// Reads the same flag as canSaveSettings, so it is also true after a load that failed.
        /// </summary>
        public bool IsLoadSettingsComplete() => _settings.IsLoadSettingsComplete();
        public void StartLoadSettings() => _settings.StartLoadSettings();
        /// <summary>
        /// A null or unsuccessful result leaves the current record and counter in place, yet the
        /// completion event is still sent and saving is still allowed.
        /// </summary>
        public void OnLoadSettings(SettingsData? loaded, uint iteration, bool success) => _settings.OnLoadSettings(loaded, iteration, success);
        /// <summary>
        /// Saves a copy, so later setter calls do not alter a queued save. The counter steps before
        /// use: 4294967285 gives 4294967286, which is the wrap value, and the next save gets 1.
        /// </summary>
        public void SaveSettings() => _settings.SaveSettings();
    }
}
