using Tarvex.Host.Particles;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Shows on the runner each power-up that is on, blinks it ever faster in its last moments, puffs it away as it ends, and
/// bursts when a gift box opens. It only reads the motor.
/// </summary>
internal sealed class PowerUpAura(PlayerMotor motor, IReadOnlyList<PowerUpAura.Worn> looks) : Behaviour
{
    /// <summary>Real seconds before the end at which the blinking starts.</summary>
    public const float WarningSeconds = 1.2f;

    // Blinks a second at the start and at the end of the warning, and the share of a blink that the look is seen.
    private const float FirstRate = 2.5f;
    private const float LastRate = 9f;
    private const float Seen = 0.6f;

    private readonly Worn[] _looks = [.. looks];
    private readonly bool[] _wasOn = new bool[looks.Count];
    private GameItemManager? _items;

    /// <param name="Look">Shown while the power-up lasts.</param>
    /// <param name="Burst">Played when a gift box gives it.</param>
    /// <param name="Gone">Played where the look was when the power-up ends.</param>
    public readonly record struct Worn(GameItemType Type, SceneObject Look, ParticleSystem Burst, ParticleSystem Gone);

    /// <summary>In the order of the list of power-ups.</summary>
    public IReadOnlyList<Worn> Looks => _looks;

    /// <summary>Whether a look is seen with this many real seconds left; the blinks quicken towards the end.</summary>
    public static bool Shows(float secondsLeft)
    {
        if (secondsLeft > WarningSeconds)
        {
            return true;
        }

        float into = WarningSeconds - MathF.Max(secondsLeft, 0f);
        float blinks = (FirstRate * into) + ((LastRate - FirstRate) * into * into / (2f * WarningSeconds));
        return blinks - MathF.Floor(blinks) < Seen;
    }

    protected override void OnStart()
    {
        _items = GameItemManager.instance;
        _items.getItem += OnGetItem;
    }

    protected override void OnDestroy() => _items?.getItem -= OnGetItem;

    protected override void OnLateFrame()
    {
        bool seen = Shows(motor.PowerUpSecondsLeft);
        for (int i = 0; i < _looks.Length; i++)
        {
            Worn worn = _looks[i];
            bool isOn = motor.Has(worn.Type);
            worn.Look.SetActive(seen && isOn);
            if (_wasOn[i] && !isOn)
            {
                worn.Gone.Play();
            }

            _wasOn[i] = isOn;
        }
    }

    private void OnGetItem(GameItemType type)
    {
        foreach (Worn worn in _looks)
        {
            if (worn.Type == type)
            {
                worn.Burst.Play();
            }
        }
    }
}
