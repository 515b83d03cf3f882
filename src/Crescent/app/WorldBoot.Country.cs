/*
 * Asks a web host which country the player is in and hands the first two letters of the reply to
 * the root object. The coroutine starts with fallback false and calls itself with true when the
 * primary host is empty or its request fails. The fallback run never calls itself, so the chain
 * ends there, and without platform services both runs end with no request.
 */
using System.Collections;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>The country lookup: the primary host, then the fallback host, each asked once.</summary>
public sealed partial class WorldBoot
{
    /// <summary>Where the lookup asks; both hosts empty by default, so no request is made.</summary>
    private static CountryLookupSettings CountryHosts => GameApp.Settings.CountryHosts;

    public IEnumerator CountryQuery(bool fallback)
    {
        string host = fallback ? CountryHosts.FallbackHost : CountryHosts.PrimaryHost;
        if (string.IsNullOrEmpty(host) || !PlatformServices.HasCurrent)
        {
            if (!fallback) yield return CountryQuery(fallback: true);
            yield break;
        }
        // Trailing slashes are cut so that a host written with or without one gives the same
        // address.
        var request = PlatformServices.Current.Http.Get(host.TrimEnd('/') + (fallback ? CountryLookupSettings.FallbackPath : CountryLookupSettings.PrimaryPath));
        while (!request.IsDone) yield return null;
        if (request.Error == null)
        {
            string body = request.Text;
            CDebug.Log("country request problem: [" + body + "]");
            if (body.Length > 2)
            {
                // A reply starting "de" gives "DE". A reply too short for this leaves the country
                // as it was and does not lead to the fallback host.
                root.SetCountryName(body[..2].ToUpperInvariant());
                CDebug.Log("country request problem: country=[" + root.GetCountryName() + "]");
            }
        }
        else
        {
            CDebug.Log("country request problem: error[" + request.Error + "]");
            if (!fallback) yield return CountryQuery(fallback: true);
        }
    }
}
