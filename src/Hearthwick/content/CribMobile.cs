using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The mobile over the crib: a pole and arm from the crib's rail, a tilt holder and under it the
/// turning hub with four hanging toys. The hub's local z axis points up (the holder carries the
/// whole tilt), so turning it about its own z spins the toys round the vertical, level as they hang.
/// </summary>
public static class CribMobile
{
    /// <summary>Name of the object that turns; the lullaby's manager turns it while the melody plays.</summary>
    public const string TurningName = "Mobile";

    /// <summary>Radius of the ring the toys hang on, metres.</summary>
    private const float Reach = 0.22f;

    /// <summary>
    /// Builds the mobile on a crib whose rail is at <paramref name="railHeight"/> and returns the
    /// turning hub. Its hanging toys, "HangingToy0" … "HangingToy3", each keep facing the room while
    /// the hub turns.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject crib, float railHeight, float hubHeight)
    {
        var low = Shapes.Ball;
        Part(crib, "MobilePole", Shapes.Cylinder, ContentColors.White, V(0.33f, (railHeight + hubHeight + 0.2f) * 0.5f, -0.2f), V(0.035f, hubHeight + 0.2f - railHeight, 0.035f));
        Part(crib, "MobileArm", Shapes.Cylinder, ContentColors.White, V(0.165f, hubHeight + 0.2f, -0.2f), V(0.03f, 0.33f, 0.03f), V(0f, 0f, 90f));

        // Pitch -90 turns the child's forward (+z) to the world's up.
        var tilt = Root(scene, crib, "MobileTilt");
        tilt.Transform.LocalPosition = V(0f, hubHeight, -0.2f);
        tilt.Transform.LocalEulerAngles = V(-90f, 0f, 0f);
        var hub = Root(scene, tilt, TurningName);
        Part(hub, "Hub", low, ContentColors.Sunny, V(0f, 0f, 0f), V(0.1f, 0.1f, 0.1f));
        Part(hub, "Hanger", Shapes.Cylinder, ContentColors.White, V(0f, 0f, 0.1f), V(0.015f, 0.2f, 0.015f), V(90f, 0f, 0f));
        Part(hub, "Bar", Shapes.Cylinder, ContentColors.White, V(0f, 0f, 0f), V(0.012f, Reach * 2f, 0.012f), V(0f, 0f, 0f));
        Part(hub, "CrossBar", Shapes.Cylinder, ContentColors.White, V(0f, 0f, 0f), V(0.012f, Reach * 2f, 0.012f), V(0f, 0f, 90f));

        Color[] colours = [ContentColors.ToyRed, ContentColors.ToyBlue, ContentColors.ToyYellow, ContentColors.ToyGreen];
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var (x, y) = (MathF.Cos(angle) * Reach, MathF.Sin(angle) * Reach);
            Part(hub, $"String{i}", Shapes.Cylinder, ContentColors.White, V(x, y, -0.07f), V(0.006f, 0.14f, 0.006f), V(90f, 0f, 0f));
            // The hanger undoes the hub's spin, so each toy keeps facing the room as it circles;
            // its look undoes the tilt, so the toy is built with y up, as props are.
            var toy = Root(scene, hub, $"HangingToy{i}").With<CompensateRotation>();
            toy.Transform.LocalPosition = V(x, y, -0.18f);
            var look = Root(scene, toy, $"ToyLook{i}");
            look.Transform.LocalEulerAngles = V(90f, 0f, 0f);
            Toy(look, i, colours[i], low);
        }

        return hub;
    }

    private static void Toy(SceneObject toy, int kind, Color colour, Mesh low)
    {
        switch (kind)
        {
            case 0:
                Part(toy, "Balloon", low, colour, V(0f, 0f, 0f), V(0.09f, 0.11f, 0.09f));
                break;
            case 1:
                Part(toy, "Cloud", low, ContentColors.White, V(0f, 0f, 0f), V(0.12f, 0.07f, 0.07f));
                Part(toy, "Drop", low, colour, V(0f, -0.06f, 0f), V(0.035f, 0.045f, 0.035f));
                break;
            case 2:
                Part(toy, "Moon", Shapes.Ring, colour, V(0f, 0f, 0f), V(0.16f, 0.16f, 0.16f), V(90f, 0f, 0f));
                break;
            default:
                Part(toy, "Bird", low, colour, V(0f, 0f, 0f), V(0.07f, 0.06f, 0.1f));
                Part(toy, "Wing", low, ContentColors.Cream, V(0f, 0.03f, 0f), V(0.11f, 0.015f, 0.05f));
                break;
        }
    }
}
