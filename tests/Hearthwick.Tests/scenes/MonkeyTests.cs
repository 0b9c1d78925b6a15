using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick.Tests.Scenes;

/// <summary>
/// A seeded monkey plays every scene of the catalogue: random taps, drags, held keys, clicks on the
/// buttons on show and taps on the objects in view, thousands of steps a scene, wherever the game
/// leads, once on a store in memory and once on the real store, which must then hold on disk what
/// the game held. No step may throw and no component may fail. HEARTHWICK_MONKEY_STEPS sets the
/// steps per scene (2000 by default, a quarter of them on the real store), HEARTHWICK_MONKEY_SEED the seed; a failure names the seed that replays it.
/// </summary>
public class MonkeyTests
{
    public static TheoryData<string> Scenes()
    {
        var names = new TheoryData<string>();
        foreach (var scene in GameScenes.Catalogue())
            names.Add(scene.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_monkey_playing_a_scene_for_thousands_of_steps_meets_no_fault(string sceneName) =>
        Play(sceneName, new MemoryPreferenceStore(), Steps);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_monkey_playing_a_scene_on_the_real_store_meets_no_fault_and_leaves_what_the_game_held_on_disk(string sceneName)
    {
        var directory = Directory.CreateTempSubdirectory("hearthwick-monkey-");
        try
        {
            var prefs = PreferenceStores.Open(directory.FullName, _ => { });
            // Each write the monkey makes reaches the disk whole before the next, so this run is a shorter one.
            var held = Play(sceneName, prefs, Steps / 4);
            (prefs as IDisposable)?.Dispose();

            var said = new List<string>();
            var reopened = PreferenceStores.Open(directory.FullName, said.Add);
            var disk = reopened.All();
            (reopened as IDisposable)?.Dispose();
            Assert.Empty(said);
            Assert.Equal(held, disk);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private static int Steps => int.TryParse(Environment.GetEnvironmentVariable("HEARTHWICK_MONKEY_STEPS"), out var n) && n > 0 ? n : 2000;

    /// <summary>Runs the monkey on the scene with that store; gives what the store held at the end.</summary>
    private static IReadOnlyList<KeyValuePair<string, object>> Play(string sceneName, IPreferenceStore prefs, int steps)
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HEARTHWICK_MONKEY_SEED"), out var s) ? s : StableSeed(sceneName);
        var monkey = new Monkey(sceneName, seed, prefs);
        var step = 0;
        try
        {
            for (; step < steps; step++)
            {
                monkey.Step();
                if (monkey.Fault is { } fault)
                    Assert.Fail($"HEARTHWICK_MONKEY_SEED={seed}: step {step} ({monkey.Last}) in {monkey.Game.Scene.Name}: {fault}");
            }
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            Assert.Fail($"HEARTHWICK_MONKEY_SEED={seed}: step {step} ({monkey.Last}) in {monkey.Game.Scene.Name} threw {e}");
        }

        return prefs.All();
    }

    // The same default seed for a scene on every run and machine (string hashes differ per process).
    private static int StableSeed(string name)
    {
        var seed = 17;
        foreach (var c in name)
            seed = unchecked((seed * 31) + c);
        return seed;
    }

    private sealed class Monkey
    {
        private static readonly Key[] Keys = Enum.GetValues<Key>();
        private readonly Random random;
        private readonly Autopilot pilot;

        public Monkey(string sceneName, int seed, IPreferenceStore prefs)
        {
            random = new Random(seed);
            Game = new Game(new GameConfig { Scenes = GameScenes.Catalogue(), Prefs = prefs, Seed = seed });
            Game.Log.LineWritten += line =>
            {
                if (line.Contains(" failed in its ", StringComparison.Ordinal))
                    Fault ??= line;
            };
            pilot = new Autopilot(Game);
            Game.Start(sceneName);
        }

        public Game Game { get; }

        public string? Fault { get; private set; }

        public string Last { get; private set; } = "start";

        public void Step()
        {
            var pick = random.Next(100);
            if (pick < 30)
                ClickAButton();
            else if (pick < 50)
                Tap(RandomPoint());
            else if (pick < 62)
                Drag();
            else if (pick < 77)
                HoldAKey();
            else if (pick < 87)
                TapAnObject();
            else
                Wait();
        }

        private void ClickAButton()
        {
            var buttons = Game.Scene.FindObjectsOfType<Button>().Where(b => b.IsActiveAndEnabled && b.IsInteractable && b.Owner.Rect is not null).ToList();
            if (buttons.Count == 0)
            {
                Wait();
                return;
            }

            var button = buttons[random.Next(buttons.Count)];
            Last = $"click {button.Owner.Name}";
            pilot.Tap(button.Owner.Rect!.ScreenCenter);
        }

        private void Tap(Vector2 at)
        {
            Last = $"tap {at.X:0} {at.Y:0}";
            pilot.Tap(at);
        }

        private void Drag()
        {
            var from = RandomPoint();
            var to = RandomPoint();
            var seconds = 0.05f + (random.NextSingle() * 0.5f);
            Last = $"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0} {seconds:0.00}";
            pilot.Drag(from, to, seconds);
        }

        private void HoldAKey()
        {
            var key = Keys[random.Next(Keys.Length)];
            var seconds = random.Next(1, 40) * Autopilot.Frame;
            Last = $"key {key} {seconds:0.00}";
            pilot.Key(key, seconds);
        }

        private void TapAnObject()
        {
            var objects = Game.Scene.Objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.Rect is null && o.GetComponent<Collider>() is not null).ToList();
            if (objects.Count == 0)
            {
                Wait();
                return;
            }

            var target = objects[random.Next(objects.Count)];
            Last = $"tapobject {target.Name}";
            try
            {
                pilot.TapObject(target.Name);
            }
            catch (AutopilotException)
            {
                // Out of view (or another object of the name is): the monkey looks elsewhere.
                Wait();
            }
        }

        private void Wait()
        {
            var frames = random.Next(1, 60);
            Last = $"frames {frames}";
            pilot.Frames(frames);
        }

        private Vector2 RandomPoint() => new(random.NextSingle() * Game.Screen.Width, random.NextSingle() * Game.Screen.Height);
    }
}
