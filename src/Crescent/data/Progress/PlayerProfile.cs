namespace Kit.Utilites
{
    /// <summary>
    /// The rating prompt, the bet tutorials, a few flags and the player's name. Owns those fields of the general record;
    /// the prompt shows at most once, and the name is stored in Base64 and never written to the log.
    /// </summary>
    internal sealed class PlayerProfile
    {
        private readonly DataMgr _data;

        public PlayerProfile(DataMgr data) => _data = data;

        private bool is_show_briefing_discount_msg;

        /// <summary>At most once, from the 12th win on, after a level was started in this run.</summary>
        public bool IsRateUsShow()
        {
            var g = _data.GetPlayerGeneralInfo();
            return _data.IsGameStarted() && !g.rateusvote && g.rateusshowcount <= 0 && _data.GetPlayerTotalStat().wincount > 11;
        }

        public void SetRateUsShow()
        {
            var g = _data.GetPlayerGeneralInfo();
            g.rateusshowcount += 1;
            g.rateusdayshow = GlobalUtilites.GetTotalDay();
        }

        public void SetRateUsVote() => _data.GetPlayerGeneralInfo().rateusvote = true;

        public void SetXbt(int xbt) => _data.GetPlayerGeneralInfo().xbt_number = xbt;
        public bool IsShowXbetTutorX2() => _data.GetPlayerGeneralInfo().is_show_xbet2_tutor;
        public void SetXbetX2TutorState(bool state) => _data.GetPlayerGeneralInfo().is_show_xbet2_tutor = state;
        public bool IsShowXbetTutorX4() => _data.GetPlayerGeneralInfo().is_show_xbet4_tutor;
        public void SetXbetX4TutorState(bool state) => _data.GetPlayerGeneralInfo().is_show_xbet4_tutor = state;
        public bool IsShowStartLevelDiscountMSG() => is_show_briefing_discount_msg;
        public void SetLevelDiscountMSGState(bool state) => is_show_briefing_discount_msg = state;

        public bool IsChatStarted() => _data.GetPlayerGeneralInfo().ischatstarted;
        public void SetFreeCoinsStarted() => _data.GetPlayerGeneralInfo().isfreecoinsstarted = true;
        public void SetFistTeamJoined() => _data.GetPlayerGeneralInfo().fistteamjoined = true;
        public bool IsFistTeamJoined() => _data.GetPlayerGeneralInfo().fistteamjoined;
        public int GetPlayerTestGroup() => _data.GetPlayerGeneralInfo().test_group;

        public void SetPlayerName(string? name) => _data.GetPlayerGeneralInfo().playername = (name ?? "").EncodingToBase64();

        /// <summary>The name is the player's own: it is never written to the log.</summary>
        public string GetPlayerName()
        {
            string name = _data.GetPlayerGeneralInfo().playername.DecodeFromBase64();
            if (string.IsNullOrEmpty(name)) name = GetServiceName();
            EngineLog.Log("$$$ GetPlayerName: " + (name.Length == 0 ? "empty" : "set"));
            return name;
        }

        public string GetServiceName()
        {
            EngineLog.Log("$$$ GetServiceName: ");
            return "";
        }
    }
}
