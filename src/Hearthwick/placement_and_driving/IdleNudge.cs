using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A word to a racer who has stopped: once the race is on, a car that has stood still for
/// <see cref="idleSeconds"/> of play gets the hint to drive on, until it rolls again. A paused game
/// or an open message counts no time, and a decided race needs no hint. It names the throttle the
/// player drives with: their own key (the options' Keys page may have moved it off W), or a
/// gamepad's trigger.
/// </summary>
public sealed class IdleNudge : Component
{
    /// <summary>Seconds of standing still before the hint shows.</summary>
    public float idleSeconds = 4f;

    /// <summary>Below this speed the car counts as standing, metres per second.</summary>
    public float standingSpeed = 0.3f;

    /// <summary>The hint: "Press Go (or W) to drive on!".</summary>
    public SceneObject hint = null!;

    /// <summary>The hint's words, given the throttle's name when it shows; none leaves them as they are.</summary>
    public Label? hintText;

    public RaceStart start = null!;

    public Score score = null!;

    /// <summary>The tag of the player's car root.</summary>
    public string carTag = "player";

    private ToyCarController? car;
    private float standing;
    private Key? named;

    protected override void OnStart()
    {
        hint.SetActive(false);
        NameThrottle();
    }

    protected override void OnUpdate()
    {
        if (car is null || car.IsDestroyed)
            car = FindWithTag(carTag)?.GetComponent<ToyCarController>();
        if (car is null || !start.HasStarted || score.IsDecided || MathF.Abs(car.Speed) >= standingSpeed)
        {
            standing = 0f;
            if (hint.ActiveSelf)
                hint.SetActive(false);
            return;
        }

        standing += Time.Delta;
        if (standing >= idleSeconds && !hint.ActiveSelf)
        {
            NameThrottle();
            hint.SetActive(true);
        }
    }

    // The words are made again only when the throttle they name has changed, not each time they show.
    private void NameThrottle()
    {
        var throttle = Input.LastDevice == InputDevice.Gamepad ? Key.PadRightTrigger : Input.Bindings[InputAction.Throttle];
        if (hintText is null || throttle == named)
            return;
        named = throttle;
        hintText.Text = Words(throttle);
    }

    /// <summary>The hint for a throttle on that key.</summary>
    public static string Words(Key throttle) => $"Press Go (or {KeyNames.Caption(throttle)}) to drive on!";
}
