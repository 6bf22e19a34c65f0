namespace Tarvex.Host.Bridge;

/// <summary>A handle on a Java class: its calls and fields are the class's static ones.</summary>
public sealed class JavaClass : JavaObject
{
    private readonly Func<object> _make;

    internal JavaClass(string name, Func<object> make)
        : base(name, make())
    {
        _make = make;
    }

    public JavaObject CreateInstance() => new(ToString(), _make());
}
