/// <summary>Brings up the panel that warns of an unusual back-end environment.</summary>
public static class EnvironmentChecker
{
    private const float RealSecondsBeforeShowing = 1f;

    /// <summary>The panel to show.</summary>
    public static EnvironmentCheckerBehaviour? environmentCheckerBehaviour { get => field.Alive(); set; }

    public static IEnumerator<Wait> DisplayWarning()
    {
        yield return Wait.RealSeconds(RealSecondsBeforeShowing);
        environmentCheckerBehaviour?.animator.SetTrigger(NameHash.Of(EnvironmentCheckerBehaviour.ShowTrigger));
    }
}
