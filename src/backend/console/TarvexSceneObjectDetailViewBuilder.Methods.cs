using System.Reflection;
using Tarvex.Host.DevConsole;

namespace Tarvex.Services.UI.DevConsole;

// The buttons that call a component's methods.
public sealed partial class TarvexSceneObjectDetailViewBuilder
{
    private static void DisplayMethods(NodeView parent, object? o, Type t)
    {
        if (o is null)
        {
            return;
        }

        Add("Public Methods", "public ", BindingFlags.Public | BindingFlags.Instance);
        Add("Non-Public Methods", "", BindingFlags.NonPublic | BindingFlags.Instance);
        Add("Public Static Methods", "public static ", BindingFlags.Public | BindingFlags.Static);
        Add("Non-Public Static Methods", "static ", BindingFlags.NonPublic | BindingFlags.Static);

        void Add(string category, string prefix, BindingFlags flags) =>
            DisplayMethods(parent.AddCategory(category), o, t, prefix, flags | BindingFlags.DeclaredOnly);
    }

    private static void DisplayMethods(NodeView parent, object o, Type t, string prefix, BindingFlags flags)
    {
        foreach (MethodInfo method in t.GetMethods(flags).Where(IsCallable).OrderBy(method => method.Name, StringComparer.Ordinal))
        {
            string signature = $"{GetTypeName(method.ReturnType)} {method.Name}()";
            parent.AddButton(Faint + prefix + Solid + signature, () => Invoke(method, method.IsStatic ? null : o, prefix + signature));
        }
    }

    /// <summary>Leaves out what needs an argument or a type argument, and the lambdas that the compiler has made methods of.</summary>
    private static bool IsCallable(MethodInfo method) =>
        method.GetParameters().Length == 0 && !method.ContainsGenericParameters && !method.Name.StartsWith('<');

    private static void Invoke(MethodInfo method, object? target, string label)
    {
        object? result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
        if (method.ReturnType != typeof(void))
        {
            string text = method.ReturnType.IsList() ? "" : $"{result}";
            Log.Info($"Invoking: {label}\n\t{text.ReplaceLineEndings("\n\t")}");
        }
    }

    private static string GetTypeName(Type t) => t.IsConstructedGenericType
        ? $"{t.Name.Split('`')[0]}<{string.Join(", ", t.GenericTypeArguments.Select(GetTypeName))}>"
        : t.ToString().Split('.')[^1];
}
