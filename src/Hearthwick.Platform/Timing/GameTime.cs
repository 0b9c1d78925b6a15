namespace Hearthwick.Platform;

/// <summary>
/// The clocks of one game. Scaled values stop while <see cref="Scale"/> is 0; the scale is kept
/// across scene loads. Time accumulates in double precision (a float counting seconds stops
/// moving after some days of play), and the float readings components use are cut from it.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step, scaled seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest real frame the game accepts, seconds; a longer one is cut to it.</summary>
    public const float MaxFrame = 1f / 3f;

    private float scale = 1f;

    /// <summary>Simulation speed: 0 freezes scaled time, routines, delayed calls, physics and animation.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled duration of this frame; inside a physics step, the fixed step.</summary>
    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float SceneTime => (float)SceneSeconds;

    /// <summary>Scaled seconds since the current scene was loaded, in full precision (delayed calls and routines run on it).</summary>
    public double SceneSeconds { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public float Total => (float)TotalSeconds;

    public double TotalSeconds { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public float UnscaledTime => (float)UnscaledSeconds;

    public double UnscaledSeconds { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    private float frameDelta;

    /// <summary>Whether scaled time stands still this frame because a panel that stops it is open, whatever the scale.</summary>
    public bool Held { get; private set; }

    internal void BeginFrame(float realSeconds, bool held = false)
    {
        var real = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0f, 0f, MaxFrame);
        UnscaledDelta = real;
        Held = held;
        frameDelta = held ? 0f : real * scale;
        Delta = frameDelta;
        SceneSeconds += frameDelta;
        TotalSeconds += frameDelta;
        UnscaledSeconds += real;
        FrameCount++;
    }

    internal void BeginPhysicsStep()
    {
        InPhysicsStep = true;
        Delta = FixedStep;
    }

    internal void EndPhysicsStep()
    {
        InPhysicsStep = false;
        Delta = frameDelta;
    }

    internal void SceneLoaded() => SceneSeconds = 0;

    /// <summary>Moves every clock on as if the game had played that long at scale 1 (tests of long sessions).</summary>
    internal void SkipAhead(double seconds)
    {
        SceneSeconds += seconds;
        TotalSeconds += seconds;
        UnscaledSeconds += seconds;
    }
}
