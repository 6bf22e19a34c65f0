using System.Reflection;
using System.Runtime.Loader;

namespace Tarvex.Host.DevConsole;

/// <summary>The menu of all the commands in the loaded assemblies, sorted into categories by their paths.</summary>
internal sealed class CommandListViewBuilder(ConsoleWindow console) : ViewBuilder("Commands")
{
    protected internal override void OnOpen()
    {
        foreach ((string Path, Type Type) command in FindCommands())
        {
            CallbackGuard.Run(() => Add(command.Path, (ConsoleCommand)Activator.CreateInstance(command.Type)!));
        }
    }

    private static IEnumerable<(string Path, Type Type)> FindCommands()
    {
        Assembly host = typeof(ConsoleCommand).Assembly;
        return
            from assembly in AssemblyLoadContext.GetLoadContext(host)!.Assemblies.ToArray()
            where assembly.GetReferencedAssemblies().Any(reference => reference.Name == host.GetName().Name)
            from type in assembly.GetTypes()
            where type.IsSubclassOf(typeof(ConsoleCommand))
            from attribute in type.GetCustomAttributes<ConsoleCommandAttribute>()
            orderby attribute.Path
            select (attribute.Path, type);
    }

    private static NodeView CategoryIn(NodeView parent, string name) =>
        parent.Children.Find(child => child.Kind == NodeKind.Category && child.Label == name) ?? parent.AddCategory(name);

    private static void AddVariable(NodeView parent, ConsoleCommand command, FieldInfo variable, string key)
    {
        string value = Preferences.GetString(key, (string?)variable.GetValue(command) ?? "");
        variable.SetValue(command, value);
        parent.AddInput(variable.Name, value, text =>
        {
            variable.SetValue(command, text);
            Preferences.SetString(key, text);
            command.OnValueChanged(variable.Name);
        });
    }

    private void Add(string path, ConsoleCommand command)
    {
        string[] names = path.Split('/');
        NodeView button = names[..^1].Aggregate(Root, CategoryIn).AddButton(names[^1], () => Execute(command));
        command.InitDefaultVariableValues();
        FieldInfo[] fields = command.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);
        foreach (FieldInfo variable in fields.Where(candidate => candidate.FieldType == typeof(string)))
        {
            AddVariable(button, command, variable, $"Console/{path}/{variable.Name}");
        }

        command.OnVariableValuesLoaded();
    }

    private void Execute(ConsoleCommand command)
    {
        command.ClosesConsole = true;
        command.Execute();
        if (command.ClosesConsole)
        {
            console.Close();
        }
    }
}
