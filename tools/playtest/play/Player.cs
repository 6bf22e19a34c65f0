using GhoulDash.Content;
using Tarvex.GameFlow;
using Tarvex.Generated;
using Tarvex.Host.UI;
using Tarvex.Services.CustomUserData;

namespace GhoulDash.Playtest;

/// <summary>
/// Sits in front of the game with one finger: starts runs, lets a driver steer them, and taps on through the
/// screens.
/// </summary>
/// <param name="step">Runs one frame of the host, for a caller that draws or measures frames. Null runs them plain.</param>
internal sealed class Player(HeadlessHost host, Action? step = null)
{
    private const double PatienceSeconds = 60.0;

    /// <summary>The drag at which the runner slides fastest, as a share of the screen's width.</summary>
    private const float FullDrag = 0.16f;

    private readonly Action _step = step ?? (() => host.Step());
    private Referee? _referee;

    public static PlayerBehaviour Runner => GameManager.Instance._playersController._player;

    private static Vector2 Middle => Screen.Size / 2f;

    private static int? State => GameFlow.Instance?.CurrentState?.Id;

    /// <summary>Waits until the menu is up and nothing covers it.</summary>
    public void WaitForMenu() => WaitUntil(() => State == GameStates.MainMenu && IsReachable<UIMain>(Middle), "the main menu");

    /// <summary>The one thing that a finger cannot do: saves another stage, and loads the main scene again.</summary>
    public void SkipTo(int level)
    {
        host.Input.IsPointerDown = false;
        DataSave.Set(LevelManager.StageKey, level - 1);
        Scenes.Load(MainScene.Name);
        Step();
        WaitForMenu();
    }

    /// <summary>Plays from the menu to the end of a run.</summary>
    public RunResult Run(IDriver driver)
    {
        StartRun(driver);
        RunResult? result;
        do
        {
            result = PlayFrame(driver);
        }
        while (result is null);
        return result;
    }

    /// <summary>Presses the middle of the menu, and keeps the finger down.</summary>
    public void StartRun(IDriver driver)
    {
        host.Input.Pointer = Middle;
        host.Input.IsPointerDown = true;
        WaitUntil(() => State == GameStates.GameMenu, "the run to start");

        LevelBehaviour level = LevelManager.Instance.RequireLevel();
        _referee = new Referee(Runner, level);
        driver.Begin(Runner, level);
    }

    /// <summary>One frame of a run that has been started; null until it is over, and then the finger is lifted.</summary>
    public RunResult? PlayFrame(IDriver driver)
    {
        host.Input.Pointer = Middle + (Vector2.UnitX * driver.Steer() * FullDrag * Screen.Width);
        Step();
        RunResult? result = _referee?.Judge();
        host.Input.IsPointerDown = result is null;
        return result;
    }

    /// <summary>Leaves the win or the lose screen, without watching a video.</summary>
    public void ReturnToMenu()
    {
        WaitUntil(() => State == GameStates.MainMenu || TapOnward(), "a way on");
        WaitForMenu();
    }

    /// <summary>Whether a press there would land on that kind of screen, and be taken.</summary>
    private static bool IsReachable<TPanel>(Vector2 point)
        where TPanel : UIPanel => EventSystem.Raycast(point)?.GetAbove<TPanel>()?.Get<CanvasGroup>() is { Interactable: true };

    private static SceneObject? FindOnwardButton()
    {
        if (Scenes.FindAll<UIWin>() is [var win])
        {
            // The first win pays its full reward without a video, and has no other button.
            return LevelManager.Instance.GetCurrentStage() == 1 ? win.videoBtn : win.normalBtn;
        }

        return Scenes.FindAll<UILose>() is [var lose] ? lose.SceneObject.GetAllBelow<Button>().First().SceneObject : null;
    }

    private bool TapOnward()
    {
        if (FindOnwardButton() is { } button)
        {
            WaitUntil(() => button.IsActive && IsReachable<UIPanel>(button.UIRect.WorldRect.Center), button.Name);
            Tap(button.UIRect.WorldRect.Center);
        }

        return State == GameStates.MainMenu;
    }

    private void Tap(Vector2 point)
    {
        (host.Input.Pointer, host.Input.IsPointerDown) = (point, true);
        Step();
        host.Input.IsPointerDown = false;
        Step();
    }

    private void WaitUntil(Func<bool> condition, string what)
    {
        double deadline = GameTime.Unscaled + PatienceSeconds;
        while (!condition())
        {
            if (GameTime.Unscaled > deadline)
            {
                throw new TimeoutException($"Waited {PatienceSeconds} s of game time for {what}.");
            }

            Step();
        }
    }

    private void Step() => _step();
}
