namespace Kit.Utilites
{
    /// <summary>The rating prompt, the bet tutorials, a few flags and the player's name.</summary>
    public partial class DataMgr
    {
        internal bool is_show_briefing_discount_msg;

        /// <summary>At most once, from the 12th win on, after a level was started in this run.</summary>
        public bool IsRateUsShow()
        {
            var g = GetPlayerGeneralInfo();
            return IsGameStarted() && !g.rateusvote && g.rateusshowcount <= 0 && GetPlayerTotalStat().wincount > 11;
        }

        public void SetRateUsShow()
        {
            var g = GetPlayerGeneralInfo();
            g.rateusshowcount += 1;
            g.rateusdayshow = GlobalUtilites.GetTotalDay();
        }

        public void SetRateUsVote() => GetPlayerGeneralInfo().rateusvote = true;

        public void SetXbt(int xbt) => GetPlayerGeneralInfo().xbt_number = xbt;
        public bool IsShowXbetTutorX2() => GetPlayerGeneralInfo().is_show_xbet2_tutor;
        public void SetXbetX2TutorState(bool state) => GetPlayerGeneralInfo().is_show_xbet2_tutor = state;
        public bool IsShowXbetTutorX4() => GetPlayerGeneralInfo().is_show_xbet4_tutor;
        public void SetXbetX4TutorState(bool state) => GetPlayerGeneralInfo().is_show_xbet4_tutor = state;
        public bool IsShowStartLevelDiscountMSG() => is_show_briefing_discount_msg;
        public void SetLevelDiscountMSGState(bool state) => is_show_briefing_discount_msg = state;

        public bool IsChatStarted() => GetPlayerGeneralInfo().ischatstarted;
        public void SetFreeCoinsStarted() => GetPlayerGeneralInfo().isfreecoinsstarted = true;
        public void SetFistTeamJoined() => GetPlayerGeneralInfo().fistteamjoined = true;
        public bool IsFistTeamJoined() => GetPlayerGeneralInfo().fistteamjoined;
        public int GetPlayerTestGroup() => GetPlayerGeneralInfo().test_group;

        public void SetPlayerName(string? name) => GetPlayerGeneralInfo().playername = (name ?? "").EncodingToBase64();

        /// <summary>The name is the player's own: it is never written to the log.</summary>
        public string GetPlayerName()
        {
            string name = GetPlayerGeneralInfo().playername.DecodeFromBase64();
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
