/*
 * Walks the parsed commands in order, turning each verb into a call on the shared autopilot or a
 * check of the game's present state. A null from a step means it succeeded; a text says why it
 * failed, and the first failure ends the run with its line printed. Includes and repeats recurse
 * through the same loop, so an exit code met at any depth travels back out to the caller.
 * Arguments are read without checks here because the parser has already refused lines of the wrong
 * shape.
 */
using System.Globalization;

namespace Hearthwick.Platform;

/// <summary>
/// Runs a parsed script against a game. Exit codes: 0 done, 3 an expectation failed or a step could
/// not be done. (A script that does not parse never gets here: that is exit code 2.)
/// </summary>
public sealed class ScriptRunner(Game game, IScriptHost host, Action<string> output)
{
    public const int Done = 0;
    public const int BadScript = 2;
    public const int ExpectationFailed = 3;

    /// <summary>
    /// One autopilot serves the whole run, nested blocks included, so a key put down by `hold` and
    /// its later `letgo` go through the same object.
    /// </summary>
    private readonly Autopilot pilot = new(game, host);

    public Autopilot Pilot => pilot;

    /// <summary>
    /// Gives 0 when the commands run out or at a `quit`, and 3 at the first failed step. Exceptions
    /// other than those a step turns into a failure leave this method, after the ad handler has
    /// been removed.
    /// </summary>
    public int Run(Script script)
    {
        // Every ad request is printed as it is made, so a script shows what the player would see.
        void PrintAd(AdRequest request) => output("[ad] " + request.Describe());
        // The first scene's start steps run as the game starts, before the script's first frame: their requests are the run's too.
        if (game.Time.FrameCount == 0)
        {
            foreach (var made in game.Services.Ads.Requests)
                PrintAd(made);
        }

        // Attached only after the earlier requests are printed, so the output keeps the order in
        // which they were made.
        game.Services.Ads.Requested += PrintAd;
        try
        {
            // A `quit` gives 0, which is not null, so it returns here and "done" is printed only
            // when the script ran to its last command.
            if (RunCommands(script.Commands, script.Name) is { } ended)
                return ended;
            Say("done");
            return Done;
        }
        finally
        {
            // Without this a second run on the same game would print each ad request twice.
            game.Services.Ads.Requested -= PrintAd;
        }
    }

    /// <summary>Runs the commands in turn, an include's and a repeat's inside them; the exit code once one ends the script, else null.</summary>
    private int? RunCommands(IReadOnlyList<ScriptCommand> commands, string top)
    {
        foreach (var command in commands)
        {
            string? failure;
            try
            {
                var due = Due(command);
                // Each `continue` below goes on to the next command of the list, past the failure
                // check; a null verb is an `if-active` whose object is not active, which is
                // skipped and not a failure.
                switch (due?.Verb)
                {
                    case null:
                        continue;
                    case "quit":
                        Say("quit");
                        // Done and not null: null would only end this block, and the commands
                        // after the enclosing include or repeat would still run.
                        return Done;
                    case "include":
                        if (RunCommands(due.Body, top) is { } ended)
                            return ended;
                        continue;
                    case "repeat":
                        // The parser lets through only whole counts from 0 up, so the cast loses
                        // nothing and `repeat 0` skips its block. A `repeat 3` around a `repeat 2`
                        // runs the inner block six times, with its conditions tested anew each
                        // time.
                        for (var i = 0; i < (int)due.Number(0); i++)
                        {
                            if (RunCommands(due.Body, top) is { } stopped)
                                return stopped;
                        }

                        continue;
                }

                failure = Execute(due);
            }
            catch (AutopilotException e)
            {
                failure = e.Message;
            }

            if (failure is not null)
            {
                var where = command.Source == top ? $"line {command.Line}" : $"line {command.Line} of {command.Source}";
                Say($"{where}: {LogText.Shorten(command.ToString())}: {failure}");
                return ExpectationFailed;
            }
        }

        return null;
    }

    /// <summary>The command to run now: an `if-active` line's own command while its object is active, else nothing.</summary>
    private ScriptCommand? Due(ScriptCommand command)
    {
        // Conditions on one line are peeled from the left and must all hold: `if-active A
        // if-active B click C` clicks only when both A and B are active. No frame runs between the
        // tests.
        while (command.Verb == "if-active")
        {
            if (game.Scene.Find(command.Arguments[0]) is null || command.Then is null)
                return null;
            command = command.Then;
        }

        return command;
    }

