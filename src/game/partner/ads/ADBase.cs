/*
 * Lets a platform override only the ad operations it supports: ADManager calls through this type,
 * and whatever is left alone does nothing or returns a fixed answer.
 */
namespace Vo;

/// <summary>What a platform offers for ads, each with a neutral default.</summary>
public abstract class ADBase
{
    public virtual void init()
    {
    }

    public virtual void OpenAd(string adName)
    {
    }

    public virtual void OpenAd(string adName, int width, int height, int x, int y)
    {
    }

    public virtual void OpenYsAd(string adName, int width, int height, int x, int y)
    {
    }

    public virtual void CloseAd(string adName)
    {
    }

    /// <summary>
    /// True by default, so ADPc, which overrides only OpenAd, passes ADManager's readiness check.
    /// </summary>
    public virtual bool IsAdReady(string adName) => true;

    public virtual bool IsAdBeOpenInLevel(string adName, int level) => true;

    public virtual string GetAdPositionParam(string adName, string param) => "";

    public virtual bool IsAdTypeExist(string adType) => true;

    public virtual int GetVideoLimitOpenNum() => 0;
}
