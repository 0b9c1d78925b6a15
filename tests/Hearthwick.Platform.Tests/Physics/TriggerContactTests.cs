/*
 * Follows the enter, stay and exit messages that overlapping colliders send, as TriggerRecorder
 * logs them on the objects involved. Bodies are moved by writing their transform, so they jump
 * into or out of a trigger without sweeping through the space between. After each change the game
 * runs for a few fixed steps, because contacts are found in the physics step and not at the moment
 * of the write.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Physics;

public class TriggerContactTests
{
    // A few fixed steps of 0.02 s at 60 frames a second.
    private const float FewSteps = 0.1f;

    /// <summary>
    /// Exactly one of the pair is a trigger, chosen by the flag, so a test can check that contacts
    /// don't depend on which side it is. The gate reaches 1 either way from the origin and the
    /// player starts 10 away, clear of it.
    /// </summary>
    private static (Game Game, SceneObject Gate, SceneObject Player) GateAndPlayer(bool gateIsTrigger)
    {
        SceneObject gate = null!;
        SceneObject player = null!;
        var game = TestGames.WithScene(scene =>
        {
            gate = scene.Create("Gate").With<BoxCollider>(c =>
            {
                c.Size = new Vector3(2, 2, 2);
                c.IsTrigger = gateIsTrigger;
            }).With<TriggerRecorder>();
            player = scene.Create("Player").At(10, 0, 0).Tagged("Player")
                .With<CapsuleCollider>(c => c.IsTrigger = !gateIsTrigger)
                .With<Rigidbody>(r => r.IsKinematic = true)
                .With<TriggerRecorder>();
        });
        return (game, gate, player);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kinematic_body_teleported_into_and_out_of_a_trigger_enters_once_and_exits_once(bool gateIsTrigger)
    {
        var (game, gate, player) = GateAndPlayer(gateIsTrigger);
        var gateLog = gate.GetComponent<TriggerRecorder>()!;
        var playerLog = player.GetComponent<TriggerRecorder>()!;
        game.RunSeconds(FewSteps);
        Assert.Empty(gateLog.Contacts);

        player.Transform.Position = Vector3.Zero;
        game.RunSeconds(FewSteps);
        // Enter must come first and only once, though the overlap lasts about five steps; the
        // later steps show up as stays.
        Assert.Equal("enter Player", gateLog.Contacts[0]);
        Assert.Equal(1, gateLog.Count("enter Player"));
        Assert.True(gateLog.Count("stay Player") >= 2);
        Assert.Equal("enter Gate", playerLog.Contacts[0]);

        player.Transform.Position = new Vector3(0, 0, -10);
        game.RunSeconds(FewSteps);
        Assert.Equal("exit Player", gateLog.Contacts[^1]);
        Assert.Equal(1, gateLog.Count("exit Player"));
        Assert.Equal(1, playerLog.Count("exit Gate"));
    }

    [Fact]
    public void Two_static_colliders_never_make_a_trigger_contact()
    {
        // Both boxes sit at the origin and overlap fully, so only the lack of a Rigidbody on
        // either keeps the log empty.
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Gate").With<BoxCollider>(c => c.IsTrigger = true).With<TriggerRecorder>();
            scene.Create("Wall").With<BoxCollider>();
        });
        game.RunSeconds(FewSteps);
        Assert.Empty(game.Scene.Find("Gate")!.GetComponent<TriggerRecorder>()!.Contacts);
    }

    [Theory]
    [InlineData("disable the collider")]
    [InlineData("deactivate the object")]
    [InlineData("destroy the object")]
    public void A_body_taken_out_of_the_world_inside_a_trigger_leaves_it_once(string how)
    {
        var (game, gate, player) = GateAndPlayer(gateIsTrigger: true);
        var gateLog = gate.GetComponent<TriggerRecorder>()!;
        player.Transform.Position = Vector3.Zero;
        game.RunSeconds(FewSteps);
        Assert.Equal(1, gateLog.Count("enter Player"));

        // In none of these cases does the player move away, so the exit has to come from its
        // removal. The log entry is built from the other collider's name, which must still be
        // readable after the object is destroyed.
        switch (how)
        {
            case "disable the collider":
                player.GetComponent<CapsuleCollider>()!.Enabled = false;
                break;
            case "deactivate the object":
                player.SetActive(false);
                break;
            default:
                game.Scene.Destroy(player);
                break;
        }

        game.RunSeconds(FewSteps);
        Assert.Equal("exit Player", gateLog.Contacts[^1]);
        Assert.Equal(1, gateLog.Count("exit Player"));
    }

    [Fact]
    public void A_trigger_child_of_a_body_reaches_the_coin_and_both_the_child_and_the_body_hear_of_it()
    {
        SceneObject car = null!;
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Coin").At(0, 0, 5).With<SphereCollider>(c => c.IsTrigger = true).With<TriggerRecorder>();
            car = scene.Create("Car").With<BoxCollider>().With<Rigidbody>(r => r.IsKinematic = true).With<TriggerRecorder>();
            scene.Create("forwardTrigger", car).At(0, 0, 1).Tagged("Player")
                .With<BoxCollider>(c => c.IsTrigger = true).With<TriggerRecorder>();
        });
        game.RunSeconds(FewSteps);
        // The car's own box now ends at Z 4.1, short of the coin, while the child's spans 4.1 to
        // 5.1 and covers the coin's centre at 5. Only the child touches it, so the coin logs one
        // enter, under the child's name, and the car hears of it as the body that carries the
        // child.
        car.Transform.Position = new Vector3(0, 0, 3.6f);
        game.RunSeconds(FewSteps);

        var coinLog = game.Scene.Find("Coin")!.GetComponent<TriggerRecorder>()!;
        Assert.Equal(["enter forwardTrigger"], coinLog.Contacts.FindAll(c => c.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Equal(1, car.GetComponent<TriggerRecorder>()!.Count("enter Coin"));
        Assert.Equal(1, game.Scene.Find("forwardTrigger")!.GetComponent<TriggerRecorder>()!.Count("enter Coin"));
    }
}
