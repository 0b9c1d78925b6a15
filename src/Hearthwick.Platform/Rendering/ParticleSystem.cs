using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A particle effect: emits at a rate and in bursts over cycles of <see cref="Duration"/>, and
/// moves its particles on scaled time (time scale 0 holds them). Particles live in world space in a
/// fixed array the renderer draws as billboards, so a running effect allocates nothing. After
/// <see cref="Stop"/> no new particle is born and the system counts as playing until the last dies.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float GravityAcceleration = 9.81f;

    private Particle[] particles = [];
    private bool[] burstsFired = [];
    private int count;
    private bool playing;
    private bool emitting;
    private float cycleTime;
    private float emissionDebt;
    private uint random;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle at the end of each; otherwise emission ends after one.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Plays in the enable step (on by default: an effect in a scene is usually meant to show).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Metres per second a particle leaves with.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Billboard width in metres at birth.</summary>
    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>0 to 1: how far lifetime, speed and size stray at random from their start values.</summary>
    public float Variation { get; set; }

    /// <summary>Multiple of the earth's pull on the particles (0 floats, 1 falls).</summary>
    public float Gravity { get; set; }

    /// <summary>Multiplies the start colour over each particle's life (0 at birth, 1 at death); none keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps it.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Cone only: degrees from the object's up axis that a particle may leave at.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Metres: the cone's base disc, or the ball the particles start in.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Live particles at most; a birth beyond it is skipped.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Seed of the effect's own random numbers (0 picks one from the object's place in the scene).</summary>
    public uint Seed { get; set; }

    /// <summary>Emitting, or still showing particles after a stop.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => cycleTime;

    /// <summary>Starts emitting from the start of a cycle; a system already emitting goes on as it was.</summary>
    public void Play()
    {
        if (emitting)
            return;
        Prepare();
        cycleTime = 0f;
        emissionDebt = 0f;
        Array.Clear(burstsFired);
        emitting = true;
        playing = true;
        FireBursts();
    }

    /// <summary>Stops emitting; the particles alive finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
            count = 0;
        playing = count > 0;
    }

    public void Clear()
    {
        count = 0;
        playing = emitting;
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int amount)
    {
        Prepare();
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < amount && count < particles.Length; i++)
            Spawn(origin, rotation);
        if (count > 0)
            playing = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The particles' room is made with the scene, not at the first play in the middle of a frame.
        SizeParticles();
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        if (!playing || dt <= 0f)
            return;
        if (emitting)
            EmitOver(dt);
        Age(dt);
        if (!emitting && count == 0)
            playing = false;
    }

    private void EmitOver(float dt)
    {
        emissionDebt += MathF.Max(0f, EmissionRate) * dt;
        var due = (int)emissionDebt;
        emissionDebt -= due;
        if (due > 0)
            Emit(due);
        cycleTime += dt;
        FireBursts();
        if (cycleTime < Duration)
            return;
        if (!Loop || Duration <= 0f)
        {
            emitting = false;
            return;
        }

        cycleTime %= Duration;
        Array.Clear(burstsFired);
        FireBursts();
    }

    private void FireBursts()
    {
        var bursts = Bursts;
        if (burstsFired.Length != bursts.Length)
            burstsFired = new bool[bursts.Length];
        for (var i = 0; i < bursts.Length; i++)
        {
            if (!burstsFired[i] && cycleTime >= bursts[i].Time)
            {
                burstsFired[i] = true;
                Emit(bursts[i].Count);
            }
        }
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -Gravity * GravityAcceleration * dt, 0f);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var life = p.Age / p.Lifetime;
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(life);
            p.Size = SizeOverLifetime is null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(life);
        }
    }

    private void Spawn(Vector3 origin, Quaternion rotation)
    {
        Vector3 start;
        Vector3 direction;
        if (Shape == ParticleShape.Sphere)
        {
            direction = RandomDirection();
            start = direction * (ShapeRadius * MathF.Cbrt(Next()));
        }
        else
        {
            var around = Next() * MathF.Tau;
            var reach = ShapeRadius * MathF.Sqrt(Next());
            start = new Vector3(MathF.Cos(around) * reach, 0f, MathF.Sin(around) * reach);
            var cosLimit = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 180f) * (MathF.PI / 180f));
            var cos = 1f - Next() * (1f - cosLimit);
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            var turn = Next() * MathF.Tau;
            direction = new Vector3(MathF.Cos(turn) * sin, cos, MathF.Sin(turn) * sin);
        }

        var size = StartSize * Stray();
        var colour = StartColor;
        particles[count++] = new Particle
        {
            Position = origin + Vector3.Transform(start, rotation),
            Velocity = Vector3.Transform(direction, rotation) * (StartSpeed * Stray()),
            Lifetime = MathF.Max(1e-3f, StartLifetime * Stray()),
            StartSize = size,
            Size = SizeOverLifetime is null ? size : size * SizeOverLifetime.Evaluate(0f),
            StartColor = colour,
            Color = ColorOverLifetime is null ? colour : colour * ColorOverLifetime.Evaluate(0f),
        };
    }

    private float Stray() => 1f + Math.Clamp(Variation, 0f, 1f) * (Next() * 2f - 1f);

    private Vector3 RandomDirection()
    {
        var y = Next() * 2f - 1f;
        var turn = Next() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(MathF.Cos(turn) * r, y, MathF.Sin(turn) * r);
    }

    /// <summary>A number in [0, 1) from the effect's own generator, so effects never move the game's random draws.</summary>
    private float Next()
    {
        var x = random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private void Prepare()
    {
        SizeParticles();
        if (random == 0)
            random = Seed != 0 ? Seed : (uint)(RegistrationOrder + 1) * 2654435761u | 1u;
    }

    private void SizeParticles()
    {
        var size = Math.Max(1, MaxParticles);
        if (particles.Length != size)
        {
            var resized = new Particle[size];
            count = Math.Min(count, size);
            Array.Copy(particles, resized, count);
            particles = resized;
        }
    }
}
