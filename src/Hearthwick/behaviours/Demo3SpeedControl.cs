using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Passes a slider's value to a spline mover's speed.</summary>
public sealed class Demo3SpeedControl : Component
{
    public BezierRandomSpline motionControl = null!;

    protected override void OnStart()
    {
    }

    public void ChangeSpeed(float value) => motionControl.speed = value;
}
