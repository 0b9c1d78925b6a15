/*
 * Builds the family as trees of simple coloured shapes. Mother, Father, Daughter and Son each pass
 * a shared PersonLook to Person, which works out limb, torso and head sizes from its height. Baby
 * has fixed measurements of its own because it sits. Both hang the face and hair under the head
 * part, so these move and scale with it, while limbs, body and head hang directly under the root.
 */
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// The family, built from rounded shapes with the feet at the object's origin and the face along +z.
/// Parts are named ("Body", "Head", "LeftArm", "RightLeg"...) so walk and wave clips can move them.
/// </summary>
public static class People
{
    /// <summary>
    /// The height drives the whole figure: 1.68 gives Person legs of 0.756, a torso of 0.5376 and a
    /// width of 0.336.
    /// </summary>
    public static readonly PersonLook MotherLook = new(1.68f, ContentColors.SkinLight, ContentColors.HairAuburn, ContentColors.Coral, ContentColors.Denim, ContentColors.Walnut, LongHair: true);
    public static readonly PersonLook FatherLook = new(1.80f, ContentColors.SkinWarm, ContentColors.HairDark, ContentColors.Sage, ContentColors.Walnut, ContentColors.Ink, LongHair: false);
    /// <summary>
    /// Skirt is set on this look alone, and Person then adds a cone in the same colour as the legs.
    /// </summary>
    public static readonly PersonLook DaughterLook = new(1.22f, ContentColors.SkinLight, ContentColors.HairGold, ContentColors.Lilac, ContentColors.Coral, ContentColors.ToyRed, LongHair: true, Skirt: true);
    public static readonly PersonLook SonLook = new(1.12f, ContentColors.SkinWarm, ContentColors.HairBrown, ContentColors.ToyBlue, ContentColors.Sage, ContentColors.Ink, LongHair: false);

    public static SceneObject Mother(Scene scene, SceneObject? parent = null) => Person(scene, parent, "Mother", MotherLook);

    public static SceneObject Father(Scene scene, SceneObject? parent = null) => Person(scene, parent, "Father", FatherLook);

    public static SceneObject Daughter(Scene scene, SceneObject? parent = null) => Person(scene, parent, "Daughter", DaughterLook);

    public static SceneObject Son(Scene scene, SceneObject? parent = null) => Person(scene, parent, "Son", SonLook);

    /// <summary>A round baby in a soft sleepsuit, sitting.</summary>
    public static SceneObject Baby(Scene scene, SceneObject? parent = null)
    {
        // NurseryAnimations.Baby addresses "LeftArm", "RightArm" and "Head" by these names, so a
        // rename here has to be made in its clips too.
        var root = Root(scene, parent, "Baby");
        var suit = ContentColors.WallMint;
        Part(root, "Body", Shapes.Ball, suit, V(0f, 0.18f, 0f), V(0.34f, 0.36f, 0.30f));
        var head = Part(root, "Head", Shapes.Ball, ContentColors.SkinLight, V(0f, 0.48f, 0f), V(0.28f, 0.28f, 0.28f));
        Face(head, 0.5f);
        // Offsets under the head are in head units: 0.45 here is 0.45 x 0.28 = 0.126 above the
        // head's centre.
        Part(head, "Curl", Shapes.Ball, ContentColors.HairGold, V(0f, 0.45f, 0.05f), V(0.25f, 0.18f, 0.25f));
        // The tilt has the opposite sign to the one in Person, so these arms spread at the top
        // instead of at the hands.
        Part(root, "LeftArm", Shapes.Capsule, suit, V(-0.2f, 0.24f, 0.04f), V(0.09f, 0.08f, 0.09f), V(0f, 0f, 35f));
        Part(root, "RightArm", Shapes.Capsule, suit, V(0.2f, 0.24f, 0.04f), V(0.09f, 0.08f, 0.09f), V(0f, 0f, -35f));
        // A quarter turn about x lays the legs forward along z, which makes the baby sit.
        Part(root, "LeftLeg", Shapes.Capsule, suit, V(-0.09f, 0.06f, 0.12f), V(0.1f, 0.08f, 0.1f), V(90f, 0f, 0f));
        Part(root, "RightLeg", Shapes.Capsule, suit, V(0.09f, 0.06f, 0.12f), V(0.1f, 0.08f, 0.1f), V(90f, 0f, 0f));
        return root;
    }

