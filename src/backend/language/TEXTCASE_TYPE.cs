namespace Tarvex.Services.DevTools.Language;

/// <summary>The case in which a translation is shown.</summary>
public enum TEXTCASE_TYPE
{
    ORIGINAL_CASE,
    UPPER_CASE,
    LOWER_CASE,
}
