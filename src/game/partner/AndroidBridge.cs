using Tarvex.Host.Bridge;
using Vo.Extend;

namespace Vo;

/// <summary>The one caller of the partner's Java class. Where that class is missing, the calls go to the activity.</summary>
public sealed class AndroidBridge : Singleton<AndroidBridge>
{
    public const string JavaClassName = "com.calvora.game.AndroidBridge";

    private JavaObject curActivity = null!;
    private JavaClass? androidBridgeClass;

    private JavaObject Callee => androidBridgeClass ?? curActivity;

    /// <summary>The dictionary as a Java map; null for none, and in the editor, which is not Android.</summary>
    public static JavaObject? DicToMap(IReadOnlyDictionary<string, string>? dictionary)
    {
        if (dictionary is null || Application.IsEditor)
        {
            return null;
        }

        JavaObject map = Java.OpenClass(Java.MapClassName).CreateInstance();
        foreach ((string key, string value) in dictionary)
        {
            map.Call("put", key, value);
        }

        return map;
    }

    public override void OnSingletonInit()
    {
        androidBridgeClass = Java.FindClass(JavaClassName);
        if (androidBridgeClass is null)
        {
            Log.Warning($"AndroidBridge:OnsingletonInit can't find '{JavaClassName}'");
        }

        curActivity = Java.PlayerClass.ReadField<JavaObject>("currentActivity")
            ?? throw new InvalidOperationException("AndroidManger curActivity is null !");
    }

    public void CallFun(string funName, params object?[] args) => Callee.Call(funName, args);

    public R CallFun<R>(string funName, params object?[] args) => Callee.Call<R>(funName, args);
}
