using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Floor coverings for the rooms, each one mesh with vertex colours laid just above the floor
/// (one draw, whatever the number of boards or tiles), centred on the room's floor.
/// </summary>
public static class FloorPatterns
{
    private const float Thickness = 0.004f;

    /// <summary>Boards running away from the doorway, each a shade of the list, in staggered lengths.</summary>
    public static Mesh Planks(float width, float depth, float boardWidth, params Color[] shades)
    {
        var builder = new MeshBuilder();
        var boards = (int)MathF.Round(width / boardWidth);
        var gap = boardWidth * 0.06f;
        for (var b = 0; b < boards; b++)
        {
            var x = (-width * 0.5f) + ((b + 0.5f) * boardWidth);
            // Every board is cut into two lengths at a point that moves from board to board.
            var cut = (-depth * 0.5f) + (depth * (0.25f + (((b * 5) % 7) / 14f)));
            AddSlab(builder, shades[b % shades.Length], x, -depth * 0.5f, cut - gap, boardWidth - gap);
            AddSlab(builder, shades[(b + 2) % shades.Length], x, cut, depth * 0.5f, boardWidth - gap);
        }

        return builder.Build("Planks");
    }

    /// <summary>Square tiles in a checkerboard of two colours, with a thin grout line between.</summary>
    public static Mesh Tiles(float width, float depth, float tile, Color light, Color dark)
    {
        var builder = new MeshBuilder();
        var columns = (int)MathF.Ceiling(width / tile);
        var rows = (int)MathF.Ceiling(depth / tile);
        var grout = tile * 0.05f;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var x = (-width * 0.5f) + ((c + 0.5f) * tile);
                var z = (-depth * 0.5f) + (r * tile);
                AddSlab(builder, ((r + c) & 1) == 0 ? light : dark, x, z, z + tile - grout, tile - grout);
            }
        }

        return builder.Build("Tiles");
    }

    /// <summary>A board or tile: its top alone, since sides a few millimetres high and a bottom on the floor never show.</summary>
    private static void AddSlab(MeshBuilder builder, Color color, float x, float fromZ, float toZ, float slabWidth)
    {
        var length = toZ - fromZ;
        builder.Tint(color).At(new Vector3(x, Thickness, fromZ + (length * 0.5f)))
            .AddPlane(slabWidth, length);
    }
}
