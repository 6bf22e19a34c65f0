using System.Globalization;
using Tarvex.Configuration;
using Tarvex.Host.Audio;
using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Game.Tests.UI;

/// <summary>Uses the screens of a <see cref="GameRig"/> as a player does: by what is on show, and with the pointer.</summary>
internal static class ScreenRig
{
    /// <summary>Long enough for a screen to fade in and a dialog to pop up.</summary>
    private const double SettleSeconds = 0.35;

    /// <summary>Long enough for the video card to run out.</summary>
    private const double VideoSeconds = 3.1;

    public static VODataManager Wallet => VODataManager.instance;

    /// <summary>What the shop asks for the first skin bought, and then for the second.</summary>
    public static string FirstPrice => VODataManager.PriceOfUnlock(1).ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc cref="FirstPrice"/>
    public static string SecondPrice => VODataManager.PriceOfUnlock(2).ToString(CultureInfo.InvariantCulture);

    public static IReadOnlyList<UIType> OpenScreens => UIController.instance.curType;

    /// <summary>The floating texts, oldest first.</summary>
    public static IEnumerable<string> FloatingTexts =>
        VOManager.Instance.floatText.curShow.Select(item => item.Transform.Children[0].Require<Text>().Value);

    public static bool IsMusicAudible =>
        !AudioOutput.IsPaused && Scenes.FindAll<AudioSource>().Any(source => source is { IsPlaying: true, Loop: true });

    public static LaunchSettings Build(
        bool isTest = false, bool isPingCe = false, string channel = "", LaunchSettings.VideoOutcome videos = default) =>
        new() { Partner = new() { IsTest = isTest, IsPingCe = isPingCe, Channel = channel, Videos = videos } };

    /// <summary>
    /// The active elements on a path of names, each anywhere below the one before ("skinShop/Video"), in hierarchy order.
    /// Several screens may be open at once, and each may have a "Close".
    /// </summary>
    public static IEnumerable<SceneObject> FindAll(string path) => path.Split('/')
        .Aggregate(Scenes.Roots, (scope, name) => scope.SelectMany(Elements).Where(element => element.Name == name))
        .Distinct();

    /// <summary>The first of <see cref="FindAll"/>.</summary>
    public static SceneObject? Find(string path) => FindAll(path).FirstOrDefault();

    public static SceneObject Element(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{path}' is not on show.");

    public static bool IsShown(string path) => Find(path) is not null;

    public static string TextOf(string path) => Element(path).Require<Text>().Value;

    public static Vector2 Middle(SceneObject element) => element.UIRect.WorldRect.Center;

    /// <summary>Whether a tap on its middle would land on it.</summary>
    public static bool IsInReach(SceneObject element) => EventSystem.Raycast(Middle(element)) == element;

    extension(GameRig rig)
    {
        /// <summary>The calls that the partner's SDK has logged.</summary>
        public IEnumerable<string> PartnerCalls => rig.Host.Lines
            .Where(line => line.StartsWith("[Partner] ", StringComparison.Ordinal))
            .Select(line => line.Split(' ', 2)[1]);

        public void Settle() => rig.Host.StepSeconds(SettleSeconds);

        public void WatchVideo() => rig.Host.StepSeconds(VideoSeconds);

        /// <summary>Taps each element in turn, once it has come to rest, and fails if something covers all on its path.</summary>
        public void Tap(params string[] paths)
        {
            foreach (string path in paths)
            {
                rig.Settle();
                SceneObject element = FindAll(path).FirstOrDefault(IsInReach) ?? Element(path);
                Assert.True(IsInReach(element), $"'{path}' is covered by {EventSystem.Raycast(Middle(element))}.");
                rig.Host.Tap(Middle(element));
                rig.Host.Step(2);
            }
        }
    }

    private static IEnumerable<SceneObject> Elements(SceneObject root) =>
        root.IsActive
            ? root.Transform.Children.SelectMany(child => Elements(child.SceneObject)).Prepend(root)
            : [];
}
