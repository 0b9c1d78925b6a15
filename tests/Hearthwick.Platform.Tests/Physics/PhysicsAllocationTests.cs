/*
 * Runs a scene of static props, falling crates, trigger gates and a player that Shuttle teleports
 * into the first gate and out again, then measures the bytes allocated on the current thread over
 * 120 frames. Any allocation at all fails the test.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void A_steady_frame_with_bodies_triggers_and_a_teleporting_body_allocates_nothing()
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Floor").With<BoxCollider>(c => c.Size = new Vector3(100, 1, 100));
            for (var i = 0; i < 480; i++)
            {
                var prop = scene.Create("Prop" + i).At(i % 20 * 4 - 40, 3, i / 20 * 4 - 40);
                if (i % 2 == 0)
                    prop.With<BoxCollider>();
            }

            for (var i = 0; i < 4; i++)
                scene.Create("Crate" + i).At(i * 2, 1, 10).With<BoxCollider>().With<Rigidbody>();
            for (var i = 0; i < 3; i++)
                scene.Create("Gate" + i).At(i * 3, 1, 20).With<BoxCollider>(c => c.IsTrigger = true).With<TriggerCounter>();
            scene.Create("Player").At(0, 1, 30).With<CapsuleCollider>().With<Rigidbody>(r => r.IsKinematic = true)
                .With<Shuttle>(s =>
                {
                    s.A = new Vector3(0, 1, 20);
                    s.B = new Vector3(0, 1, 30);
                });
        });
        // These seconds run before the count starts, so one-off costs such as first contacts and
        // growing buffers stay out of it.
        game.RunSeconds(4f);
        var gate = game.Scene.Find("Gate0")!.GetComponent<TriggerCounter>()!;
        var enters = gate.Enters;

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without new enters in the measured frames, zero bytes would say nothing about trigger
        // contacts.
        Assert.True(gate.Enters > enters);
        Assert.Equal(0, allocated);
    }
}