    /// <summary>
    /// Autopilot steps that return nothing report trouble by throwing AutopilotException, which the
    /// calling loop turns into the same kind of failure text.
    /// </summary>
    private string? Execute(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "wait":
                pilot.Wait(c.Number(0));
                return null;
            case "frames":
                pilot.Frames((int)c.Number(0));
                return null;
            case "click":
                pilot.Click(c.Arguments[0]);
                return null;
            case "tap":
                pilot.Tap(new(c.Number(0), c.Number(1)));
                return null;
            case "press":
                pilot.Press(new(c.Number(0), c.Number(1)));
                return null;
            case "move":
                pilot.Move(new(c.Number(0), c.Number(1)));
                return null;
            case "release":
                pilot.Release(new(c.Number(0), c.Number(1)));
                return null;
            case "drag":
                pilot.Drag(new(c.Number(0), c.Number(1)), new(c.Number(2), c.Number(3)), c.Arguments.Count > 4 ? c.Number(4) : Autopilot.DefaultDragSeconds);
                return null;
            case "tapobject":
                pilot.TapObject(c.Arguments[0]);
                return null;
            case "dragobject":
                pilot.DragObject(c.Arguments[0], c.Arguments[1], c.Arguments.Count > 2 ? c.Number(2) : Autopilot.DefaultDragSeconds);
                return null;
            case "key":
                // The parser refuses a key name that KeyNamed does not find, so the value is
                // there; `hold` and `letgo` rely on the same check.
                pilot.Key(Script.KeyNamed(c.Arguments[0])!.Value, c.Arguments.Count > 1 ? c.Number(1) : 0f);
                return null;
            case "walkto":
                pilot.WalkTo(c.Arguments[0]);
                return null;
            case "driveto":
                pilot.DriveTo(c.Arguments[0]);
                return null;
            case "screenshot":
                return Screenshot(c.Arguments[0]);
            case "expect-scene":
                return game.Scene.Name == c.Arguments[0] ? null : $"the loaded scene is \"{game.Scene.Name}\"";
            case "expect-pref":
                return ExpectPref(c.Arguments[0], c.Arguments[1]);
            case "expect-log":
                return pilot.LogContains(c.Arguments[0]) ? null : "no such log line was written";
            case "expect-active":
                // Looks once, at this moment, without stepping a frame; `waitfor` is the verb that
                // takes a time limit.
                return game.Scene.Find(c.Arguments[0]) is not null ? null : "no active object has that name";
            case "expect-inactive":
                return game.Scene.Find(c.Arguments[0]) is null ? null : "an active object has that name";
            case "expect-text":
                return ExpectText(c.Arguments[0], c.Arguments[1]);
            case "expect-font":
                return ExpectFont(c.Arguments[0], c.Number(1));
            case "waitfor":
                return WaitFor(c);
            case "print":
                return Print(c.Arguments[0]);
            case "hold":
                pilot.Hold(Script.KeyNamed(c.Arguments[0])!.Value);
                return null;
            case "letgo":
                pilot.LetGo(Script.KeyNamed(c.Arguments[0])!.Value);
                return null;
            case "prefs":
                foreach (var line in pilot.PrefLines())
                    output(line);
                return null;
            default:
                // Reached by a verb the parser's table accepts but this switch lacks, so a new
                // verb must be added in both places.
                return $"'{c.Verb}' is not a command";
        }
    }

    private string? Screenshot(string path)
    {
        // Counts as success, so a script with screenshots also runs headless.
        if (!host.CanScreenshot)
        {
            Say($"screenshot {path} skipped: there is no window");
            return null;
        }

        try
        {
            host.Screenshot(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the picture cannot be written: {e.Message}";
        }

        Say($"screenshot {path}");
        return null;
    }

    private string? WaitFor(ScriptCommand c)
    {
        var seconds = c.Arguments.Count > 2 ? c.Number(2) : ScriptVerbs.DefaultWaitForSeconds;
        return pilot.WaitFor(c.Arguments[0], c.Arguments[1], seconds) ? null : $"it was not {c.Arguments[1]} within {seconds.ToString(CultureInfo.InvariantCulture)} s";
    }

    private string? ExpectText(string name, string expected)
    {
        var found = game.Scene.Find(name);
        if (found is null)
            return "no active object has that name";
        var text = Autopilot.LabelText(found);
        if (text is null)
            return "it has no label";
        // The whole text must match, case included; only the message is shortened.
        return text == expected ? null : $"its text is \"{LogText.Shorten(text)}\"";
    }

    /// <summary>The letter height NAME's label is drawn at, in layout units of the 1280 x 720 canvas, within half a unit.</summary>
    private string? ExpectFont(string name, float expected)
    {
        var found = game.Scene.Find(name);
        if (found is null)
            return "no active object has that name";
        if ((found.GetComponent<Label>() ?? found.GetComponentInChildren<Label>()) is not { } label)
            return "it has no label";
        var drawn = label.DrawnFontSize;
        // The message rounds to one decimal, so 24.54 against an expected 24 fails while reading
        // "24.5".
        return MathF.Abs(drawn - expected) <= 0.5f ? null : string.Create(CultureInfo.InvariantCulture, $"its letters are {drawn:0.#} high");
    }

    private string? Print(string name)
    {
        // An active object wins over an inactive one of the same name.
        var found = game.Scene.Find(name) ?? game.Scene.FindIncludingInactive(name);
        if (found is null)
            return "no object has that name";
        var t = found.Transform;
        var active = found.ActiveInHierarchy ? "true" : "false";
        // An object without a label prints text="", just as one with an empty label does.
        output($"object {name} active={active} pos={Triple(t.Position)} euler={Triple(t.EulerAngles)} scale={Triple(t.LossyScale)} text=\"{Autopilot.LabelText(found)}\"");
        return null;
    }

    // Adding 0 turns a negative zero into 0, so an unturned object prints as (0,0,0).
    private static string Triple(System.Numerics.Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X + 0f:0.###},{v.Y + 0f:0.###},{v.Z + 0f:0.###})");

    private string? ExpectPref(string key, string expected)
    {
        // Checked first, since the reads below would give their defaults for a key that is not
        // set.
        if (!game.Prefs.HasKey(key))
            return "the key is not set";
        var number = game.Prefs.GetInt(key, int.MinValue);
        var text = game.Prefs.GetString(key, "\u0000");
        // The NUL default marks "no string came back", and then the integer is compared as text: a
        // stored 3 matches `expect-pref KEY 3`. A script cannot hold a NUL itself, as the parser
        // refuses one.
        var actual = text != "\u0000" ? text : number.ToString(CultureInfo.InvariantCulture);
        return actual == expected ? null : $"it holds {LogText.Shorten(actual)}";
    }

    /// <summary>
    /// The prefix sets the runner's own messages apart from "[ad]" lines and from what `print` and
    /// `prefs` write.
    /// </summary>
    private void Say(string text) => output($"[script] {text}");
}
