using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Spins its screen element (the corner map's sweep line) clockwise by a fixed angle every frame.
/// The turn is per frame, not per second, so it keeps sweeping while the game is paused.
/// </summary>
public sealed class Radar : Component
{
    private RectTransform? line;
    private float rotationSpeed = 2f;

    protected override void OnStart() => line = Owner.Rect;

    protected override void OnUpdate() => line?.Rotate(new Vector3(0f, 0f, -rotationSpeed), Space.Self);
}
