using GhoulDash;
using Tarvex.Configuration;
using Tarvex.Host.Crashes;
using Tarvex.Host.Images;

namespace Vo;

/// <summary>
/// What the screens see of the partner: ads, pages, floating texts and the way out of the game. It is kept across scenes,
/// with all that is below its object, until the main scene brings a new one.
/// </summary>
public sealed partial class VOManager : Behaviour
{
    internal SceneObject quitObj = null!;
    internal SceneObject vivoFkObj = null!;
    internal SceneObject gmBtn = null!;
    internal SceneObject gmPanel = null!;
    internal UIFloatText floatText = null!;

    private Scene? _home;
    private bool showQuitGame;

    public static VOManager Instance => SceneInstance<VOManager>.Required;

    /// <summary>May be called again, and before any scene exists, so that a fault at boot is reported too.</summary>
    public static void StartCrashReporter()
    {
        CrashReporter.DebugMode = false;
        CrashReporter.Initialise(LaunchSettings.Current.CrashReporter.AppId);
        CrashReporter.EnableExceptionHandler();
    }

    public void ShowFloatText(string txt, Sprite? img = null) => floatText.ShowFloatTxt(txt, img);

    /// <summary>Opens the privacy page.</summary>
    public void ShowYs() => CoreManager.Instance?.OpenPrivacyPolicy();

    public void ShowUserAgree() => CoreManager.Instance?.OpenUserAgreementByWeb();

    public void OpenMoreGame() => PayManager.Instance?.OpenMoreGame();

    /// <summary>Opens the feedback panel.</summary>
    public void ShowVivoFk() => vivoFkObj.SetActive(true);

    public void HideVivoFk() => vivoFkObj.Close();

    /// <summary>Opens the developer panel.</summary>
    public void OpenGm() => gmPanel.SetActive(true);

    /// <summary>Opens the game's own quit dialog, and stops time while it is open.</summary>
    public void ShowQuit()
    {
        if (showQuitGame)
        {
            return;
        }

        ShowPushItem(false);
        showQuitGame = true;
        GameTime.Scale = 0f;
        quitObj.SetActive(true);
    }

    public void CloseQuit()
    {
        quitObj.Close();
        showQuitGame = false;
        if (SceneInstance<UIController>.Current is { IsMainMenuAlone: true })
        {
            ShowPushItem(true);
        }

        GameTime.Scale = 1f;
    }

    public void QuitGame()
    {
        GameTime.Scale = 1f;
        Application.Quit();
    }

    protected override void OnWake()
    {
        _home = SceneObject.Scene;
        if (SceneInstance<VOManager>.Current is { } earlier && earlier._home != _home)
        {
            earlier.StandDown();
        }

        // One that is ignored must not answer the back key.
        Enabled = SceneInstance<VOManager>.Register(this);
        if (Enabled)
        {
            SceneObject.KeepAcrossScenes();
            StartCrashReporter();
        }

        PrepareAdSlots();
        quitObj.SetActive(false);
        vivoFkObj.SetActive(false);
    }

    protected override void OnStart()
    {
        gmBtn.SetActive(VOChannel.Instance.isTest);
        gmPanel.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Input.BackPressed)
        {
            return;
        }

        if (PayManager.Instance is { } pay && pay.IsSupportExit())
        {
            ADManager.Instance?.CloseAd(VoVideoStr.load_msg);
            pay.OpenExitGame();
        }
        else
        {
            ShowQuit();
        }
    }

    /// <summary>Makes way for the manager of a scene that was loaded again, to which that scene's buttons are bound.</summary>
    private void StandDown()
    {
        if (showQuitGame)
        {
            CloseQuit();
        }

        HideBanner();
        ShowPushItem(false);
        SceneInstance<VOManager>.Current = null;
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}
