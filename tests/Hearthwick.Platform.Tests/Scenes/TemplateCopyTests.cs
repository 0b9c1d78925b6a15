/*
 * Checks that instantiating an object copies its children, tag and component fields, and that
 * references are redirected to the copies only where they point inside the copied hierarchy.
 * Linked carries one field for each case: a plain value, an inner and an outer reference, and a
 * list that mixes both.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Scenes;

public class TemplateCopyTests
{
    [Fact]
    public void A_copy_has_the_whole_hierarchy_and_its_inner_references_point_at_the_copies()
    {
        SceneObject? outside = null;
        SceneObject? template = null;
        var game = TestGames.WithScene(scene =>
        {
            outside = scene.Create("Outside");
            template = scene.Create("Car").Tagged("player");
            var wheel = scene.Create("Wheel", template).At(1, 0, 0);
            template.With<Linked>(l =>
            {
                l.Speed = 7f;
                l.Inner = wheel;
                l.Outer = outside;
                l.Parts = [wheel, outside];
            });
            // Points back up to the root, so the references form a loop that the copying has to
            // get through.
            wheel.With<Linked>(l => l.Inner = template);
        });

        var copy = game.Scene.Instantiate(template!, new Vector3(10, 0, 0), Quaternion.Identity);
        var link = copy.GetComponent<Linked>()!;
        var copiedWheel = copy.Transform.Find("Wheel")!.Owner;
        Assert.NotSame(template, copy);
        Assert.Equal("player", copy.Tag);
        Assert.Equal(7f, link.Speed);
        Assert.Same(copiedWheel, link.Inner);
        Assert.Same(outside, link.Outer);
        Assert.Equal([copiedWheel, outside!], link.Parts);
        // The list itself must be new, or a change to the copy's parts would alter the template's.
        Assert.NotSame(template!.GetComponent<Linked>()!.Parts, link.Parts);
        Assert.Same(copy, copiedWheel.GetComponent<Linked>()!.Inner);
        // The wheel keeps its offset of 1 from the parent, and the copy stands at 10: 10 + 1 = 11.
        Assert.Equal(new Vector3(11, 0, 0), copiedWheel.Transform.Position);
    }

    [Fact]
    public void A_copy_runs_its_creation_step_with_its_fields_already_copied()
    {
        SceneObject? template = null;
        // The inactive template never runs its own creation step, so its SpeedAtCreation stays -1.
        // The 3 read below can therefore only come from the copy's own OnCreate, not from copying
        // the field.
        var game = TestGames.WithScene(scene => template = scene.Create("T").Inactive().With<Linked>(l => l.Speed = 3f));
        var copy = game.Scene.Instantiate(template!);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);
        Assert.Equal(3f, copy.GetComponent<Linked>()!.SpeedAtCreation);
    }

    private sealed class Linked : Component
    {
        public float Speed;
        public SceneObject? Inner;
        public SceneObject? Outer;
        public List<SceneObject?> Parts = [];
        public float SpeedAtCreation = -1f;

        protected override void OnCreate() => SpeedAtCreation = Speed;
    }
}