    /// <summary>One of the grown-ups or children, in proportion to the height of the look.</summary>
    public static SceneObject Person(Scene scene, SceneObject? parent, string name, PersonLook look)
    {
        var root = Root(scene, parent, name);
        var h = look.Height;
        // Legs and torso stack to 0.77 of the height; the neck and head fill the rest, with the
        // head's centre at 0.45 + 0.32 + 0.02 + 0.11 = 0.90.
        var legLength = h * 0.45f;
        var torso = h * 0.32f;
        var width = h * 0.2f;
        var hip = legLength;

        // The y scale is half the leg's length, which suits a capsule mesh two units tall and
        // makes the leg reach from the ground to the hip.
        Part(root, "LeftLeg", Shapes.Capsule, look.Bottom, V(-width * 0.26f, legLength * 0.5f, 0f), V(width * 0.36f, legLength * 0.5f, width * 0.36f));
        Part(root, "RightLeg", Shapes.Capsule, look.Bottom, V(width * 0.26f, legLength * 0.5f, 0f), V(width * 0.36f, legLength * 0.5f, width * 0.36f));
        Part(root, "LeftShoe", Shapes.Ball, look.Shoes, V(-width * 0.26f, h * 0.025f, width * 0.12f), V(width * 0.4f, h * 0.06f, width * 0.62f));
        Part(root, "RightShoe", Shapes.Ball, look.Shoes, V(width * 0.26f, h * 0.025f, width * 0.12f), V(width * 0.4f, h * 0.06f, width * 0.62f));
        if (look.Skirt)
            Part(root, "Skirt", Shapes.Cone, look.Bottom, V(0f, hip - h * 0.02f, 0f), V(width * 1.5f, h * 0.2f, width * 1.3f));

        Part(root, "Body", Shapes.Capsule, look.Top, V(0f, hip + torso * 0.5f, 0f), V(width, torso * 0.5f, width * 0.72f));
        var shoulder = hip + torso * 0.85f;
        var armLength = h * 0.34f;
        Part(root, "LeftArm", Shapes.Capsule, look.Top, V(-width * 0.62f, shoulder - armLength * 0.45f, 0f), V(width * 0.28f, armLength * 0.5f, width * 0.28f), V(0f, 0f, -6f));
        Part(root, "RightArm", Shapes.Capsule, look.Top, V(width * 0.62f, shoulder - armLength * 0.45f, 0f), V(width * 0.28f, armLength * 0.5f, width * 0.28f), V(0f, 0f, 6f));
        // Hands are children of the root, not of the arms, so a clip that turns only an arm leaves
        // its hand behind.
        Part(root, "LeftHand", Shapes.Ball, look.Skin, V(-width * 0.66f, shoulder - armLength * 0.92f, 0f), V(width * 0.3f, width * 0.3f, width * 0.3f));
        Part(root, "RightHand", Shapes.Ball, look.Skin, V(width * 0.66f, shoulder - armLength * 0.92f, 0f), V(width * 0.3f, width * 0.3f, width * 0.3f));

        var headSize = h * 0.2f;
        Part(root, "Neck", Shapes.Cylinder, look.Skin, V(0f, hip + torso + h * 0.02f, 0f), V(width * 0.3f, h * 0.06f, width * 0.3f));
        var head = Part(root, "Head", Shapes.Ball, look.Skin, V(0f, hip + torso + h * 0.02f + headSize * 0.55f, 0f), V(headSize, headSize * 1.05f, headSize));
        Face(head, 1f);
        // Set back by 0.08 so that the hair's front, at about 0.43, stays behind the eyes at 0.46.
        Part(head, "Hair", Shapes.Ball, look.Hair, V(0f, 0.14f, -0.08f), V(1.08f, 0.86f, 1.02f));
        if (look.LongHair)
            Part(head, "LongHair", Shapes.Capsule, look.Hair, V(0f, -0.3f, -0.28f), V(1.0f, 0.42f, 0.5f));
        return root;
    }

    /// <summary>Eyes, cheeks and a smile on a unit head (the parts scale with it).</summary>
    private static void Face(SceneObject head, float roundness)
    {
        var eye = V(0.12f, 0.14f, 0.08f);
        Part(head, "LeftEye", Shapes.Ball, ContentColors.Eye, V(-0.18f, 0.06f, 0.46f), eye);
        Part(head, "RightEye", Shapes.Ball, ContentColors.Eye, V(0.18f, 0.06f, 0.46f), eye);
        // Roundness scales the cheeks: 1 gives a factor of 1.2, and the baby's 0.5 gives 1.0.
        Part(head, "LeftCheek", Shapes.Ball, ContentColors.Blush, V(-0.28f, -0.1f, 0.4f), V(0.16f, 0.1f, 0.06f) * (0.8f + 0.4f * roundness));
        Part(head, "RightCheek", Shapes.Ball, ContentColors.Blush, V(0.28f, -0.1f, 0.4f), V(0.16f, 0.1f, 0.06f) * (0.8f + 0.4f * roundness));
        Part(head, "Smile", Shapes.Ring, ContentColors.Coral, V(0f, -0.14f, 0.44f), V(0.24f, 0.24f, 0.12f), V(90f, 0f, 0f));
    }
}
