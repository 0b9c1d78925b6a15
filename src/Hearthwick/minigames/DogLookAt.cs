using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Biscuit: food that comes into his sphere is a right throw; he turns to it, runs over the grass to
/// where it lies, eats it and is back at his place, and the launcher returns. He stays on the ground:
/// he turns about the vertical only, measures the last metre across the lawn, and eats the food once
/// it lies still. Each piece of food counts once; food that gets away from him before he reaches it
/// ends his turn.
/// </summary>
public sealed class DogLookAt : Component
{
    private const string Running = "Running";
    private const string Eating = "Eating";
    private const string Idle = "Idle";

    /// <summary>How close, across the lawn, Biscuit gets before he eats, metres.</summary>
    public const float EatingReach = 1f;

    /// <summary>How much nearer than his mouth's reach food may lie when he starts to eat, metres.</summary>
    public const float MouthSlack = 0.1f;

    /// <summary>Below this speed food lies still enough to eat, metres per second.</summary>
    public const float LyingStill = 0.5f;

    /// <summary>The food he runs to.</summary>
    public SceneObject? target;

    private Vector3 startPosition;
    private Quaternion startRotaion;

    /// <summary>Whether he is running to <see cref="target"/>.</summary>
    public bool shouldMove;

    /// <summary>Running speed, units per second.</summary>
    public float dogMovementSpeed;

    /// <summary>From his centre to his mouth across the lawn, metres: he stops that far from the food, so he eats it rather than stands over it.</summary>
    public float mouthReach;

    public ThrowRate throwRate = null!;

    public DogFeedManager dogFeedManager = null!;

    /// <summary>Its clip plays once when he reaches the food.</summary>
    public AudioSource eatingSound = null!;

    private bool checkEating;
    private SceneObject? counted;
    private Rigidbody? targetBody;
    private Animation clips = null!;

    protected override void OnCreate() => clips = GetComponent<Animation>()!;

    protected override void OnStart()
    {
        shouldMove = false;
        startRotaion = Transform.Rotation;
        startPosition = Transform.Position;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The same piece coming back into the sphere is not another right throw.
        if (!other.CompareTag("object") || ReferenceEquals(other.Owner, counted))
            return;
        counted = other.Owner;
        shouldMove = true;
        throwRate.inSphere = true;
        dogFeedManager.IncRight();
        target = other.Owner;
        targetBody = other.AttachedRigidbody;
        Face(target.Transform.Position);
        clips.Play(Running);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Food that gets away while he is still running ends his turn; once he eats, nothing changes.
        if (shouldMove && ReferenceEquals(other.Owner, target))
            EndTurn();
    }

    protected override void OnPhysicsStep()
    {
        if (shouldMove)
            RunToTarget();
        if (checkEating && !clips.IsPlaying(Eating))
        {
            checkEating = false;
            EndTurn();
        }
    }

    /// <summary>Starts the eating clip.</summary>
    public void EatFood()
    {
        Log("eat food");
        clips.Stop(Running);
        clips.Play(Eating);
    }

    private void RunToTarget()
    {
        if (target is null || target.IsDestroyed)
        {
            EndTurn();
            return;
        }

        var food = OnLawn(target.Transform.Position);
        var here = Transform.Position;
        var toFood = food - here;
        var distance = toFood.Length();
        Face(food);
        // Food skidding towards him makes him step back, so it stops under his snout and not his belly.
        var step = dogMovementSpeed * GameTime.FixedStep;
        var run = Math.Clamp(distance - mouthReach, -step, step);
        if (distance > 1e-4f)
            Transform.Position = here + (toFood / distance * run);
        // Food still flying or skidding is not yet his to eat: he keeps after it until it lies in the grass.
        var reach = Vector3.Distance(Transform.Position, food);
        if (reach < EatingReach && reach > mouthReach - MouthSlack && IsLyingStill())
        {
            shouldMove = false;
            checkEating = true;
            eatingSound.PlayOneShot(eatingSound.Clip);
            EatFood();
        }
        else if (!clips.IsPlaying(Running))
        {
            clips.Play(Running);
        }
    }

    /// <summary>Back at his place, as he was, and the launcher returns.</summary>
    private void EndTurn()
    {
        shouldMove = false;
        target = null;
        targetBody = null;
        throwRate.inSphere = false;
        throwRate.EnableFire();
        Transform.SetPositionAndRotation(startPosition, startRotaion);
        clips.Play(Idle);
    }

    private bool IsLyingStill() => targetBody is null || targetBody.Velocity.LengthSquared() < LyingStill * LyingStill;

    /// <summary>A point brought down (or up) to the lawn he stands on.</summary>
    private Vector3 OnLawn(Vector3 point) => new(point.X, startPosition.Y, point.Z);

    /// <summary>Turns about the vertical only, towards a point; a point right under him leaves him as he is.</summary>
    private void Face(Vector3 point)
    {
        var flat = OnLawn(point) - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
    }
}
