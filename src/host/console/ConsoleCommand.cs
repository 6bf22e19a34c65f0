namespace Tarvex.Host.DevConsole;

/// <summary>Puts a <see cref="ConsoleCommand"/> on the console's menu.</summary>
/// <param name="path">Its categories and its caption, as in "Data/Reset Data".</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConsoleCommandAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>
/// Something that the console can do; one of each is made when the menu first opens. Its public text fields are its
/// variables, which the menu lets the user edit and remembers from one start to the next.
/// </summary>
public abstract class ConsoleCommand
{
    /// <summary>True as each execution begins; a command that opens a page of its own turns it off.</summary>
    protected internal bool ClosesConsole { get; set; }

    public virtual void InitDefaultVariableValues()
    {
    }

    /// <summary>Called when the remembered values have replaced the defaults.</summary>
    public virtual void OnVariableValuesLoaded()
    {
    }

    public abstract void Execute();

    public virtual void OnValueChanged(string variableName)
    {
    }
}
