/*
 * Reports that a popup was shown, with its name and place; the rating popup is the same event
 * under a fixed name.
 */
namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>Stock events about popups.</summary>
public static class PopupEvents
{
    public static void ShowPopup(string name, string location) =>
        Registry.Hub.SendGamePlayEvent("show popup", parameters: new() { ["name"] = name, ["location"] = location });

    public static void ShowRatingPopUp(string location) => ShowPopup("rating", location);
}
