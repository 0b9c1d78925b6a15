namespace Hearthwick.Platform;

/// <summary>
/// The touch pedals' state, for a player with one pointer: "Go" latches the throttle on until
/// "Brake" is pressed; "Brake" brakes (and then backs up) while held; "Left" and "Right" steer
/// while held. In hold-free play the throttle key presses "Go" and the brake key "Brake", so the
/// keys latch the same way. One per driving scene, read by the player's car.
/// </summary>
public sealed class CarPedals : Component
{
    private bool brakeKeyDown;

    public bool ThrottleLatched { get; private set; }

    public bool BrakeHeld { get; private set; }

    public bool LeftHeld { get; private set; }

    public bool RightHeld { get; private set; }

    /// <summary>Steering from the pedals: -1, 0 or 1.</summary>
    public float Steer => (RightHeld ? 1f : 0f) - (LeftHeld ? 1f : 0f);

    protected override void OnUpdate()
    {
        if (!Game.Comfort.HoldFree || Time.Scale == 0f)
            return;
        if (Input.Pressed(InputAction.Throttle))
            Press(PedalKind.Go);
        if (Input.Pressed(InputAction.Brake))
        {
            brakeKeyDown = true;
            Press(PedalKind.Brake);
        }
        else if (brakeKeyDown && !Input.Held(InputAction.Brake))
        {
            brakeKeyDown = false;
            Release(PedalKind.Brake);
        }
    }

    public void Press(PedalKind pedal)
    {
        switch (pedal)
        {
            case PedalKind.Go:
                ThrottleLatched = true;
                break;
            case PedalKind.Brake:
                ThrottleLatched = false;
                BrakeHeld = true;
                break;
            case PedalKind.Left:
                LeftHeld = true;
                break;
            default:
                RightHeld = true;
                break;
        }
    }

    public void Release(PedalKind pedal)
    {
        switch (pedal)
        {
            case PedalKind.Brake:
                BrakeHeld = false;
                break;
            case PedalKind.Left:
                LeftHeld = false;
                break;
            case PedalKind.Right:
                RightHeld = false;
                break;
        }
    }

    /// <summary>Everything let go and the latch off, as after a game-over.</summary>
    public void Clear() => ThrottleLatched = BrakeHeld = LeftHeld = RightHeld = false;
}
