using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>
/// Coins that fly from the middle of the screen into a purse one after another, each in an arc, and make its icon jump
/// as they land. Real time, so that they fly on whatever the time scale.
/// </summary>
internal sealed class CoinFlight : Behaviour
{
    /// <summary>Real seconds from the start to the first landing, when the count begins to run up.</summary>
    public const float FirstLanding = Flight;

    private const int Coins = 8;
    private const float Flight = 0.45f;
    private const float Stagger = 0.06f;
    private const float CoinSize = 64f;
    private const float Bump = 0.3f;

    private readonly SceneObject[] _coins;
    private readonly Vector2[] _scatter;
    private readonly Transform _icon;
    private double _start = double.NaN;

    private CoinFlight(SceneObject purse)
    {
        _icon = purse.Transform.Child("Icon");
        var random = new RandomSource(7);
        _scatter = [.. Enumerable.Range(0, Coins).Select(_ => new Vector2(random.Range(-90f, 90f), random.Range(-60f, 60f)))];
        _coins = [.. Enumerable.Range(0, Coins).Select(i =>
        {
            SceneObject coin = purse.AddImage($"Coin{i}", Icons.Coin, Place.Middle(0f, 0f, CoinSize, CoinSize)).SceneObject;
            coin.Require<Image>().BlocksRays = false;
            coin.SetActive(false);
            return coin;
        })];
    }

    public static CoinFlight AddTo(SceneObject purse) => purse.Add(new CoinFlight(purse));

    public void Play() => _start = GameTime.Unscaled;

    protected override void OnDisable() => Settle();

    protected override void OnLateFrame()
    {
        if (double.IsNaN(_start))
        {
            return;
        }

        float time = (float)(GameTime.Unscaled - _start);
        Vector3 from = MiddleOfScreen();
        Vector3 to = _icon.Position;
        float lastLanding = float.NegativeInfinity;
        for (int i = 0; i < Coins; i++)
        {
            float flown = (time - (i * Stagger)) / Flight;
            _coins[i].SetActive(flown is >= 0f and < 1f);
            if (flown >= 1f)
            {
                lastLanding = MathF.Max(lastLanding, time - (i * Stagger) - Flight);
            }
            else if (flown >= 0f)
            {
                Fly(_coins[i].Transform, from + new Vector3(_scatter[i], 0f), to, flown);
            }
        }

        // Each landing kicks the icon, which settles within a tenth of a second.
        float kick = lastLanding >= 0f ? MathF.Max(1f - (lastLanding / 0.12f), 0f) : 0f;
        _icon.LocalScale = new Vector3(1f + (Bump * kick));
        if (time > Flight + (Coins * Stagger) + 0.2f)
        {
            Settle();
        }
    }

    /// <summary>Up and out from the start, then down into the purse, shrinking as it goes in.</summary>
    private static void Fly(Transform coin, Vector3 from, Vector3 to, float flown)
    {
        float t = flown * flown;
        Vector3 bend = Vector3.Lerp(from, to, 0.5f) + new Vector3(140f, -40f, 0f);
        coin.Position = Vector3.Lerp(Vector3.Lerp(from, bend, t), Vector3.Lerp(bend, to, t), t);
        coin.LocalScale = new Vector3(float.Lerp(1.4f, 0.8f, t));
    }

    private Vector3 MiddleOfScreen()
    {
        Transform top = Transform;
        while (top.Parent is { } parent)
        {
            top = parent;
        }

        return new Vector3(((UIRect)top).WorldRect.Center, 0f);
    }

    private void Settle()
    {
        _start = double.NaN;
        _icon.LocalScale = Vector3.One;
        foreach (SceneObject coin in _coins)
        {
            coin.SetActive(false);
        }
    }
}
