namespace Hearthwick.Platform;

/// <summary>
/// The key of each walking and driving action: W S A D unless the player chose others. The arrows
/// (and so a gamepad's stick and d-pad) always work as well, and a gamepad's triggers, X and Y
/// accelerate and brake; an arrow the player gave to another action of the same kind does only
/// that one. Walking and driving are two kinds: a key may walk forward and accelerate, but not
/// walk forward and back.
/// </summary>
public sealed class KeyBindings
{
    private static readonly InputAction[] All = Enum.GetValues<InputAction>();

    private static readonly Key[][] Alternates =
    [
        [Key.Up], [Key.Down], [Key.Left], [Key.Right],
        [Key.Up, Key.PadY, Key.PadRightTrigger], [Key.Down, Key.PadX, Key.PadLeftTrigger], [Key.Left], [Key.Right],
    ];

    private readonly Key[] keys = new Key[All.Length];

    public KeyBindings() => Reset();

    /// <summary>Every action, walking first, in the order the options panel lists them.</summary>
    public static IReadOnlyList<InputAction> Actions => All;

    /// <summary>Bumped whenever a key changes, so a screen that shows the keys knows to show them again.</summary>
    public int Version { get; private set; }

    /// <summary>The key the player chose for the action (or its default).</summary>
    public Key this[InputAction action] => keys[(int)action];

    /// <summary>The fixed keys that do the action as well: the arrows, and a gamepad's for the throttle and brake.</summary>
    public static IReadOnlyList<Key> AlternatesOf(InputAction action) => Alternates[(int)action];

    public static Key Default(InputAction action) => action switch
    {
        InputAction.WalkForward or InputAction.Throttle => Key.W,
        InputAction.WalkBack or InputAction.Brake => Key.S,
        InputAction.WalkLeft or InputAction.SteerLeft => Key.A,
        _ => Key.D,
    };

    /// <summary>Whether walking is the action's kind (else driving).</summary>
    public static bool IsWalking(InputAction action) => action <= InputAction.WalkRight;

    /// <summary>
    /// Whether a key can do an action: any key of the keyboard but Escape (the back key) and F3 (the
    /// frame readout); a gamepad's buttons keep their own meanings.
    /// </summary>
    public static bool CanBind(Key key) => key is not (Key.Escape or Key.F3) && key < Key.PadA;

    /// <summary>Gives the action the key; the action of the same kind that had it takes this one's old key.</summary>
    public void Bind(InputAction action, Key key)
    {
        if (!CanBind(key))
            throw new ArgumentException($"{key} cannot be bound: it keeps its own meaning.", nameof(key));
        var old = keys[(int)action];
        foreach (var other in All)
        {
            if (other != action && IsWalking(other) == IsWalking(action) && keys[(int)other] == key)
                keys[(int)other] = old;
        }

        keys[(int)action] = key;
        Version++;
    }

    /// <summary>Every action back on its default key.</summary>
    public void Reset()
    {
        foreach (var action in All)
            keys[(int)action] = Default(action);
        Version++;
    }

    /// <summary>Whether a held key does the action.</summary>
    public bool Held(InputState input, InputAction action) => Reads(input, action, pressed: false);

    /// <summary>Whether a key that does the action went down this frame.</summary>
    public bool Pressed(InputState input, InputAction action) => Reads(input, action, pressed: true);

    private bool Reads(InputState input, InputAction action, bool pressed)
    {
        if (Reads(input, keys[(int)action], pressed))
            return true;
        foreach (var alternate in Alternates[(int)action])
        {
            if (Reads(input, alternate, pressed) && !TakenInKind(action, alternate))
                return true;
        }

        return false;
    }

    private static bool Reads(InputState input, Key key, bool pressed) => pressed ? input.GetKeyDown(key) : input.GetKey(key);

    /// <summary>Whether another action of the same kind has the key as its own.</summary>
    private bool TakenInKind(InputAction action, Key key)
    {
        foreach (var other in All)
        {
            if (other != action && IsWalking(other) == IsWalking(action) && keys[(int)other] == key)
                return true;
        }

        return false;
    }
}
