/*
 * Casts rays and a sphere into small scenes and compares what they meet with distances worked out
 * by hand. Most rays start at the origin and run along +Z, so the distance of a hit is simply the
 * Z of the face it meets. A default box reaches 0.5 either way from its centre.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Physics;

public class RaycastTests
{
    private const int Hidden = 8;

    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void A_ray_skips_colliders_on_layers_outside_its_mask_and_triggers()
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Near").At(0, 0, 2).OnLayer(Hidden).With<BoxCollider>();
            scene.Create("Trigger").At(0, 0, 4).With<BoxCollider>(c => c.IsTrigger = true);
            scene.Create("Far").At(0, 0, 6).With<BoxCollider>();
        });
        var physics = game.Scene.Physics;

        // Near is masked out and Trigger is skipped for being a trigger, so the ray goes on to
        // Far, whose front face is at 6 - 0.5 = 5.5.
        Assert.True(physics.Raycast(AlongZ, out var hit, float.PositiveInfinity, ~LayerMask.Of(Hidden)));
        Assert.Equal("Far", hit.Object.Name);
        Assert.Equal(5.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5.5f), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f);

        // Without a mask argument the ray does see layer 8, so Near now stops it.
        Assert.True(physics.Raycast(AlongZ, out hit));
        Assert.Equal("Near", hit.Object.Name);
        // A reach of 5 ends short of Far's face at 5.5, and no object was put on layer 3.
        Assert.False(physics.Raycast(AlongZ, out _, 5f, ~LayerMask.Of(Hidden)));
        Assert.False(physics.Raycast(AlongZ, out _, float.PositiveInfinity, LayerMask.Of(3)));
    }

    [Theory]
    [InlineData("scaled", 8.5f)]
    [InlineData("turned", 8f)]
    [InlineData("off centre", 8.5f)]
    [InlineData("child of a scaled parent", 9f)]
    public void A_ray_meets_the_box_where_its_transform_puts_it(string placement, float expected)
    {
        // The box is centred at Z 10. Scaled, its depth of 3 brings the face to 8.5; turned, its
        // width of 4 lies along Z and gives 8; off centre, it is centred at 9 and gives 8.5; as a
        // child it doubles in size and gives 9.
        var game = TestGames.WithScene(scene =>
        {
            var box = scene.Create("Box").At(0, 0, 10);
            switch (placement)
            {
                case "scaled":
                    box.Scaled(1, 1, 3).With<BoxCollider>();
                    break;
                case "turned":
                    box.Turned(0, 90, 0).With<BoxCollider>(c => c.Size = new Vector3(4, 1, 1));
                    break;
                case "off centre":
                    box.With<BoxCollider>(c => c.Center = new Vector3(0, 0, -1));
                    break;
                default:
                    box.Scaled(2, 2, 2);
                    scene.Create("Child", box).With<BoxCollider>();
                    break;
            }
        });

        Assert.True(game.Scene.Physics.Raycast(AlongZ, out var hit));
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void Every_collider_along_a_ray_comes_nearest_first_and_a_sphere_finds_what_it_touches()
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("C").At(0, 0, 9).With<SphereCollider>();
            scene.Create("A").At(0, 0, 3).With<BoxCollider>();
            // Direction 2 lays the capsule along Z, so its tip is 1 before its centre, at 5. The
            // objects are created out of order so that creation order can't pass for nearest
            // first.
            scene.Create("B").At(0, 0, 6).With<CapsuleCollider>(c => c.Direction = 2);
        });
        var hits = new List<RaycastHit>();
        Assert.Equal(3, game.Scene.Physics.RaycastAll(AlongZ, hits));
        Assert.Equal(["A", "B", "C"], hits.ConvertAll(h => h.Object.Name));
        Assert.Equal(5f, hits[1].Distance, 3);

        var found = new List<Collider>();
        Assert.Equal(1, game.Scene.Physics.OverlapSphere(new Vector3(0, 1, 6), 0.6f, LayerMask.Everything, found));
        Assert.Equal("B", found[0].Name);
    }

    [Fact]
    public void A_convex_mesh_collider_is_hit_on_its_hull_even_when_flat()
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Plane").At(0, -1, 0).With<MeshCollider>(c => c.Points =
                [new(-5, 0, -5), new(5, 0, -5), new(5, 0, 5), new(-5, 0, 5)]);
        });
        // The four points lie in one plane at Y -1, 4 below the start of the ray. Comparing to one
        // decimal leaves room for a hull given a little thickness.
        Assert.True(game.Scene.Physics.Raycast(new Ray(new Vector3(1, 3, 1), -Vector3.UnitY), out var hit));
        Assert.Equal(4f, hit.Distance, 1);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f);
    }
}
