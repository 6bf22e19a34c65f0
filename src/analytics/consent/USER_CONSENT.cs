namespace Tarvex.IDFA;

/// <summary>The user's answer about tracking. The numbers are stored and the names are reported.</summary>
public enum USER_CONSENT
{
    NotSubmitted = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
