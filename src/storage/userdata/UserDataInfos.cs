using Tarvex.Services.DevTools.Cache;

namespace Tarvex.Services.MetaGame.UserDataInfos;

/// <summary>Records, once for an install, the version with which the user first played.</summary>
public sealed class UserDataInfos
{
    public const string FIRST_VERSION_PLAYED = "FIRST_VERSION_PLAYED_BY_USER";

    private UserDataInfos() => SaveFirstVersionPlayed();

    public static UserDataInfos Instance => field ??= new UserDataInfos();

    /// <summary>True in the run that made the record.</summary>
    public bool IsFirstSession { get; private set; }

    public void SaveFirstVersionPlayed()
    {
        if (!DataCache.HasDataKey(FIRST_VERSION_PLAYED))
        {
            IsFirstSession = true;
            DataCache.CacheValue(FIRST_VERSION_PLAYED, Application.Manifest.Version);
        }
    }
}
