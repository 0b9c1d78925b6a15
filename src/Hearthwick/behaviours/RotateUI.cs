using System.Collections;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Wobbles its interface element about the axis facing the player: one random swing after another,
/// each up to <see cref="maxAngle"/> degrees either way, lasting 0.1 to 1 second. The angle is a
/// random walk, so it belongs on a shape that looks right at any angle (a star), never on text.
/// With less motion it stands still.
/// </summary>
public sealed class RotateUI : Component
{
    private const float maxAngle = 70f;
    private const float minDelay = 0.1f;
    private const float maxDelay = 1.0f;

    private float currentAngle;

    /// <summary>The angle about the facing axis last applied, degrees; never wrapped.</summary>
    public float CurrentAngle => currentAngle;

    protected override void OnEnable()
    {
        if (!Game.Comfort.LessMotion)
            StartRoutine(RandomRotate());
    }

    protected override void OnDisable() => StopAllRoutines();

    public IEnumerator RandomRotate()
    {
        var duration = Random.Range(minDelay, maxDelay);
        var swing = Random.Range(-maxAngle, maxAngle);
        yield return StartRoutine(TweenTo(currentAngle, currentAngle + swing, duration));
        StartRoutine(RandomRotate());
    }

    public IEnumerator TweenTo(float _startAngle, float _endAngle, float _time)
    {
        var rate = 1f / _time;
        var i = 0f;
        while (i < 1f)
        {
            i += Time.Delta * rate;
            currentAngle = _startAngle + (EulerMath.DeltaAngle(_startAngle, _endAngle) * Math.Clamp(i, 0f, 1f));
            Transform.LocalEulerAngles = new Vector3(0f, 0f, currentAngle);
            yield return null;
        }
    }
}
