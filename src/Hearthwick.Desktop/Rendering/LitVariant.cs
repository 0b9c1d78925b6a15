using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>The lit shader built for one count of lights, with its uniforms' locations by number.</summary>
internal sealed record LitVariant(Shader Shader, int[] Locations);
