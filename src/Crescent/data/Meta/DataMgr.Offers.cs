namespace Kit.Utilites
{
    /// <summary>The timed offer and the estimate of the game server's clock.</summary>
    public partial class DataMgr
    {
        public bool IsOfferEnabled() => GetPlayerGeneralInfo().is_offer_enabled;

        /// <summary>With offers switched off in the constants the offer counts as started, so no panel waits for it.</summary>
        public bool IsOfferStarted() => GetConstVal(ConstType.offer1Enable) != 1 || GetPlayerGeneralInfo().ost > 0;

        public void StartOffer()
        {
            var g = GetPlayerGeneralInfo();
            g.is_offer_enabled = true;
            g.ost = LocalNow + GetConstVal(ConstType.offer1LifeTime);
        }

        public void BuyOffer() => GetPlayerGeneralInfo().obt = LocalNow;

        public int GetLeftOfferTime() => Math.Max(0, GetPlayerGeneralInfo().ost - LocalNow);

        public void StopOffer() => GetPlayerGeneralInfo().is_offer_enabled = false;

        public void SetOfferShow() => GetPlayerGeneralInfo().is_offer_show = true;

        public bool IsOfferShow() => GetPlayerGeneralInfo().is_offer_show;
    }
}
