/*
 * Reads the backend settings from JSON text. FromJson first fills a Stored object, whose members
 * are all nullable, then copies each value that is present over the defaults of a new
 * BackendSettings. Text that cannot be read gives null instead of half-filled settings.
 */
using System.Text.Json;

public sealed partial class BackendSettings
{
    /// <summary>The stored form of the settings resource; absent keys keep the defaults.</summary>
    private sealed class Stored
    {
        /// <summary>
        /// Nullable so that an absent key differs from a stored false or 0. The property names are
        /// the JSON keys and match by exact case.
        /// </summary>
        public bool? debug { get; set; }
        public bool? encrypting { get; set; }
        public string? version { get; set; }
        public string? scheme { get; set; }
        public string? environment { get; set; }
        public int? timeout { get; set; }
        public int? lifetime { get; set; }
        public string? production_host { get; set; }
        public string? staging_host { get; set; }
        public string? secret { get; set; }
        public string? cipher_password { get; set; }
        public string? cipher_salt { get; set; }
        public string? user_editor { get; set; }
    }

    /// <summary>Settings from the resource text; null (and a log line without values) when it is not a settings record.</summary>
    public static BackendSettings? FromJson(string text)
    {
        Stored? stored;
        // A value of the wrong type fails the whole record: "timeout": "30" throws, because a
        // quoted number is not read as an int.
        try { stored = JsonSerializer.Deserialize<Stored>(text); }
        catch (JsonException e)
        {
            EngineLog.Error("BackendSettings resource is not a settings record: " + e.GetType().Name);
            return null;
        }
        // The JSON text null is valid and gives no object.
        if (stored == null) return null;
        var s = new BackendSettings();
        if (stored.debug is bool debug) s._isDebug = debug;
        if (stored.encrypting is bool enc) s._isEncrypting = enc;
        if (stored.version != null) s._version = stored.version;
        // Absent or unknown names fail to parse and keep the default. Names must match in case,
        // but a number as text is accepted even if no member has that value.
        if (Enum.TryParse(stored.scheme, out SchemeType scheme)) s._scheme = scheme;
        if (Enum.TryParse(stored.environment, out EnvironmentType env)) s._environment = env;
        if (stored.timeout is int timeout) s._timeout = timeout;
        if (stored.lifetime is int lifetime) s._lifetime = lifetime;
        // Hosts are stored by environment, so both can be given whichever one is selected.
        if (stored.production_host != null) s._hosts[EnvironmentType.Production] = stored.production_host;
        if (stored.staging_host != null) s._hosts[EnvironmentType.Staging] = stored.staging_host;
        if (stored.secret != null) s._secret = stored.secret;
        if (stored.cipher_password != null) s._cipherPassword = stored.cipher_password;
        if (stored.cipher_salt != null) s._cipherSalt = stored.cipher_salt;
        if (stored.user_editor != null) s._userEditor = stored.user_editor;
        return s;
    }
}
