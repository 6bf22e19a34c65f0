using System.Reflection;
using HostScenes = Tarvex.Host.Scenes;

namespace GhoulDash.Content.Tests.Scenes;

/// <summary>
/// Finds the references on components that a builder can set, that are declared never null and not marked
/// <see cref="OptionalWireAttribute"/>, and that are null all the same.
/// </summary>
internal sealed class WiringCheck
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly NullabilityInfoContext _nullability = new();
    private readonly SortedDictionary<string, List<string>> _unset = new(StringComparer.Ordinal);
    private readonly HashSet<Template> _seen = [];
    private readonly Queue<Template> _found = new();

    /// <summary>The scenes built so far, by name.</summary>
    public List<string> Built { get; } = [];

    /// <summary>One line a field: its type and name, and where it was found empty.</summary>
    public IEnumerable<string> Unset => _unset.Select(entry =>
        $"{entry.Key}, on {entry.Value[0]}{(entry.Value.Count > 1 ? $" and {entry.Value.Count - 1} more" : "")}");

    /// <summary>The scene, checked as soon as it is built: before anything in it wakes, as the game builds it.</summary>
    public SceneDefinition Watch(SceneDefinition scene) => scene with
    {
        Build = () =>
        {
            scene.Build();
            Built.Add(scene.Name);
            Walk(HostScenes.Roots);
        },
    };

    public void Walk(IEnumerable<SceneObject> roots)
    {
        foreach (Component component in roots.ToArray().SelectMany(root => root.GetAllBelow<Component>()))
        {
            for (Type? type = component.GetType(); type is not null && IsOurs(type); type = type.BaseType)
            {
                foreach (FieldInfo field in type.GetFields(Declared).Where(IsWired))
                {
                    Check(component, field);
                }
            }
        }
    }

    /// <summary>Builds an instance of every template met so far or held in a static member, and checks it before it wakes.</summary>
    public void WalkTemplates()
    {
        foreach (Template template in StaticTemplates())
        {
            Enqueue(template);
        }

        while (_found.TryDequeue(out Template? template))
        {
            SceneObject instance = template.CreateInactive();
            Walk([instance]);
            instance.Destroy();
        }
    }

    private static bool IsOurs(Type type) => type.Assembly.GetName().Name!.Split('.')[0] is "GhoulDash" or "Tarvex";

    /// <summary>Whether a builder can set it: a field, or the backing field of a property, that is not private.</summary>
    private static bool IsWired(FieldInfo field) => field.Name.StartsWith('<')
        ? field.DeclaringType!.GetProperty(NameOf(field), Declared)?.SetMethod is { IsPrivate: false }
        : !field.IsPrivate;

    private static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;

    private static string PathOf(SceneObject thing) =>
        thing.Transform.Parent is { } parent ? $"{PathOf(parent.SceneObject)}/{thing.Name}" : thing.Name;

    private static IEnumerable<Template> StaticTemplates() =>
        from assembly in new[] { typeof(GameContent).Assembly, typeof(GameManager).Assembly }
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from member in type.GetMembers(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        let value = member switch
        {
            FieldInfo field when field.FieldType == typeof(Template) => field.GetValue(null),
            PropertyInfo property when property.PropertyType == typeof(Template) => property.GetValue(null),
            _ => null,
        }
        where value is not null
        select (Template)value;

    private void Check(Component component, FieldInfo field)
    {
        switch (field.GetValue(component))
        {
            case Template template:
                Enqueue(template);
                break;
            case IEnumerable<Template> templates:
                foreach (Template each in templates)
                {
                    Enqueue(each);
                }

                break;
            case null when !field.FieldType.IsValueType
                && field.GetCustomAttribute<OptionalWireAttribute>() is null
                && _nullability.Create(field).ReadState == NullabilityState.NotNull:
                string name = $"{field.DeclaringType!.Name}.{NameOf(field)}";
                string place = PathOf(component.SceneObject);
                List<string> places = _unset.TryGetValue(name, out List<string>? known) ? known : _unset[name] = [];
                if (!places.Contains(place))
                {
                    places.Add(place);
                }

                break;
        }
    }

    private void Enqueue(Template template)
    {
        if (_seen.Add(template))
        {
            _found.Enqueue(template);
        }
    }
}
