using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Plays a game as a person would: pointer presses, drags, keys and waiting game time. Scripts and
/// tests share it; each step runs the frames it needs through the host.
/// </summary>
public sealed class Autopilot
{
    /// <summary>Length of one scripted frame, seconds.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>How long a drag takes when the script does not say.</summary>
    public const float DefaultDragSeconds = 0.3f;

    /// <summary>How long a walk may take before the script gives up on it, game seconds.</summary>
    public const float WalkTimeout = 60f;

    /// <summary>How long a scripted drive may take before the script gives up on it, seconds of frames.</summary>
    public const float DriveTimeout = 240f;

    private readonly IScriptHost host;
    private readonly SeenLines logSeen;

    public Autopilot(Game game, IScriptHost? host = null)
    {
        Game = game;
        this.host = host ?? new HeadlessHost(game);
        logSeen = new SeenLines(game.Log);
    }

    public Game Game { get; }

    public Scene Scene => Game.Scene;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            host.RunFrame(Frame);
    }

    /// <summary>Runs the game that long in frames of 1/60 s.</summary>
    public void Wait(float seconds) => Frames(FramesFor(seconds));

    public void Press(Vector2 at)
    {
        Game.Input.SetPointer(true, at);
        Frames(1);
    }

    public void Move(Vector2 to)
    {
        Game.Input.SetPointer(Game.Input.PointerSetDown, to);
        Frames(1);
    }

    public void Release(Vector2 at)
    {
        Game.Input.SetPointer(false, at);
        Frames(1);
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = DefaultDragSeconds)
    {
        Press(from);
        var steps = Math.Max(1, FramesFor(seconds));
        for (var i = 1; i <= steps; i++)
            Move(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    /// <summary>Presses and releases on the centre of the active interface element named so, or labelled so.</summary>
    public void Click(string name) => Tap(InterfaceLookup.CentreOf(Scene, name) ?? throw new AutopilotException($"no active interface element is named or labelled \"{LogText.Shorten(name)}\""));

    public void TapObject(string name) => Tap(ScreenPointOf(name));

    public void DragObject(string name, string target, float seconds = DefaultDragSeconds) =>
        Drag(ScreenPointOf(name), ScreenPointOf(target), seconds);

    public void Key(Key key, float seconds = 0f)
    {
        Game.Input.SetKey(key, true);
        Frames(Math.Max(1, FramesFor(seconds)));
        Game.Input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>Holds a key down across the commands that follow, until <see cref="LetGo"/>; several may be held at once.</summary>
    public void Hold(Key key) => Game.Input.SetKey(key, true);

    public void LetGo(Key key) => Game.Input.SetKey(key, false);

    /// <summary>
    /// Runs frames until the named object is active, inactive, or active with a button that takes
    /// presses; false when that many game seconds pass first. A condition that holds already runs no frame.
    /// </summary>
    public bool WaitFor(string name, string condition, float seconds)
    {
        var frames = FramesFor(seconds);
        for (var i = 0; !Holds(name, condition); i++)
        {
            if (i >= frames)
                return false;
            Frames(1);
        }

        return true;
    }

    /// <summary>The text of the object's label, or of the first label among its children; null when it has none.</summary>
    public static string? LabelText(SceneObject target) =>
        (target.GetComponent<Label>() ?? target.GetComponentInChildren<Label>())?.Text;

    private bool Holds(string name, string condition)
    {
        var found = Scene.Find(name);
        return condition switch
        {
            "active" => found is not null,
            "inactive" => found is null,
            _ => found?.GetComponent<Button>() is { } button && button.IsInteractable,
        };
    }

    /// <summary>Sends the player character to the named object's floor point and waits for the walk to end.</summary>
    public void WalkTo(string name)
    {
        var walker = Scene.FindObjectOfType<IWalker>() ?? throw new AutopilotException("there is no player character in this scene to walk");
        var target = Scene.Find(name) ?? throw new AutopilotException($"no active object is named \"{LogText.Shorten(name)}\"");
        var point = target.Transform.Position;
        if (walker.IsHeld)
            throw new AutopilotException($"the player character is held still (a conversation is on screen) and cannot walk to \"{LogText.Shorten(name)}\"");
        if (!walker.WalkTo(new Vector3(point.X, 0f, point.Z)))
            throw new AutopilotException($"no path leads to \"{LogText.Shorten(name)}\"");
        var frames = 0;
        Frames(1);
        while (walker.IsWalking && Game.Scene == target.Scene)
        {
            if (++frames > FramesFor(WalkTimeout))
                throw new AutopilotException($"the walk to \"{LogText.Shorten(name)}\" did not end within {WalkTimeout} s");
            Frames(1);
        }
    }

    /// <summary>
    /// The player's car (the root tagged "player") steers itself along the course's waypoints to the
    /// named object. Ends when the car is there, when the scene changes, or when the game stands
    /// still (a message or a panel froze time), so the script can answer it and drive on.
    /// </summary>
    public void DriveTo(string name)
    {
        var driver = Scene.FindWithTag("player")?.GetComponent<IAutoDriver>() ?? Scene.FindObjectOfType<IAutoDriver>()
            ?? throw new AutopilotException("there is no car in this scene to drive");
        var target = Scene.Find(name) ?? Scene.FindIncludingInactive(name) ?? throw new AutopilotException($"no object is named \"{LogText.Shorten(name)}\"");
        if (!driver.DriveTo(target.Transform.Position))
            throw new AutopilotException($"no course leads to \"{LogText.Shorten(name)}\"");
        var scene = Scene;
        var frames = 0;
        Frames(1);
        while (driver.IsDriving && Game.Scene == scene && Game.Time.Scale > 0f)
        {
            if (++frames > FramesFor(DriveTimeout))
            {
                driver.StopDriving();
                throw new AutopilotException($"the drive to \"{LogText.Shorten(name)}\" did not end within {DriveTimeout} s");
            }

            Frames(1);
        }

        if (Game.Scene == scene)
            driver.StopDriving();
    }

    /// <summary>The screen pixel of a named object: an interface element's centre, or a 3D object through the main camera.</summary>
    public Vector2 ScreenPointOf(string name) =>
        InterfaceLookup.CentreOf(Scene, name) ?? InterfaceLookup.ObjectOnScreen(Scene, name)
        ?? throw new AutopilotException($"no active object named \"{LogText.Shorten(name)}\" is on screen");

    public bool LogContains(string text) => logSeen.Contains(text);

    /// <summary>How many log lines the autopilot remembers for expect-log.</summary>
    internal int RememberedLines => logSeen.Count;

    /// <summary>Every preference as `pref KEY=VALUE`, texts in double quotes.</summary>
    public IEnumerable<string> PrefLines()
    {
        foreach (var (key, value) in Game.Prefs.All())
            yield return value is string text ? $"pref {key}=\"{text}\"" : $"pref {key}={value}";
    }

    private static int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / Frame - 1e-3f);
}
