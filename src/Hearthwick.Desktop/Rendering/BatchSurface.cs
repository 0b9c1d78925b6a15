using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>What a draw of the lit shader sets besides its colour and matrix: parts alike in all of it can share a draw.</summary>
internal readonly record struct BatchSurface(Texture2D Texture, Vector3 Emission, bool Unlit, bool Textured) : IComparable<BatchSurface>
{
    // Written out: the generated equality would box the texture (it has no equality of its own) twice a part every frame.
    public bool Equals(BatchSurface other) =>
        Texture.Id == other.Texture.Id && Emission == other.Emission && Unlit == other.Unlit && Textured == other.Textured;

    public override int GetHashCode() => HashCode.Combine(Texture.Id, Emission, Unlit, Textured);

    public int CompareTo(BatchSurface other)
    {
        var order = Texture.Id.CompareTo(other.Texture.Id);
        if (order == 0)
            order = Unlit.CompareTo(other.Unlit);
        if (order == 0)
            order = Textured.CompareTo(other.Textured);
        if (order == 0)
            order = Emission.X.CompareTo(other.Emission.X);
        if (order == 0)
            order = Emission.Y.CompareTo(other.Emission.Y);
        return order != 0 ? order : Emission.Z.CompareTo(other.Emission.Z);
    }
}
