namespace Hearthwick.Platform;

/// <summary>
/// A value over time made of keys, for animation clips and particle sizes. Between keys it moves in
/// a straight line, or eases in and out when <see cref="Smooth"/>; before the first key and after the
/// last it holds their values.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;

    public Curve(bool smooth, params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
        Smooth = smooth;
    }

    public Curve(params Keyframe[] keys)
        : this(false, keys)
    {
    }

    public bool Smooth { get; }

    public ReadOnlySpan<Keyframe> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Length => keys[^1].Time;

    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    public static Curve Linear(float fromTime, float fromValue, float toTime, float toValue) =>
        new(new Keyframe(fromTime, fromValue), new Keyframe(toTime, toValue));

    public static Curve EaseInOut(float fromTime, float fromValue, float toTime, float toValue) =>
        new(true, new Keyframe(fromTime, fromValue), new Keyframe(toTime, toValue));

    /// <summary>Evenly spaced values over a length, eased between (a bob, a wag, a pulse).</summary>
    public static Curve Through(float length, bool smooth, params float[] values)
    {
        var made = new Keyframe[values.Length];
        for (var i = 0; i < values.Length; i++)
            made[i] = new Keyframe(values.Length == 1 ? 0f : length * i / (values.Length - 1), values[i]);
        return new Curve(smooth, made);
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var span = b.Time - a.Time;
        var t = span > 0f ? (time - a.Time) / span : 1f;
        if (Smooth)
            t = t * t * (3f - 2f * t);
        return a.Value + (b.Value - a.Value) * t;
    }
}
