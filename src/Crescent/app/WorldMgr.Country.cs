/*
 * Finds the player's country and keeps it as a two-letter upper-case code in current_country.
 * BeginCountryQuery starts the coroutine at the primary host, which moves on to the fallback host
 * when the first is empty or fails. If neither gives a usable reply, the old value stays, and
 * CheckCountry can start another lookup while it is empty.
 */
using System.Collections;
using Crescent.Engine.Platform;
using Kit.Utilites;

public partial class WorldMgr
{
    /// <summary>Where the lookup asks; both hosts empty by default, so no request is made.</summary>
    private static CountryLookupSettings CountryHosts => GameApp.Settings.CountryHosts;

    /// <summary>
    /// The reply may arrive frames later, so callers can't count on current_country being set on
    /// return.
    /// </summary>
    partial void BeginCountryQuery() => StartRoutine(CountryQuery(fallback: false));

    /// <summary>
    /// A known country is never looked up again, and that includes one set by hand through the two
    /// setters below.
    /// </summary>
    public void CheckCountry()
    {
        if (string.IsNullOrEmpty(current_country)) StartCountryQuery();
    }

    public void SetENCountryName() => current_country = "EN";
    public void SetRUCountryName() => current_country = "RU";
    /// <summary>
    /// An exact, case-sensitive match, which works because the lookup stores its code in upper
    /// case.
    /// </summary>
    public bool IsYMCountry() => current_country == "RU";

    private IEnumerator CountryQuery(bool fallback)
    {
        string host = fallback ? CountryHosts.FallbackHost : CountryHosts.PrimaryHost;
        if (string.IsNullOrEmpty(host) || !PlatformServices.HasCurrent)
        {
            // Yielding the nested run makes this one wait until the fallback has finished.
            if (!fallback) yield return CountryQuery(fallback: true);
            yield break;
        }
        var request = PlatformServices.Current.Http.Get(host.TrimEnd('/') + (fallback ? CountryLookupSettings.FallbackPath : CountryLookupSettings.PrimaryPath));
        while (!request.IsDone) yield return null;
        if (request.Error == null)
        {
            string body = request.Text;
            CDebug.Log("country request problem: [" + body + "]");
            if (body.Length > 2)
            {
                // "ru" at the start of a reply becomes "RU", the form IsYMCountry compares with.
                current_country = body[..2].ToUpperInvariant();
                CDebug.Log("country request problem: country=[" + current_country + "]");
            }
        }
        else
        {
            CDebug.Log("country request problem: error[" + request.Error + "]");
            if (!fallback) yield return CountryQuery(fallback: true);
        }
    }
}
