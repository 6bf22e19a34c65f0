using Tarvex.Services.CustomUserData;
using Vo;

namespace GhoulDash.GameProbe;

/// <summary>
/// Reports the progress that it finds, then earns a coin in every frame. For long spells it also saves the stage, which
/// flushes and so keeps the store writing without a break; between them, nothing asks the store to write.
/// </summary>
internal sealed class Earner : Probe
{
    private const int CoinsPerSpell = 90;

    private bool _hasBegun;

    protected override void Act()
    {
        VODataManager wallet = VODataManager.instance;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Report($"found {wallet.GetMoney()} coins at stage {LevelManager.Instance.GetCurrentStage() - 1}");
        }

        wallet.ChangeMoney(1);
        if (wallet.GetMoney() / CoinsPerSpell % 2 == 0)
        {
            DataSave.Set(LevelManager.StageKey, wallet.GetMoney());
        }

        Report($"has {wallet.GetMoney()} coins at stage {DataSave.Get(LevelManager.StageKey, 0)}");
    }
}
