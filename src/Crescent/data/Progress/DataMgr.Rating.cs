/*
 * Hands player-profile calls made on DataMgr straight to one PlayerProfile object. Arguments and
 * results pass through unchanged, with no check, cache or save step in between, so a rule about a
 * flag, a tutor state or a name has to be changed in PlayerProfile. Callers keep DataMgr as their
 * entry point and need not know which object holds the value.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly PlayerProfile _profile;

        public bool IsRateUsShow() => _profile.IsRateUsShow();
        public void SetRateUsShow() => _profile.SetRateUsShow();
        public void SetRateUsVote() => _profile.SetRateUsVote();
        public void SetXbt(int xbt) => _profile.SetXbt(xbt);
        public bool IsShowXbetTutorX2() => _profile.IsShowXbetTutorX2();
        public void SetXbetX2TutorState(bool state) => _profile.SetXbetX2TutorState(state);
        public bool IsShowXbetTutorX4() => _profile.IsShowXbetTutorX4();
        public void SetXbetX4TutorState(bool state) => _profile.SetXbetX4TutorState(state);
        public bool IsShowStartLevelDiscountMSG() => _profile.IsShowStartLevelDiscountMSG();
        public void SetLevelDiscountMSGState(bool state) => _profile.SetLevelDiscountMSGState(state);
        public bool IsChatStarted() => _profile.IsChatStarted();
        public void SetFreeCoinsStarted() => _profile.SetFreeCoinsStarted();
        public void SetFistTeamJoined() => _profile.SetFistTeamJoined();
        public bool IsFistTeamJoined() => _profile.IsFistTeamJoined();
        public int GetPlayerTestGroup() => _profile.GetPlayerTestGroup();
        /// <summary>
        /// Null is accepted here, while GetPlayerName is declared to return a non-null string.
        /// </summary>
        public void SetPlayerName(string? name) => _profile.SetPlayerName(name);
        public string GetPlayerName() => _profile.GetPlayerName();
        public string GetServiceName() => _profile.GetServiceName();
    }
}
