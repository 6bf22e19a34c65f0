namespace Vo;

/// <summary>The pay family without an SDK, and so without an exit dialog.</summary>
public sealed class PayPc : PayBase
{
    public override bool IsSupportExit() => false;
}
