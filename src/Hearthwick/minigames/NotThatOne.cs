using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The answer to a tap on a findable object that is not the one the prompt names: the object gives
/// a little shake, a soft buzz sounds and "Not that one!" shows under the prompt for a moment. The
/// tap still counts for nothing; the player only sees and hears that it was taken.
/// </summary>
public sealed class NotThatOne : Component
{
    /// <summary>The note under the prompt; hidden until a wrong tap.</summary>
    public SceneObject note = null!;

    public AudioSource? sounds;

    public AudioClip? buzz;

    /// <summary>How long the note shows, seconds of game time.</summary>
    public float showSeconds = 1.2f;

    /// <summary>How long the shake lasts, seconds of game time.</summary>
    public float shakeSeconds = 0.45f;

    /// <summary>How far the object turns each way at the start of its shake, degrees.</summary>
    public float shakeDegrees = 14f;

    private float noteLeft;
    private float shakeLeft;
    private Transform? shaking;
    private Quaternion restRotation;

    public void Answer(SceneObject pressed)
    {
        EndShake();
        (shaking, restRotation, shakeLeft) = (pressed.Transform, pressed.Transform.LocalRotation, shakeSeconds);
        noteLeft = showSeconds;
        note.SetActive(true);
        sounds?.PlayOneShot(buzz, 0.45f);
    }

    protected override void OnUpdate()
    {
        if (noteLeft > 0f)
        {
            noteLeft -= Time.Delta;
            if (noteLeft <= 0f)
                note.SetActive(false);
        }

        if (shaking is null)
            return;
        shakeLeft -= Time.Delta;
        if (shakeLeft <= 0f)
        {
            EndShake();
            return;
        }

        var fade = shakeLeft / shakeSeconds;
        var angle = MathF.Sin((shakeSeconds - shakeLeft) * 40f) * shakeDegrees * fade * EulerMath.DegToRad;
        shaking.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }

    protected override void OnDisable() => EndShake();

    private void EndShake()
    {
        if (shaking is not null)
            shaking.LocalRotation = restRotation;
        shaking = null;
    }
}
