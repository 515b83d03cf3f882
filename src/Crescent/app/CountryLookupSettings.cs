/// <summary>
/// Where the country lookup asks: base addresses (scheme and host) of a geo-IP text service and of a
/// fallback country service. Empty means the service is not asked.
/// </summary>
public sealed class CountryLookupSettings
{
    public const string PrimaryPath = "/line/?fields=countryCode";
    public const string FallbackPath = "/game/api/common/country_code_by_ip/";

    public string PrimaryHost { get; init; } = "";
    public string FallbackHost { get; init; } = "";
}
