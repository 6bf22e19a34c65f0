using GhoulDash;
using Tarvex.Host.Images;

namespace Vo;

/// <summary>Keeps the player's money, energy, skins and sound setting in the preferences.</summary>
public sealed class VODataManager : Behaviour
{
    public const string defaultSkin = "skin0";

    private const string moneyKey = "MONEYKEY";
    private const string energyKey = "ENERGYKEY";
    private const string useSkinKey = "USESKINKEY";

    // Saved games rely on the "F".
    private const string soundKey = "SOUNFKEY";

    private const int FullPurse = 999999;

    private bool _hasReportedUnknownSkin;

    internal Sprite? energyIcon;

    /// <summary>In shop order.</summary>
    internal SkinItem[] allSkin = [];

    public event Action? moneyChange;

    public event Action? energyChange;

    /// <summary>Raised with the key of the skin that is now worn.</summary>
    public event Action<string>? skinChange;

    public static VODataManager instance => SceneInstance<VODataManager>.Required;

    public int GetMoney() => GetBalance(moneyKey);

    public void SetMoney(int count) => Preferences.SetInt(moneyKey, count);

    /// <summary>False, and no change, when the balance would fall below zero.</summary>
    public bool ChangeMoney(int change) => ChangeBalance(moneyKey, change, moneyChange);

    public int GetEnergy() => GetBalance(energyKey);

    public void SetEnergy(int count) => Preferences.SetInt(energyKey, count);

    /// <inheritdoc cref="ChangeMoney"/>
    public bool ChangeEnergy(int change) => ChangeBalance(energyKey, change, energyChange);

    public bool GetSkinUnlock(string key) => VOChannel.Instance.isPingCe || key == defaultSkin || Preferences.GetInt(key) != 0;

    public void UnlockSkin(string key) => Preferences.SetInt(key, 1);

    public List<SkinItem> GetAllLockedSkin() => [.. allSkin.Where(skin => !GetSkinUnlock(skin.key))];

    public bool hasSkinLocked() => GetAllLockedSkin().Count > 0;

    /// <summary>The price of the next random unlock, which rises with the number of skins owned.</summary>
    public int GetUnlockMoney() => PriceOfUnlock(allSkin.Length - GetAllLockedSkin().Count);

    /// <param name="owned">Skins unlocked already, the first one included.</param>
    public static int PriceOfUnlock(int owned) => owned switch
    {
        1 => 1000,
        2 => 3000,
        3 => 5000,
        _ => 10000,
    };

    /// <summary>Unlocks and wears one of the locked skins; false when there is none. The caller takes the price.</summary>
    public bool UnlockRandomSkin()
    {
        List<SkinItem> locked = GetAllLockedSkin();
        if (locked.Count == 0)
        {
            return false;
        }

        string key = locked[GlobalRandom.Range(0, locked.Count)].key;
        UnlockSkin(key);
        SetUseSkin(key);
        return true;
    }

    /// <summary>The skin worn: the first one when the save names none of this version's, which would leave the runner bare.</summary>
    public string GetUseSkin()
    {
        string worn = Preferences.GetString(useSkinKey, defaultSkin);
        if (allSkin.Length == 0 || Array.Exists(allSkin, skin => skin.key == worn))
        {
            return worn;
        }

        if (!_hasReportedUnknownSkin)
        {
            _hasReportedUnknownSkin = true;
            Log.Error($"The saved value of '{useSkinKey}' names no skin of this version, so the first one is worn.");
        }

        return defaultSkin;
    }

    public void SetUseSkin(string key)
    {
        Preferences.SetString(useSkinKey, key);
        skinChange?.Invoke(key);
    }

    /// <summary>0 is off; anything else is on.</summary>
    public int GetSoundSetting() => Preferences.GetInt(soundKey, 1);

    public void SetSound(int val) => Preferences.SetInt(soundKey, val);

    protected override void OnWake() => SceneInstance<VODataManager>.Register(this);

    // A debt can come only from a damaged save, and would make every later reward bounce.
    private static int GetBalance(string key) =>
        Math.Max(Preferences.GetInt(key, VOChannel.Instance.isTest || VOChannel.Instance.isPingCe ? FullPurse : 0), 0);

    private static bool ChangeBalance(string key, int change, Action? changed)
    {
        long balance = (long)GetBalance(key) + change;
        if (balance < 0)
        {
            return false;
        }

        Preferences.SetInt(key, int.CreateSaturating(balance));
        changed?.Invoke();
        return true;
    }
}
