using System.Globalization;
using Tarvex.Host.DevConsole;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>Lists each component of an object with its variables, editable where they are simple, and its methods.</summary>
public sealed partial class TarvexSceneObjectDetailViewBuilder : SceneObjectDetailViewBuilder
{
    private const string Faint = "<alpha=#66>";
    private const string Solid = "<alpha=#FF>";

    private bool alreadyInit;

    protected override void AnalyzeSceneObject()
    {
        Snapshots.Clear();
        foreach (Component component in Inspected?.Components ?? [])
        {
            List<TypeSnapshot> types = [];
            for (Type? type = component.GetType(); type is not null && !StopTypes.Contains(type); type = type.BaseType)
            {
                types.Add(TypeSnapshot.Take(type, component));
            }

            Snapshots.Add(new ComponentSnapshot(component.GetType().Name, component, types));
        }
    }

    protected override void RebuildView()
    {
        if (!alreadyInit)
        {
            ShowBaseClasses = false;
            alreadyInit = true;
        }

        Clear();
        Root.AddCategory("Settings").AddCheckbox("Show base classes", ShowBaseClasses, OnShowBaseClassesToggled);
        foreach (ComponentSnapshot snapshot in Snapshots)
        {
            NodeView category = Root.AddCategory(snapshot.Name);
            foreach (TypeSnapshot level in ShowBaseClasses ? snapshot.Types : snapshot.Types.Take(1))
            {
                DisplayVariables(category.AddCategory($"{level.Name} Variables"), snapshot.Component, level);
                DisplayMethods(category.AddCategory($"{level.Name} Methods"), snapshot.Component, level.Type);
            }

            category.CollapseChildren();
        }
    }

    private static void DisplayVariables(NodeView parent, Component owner, TypeSnapshot level)
    {
        parent.AddText(WrapInUniqueColor($"<size=110%>{level.Name}<size=85%>\n"));
        foreach (FieldSnapshot variable in level.Fields)
        {
            NodeView row = (IsWritable(owner, variable) ? AddEditor(parent, owner, variable) : null)
                ?? parent.AddText(Describe(variable));
            row.Refresh = shown => Refresh(shown, variable);
        }
    }

    /// <summary>A write goes by name through the component's own type, which misses a base type's private and static fields.</summary>
    private static bool IsWritable(Component owner, FieldSnapshot variable) =>
        variable.Info is not { IsStatic: true, IsInitOnly: true }
        && owner.GetType().GetField(variable.Info.Name, TypeSnapshot.AnyField)?.DeclaringType == variable.Info.DeclaringType;

    /// <summary>Null for a type that has no editor.</summary>
    private static NodeView? AddEditor(NodeView parent, Component owner, FieldSnapshot variable)
    {
        return Type.GetTypeCode(variable.Type) switch
        {
            _ when variable.Type.IsEnum => null,
            TypeCode.Int32 => AddNumber<int>(NumberStyles.Integer),
            TypeCode.UInt32 => AddNumber<uint>(NumberStyles.Integer),
            TypeCode.Single => AddNumber<float>(NumberStyles.Float),
            TypeCode.Double => AddNumber<double>(NumberStyles.Float),
            TypeCode.Boolean => parent.AddCheckbox(variable.Name, IsTrue(variable), Set),
            TypeCode.String => parent.AddInput(variable.Name, variable.Value, Set),
            TypeCode.Empty or TypeCode.Object or TypeCode.DBNull or TypeCode.Char or TypeCode.SByte or TypeCode.Byte
                or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Decimal
                or TypeCode.DateTime => null,
            _ => null,
        };

        void Set<T>(T value) => IntrospectionExtensions.SetFieldValue(owner, variable.Info.Name, value, TypeSnapshot.AnyField);

        NodeView AddNumber<T>(NumberStyles styles)
            where T : struct, INumber<T>
        {
            return parent.AddInput(variable.Name, variable.Value, isNumeric: true, onSubmit: text =>
            {
                if (T.TryParse(text, styles, CultureInfo.CurrentCulture, out T number))
                {
                    Set(number);
                }
            });
        }
    }

    /// <summary>A row shows what its field holds, so a refused entry gives way to the old value.</summary>
    private static void Refresh(NodeView row, FieldSnapshot variable)
    {
        row.Value = variable.Retake();
        row.IsOn = IsTrue(variable);
        row.Label = row.Kind == NodeKind.Text ? Describe(variable) : variable.Name;
    }

    private static bool IsTrue(FieldSnapshot variable) => variable.Value.Equals("true", StringComparison.OrdinalIgnoreCase);

    private static string Describe(FieldSnapshot variable) => $"{Faint}{variable.Type}{Solid} {variable.Name} = {variable.Value}\n\n";
}
