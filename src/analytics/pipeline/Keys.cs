using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Services.Analytics;

/// <summary>The names of the pipeline's record format, and which of them a caller may not use.</summary>
public static class Keys
{
    public const string INIT_EVENT_NAME = "session_start";
    public const string TRANSAC_EVENT_NAME = "purchase";

    public const string PROD_ID = "product_id";
    public const string CURR_CODE = "currency_code";
    public const string QTY = "quantity";
    public const string U_PRICE = "unit_price";
    public const string IAP_REVENUE = "iap_total";
    public const string TRANSAC_ID = "transaction_id";
    public const string TRANSAC_OTHER_INFOS = "other_infos";

    public const string EVENT_NAME = "name";
    public const string EVENT_VALUE = "value";
    public const string EVENT_ID = "id";
    public const string DATE = "date";
    public const string APP_SLUG = "app_slug";
    public const string PLATFORM = "platform";
    public const string USER_ID = "user_id";
    public const string SESSION_ID = "session_id";
    public const string SESSION_NB = "session_number";
    public const string SESSION_PLAY_TIME = "session_play_time";
    public const string TOTAL_PLAY_TIME = "total_play_time";
    public const string AB_TEST_NAME = "ab_test_name";
    public const string AB_GROUP_NAME = "ab_group_name";
    public const string APP_VERSION = "app_version";

    public const string IDFA = "idfa";
    public const string IDFV = "idfv";
    public const string ADID = "adid";
    public const string COUNTRY = "country";
    public const string COUNTRY_CODE = "country_code";
    public const string CONTINENT = "continent";
    public const string REGION = "region";
    public const string CITY = "city";
    public const string GENDER = "gender";
    public const string NB_SESSIONS = "nb_sessions";
    public const string LTV_IAP = "ltv_iap";
    public const string LAST_SESSION_DATE = "last_session_date";
    public const string INSTALL_DATE = "install_date";
    public const string INSTALL_VERSION = "install_version";
    public const string CURRENT_SESSION_DATE = "current_session_date";
    public const string CLIENT_TMSTP = "client_ts";
    public const string DEVICE_MODEL = "device_model";

    public static readonly IReadOnlyList<string> eventReservedKeys =
    [
        EVENT_NAME, EVENT_VALUE, DATE, APP_SLUG, PLATFORM, USER_ID, IDFA, SESSION_ID, SESSION_NB, TOTAL_PLAY_TIME,
        SESSION_PLAY_TIME, APP_VERSION, AB_TEST_NAME, AB_GROUP_NAME, EventParametersKeys.DEVICE_ID,
    ];

    public static readonly IReadOnlyList<string> transacReservedKeys = [PROD_ID, CURR_CODE, QTY, U_PRICE, IAP_REVENUE, TRANSAC_ID];

    public static readonly IReadOnlyList<string> userPropReservedKeys =
    [
        USER_ID, IDFA, IDFV, ADID, APP_SLUG, PLATFORM, COUNTRY, COUNTRY_CODE, CONTINENT, REGION, CITY, GENDER, NB_SESSIONS,
        TOTAL_PLAY_TIME, LTV_IAP, LAST_SESSION_DATE, INSTALL_DATE, INSTALL_VERSION, CLIENT_TMSTP, DEVICE_MODEL, APP_VERSION,
    ];
}
