using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A spline wanderer that throws a burst (a puff of petals) when its speed jumps: at most once every
/// <see cref="BurstInterval"/> seconds, each burst stopped after <see cref="BurstLength"/> seconds.
/// With less motion it wanders at a third of its pace and its burst is switched off.
/// </summary>
public sealed class MotionControl : BezierRandomSpline
{
    /// <summary>Shortest time between two bursts, seconds.</summary>
    public const float BurstInterval = 5f;

    /// <summary>How long a burst plays before it is stopped, seconds.</summary>
    public const float BurstLength = 1.5f;

    /// <summary>The effect played when the speed jumps.</summary>
    public ParticleSystem burst = null!;

    /// <summary>Growth of the mover's speed from one frame to the next that counts as a jump.</summary>
    public float jumpThreshold = 5f;

    /// <summary>Share of its pace a wanderer keeps with less motion.</summary>
    public const float CalmPace = 0.33f;

    private float lastSpeed;
    private float T0;

    protected override float Advance => Game.Comfort.LessMotion ? base.Advance * CalmPace : base.Advance;

    // Initialisation happens in the enable step; the start step has nothing left to do.
    protected override void OnStart()
    {
    }

    protected override void OnUpdate()
    {
        if (burst.Owner.ActiveSelf == Game.Comfort.LessMotion)
            burst.Owner.SetActive(!Game.Comfort.LessMotion);
        var now = Time.Total;
        if (lastSpeed > 0f && splineSpeed - lastSpeed > jumpThreshold && now - T0 > BurstInterval && !Game.Comfort.LessMotion)
        {
            T0 = now;
            burst.Play();
        }

        if (now - T0 < BurstInterval && now - T0 > BurstLength)
            burst.Stop();
        lastSpeed = splineSpeed;
    }
}
