/*
 * Checks events whose actions are plain delegates, component methods bound by name, or switches of
 * an object's active state. The tests chain Add calls, invoke the event and compare the calls
 * noted by a Recorder. They also cover binding errors, events that carry a value, and what a bound
 * action points at once its object is copied.
 */
namespace Hearthwick.Platform.Tests.Interface;

public class GameEventTests
{
    /// <summary>
    /// The methods differ in parameter type so that binding by name can be tried with none, a
    /// string, an int and a float. Each entry starts with the owner's name, which tells a copy from
    /// its template.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        public void Ping() => Calls.Add($"{Name}: ping");

        public void Say(string text) => Calls.Add($"{Name}: {text}");

        public void Count(int number) => Calls.Add($"{Name}: {number}");

        public void Volume(float value) => Calls.Add($"{Name}: volume {value}");
    }

    [Fact]
    public void Actions_run_in_the_order_the_setup_added_them()
    {
        var game = TestGames.WithScene(scene =>
        {
            var recorder = scene.Create("Rec").With<Recorder>();
            scene.Create("Panel").Inactive();
        });
        var recorder = game.Scene.Find("Rec")!.GetComponent<Recorder>()!;
        // The panel starts inactive, so it needs the lookup that includes inactive objects. The
        // event's last action switches it on.
        var panel = game.Scene.FindIncludingInactive("Panel")!;
        var click = new GameEvent()
            .Add(recorder, "Ping")
            .Add(() => recorder.Calls.Add("plain call"))
            .Add(recorder, "Say", "hello")
            .Add(recorder, "Count", 3)
            .Add(panel, true);

        click.Invoke();

        Assert.Equal(["Rec: ping", "plain call", "Rec: hello", "Rec: 3"], recorder.Calls);
        Assert.True(panel.ActiveSelf);
    }

    /// <summary>
    /// Pong does not exist, Say takes a string and Count takes an int. Add itself must throw,
    /// without waiting for Invoke, and the message must name the operation.
    /// </summary>
    [Theory]
    [InlineData("Pong", null)]
    [InlineData("Say", 5)]
    [InlineData("Count", "five")]
    public void An_unknown_operation_or_a_wrong_argument_fails_at_setup(string operation, object? argument)
    {
        var game = TestGames.WithScene(scene => scene.Create("Rec").With<Recorder>());
        var recorder = game.Scene.Find("Rec")!.GetComponent<Recorder>()!;
        var fault = Assert.Throws<ArgumentException>(() => new GameEvent().Add(recorder, operation, argument));
        Assert.Contains(operation, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_valued_event_passes_its_value_to_bound_operations_and_calls()
    {
        var game = TestGames.WithScene(scene => scene.Create("Rec").With<Recorder>());
        var recorder = game.Scene.Find("Rec")!.GetComponent<Recorder>()!;
        var changed = new GameEvent<float>();
        // The delegate is kept in a variable because Remove has to be given the same one that was
        // added.
        Action<float> direct = v => recorder.Calls.Add($"direct {v}");
        // Volume is bound without an argument and receives the event's value, while Say has a
        // fixed argument and ignores it.
        changed.Add(recorder, "Volume").Add(direct).Add(recorder, "Say", "fixed");
        // Without a fixed argument Say would be passed the float, which does not fit its string
        // parameter. The failed Add leaves nothing behind, as the calls below show.
        Assert.Throws<ArgumentException>(() => changed.Add(recorder, "Say"));

        changed.Invoke(0.5f);
        Assert.True(changed.Remove(direct));
        changed.Invoke(1f);

        Assert.Equal(["Rec: volume 0.5", "direct 0.5", "Rec: fixed", "Rec: volume 1", "Rec: fixed"], recorder.Calls);
    }

    [Fact]
    public void A_copied_template_buttons_event_points_at_the_copy()
    {
        var game = TestGames.WithScene(scene =>
        {
            var card = scene.CreateInterface("Card");
            var recorder = card.AddComponent<Recorder>();
            var mark = scene.CreateInterface("Mark", card).Inactive();
            var outside = scene.Create("Outside").With<Recorder>().GetComponent<Recorder>()!;
            // Two targets, the card's recorder and the mark, are inside the card that gets copied;
            // the third is outside it.
            scene.CreateInterface("Play", card).With<Image>().With<Button>(b => b.OnClick
                .Add(recorder, "Ping")
                .Add(mark, true)
                .Add(outside, "Say", "from a card"));
        });
        var template = game.Scene.Find("Card")!;
        var copy = game.Scene.Instantiate(template);
        // The copy is renamed before the click so that its recorder's entry reads differently from
        // one made by the template.
        copy.Name = "Copy";

        copy.Transform.Find("Play")!.Owner.GetComponent<Button>()!.OnClick.Invoke();

        // Targets inside the card are redirected to their counterparts in the copy, leaving the
        // template untouched, while the outside target stays the same object.
        Assert.Equal(["Copy: ping"], copy.GetComponent<Recorder>()!.Calls);
        Assert.Empty(template.GetComponent<Recorder>()!.Calls);
        Assert.True(copy.Transform.Find("Mark")!.Owner.ActiveSelf);
        Assert.False(template.Transform.Find("Mark")!.Owner.ActiveSelf);
        Assert.Equal(["Outside: from a card"], game.Scene.Find("Outside")!.GetComponent<Recorder>()!.Calls);
    }
}
