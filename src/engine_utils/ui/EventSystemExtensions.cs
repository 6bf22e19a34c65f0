using Tarvex.Host.UI;

namespace Tarvex.Tools.Extensions;

/// <summary>Asks the event system about the pointer.</summary>
public static class EventSystemExtensions
{
    extension(EventSystem)
    {
        /// <summary>Whether a button is under the pointer, in front or not.</summary>
        public static bool IsTouchOverUIObject() =>
            EventSystem.RaycastAll(Input.Pointer).Any(hit => hit.IsSwitchedOn && hit.HasComponent<Button>());
    }
}
