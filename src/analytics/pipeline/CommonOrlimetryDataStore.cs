/*
 * Holds the user and install data that analytics clients share, and carries it to and from JSON.
 * ToJSON writes the fields under the names in Keys, and Init reads them back by the same names. A
 * new field therefore needs a line in both methods, or it is lost between a save and a load.
 */
using Tarvex.Libs.JSON;

namespace Tarvex.Services.Analytics;

/// <summary>
/// What every pipeline client knows of the user and the install. A text that was null when saved is read back as empty.
/// </summary>
public sealed class CommonOrlimetryDataStore : JSONBasedClass
{
    public string? userId;
    public int nb_sessions;
    public string? appSlug;
    public string? abTestName;
    public string? abGroupName;
    public string? idfa;
    public string? adid;
    public string? country;
    public string? countryCode;
    public string? continent;
    public string? region;
    public string? city;
    public string? gender;
    public string? lastSessionDate;
    public string? currentSessionDate;
    public string? installDate;
    public string? installVersion;
    public string? deviceModel;

    public override void Init(JSONObject? json)
    {
        // With nothing saved, the fields keep what they hold, which is null and zero in a new
        // object.
        if (json is null)
        {
            return;
        }

        userId = Text(Keys.USER_ID);
        // The one number here. It is cast directly and does not pass through Text, so the
        // empty-text fallback does not cover it.
        nb_sessions = (int)json[Keys.NB_SESSIONS];
        appSlug = Text(Keys.APP_SLUG);
        abTestName = Text(Keys.AB_TEST_NAME);
        abGroupName = Text(Keys.AB_GROUP_NAME);
        idfa = Text(Keys.IDFA);
        adid = Text(Keys.ADID);
        country = Text(Keys.COUNTRY);
        countryCode = Text(Keys.COUNTRY_CODE);
        continent = Text(Keys.CONTINENT);
        region = Text(Keys.REGION);
        city = Text(Keys.CITY);
        gender = Text(Keys.GENDER);
        lastSessionDate = Text(Keys.LAST_SESSION_DATE);
        currentSessionDate = Text(Keys.CURRENT_SESSION_DATE);
        installDate = Text(Keys.INSTALL_DATE);
        installVersion = Text(Keys.INSTALL_VERSION);
        deviceModel = Text(Keys.DEVICE_MODEL);

        // After a load, unset texts are "" while in a new object they are null, so callers must
        // test for both.
        string Text(string member) => (string?)json[member] ?? "";
    }

    /// <summary>
    /// Builds a new object at each call, so a later change to a field does not reach JSON made
    /// earlier. Null texts are handed over as null; they turn into "" only in Init.
    /// </summary>
    public override JSONObject ToJSON() => new()
    {
        { Keys.USER_ID, userId },
        { Keys.NB_SESSIONS, nb_sessions },
        { Keys.APP_SLUG, appSlug },
        { Keys.AB_TEST_NAME, abTestName },
        { Keys.AB_GROUP_NAME, abGroupName },
        { Keys.IDFA, idfa },
        { Keys.ADID, adid },
        { Keys.COUNTRY, country },
        { Keys.COUNTRY_CODE, countryCode },
        { Keys.CONTINENT, continent },
        { Keys.REGION, region },
        { Keys.CITY, city },
        { Keys.GENDER, gender },
        { Keys.LAST_SESSION_DATE, lastSessionDate },
        { Keys.CURRENT_SESSION_DATE, currentSessionDate },
        { Keys.INSTALL_DATE, installDate },
        { Keys.INSTALL_VERSION, installVersion },
        { Keys.DEVICE_MODEL, deviceModel },
    };
}
