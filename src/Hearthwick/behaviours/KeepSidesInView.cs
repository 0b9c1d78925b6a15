using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Keeps what a camera frames at the sides in view in a window narrower than the framing was made
/// for: at 4:3 it widens the camera's view until it sees as far left and right as at 16:9, so the
/// launcher at the garden's edge or a toy in a room's corner never falls off the screen. A wider
/// window keeps the framed view.
/// </summary>
public sealed class KeepSidesInView : Component
{
    /// <summary>The vertical field of view the scene is framed with, degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>The narrowest width over height that shows the whole framing unchanged.</summary>
    public float framedAspect = 16f / 9f;

    private Camera? view;

    protected override void OnEnable()
    {
        view = GetComponent<Camera>();
        Fit();
    }

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        if (view is null)
            return;
        var aspect = view.Aspect;
        if (aspect >= framedAspect || aspect <= 0f)
        {
            view.FieldOfView = fieldOfView;
            return;
        }

        var halfHeight = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * framedAspect / aspect;
        view.FieldOfView = MathF.Atan(halfHeight) * 2f * 180f / MathF.PI;
    }
}
