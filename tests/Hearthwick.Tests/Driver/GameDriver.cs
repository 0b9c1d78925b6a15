using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick.Tests.Driver;

/// <summary>
/// Plays the real game headless the way a person would, through the same autopilot that runs
/// scripts: frames of 1/60 s, pointer presses on screen pixels (origin bottom-left), clicks on
/// interface elements by name or label, keys held for a while, game time waited out.
/// </summary>
public sealed class GameDriver
{
    public const float Frame = Autopilot.Frame;

    public GameDriver(IPreferenceStore? prefs = null, string? dataDirectory = null, IReadOnlyList<SceneSetup>? scenes = null, GameServices? services = null)
    {
        Game = new Game(new GameConfig
        {
            Scenes = scenes ?? GameScenes.Catalogue(),
            Prefs = prefs ?? new MemoryPreferenceStore(),
            DataDirectory = dataDirectory,
            Services = services,
        });
        Pilot = new Autopilot(Game);
    }

    /// <summary>A game on the SQLite store of a data directory, as the desktop opens it; addresses are never launched.</summary>
    public static GameDriver OnDataDirectory(string dataDirectory) =>
        new(PreferenceStores.Open(dataDirectory, static _ => { }));

    public Game Game { get; }

    public AdClient Ads => Game.Services.Ads;

    public AnalyticsClient Analytics => Game.Services.Analytics;

    public UrlOpener Urls => Game.Services.Urls;

    public Autopilot Pilot { get; }

    public IPreferenceStore Prefs => Game.Prefs;

    public IReadOnlyList<string> Log => Game.Log.Lines;

    public Scene Scene => Game.Scene;

    public string SceneName => Game.Scene.Name;

    /// <summary>Starts the game at build index 0, or at the named scene.</summary>
    public GameDriver Start(string? sceneName = null)
    {
        Game.Start(sceneName);
        return this;
    }

    public GameDriver Frames(int count)
    {
        Pilot.Frames(count);
        return this;
    }

    /// <summary>Runs the game for that many real seconds of frames (scaled time may stand still).</summary>
    public GameDriver Wait(float seconds)
    {
        Pilot.Wait(seconds);
        return this;
    }

    /// <summary>Runs frames until the named scene is loaded, at most that many seconds; false when it never came.</summary>
    public bool WaitForScene(string name, float atMostSeconds)
    {
        var frames = (int)MathF.Ceiling(atMostSeconds / Frame);
        for (var i = 0; i < frames && SceneName != name; i++)
            Pilot.Frames(1);
        return SceneName == name;
    }

    public GameDriver Press(float x, float y)
    {
        Pilot.Press(new Vector2(x, y));
        return this;
    }

    public GameDriver Move(float x, float y)
    {
        Pilot.Move(new Vector2(x, y));
        return this;
    }

    public GameDriver Release(float x, float y)
    {
        Pilot.Release(new Vector2(x, y));
        return this;
    }

    /// <summary>Press and release on a screen pixel, over two frames.</summary>
    public GameDriver Tap(float x, float y) => Tap(new Vector2(x, y));

    public GameDriver Tap(Vector2 point)
    {
        Pilot.Tap(point);
        return this;
    }

    public GameDriver Drag(float x1, float y1, float x2, float y2, float seconds = Autopilot.DefaultDragSeconds)
    {
        Pilot.Drag(new Vector2(x1, y1), new Vector2(x2, y2), seconds);
        return this;
    }

    /// <summary>Presses and releases on the centre of the active interface element named or labelled so.</summary>
    public GameDriver Click(string nameOrLabel)
    {
        Pilot.Click(nameOrLabel);
        return this;
    }

    /// <summary>Presses and releases on the screen point of a named object (interface or 3D).</summary>
    public GameDriver TapObject(string name)
    {
        Pilot.TapObject(name);
        return this;
    }

    /// <summary>Holds a key for that many seconds (at least one frame), then lets it go.</summary>
    public GameDriver Key(Key key, float seconds = 0f)
    {
        Pilot.Key(key, seconds);
        return this;
    }

    /// <summary>Runs a script of the automation commands against this game; returns its exit code.</summary>
    public int RunScript(string text, List<string>? output = null)
    {
        var script = Script.Parse(text, "test");
        var runner = new ScriptRunner(Game, new HeadlessHost(Game), line => output?.Add(line));
        return runner.Run(script);
    }

    /// <summary>The active scene object of that name, or a failure naming the scene.</summary>
    public SceneObject Object(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in scene '{SceneName}'.");

    public bool IsActive(string name) => Scene.Find(name) is not null;

    /// <summary>Closes the preference store, as quitting the program would.</summary>
    public void Close() => (Prefs as IDisposable)?.Dispose();

    public bool Logged(string line) => Game.Log.Contains(line);

    /// <summary>How many log lines equal the text.</summary>
    public int LogCount(string line)
    {
        var count = 0;
        foreach (var l in Game.Log.Lines)
        {
            if (l == line)
                count++;
        }

        return count;
    }
}
