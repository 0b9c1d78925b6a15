using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick.Tests.Driver;

/// <summary>
/// Plays the real game headless the way a person would: frames of 1/60 s, pointer presses on
/// screen pixels (origin bottom-left), keys held for a while, game time waited out.
/// </summary>
public sealed class GameDriver
{
    public const float Frame = 1f / 60f;

    public GameDriver(IPreferenceStore? prefs = null, string? dataDirectory = null, IReadOnlyList<SceneSetup>? scenes = null)
    {
        Game = new Game(new GameConfig
        {
            Scenes = scenes ?? GameScenes.Catalogue(),
            Prefs = prefs ?? new MemoryPreferenceStore(),
            DataDirectory = dataDirectory,
        });
    }

    public Game Game { get; }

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
        Game.RunFrames(count, Frame);
        return this;
    }

    /// <summary>Runs the game for that many real seconds of frames (scaled time may stand still).</summary>
    public GameDriver Wait(float seconds)
    {
        Game.RunSeconds(seconds, Frame);
        return this;
    }

    /// <summary>Runs frames until the named scene is loaded, at most that many seconds; false when it never came.</summary>
    public bool WaitForScene(string name, float atMostSeconds)
    {
        var frames = (int)MathF.Ceiling(atMostSeconds / Frame);
        for (var i = 0; i < frames && SceneName != name; i++)
            Game.Step(Frame);
        return SceneName == name;
    }

    public GameDriver Press(float x, float y)
    {
        Game.Input.SetPointer(true, new Vector2(x, y));
        Game.Step(Frame);
        return this;
    }

    public GameDriver Move(float x, float y)
    {
        Game.Input.SetPointer(Game.Input.PointerHeld, new Vector2(x, y));
        Game.Step(Frame);
        return this;
    }

    public GameDriver Release(float x, float y)
    {
        Game.Input.SetPointer(false, new Vector2(x, y));
        Game.Step(Frame);
        return this;
    }

    /// <summary>Press and release on a screen pixel, over two frames.</summary>
    public GameDriver Tap(float x, float y) => Press(x, y).Release(x, y);

    public GameDriver Tap(Vector2 point) => Tap(point.X, point.Y);

    /// <summary>Press, move in steps of one frame, release.</summary>
    public GameDriver Drag(float x1, float y1, float x2, float y2, float seconds = 0.25f)
    {
        Press(x1, y1);
        var steps = Math.Max(1, (int)MathF.Round(seconds / Frame));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            Move(x1 + ((x2 - x1) * t), y1 + ((y2 - y1) * t));
        }

        return Release(x2, y2);
    }

    /// <summary>Holds a key for that many seconds (at least one frame), then lets it go.</summary>
    public GameDriver Key(Key key, float seconds = 0f)
    {
        Game.Input.SetKey(key, true);
        Game.Step(Frame);
        if (seconds > Frame)
            Wait(seconds - Frame);
        Game.Input.SetKey(key, false);
        Game.Step(Frame);
        return this;
    }

    /// <summary>The active scene object of that name, or a failure naming what the scene has.</summary>
    public SceneObject Object(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in scene '{SceneName}'.");

    public bool IsActive(string name) => Scene.Find(name) is not null;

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
