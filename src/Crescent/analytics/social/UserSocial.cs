using System.Collections;
using System.Globalization;
using Crescent.Engine.Platform;

namespace Kit.Social;

/// <summary>A user of a social network: id, name and picture.</summary>
public class UserSocial
{
    public string? id;
    public string? fullName;

    /// <summary>The picture as downloaded (its encoded bytes), or none; whoever shows it decodes it.</summary>
    public byte[]? avatar;

    public string? avatarUrl;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", id, fullName, avatarUrl);

    /// <summary>Fetches the picture once over frames; the callback gets it, or none after a failed download.</summary>
    public IEnumerator GetPhoto(Action<byte[]?> callback)
    {
        if (avatar != null || string.IsNullOrEmpty(avatarUrl))
        {
            callback(avatar);
            yield break;
        }
        var request = PlatformServices.Current.Http.Get(avatarUrl);
        while (!request.IsDone) yield return null;
        if (request.Error == null) avatar = request.Bytes;
        callback(avatar);
    }
}
