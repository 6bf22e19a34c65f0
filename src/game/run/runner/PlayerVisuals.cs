/*
 * Restarts and stops the runner's particle effects, and keeps the visible skin in step with the
 * player's choice. Enabling applies the skin in use at once and then listens for skinChange;
 * disabling stops listening. Both ways lead to OnSkinChange, which shows one entry of allSkin,
 * hides the rest and sets the accessories to match.
 */
using Tarvex.Host.Particles;
using Vo;

namespace GhoulDash;

/// <summary>Plays the runner's effects, each of which is optional, and shows the selected skin.</summary>
public sealed class PlayerVisuals : Behaviour
{
    internal ParticleSystem? _runFX;
    internal ParticleSystem? _landFX;
    internal ParticleSystem? _jumpFX;
    internal ParticleSystem? _electricityFX;
    internal ParticleSystem? _fireFX;

    /// <summary>By skin number.</summary>
    internal SceneObject[] allSkin = [];

    /// <summary>The accessories, which only skin 0 wears.</summary>
    internal SceneObject[] guaJian = [];

    private VODataManager? _data;

    public void PlayRunFX() => Restart(_runFX);

    public void PlayLandFX() => Restart(_landFX);

    public void PlayJumpFX() => Restart(_jumpFX);

    public void PlayElectricityFX() => Restart(_electricityFX);

    public void PlayFireFX() => Restart(_fireFX);

    public void PlayDamageFX(DamageType damageType)
    {
        // NONE is accepted and plays nothing, while a damage type without a case throws, so a new
        // type needs its own case here.
        switch (damageType)
        {
            case DamageType.NONE:
                break;
            case DamageType.FIRE:
                PlayFireFX();
                break;
            case DamageType.ELECTRICITY:
                PlayElectricityFX();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damageType), damageType, null);
        }
    }

    public void StopRunFX() => _runFX?.Stop();

    public void StopAllFX()
    {
        _jumpFX?.Stop();
        _runFX?.Stop();
        _landFX?.Stop();
        _electricityFX?.Stop();
        _fireFX?.Stop();
    }

    public void ResetVisuals() => StopAllFX();

    /// <param name="key">Ends in the skin's number, as "skin0" does.</param>
    public void OnSkinChange(string key)
    {
        // Only the last character counts: "skin3" gives 3 and "skin12" gives 2. An empty key, or
        // one without a final digit, gives -1, which hides every skin.
        int number = key is [.., char last] && char.IsAsciiDigit(last) ? last - '0' : -1;
        for (int i = 0; i < allSkin.Length; i++)
        {
            allSkin[i].SetActive(i == number);
            if (i == number)
            {
                // Reached only when the number matches an entry of allSkin; otherwise the
                // accessories keep their present state.
                SetGuajian(number == 0);
            }
        }
    }

    public void SetGuajian(bool show)
    {
        foreach (SceneObject accessory in guaJian)
        {
            accessory.SetActive(show);
        }
    }

    protected override void OnEnable()
    {
        _data = VODataManager.instance;
        OnSkinChange(_data.GetUseSkin());
        _data.skinChange += OnSkinChange;
    }

    protected override void OnDisable() => _data?.skinChange -= OnSkinChange;

    private static void Restart(ParticleSystem? effect)
    {
        // Stopping first lets an effect that is still playing be started again.
        effect?.Stop();
        effect?.Play();
    }
}
