/*
 * Steps small scenes through simulated time and checks where bodies end up: falling, resting,
 * tipping, thrown, pushed, or passing through a layer they ignore. Scenes are filled inside the
 * WithScene callback, and bodies are changed between runs as game code would do it. Floors are 1
 * thick and centred at height 0, so a unit crate at rest has its centre at 0.5 + 0.5 = 1.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dynamic_body_falls_under_gravity_and_comes_to_rest_on_a_static_box()
    {
        SceneObject crate = null!;
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Floor").With<BoxCollider>(c => c.Size = new Vector3(10, 1, 10));
            crate = scene.Create("Crate").At(0, 5, 0).With<BoxCollider>().With<Rigidbody>();
        });

        game.RunSeconds(0.5f);
        var y = crate.Transform.Position.Y;
        // With gravity near 9.8, half a second of free fall covers about 1.2 m and reaches about
        // 4.9 m/s, so the crate should be near 3.8. The range leaves room for the error of fixed
        // steps.
        Assert.InRange(y, 3.4f, 4.1f);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Y < -3f);

        game.RunSeconds(3f);
        Assert.Equal(1f, crate.Transform.Position.Y, 1);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_with_frozen_rotation_does_not_tip_over_a_ledge(bool frozen)
    {
        SceneObject crate = null!;
        var game = TestGames.WithScene(scene =>
        {
            // The ledge ends at X 0 and the crate's centre is 0.3 beyond it, so it must topple
            // unless its rotation is frozen. The unfrozen case proves that the setup really tips a
            // crate; 0.95 is a tilt of about 18 degrees.
            scene.Create("Ledge").At(-2.5f, 0, 0).With<BoxCollider>(c => c.Size = new Vector3(5, 1, 5));
            crate = scene.Create("Crate").At(0.3f, 1.05f, 0).With<BoxCollider>()
                .With<Rigidbody>(r => r.FreezeRotation = frozen);
        });

        game.RunSeconds(1.5f);
        var tilt = Vector3.Dot(crate.Transform.Up, Vector3.UnitY);
        if (frozen)
            Assert.True(tilt > 0.9999f, $"up·y = {tilt}");
        else
            Assert.True(tilt < 0.95f, $"up·y = {tilt}");
    }

    [Fact]
    public void A_thrown_body_keeps_its_velocity_and_an_impulse_adds_to_it()
    {
        SceneObject food = null!;
        var game = TestGames.WithScene(scene =>
        {
            food = scene.Create("Food").With<SphereCollider>().With<Rigidbody>(r => r.UseGravity = false);
        });
        var body = food.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0, 0, 4);
        game.RunSeconds(0.5f);
        Assert.Equal(2f, food.Transform.Position.Z, 1);

        // An impulse changes velocity by impulse over mass, 2 / 2 = 1, so the mass has to be set
        // first.
        body.Mass = 2f;
        body.AddForce(new Vector3(2, 0, 0), ForceMode.Impulse);
        game.RunSeconds(0.1f);
        Assert.Equal(1f, body.Velocity.X, 2);
    }

    [Fact]
    public void A_kinematic_body_moved_into_place_and_made_dynamic_falls_from_there()
    {
        SceneObject vase = null!;
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Floor").With<BoxCollider>(c => c.Size = new Vector3(10, 1, 10));
            vase = scene.Create("Vase").At(-20, 0, 0).With<BoxCollider>().With<Rigidbody>(r => r.IsKinematic = true);
        });
        game.RunSeconds(0.5f);
        Assert.Equal(-20f, vase.Transform.Position.X, 3);

        // The move comes before the switch to dynamic: the floor spans only -5 to 5, so a body
        // that began to fall from its old place at -20 would miss it.
        vase.Transform.Position = new Vector3(2, 4, 0);
        vase.GetComponent<Rigidbody>()!.IsKinematic = false;
        game.RunSeconds(3f);
        Assert.Equal(2f, vase.Transform.Position.X, 1);
        Assert.Equal(1f, vase.Transform.Position.Y, 1);
    }

    [Fact]
    public void Move_position_carries_a_kinematic_body_to_the_point_in_one_step_and_pushes_a_crate()
    {
        SceneObject pusher = null!;
        SceneObject crate = null!;
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Floor").With<BoxCollider>(c => c.Size = new Vector3(40, 1, 40));
            pusher = scene.Create("Pusher").At(-2, 1, 0).With<BoxCollider>().With<Rigidbody>(r => r.IsKinematic = true);
            crate = scene.Create("Crate").At(0, 1, 0).With<BoxCollider>().With<Rigidbody>();
        });
        game.RunSeconds(0.2f);
        var body = pusher.GetComponent<Rigidbody>()!;
        for (var i = 1; i <= 60; i++)
        {
            // Sixty targets 0.05 apart, one for each fixed step, carry the pusher 3 m from -2 to
            // 1. Its front face ends at 1.5, which puts the centre of a pushed crate near 2.
            body.MovePosition(new Vector3(-2 + i * 0.05f, 1, 0));
            game.RunSeconds(GameTime.FixedStep);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 2);
        Assert.True(crate.Transform.Position.X > 1.8f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_body_falls_through_a_floor_on_a_layer_its_own_ignores()
    {
        SceneObject crate = null!;
        var game = TestGames.WithScene(scene =>
        {
            scene.Physics.IgnoreLayerCollision(9, 10);
            scene.Create("Floor").OnLayer(10).With<BoxCollider>(c => c.Size = new Vector3(10, 1, 10));
            crate = scene.Create("Crate").At(0, 3, 0).OnLayer(9).With<BoxCollider>().With<Rigidbody>();
        });
        game.RunSeconds(1.5f);
        // Had the floor held it, the crate would rest at 1.
        Assert.True(crate.Transform.Position.Y < -2f, $"crate at {crate.Transform.Position}");
    }
}
