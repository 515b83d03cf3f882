/*
 * Exposes the timed offer, whose state lies in the general player record and is handled by
 * _freeCoins. The enabled flag and the end time are separate: running out of time does not clear
 * the flag, and StopOffer clears the flag but keeps the end time, so IsOfferStarted stays true
 * afterwards.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public bool IsOfferEnabled() => _freeCoins.IsOfferEnabled();
        public bool IsOfferStarted() => _freeCoins.IsOfferStarted();
        public void StartOffer() => _freeCoins.StartOffer();
        /// <summary>
        /// Only stamps the purchase time; the offer stays enabled until StopOffer.
        /// </summary>
        public void BuyOffer() => _freeCoins.BuyOffer();
        public int GetLeftOfferTime() => _freeCoins.GetLeftOfferTime();
        public void StopOffer() => _freeCoins.StopOffer();
        public void SetOfferShow() => _freeCoins.SetOfferShow();
        public bool IsOfferShow() => _freeCoins.IsOfferShow();
    }
}
