namespace Vo;

/// <summary>Statistics without an SDK: they go nowhere.</summary>
public sealed class TjPc : TjBase;
