namespace Vo;

/// <summary>What a platform offers for the channel's exit dialog and its store pages, each with a neutral default.</summary>
public abstract class PayBase
{
    public virtual void init()
    {
    }

    public virtual bool IsSupportExit() => true;

    public virtual void OpenExitGame()
    {
    }

    public virtual bool IsMoreGameBtn() => false;

    public virtual void OpenMoreGame()
    {
    }

    public virtual void OpenMarket(string packageName)
    {
    }

    public virtual void OpenAppraise()
    {
    }
}
