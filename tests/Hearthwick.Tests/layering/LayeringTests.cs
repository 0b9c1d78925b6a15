/*
 * Checks by reflection that the dependencies point one way, from the game to the platform and
 * never up to the desktop. The first test reads the references recorded in each assembly, the
 * second walks the types through Named to say which type breaks the rule, and the third pins the
 * game's own references to a single assembly. Layer turns a name from Layers into a loaded
 * assembly.
 */
using System.Reflection;
using Hearthwick.Platform;

namespace Hearthwick.Tests.Layering;

/// <summary>The platform and the game never see the window: raylib lives behind the desktop alone.</summary>
public class LayeringTests
{
    public static TheoryData<string> Layers => ["Hearthwick.Platform", "Hearthwick"];

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_below_the_desktop_references_no_desktop_or_raylib_assembly(string layer)
    {
        var assembly = Layer(layer);
        var references = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();

        Assert.DoesNotContain(references, name => name.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(references, name => name.StartsWith("Hearthwick.Desktop", StringComparison.Ordinal));
        Assert.DoesNotContain(references, name => name.StartsWith("Hearthwick.Tests", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void No_type_of_a_layer_below_the_desktop_names_a_desktop_or_raylib_type(string layer)
    {
        foreach (var type in Layer(layer).GetTypes())
        {
            // A type without a namespace is passed over by the pattern.
            var named = Named(type).Where(t => t.Namespace is { } space && (space.StartsWith("Raylib", StringComparison.Ordinal) || space.StartsWith("Hearthwick.Desktop", StringComparison.Ordinal)));
            Assert.True(!named.Any(), $"{type.FullName} uses {string.Join(", ", named)}");
        }
    }

    [Fact]
    public void The_game_builds_on_the_platform_alone()
    {
        // Other libraries are filtered out by the prefix, so only references within the program
        // count.
        var game = Layer("Hearthwick").GetReferencedAssemblies().Select(a => a.Name).Where(name => name!.StartsWith("Hearthwick", StringComparison.Ordinal));
        Assert.Equal(["Hearthwick.Platform"], game);
    }

    /// <summary>
    /// Every name but "Hearthwick" gives the platform's assembly, so a further entry in Layers
    /// needs its own case here.
    /// </summary>
    private static Assembly Layer(string name) => name == "Hearthwick" ? typeof(LevelTable).Assembly : typeof(Game).Assembly;

    /// <summary>The types a type's fields, properties, method signatures and base types name.</summary>
    private static IEnumerable<Type> Named(Type type)
    {
        // DeclaredOnly leaves out inherited members; private and static ones are included.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // BaseType is null for interfaces.
        if (type.BaseType is { } baseType)
            yield return baseType;
        foreach (var contract in type.GetInterfaces())
            yield return contract;
        foreach (var field in type.GetFields(all))
            yield return field.FieldType;
        foreach (var property in type.GetProperties(all))
            yield return property.PropertyType;
        // Property accessors come up here too, but constructors do not.
        foreach (var method in type.GetMethods(all))
        {
            yield return method.ReturnType;
            foreach (var parameter in method.GetParameters())
                yield return parameter.ParameterType;
        }
    }
}
