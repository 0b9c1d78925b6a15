using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>What a camera sees with: its GL projection times view, its eye in game space, and the pixels of the picture a unit covers at distance one (anywhere, for a square-on camera).</summary>
internal readonly record struct Sight(Matrix4x4 ProjectionView, Vector3 Eye, float PixelScale, bool Orthographic)
{
    /// <param name="pictureHeight">The camera's part of the picture, in pixels up.</param>
    public static Sight Of(Camera camera, in Matrix4x4 projectionView, int pictureHeight)
    {
        var half = pictureHeight * 0.5f;
        var scale = camera.Orthographic ? half / MathF.Max(camera.OrthographicSize, 1e-4f) : half / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Sight(projectionView, camera.Transform.Position, scale, camera.Orthographic);
    }
}
