namespace Kit.Utilites
{
    /// <summary>
    /// The player's settings record and its saves. The record is replaced only by a successful load, no save is queued
    /// before the load has ended, and each save carries a copy and the next iteration, which goes back to 1 before
    /// the top of the counter.
    /// </summary>
    internal sealed class PlayerSettings
    {
        private readonly DataMgr _data;

        // the settings save iteration
        private uint savesetiter;
        // settings may be saved: set when the settings load has finished
        private bool canSaveSettings;
        private SettingsData settings = new();

        public PlayerSettings(DataMgr data) => _data = data;

        /// <summary>The record in force; a load replaces it whole.</summary>
        public SettingsData Settings => settings;

        public bool CanSaveSettings { get => canSaveSettings; set => canSaveSettings = value; }

        /// <summary>The start-up defaults: the orientation given, local notifications on.</summary>
        public void InitDefaults(OrientationType orientation)
        {
            settings.orientation = orientation;
            settings.localNotifEnable = true;
        }

        public bool IsSoundEnable() => settings.soundEnable;
        public void SetSoundEnable(bool value) => settings.soundEnable = value;
        public bool IsMusicEnable() => settings.musicEnable;
        public void SetMusicEnable(bool value) => settings.musicEnable = value;
        public bool IsVibrationEnable() => settings.vibration_enable;
        public void SetVibrationEnable(bool value) => settings.vibration_enable = value;
        public bool IsFullScreen() => settings.full_screen;

        public void SetFullScreen(bool value)
        {
            EngineLog.Log(string.Format("SetFullScreen {0} > {1}", settings.full_screen, value));
            settings.full_screen = value;
        }

        public bool IsEnergySaving() => settings.energySaving;
        public void SetEnergySaving(bool value) => settings.energySaving = value;
        public bool IsLocalNotificationEnable() => settings.localNotifEnable;
        public void SetLocalNotificationEnable(bool value) => settings.localNotifEnable = value;
        public string GetSelectedLang() => settings.selectedLang;

        public void SetSelectedLang(string lang)
        {
            settings.selectedLang = lang;
            _data.localizationMgr?.LoadDictionary(lang);
        }

        public OrientationType GetAvalOrientation() => OrientationType.horizontal;
        public void SetAvalOrientation(OrientationType orient) => settings.orientation = orient;
        public int GetLastEditLoc() => settings.lastEditLoc;
        public bool IsGdprConfirm() => true;
        public void SetGdprConfirm(bool value) => settings.gdprconfirm = value;
        public bool IsIdfaConfirm() => settings.idfa_confirm;
        public void SetIdfaConfirm() => settings.idfa_confirm = true;
        public bool IsCanGameCenterConnect() => settings.gamecenterConnect;
        public void SetCanGameCenterConnect(bool value) => settings.gamecenterConnect = value;
        public bool IsXsolla() => settings.is_xsolla;
        public void SetXsolla() => settings.is_xsolla = true;
        public void SetXsolla(bool value) => settings.is_xsolla = value;
        public void SetEmail(string? text) => settings.e_mail = text.EncodingToBase64();
        public string GetEmail() => settings.e_mail.DecodeFromBase64();
        public void SetEmailShow() => settings.is_email = true;
        public bool IsLoadSettingsComplete() => canSaveSettings;

        public void StartLoadSettings()
        {
            _data.World.NewEntity().Add<LoadSettingsComponent>().callback = OnLoadSettings;
        }

        public void OnLoadSettings(SettingsData? loaded, uint iteration, bool success)
        {
            CDebug.LogFormat(LogColor.green, "settings loaded success={0}", success);
            if (loaded != null && success)
            {
                savesetiter = iteration;
                settings = loaded;
            }
            LocalizationUtility.SetLocalizationDirty();
            _data.localizationMgr?.LoadDefaultDictionary();
            GlobalUtilites.SetOrientation(settings.orientation);
            _data.eventMgr?.AddSender(null, EventMsgType.LoadingSettingsComplete);
            canSaveSettings = true;
        }

        /// <summary>Queues a save of a copy of the settings; ignored until the load has ended.</summary>
        public void SaveSettings()
        {
            if (!canSaveSettings) return;
            if (savesetiter >= DataMgr.SettingsIterationWrap) savesetiter = 0;
            savesetiter++;
            ref var c = ref _data.World.NewEntity().Add<SaveSettingsComponent>();
            c.data = settings.CreateCopy();
            c.iteration = savesetiter;
            c.compress = false;
        }
    }
}
