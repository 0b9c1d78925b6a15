namespace Hearthwick.Platform;

/// <summary>What a routine yields to wait: null for one frame, or one of these.</summary>
public static class Wait
{
    /// <summary>Waits that many scaled seconds.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Waits that many real seconds, also while the time scale is 0.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    /// <summary>Waits until the condition holds, checked once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed record WaitSeconds(float Seconds);

public sealed record WaitRealSeconds(float Seconds);

public sealed record WaitUntil(Func<bool> Condition);
