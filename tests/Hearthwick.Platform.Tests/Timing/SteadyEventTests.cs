using Hearthwick.Platform.Tests.Interface;

namespace Hearthwick.Platform.Tests.Timing;

/// <summary>What a game does now and then while it plays, rather than every frame, allocates nothing once it has been done once.</summary>
public class SteadyEventTests
{
    private const int Rounds = 6;
    private const int FramesPerRound = 120;

    [Fact]
    public void Showing_and_hiding_an_object_and_calling_a_step_later_allocate_nothing_after_the_first_time()
    {
        // A first game of the scene takes what the program pays once; the rounds see a second one.
        Blink(BlinkingScene());
        var game = BlinkingScene();
        var blinker = game.Scene.Find("Blinker")!.GetComponent<Blinker>()!;
        var lamp = game.Scene.FindIncludingInactive("Lamp")!.GetComponent<Counter>()!;
        game.RunFrames(FramesPerRound);

        var rounds = Blink(game);

        Assert.True(SteadyFrames.AtMostOneAllocated(rounds), SteadyFrames.Describe(rounds));
        // Each round shows the lamp four times, and each showing rings once a tenth of a second later.
        Assert.True(lamp.Enables >= Rounds * 4, $"the lamp was shown {lamp.Enables} times");
        Assert.InRange(blinker.Rings, lamp.Enables - 1, lamp.Enables);
    }

    [Fact]
    public void A_delayed_call_of_an_operation_that_gives_back_a_value_still_runs()
    {
        var game = TestGames.WithScene(scene => scene.Create("Blinker").With<Blinker>(b => b.Period = 0));
        var blinker = game.Scene.Find("Blinker")!.GetComponent<Blinker>()!;
        blinker.Invoke(nameof(Blinker.RingAndCount), 0.1f);
        game.RunSeconds(0.2f);
        Assert.Equal(1, blinker.Rings);
    }

    private static Game BlinkingScene() => TestGames.WithScene(scene =>
    {
        var blinker = scene.Create("Blinker").With<Blinker>(b => b.Period = 15);
        var lamp = scene.Create("Lamp", blinker).Inactive().With<Counter>();
        scene.Create("Shade", lamp).With<Counter>();
        blinker.GetComponent<Blinker>()!.Lamp = lamp;
    });

    private static long[] Blink(Game game) => SteadyFrames.EveryRound(_ => game.Step(1f / 60f), Rounds, FramesPerRound);

    private sealed class Blinker : Component
    {
        public int Period { get; set; }

        public SceneObject? Lamp { get; set; }

        public int Rings { get; private set; }

        private int frame;

        public void Ring() => Rings++;

        public int RingAndCount() => ++Rings;

        protected override void OnUpdate()
        {
            if (Period == 0 || Lamp is null || ++frame % Period != 0)
                return;
            Lamp.SetActive(!Lamp.ActiveSelf);
            if (Lamp.ActiveSelf)
                Invoke(nameof(Ring), 0.1f);
        }
    }

    private sealed class Counter : Component
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }
}
