using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Keeps an on-screen arrow at the screen point of its own object (a marker over a goal), every
/// frame, on screen or off. A point behind the camera would come out of the projection mirrored,
/// pointing the player away from the goal; the arrow then waits at the screen's edge on the goal's
/// side instead.
/// </summary>
public sealed class ClampArrow : Component
{
    /// <summary>Layout pixels the arrow keeps from the edge while the goal is behind the camera.</summary>
    public const float EdgeMargin = 56f;

    public Image arrow = null!;

    /// <summary>The screen point last computed (z: depth ahead of the camera, negative behind it).</summary>
    public Vector3 arrowPos;

    protected override void OnUpdate()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
            return;
        var goal = Transform.Position;
        arrowPos = camera.WorldToScreenPoint(goal);
        if (arrowPos.Z <= 0f)
            arrowPos = EdgePoint(camera, goal);
        arrow.Transform.Position = new Vector3(arrowPos.X, arrowPos.Y, 0f);
    }

    /// <summary>Where the screen's edge meets the line from its centre towards a point behind the camera.</summary>
    public static Vector3 EdgePoint(Camera camera, Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - camera.Transform.Position, Quaternion.Conjugate(camera.Transform.Rotation));
        var toward = new Vector2(local.X, local.Y);
        toward = toward.LengthSquared() < 1e-8f ? -Vector2.UnitY : Vector2.Normalize(toward);
        var pixels = camera.PixelRect;
        var margin = EdgeMargin * camera.Scene.Interface.Scale;
        var half = new Vector2(MathF.Max(1f, (pixels.Width * 0.5f) - margin), MathF.Max(1f, (pixels.Height * 0.5f) - margin));
        var reachX = MathF.Abs(toward.X) > 1e-6f ? half.X / MathF.Abs(toward.X) : float.MaxValue;
        var reachY = MathF.Abs(toward.Y) > 1e-6f ? half.Y / MathF.Abs(toward.Y) : float.MaxValue;
        var reach = MathF.Min(reachX, reachY);
        var centre = pixels.Center;
        return new Vector3(centre.X + (toward.X * reach), centre.Y + (toward.Y * reach), local.Z);
    }
}
