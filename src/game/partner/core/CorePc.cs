namespace Vo;

/// <summary>The core family without an SDK: it knows only the application's name.</summary>
public sealed class CorePc : CoreBase
{
    public override string GetAppName() => Application.Manifest.ProductName;
}
