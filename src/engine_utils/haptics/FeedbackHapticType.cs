namespace Tarvex.TVK.FeedbackHaptic;

/// <summary>Haptic pulses, named by their purpose.</summary>
public enum FeedbackHapticType
{
    SelectionChange,
    ImpactLight,
    ImpactMedium,
    ImpactHeavy,
    Success,
    Warning,
    Failure,
    None,
}
