using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Glides a backdrop camera slowly from side to side while it keeps looking at one point, so a menu
/// over a still scene feels alive without drawing the eye from the buttons. With less motion it
/// stands where it started.
/// </summary>
public sealed class CameraDrift : Component
{
    /// <summary>How far the camera glides to each side of where it starts, metres.</summary>
    public float Sway = 0.7f;

    /// <summary>Seconds for one glide there and back.</summary>
    public float Period = 26f;

    /// <summary>The world point the camera keeps in the middle of the view.</summary>
    public Vector3 Target;

    private Vector3 origin;

    protected override void OnStart()
    {
        origin = Transform.Position;
        Transform.LookAt(Target);
    }

    protected override void OnUpdate()
    {
        // The phase is taken within one period in full precision; a float of hours of play is too coarse to sway smoothly.
        var phase = (float)(Time.UnscaledSeconds % Period / Period) * MathF.Tau;
        var sway = Game.Comfort.LessMotion ? 0f : Sway;
        Transform.Position = origin + new Vector3(MathF.Sin(phase) * sway, MathF.Sin(phase * 2f) * sway * 0.06f, 0f);
        Transform.LookAt(Target);
    }
}
