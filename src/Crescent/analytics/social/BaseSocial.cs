/*
 * Holds the session fields, user lists and completion callbacks that a social network client
 * shares with its callers. The operations here contact no network: at most they warn about a
 * missing callback or write a log line. A derived client has to fill the protected fields and
 * invoke the callbacks itself. Logout drops the callbacks, so a caller must attach them again
 * before the next session.
 */
namespace Kit.Social;

/// <summary>
/// The base of one client per social network. Nothing derives from it in this game; a client
/// overrides the reads and operations, the base only warns that it was not overridden.
/// </summary>
public class BaseSocial
{
    public const string remoteCat = "social";

    protected bool isInitialized;
    protected bool isLoggedIn;
    protected string? userId;
    protected string? fullName;
    protected byte[]? avatar;

    /// <summary>
    /// These are plain delegate fields, not events, so outside code can replace or clear them as
    /// well as add to them. Assigning with "=" discards handlers attached earlier.
    /// </summary>
    public Action<bool>? OnInitComplete;
    public Action<bool>? OnLoginComplete;
    public Action<bool>? OnGetMeComplete;
    public Action<bool>? OnGetAvatarComplete;
    public Action<bool>? OnJoinGroupComplete;
    public Action<bool>? OnInviteComplete;
    public Action<bool>? OnGetFriendsComplete;
    public Action<bool>? OnGetGamersComplete;
    public Action<bool>? OnPublishComplete;

    protected readonly List<UserSocial> friends = new();
    protected readonly List<UserSocial> gamers = new();

    /// <summary>
    /// Uses the runtime type, so a warning names the derived client that lacks the override.
    /// </summary>
    private string Name => GetType().Name;

    /// <summary>
    /// The warning does not stop the read: the backing field is still returned. An override that
    /// calls the base getter logs the warning too.
    /// </summary>
    public virtual bool IsInitialized { get { Warn(".IsInitialized must be overrided"); return isInitialized; } }
    public virtual bool IsLoggedIn { get { Warn(".IsLoggedIn must be overrided"); return isLoggedIn; } }
    public virtual string? UserId { get { Warn(".UserId must be overrided"); return userId; } }
    public virtual string? FullName { get { Warn(".FullName must be overrided"); return fullName; } }
    public virtual byte[]? Avatar { get { Warn(".Avatar must be overrided"); return avatar; } }

    /// <summary>
    /// Builds a new object on each read through the virtual properties. In a client that overrides
    /// none of them, one read logs three warnings.
    /// </summary>
    public UserSocial Me => new() { id = UserId, fullName = FullName, avatar = Avatar };
    /// <summary>
    /// Hands out the client's own list, so changes made by a caller change the client.
    /// </summary>
    public List<UserSocial> Friends => friends;
    public List<UserSocial> Gamers => gamers;

    public virtual void Init()
    {
        if (OnLoginComplete == null) Warn(".Init OnLoginComplete == NULL");
    }

    public virtual void Login()
    {
        if (OnLoginComplete == null) Warn(".Login OnLoginComplete == NULL");
    }

    public virtual void Logout()
    {
        OnInitComplete = null;
        OnLoginComplete = null;
        OnGetMeComplete = null;
        OnGetAvatarComplete = null;
        OnJoinGroupComplete = null;
        OnInviteComplete = null;
        OnGetFriendsComplete = null;
        OnGetGamersComplete = null;
        OnPublishComplete = null;
    }

    public virtual void JoinGroup(string id)
    {
        if (OnJoinGroupComplete == null) Warn(".JoinGroup OnJoinGroupComplete == NULL");
    }

    /// <summary>
    /// A null selection is accepted and only skips the log line.
    /// </summary>
    public virtual void Invite(List<UserSocial>? selected)
    {
        if (OnInviteComplete == null) Warn(".Invite OnInviteComplete == NULL");
        if (selected != null) EngineLog.Log(Name + ".Invite selected=");
    }

    public virtual void Publish() { }

    private void Warn(string what) => EngineLog.Warning(Name + what);
}
