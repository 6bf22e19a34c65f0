/*
 * Tests the reflection helpers that find types by name or ancestry and that list, read and write
 * members by name. Ghoul and its generic base Monster carry the members, split over two levels so
 * that inherited access can be told from declared access. The Declared flags limit a lookup to one
 * type; whether a helper then climbs to the base itself is what the member tests show.
 */
using System.Reflection;
using Tarvex.Libs.JSON;
using Tarvex.Tools.Engine.PostProcess;
using static IntrospectionExtensions;

namespace Tarvex.Core.Tests;

public sealed class ReflectionTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private interface IMonster;

    [Fact]
    public void Names_and_scans_find_the_types_of_this_copy_of_the_program() => TestHost.Run(_ =>
    {
        Assert.Equal(typeof(Ghoul), GetTypeFromString(typeof(Ghoul).FullName));
        Assert.Equal(typeof(Ghoul), GetTypeFromString(typeof(Ghoul).AssemblyQualifiedName));
        Assert.Equal(typeof(Uri), GetTypeFromString("System.Uri"));
        Assert.Null(GetTypeFromString("No.Such.Type, No.Such.Assembly"));
        // Exactly one type may bear this name, so a scan that returned a second one from another
        // loaded copy would fail here.
        Assert.Equal([typeof(JSONNode)], TypesGetter.GetAllTypes().Where(type => type.FullName == typeof(JSONNode).FullName));
        Assert.IsType<Ghoul>(Assert.Single(TypesGetter.GetClassesThatImplementsInterface<IMonster>()));
        Assert.Equal([typeof(Ghoul)], TypesGetter.GetTypesThatImplementsGenericClass(typeof(Monster<>)));
    });

    [Fact]
    public void Members_are_listed_level_by_level_without_the_ignored_and_the_unreadable()
    {
        var ghoul = new Ghoul();

        // Legs belongs to the base and appears despite DeclaredOnly, because the listing visits
        // the levels in turn, derived type first. The indexer is absent from the properties, as it
        // cannot be read without an index.
        Assert.Equal(["Double Speed = 1.5", "Int32 Legs = 2"], GetAllFields(ghoul, Declared, ["Loot"]).Select(data => $"{data}"));
        Assert.Equal(["Age"], GetAllProperties(ghoul, Declared).Select(data => data.name));
        Assert.Empty(GetAllMethods(null, Declared));
    }

    [Fact]
    public void A_write_converts_its_value_and_unlike_a_read_does_not_search_base_types()
    {
        var ghoul = new Ghoul();

        // The int 3 is converted to double and the text "40" to a nullable int before being
        // stored.
        Assert.True(SetFieldValue(ghoul, "Speed", 3, Declared) && SetPropertyValue(ghoul, "Age", "40", Declared));
        // Writing looks only at Ghoul itself, so Legs is not found and keeps its 2, which the read
        // below does reach.
        Assert.False(SetFieldValue(ghoul, "Legs", 4, Declared));

        Assert.Equal((3.0, 40, 2), (ghoul.Speed, ghoul.Age, GetFieldValue<int>(ghoul, "Legs", Declared)));
    }

    [Fact]
    public void A_snapshot_refuses_a_value_of_another_type_and_logs_a_read_as_one() => TestHost.Run(host =>
    {
        var data = new ClassFieldsData("legs", 2, typeof(int));

        // Writing is strict: a float is refused for an int even though it could be converted.
        // Reading as a wrong type returns the default and logs an error instead.
        Assert.Throws<InvalidCastException>(() => data.SetValue(2f));
        Assert.Equal((2, null), (data.GetValue<int>(), data.GetValue<string>()));
        Assert.StartsWith("[shop]: Data is of type \"System.Int32\" and the requested type is", Assert.Single(host.Errors));
    });

    private abstract class Monster<T> : IMonster
    {
        public int Legs = 2;
    }

    private sealed class Ghoul : Monster<int>
    {
        public double Speed = 1.5;
        public List<string> Loot = [];

        public int? Age { get; set; }

        public string this[int index] => Loot[index];
    }
}
