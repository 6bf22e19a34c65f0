using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>The boot scene: loads the main scene behind a percentage that rises by one a frame, and opens it at 100.</summary>
public sealed class SceneLoader : Behaviour
{
    private const int MainScene = 1;
    private const int Complete = 100;
    private const float FirstPictureSeconds = 0.1f;

    internal SceneObject _loadingScreen = null!;
    internal AnalyticsManager _analyticsManager = null!;
    internal Text txt = null!;

    private int currentProgress;
    private int targetProgress;

    /// <summary>The percentage shown, as a share from 0 to 1.</summary>
    public float Progress => currentProgress / (float)Complete;

    protected override void OnWake()
    {
        ShowProgress();
        _analyticsManager.Init();
        StartRoutine(LoadMainScene());
    }

    private IEnumerator<Wait> LoadMainScene()
    {
        _loadingScreen.SetActive(true);
        yield return Wait.RealSeconds(FirstPictureSeconds);

        SceneLoad load = Scenes.Load(MainScene);
        load.AllowActivation = false;
        while (currentProgress < Complete)
        {
            targetProgress = load.Progress < SceneLoad.Ready ? (int)(load.Progress * Complete) : Complete;

            // With nothing to count, a frame still has to pass, or the load would never get its turn.
            yield return currentProgress < targetProgress ? Wait.For(CountUp()) : Wait.NextFrame;
        }

        _loadingScreen.SetActive(false);
        load.AllowActivation = true;
    }

    private IEnumerator<Wait> CountUp()
    {
        while (currentProgress < targetProgress)
        {
            currentProgress++;
            ShowProgress();
            yield return Wait.EndOfFrame;
        }
    }

    private void ShowProgress() => txt.Value = $"加载中...{currentProgress.ToText()}%";
}
