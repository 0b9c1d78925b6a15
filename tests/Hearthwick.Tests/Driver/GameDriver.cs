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
    public int RunScript(string text, List<string>? output = null) => Run(Script.Parse(text, "test"), output);

    /// <summary>Runs a script file, its includes read beside it, as the desktop's --script does; returns its exit code.</summary>
    public int RunScriptFile(string path, List<string>? output = null) => Run(Script.Load(path), output);

    private int Run(Script script, List<string>? output) =>
        new ScriptRunner(Game, new HeadlessHost(Game), line => output?.Add(line)).Run(script);

    /// <summary>The active scene object of that name, or a failure naming the scene.</summary>
    public SceneObject Object(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in scene '{SceneName}'.");

    public bool IsActive(string name) => Scene.Find(name) is not null;

    /// <summary>Fails, naming the scene and its active panels, unless an object of that name is active.</summary>
    public GameDriver ExpectActive(string name)
    {
        if (!IsActive(name))
            Assert.Fail($"{SceneReport.Missing(Scene, name)}; {SceneReport.Panels(Scene)}");
        return this;
    }

    /// <summary>Fails, naming what the object shows and the active panels, while an object of that name is active.</summary>
    public GameDriver ExpectInactive(string name)
    {
        if (Scene.Find(name) is { } shown)
            Assert.Fail($"{SceneReport.Showing(shown)}; {SceneReport.Panels(Scene)}");
        return this;
    }

    /// <summary>Fails as <see cref="ExpectActive(string)"/> or <see cref="ExpectInactive"/> does, as <paramref name="active"/> asks.</summary>
    public GameDriver ExpectActive(string name, bool active) => active ? ExpectActive(name) : ExpectInactive(name);

    /// <summary>Runs frames until an object of that name is active; fails, naming the scene and its panels, when none is within that many seconds.</summary>
    public GameDriver ExpectActiveWithin(string name, float atMostSeconds)
    {
        if (!Pilot.WaitFor(name, "active", atMostSeconds))
            Assert.Fail($"{SceneReport.Missing(Scene, name)} after {atMostSeconds:0.##} s; {SceneReport.Panels(Scene)}");
        return this;
    }

    /// <summary>Runs frames until the named scene is loaded; fails, naming the scene the game stayed in, when it does not come within that many seconds.</summary>
    public GameDriver ExpectScene(string name, float atMostSeconds)
    {
        if (!WaitForScene(name, atMostSeconds))
            Assert.Fail($"{name} did not load within {atMostSeconds:0.##} s; the game is in {SceneName}; {SceneReport.Panels(Scene)}");
        return this;
    }

    /// <summary>Fails, with the last lines written, unless that line is in the log.</summary>
    public GameDriver ExpectLogged(string line)
    {
        if (!Logged(line))
            Assert.Fail($"no log line \"{line}\" in {SceneName}; {SceneReport.LastLines(Log)}");
        return this;
    }

    /// <summary>Fails, with the lines around it, when that line is in the log.</summary>
    public GameDriver ExpectNotLogged(string line)
    {
        if (Logged(line))
            Assert.Fail($"the log has \"{line}\" (in {SceneName}); {SceneReport.LastLines(Log)}");
        return this;
    }

    /// <summary>Fails, naming the value stored, when the preference key is set.</summary>
    public GameDriver ExpectUnset(string key)
    {
        if (Prefs.HasKey(key))
            Assert.Fail($"{key} is set to {Stored(key)} in {SceneName}");
        return this;
    }

    /// <summary>A stored value as text, a number or a string.</summary>
    private string Stored(string key)
    {
        var text = Prefs.GetString(key, "\u0000");
        return text != "\u0000" ? $"\"{text}\"" : Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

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
