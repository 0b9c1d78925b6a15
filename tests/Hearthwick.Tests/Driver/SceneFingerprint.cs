using System.Collections;
using System.Globalization;
using System.Reflection;
using Hearthwick.Platform;

namespace Hearthwick.Tests.Driver;

/// <summary>
/// A built scene written out as lines of text: the lighting, then every object (active or not) with
/// its place, label text and each component's public fields, followed into the plain objects they
/// hold. Two builds that differ in anything a setup set differ here.
/// </summary>
public static class SceneFingerprint
{
    // Long arrays (sound samples, pixels) are counted rather than written out.
    private const int LongestList = 64;
    private const int DeepestValue = 3;

    public static List<string> Of(Scene scene)
    {
        var lines = new List<string> { $"ambient {scene.RenderSettings.AmbientColor} background {scene.RenderSettings.Background}" };
        foreach (var item in scene.Objects)
        {
            var text = item.GetComponent<Label>()?.Text;
            lines.Add($"{item.Name} active={item.ActiveSelf} at={item.Transform.LocalPosition} text={text}");
            foreach (var component in item.GetComponents<Component>())
            {
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    lines.Add($"  {component.GetType().Name}.{field.Name}={Write(field.GetValue(component), 0)}");
            }
        }

        return lines;
    }

    private static string Write(object? value, int depth) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        SceneObject item => "object " + item.Name,
        Component component => $"{component.GetType().Name} on {component.Owner.Name}",
        Delegate => "a call",
        IFormattable formattable when value.GetType().IsValueType => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ when value.GetType().IsValueType || value.GetType().IsEnum => value.ToString() ?? "",
        ICollection { Count: > LongestList } many => $"{many.Count} items",
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(each => Write(each, depth + 1))) + "]",
        _ when depth >= DeepestValue => value.GetType().Name,
        _ => value.GetType().Name + " {" + string.Join(", ", value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name + "=" + Write(f.GetValue(value), depth + 1))) + "}",
    };
}
