/*
 * Builds small kitchen props from primitive shapes, each under its own named root that is returned
 * for the caller to place. Parts are stacked by hand: a shape's offset is its centre, so one that
 * stands on y = 0 is raised by half its height. Changing a part's height therefore means moving
 * its own centre and whatever rests on it. Parts overlap slightly where they join, so that no gaps
 * show.
 */
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>Things in the kitchen to find and carry, resting on the object's origin.</summary>
public static class KitchenItems
{
    public static SceneObject WoodenSpoon(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "WoodenSpoon");
        // The capsule stands upright by default; the turn about x lays it along z, behind the
        // bowl.
        Part(root, "Handle", Shapes.Capsule, ContentColors.Oak, V(0f, 0.012f, -0.05f), V(0.02f, 0.1f, 0.02f), V(90f, 0f, 0f));
        Part(root, "Bowl", Shapes.Ball, ContentColors.Oak, V(0f, 0.015f, 0.1f), V(0.05f, 0.02f, 0.07f));
        return root;
    }

    public static SceneObject SaltShaker(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "SaltShaker");
        Part(root, "Glass", Shapes.Cylinder, ContentColors.White, V(0f, 0.04f, 0f), V(0.045f, 0.08f, 0.045f));
        // Spans 0.07 to 0.1, so it sinks 0.01 into the glass, and is slightly wider so that it
        // closes over the edge.
        Part(root, "Cap", Shapes.Ball, ContentColors.Steel, V(0f, 0.085f, 0f), V(0.047f, 0.03f, 0.047f));
        return root;
    }

    public static SceneObject Teacup(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "Teacup");
        Part(root, "Saucer", Shapes.Cylinder, ContentColors.WallSky, V(0f, 0.005f, 0f), V(0.14f, 0.01f, 0.14f));
        // Stands on the saucer, whose top is at 0.01, and reaches up to 0.07.
        Part(root, "Cup", Shapes.Cylinder, ContentColors.White, V(0f, 0.04f, 0f), V(0.08f, 0.06f, 0.08f));
        Part(root, "Tea", Shapes.Cylinder, ContentColors.Toffee, V(0f, 0.068f, 0f), V(0.07f, 0.004f, 0.07f));
        // Turned to stand upright beside the cup. Its centre is just outside the cup's 0.04
        // radius, so the inner side of the ring runs into the wall. The dog bowl's rim is the same
        // shape left flat.
        Part(root, "Handle", Shapes.Ring, ContentColors.White, V(0.05f, 0.045f, 0f), V(0.05f, 0.05f, 0.05f), V(90f, 0f, 0f));
        return root;
    }

    public static SceneObject GreenApple(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "GreenApple");
        Part(root, "Apple", Shapes.Ball, ContentColors.ToyGreen, V(0f, 0.04f, 0f), V(0.08f, 0.075f, 0.08f));
        // Starts at 0.075, a little below the apple's top at 0.0775, so it looks rooted in the
        // fruit.
        Part(root, "Stalk", Shapes.Cylinder, ContentColors.Bark, V(0f, 0.085f, 0f), V(0.006f, 0.02f, 0.006f));
        Part(root, "Leaf", Shapes.Ball, ContentColors.Leaf, V(0.012f, 0.09f, 0f), V(0.025f, 0.004f, 0.012f), V(0f, 0f, 20f));
        return root;
    }

    public static SceneObject OvenMitt(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "OvenMitt");
        Part(root, "Mitt", Shapes.Block, ContentColors.Coral, V(0f, 0.015f, 0f), V(0.12f, 0.03f, 0.2f));
        Part(root, "Thumb", Shapes.Capsule, ContentColors.Coral, V(0.075f, 0.015f, 0.02f), V(0.04f, 0.03f, 0.03f), V(0f, 0f, 90f));
        // Slightly wider and taller than the mitt it overlaps; with equal sizes their faces would
        // coincide and flicker.
        Part(root, "Cuff", Shapes.Block, ContentColors.Cream, V(0f, 0.016f, -0.1f), V(0.125f, 0.032f, 0.04f));
        return root;
    }

    public static SceneObject CookieJar(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "CookieJar");
        Part(root, "Jar", Shapes.Ball, ContentColors.Glass, V(0f, 0.1f, 0f), V(0.18f, 0.2f, 0.18f));
        // Lies wholly within the jar: it spans 0.02 to 0.12 in height and is 0.13 across against
        // the jar's 0.18.
        Part(root, "Cookies", Shapes.Ball, ContentColors.Biscuit, V(0f, 0.07f, 0f), V(0.13f, 0.1f, 0.13f));
        // Centred on the top of the jar at 0.2, so it covers the rounded crown; the knob is sunk
        // into it in turn.
        Part(root, "Lid", Shapes.Cylinder, ContentColors.Oak, V(0f, 0.2f, 0f), V(0.12f, 0.03f, 0.12f));
        Part(root, "Knob", Shapes.Ball, ContentColors.Oak, V(0f, 0.225f, 0f), V(0.035f, 0.03f, 0.035f));
        return root;
    }

    public static SceneObject YellowLemon(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "YellowLemon");
        Part(root, "Lemon", Shapes.Ball, ContentColors.ToyYellow, V(0f, 0.03f, 0f), V(0.06f, 0.06f, 0.09f));
        // Centred on the lemon's end at z = 0.045, so half of it sticks out as the point.
        Part(root, "Tip", Shapes.Ball, ContentColors.ToyYellow, V(0f, 0.03f, 0.045f), V(0.02f, 0.02f, 0.02f));
        return root;
    }

    public static SceneObject DogBowl(Scene scene, SceneObject? parent = null)
    {
        var root = Root(scene, parent, "DogBowl");
        Part(root, "Bowl", Shapes.Cylinder, ContentColors.ToyRed, V(0f, 0.035f, 0f), V(0.24f, 0.07f, 0.24f));
        Part(root, "Rim", Shapes.Ring, ContentColors.ToyRed, V(0f, 0.07f, 0f), V(0.3f, 0.2f, 0.3f));
        // A flattened ball centred level with the bowl's top at 0.07: the lower half is hidden and
        // the upper half shows as a mound 0.02 high.
        Part(root, "Kibble", Shapes.Ball, ContentColors.Toffee, V(0f, 0.07f, 0f), V(0.2f, 0.04f, 0.2f));
        return root;
    }
}
