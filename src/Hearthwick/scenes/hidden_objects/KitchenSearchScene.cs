using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Level 8's game, "Dinner Time": eight things to find in the kitchen in the evening light, with
/// less time each: the spoon among the wooden utensils, the salt among the white jars, the teacup
/// among the plates, the green apple by the fruit bowl and the grapes, the mitt by the hob and the
/// red towel, the cookie jar among the tins, the lemon on the yellow napkin by the bananas and
/// Biscuit's bowl on his red mat.
/// </summary>
public sealed class KitchenSearchScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>The kitchen's things are small; shown a little larger they read from the doorway.</summary>
    private const float ThingScale = 1.3f;

    private static readonly Color Floor = Color.FromHex("#D9C3A0");
    private static readonly Color Wall = Color.FromHex("#EBD5B3");
    private static readonly Color Skirting = Color.FromHex("#F7EBDA");

    public override string Name => SceneNames.KitchenSearch;

    public override void Build(Scene scene)
    {
        var room = new IndoorRoom(scene)
            .Viewed(new Vector3(-0.15f, 1.95f, -1.25f), 20f, 46f)
            .Lit(new Color(0.40f, 0.34f, 0.36f), Color.FromHex("#FFB37A"), 0.5f, new Vector3(-0.2f, 2.2f, 1.0f), Color.FromHex("#FFC98A"), 1.5f)
            .Walls(Floor, Wall, Skirting);
        room.FloorCover("Floor Tiles", FloorPatterns.Tiles(8f, 7.5f, 0.45f, Color.FromHex("#EEDFC4"), Color.FromHex("#D39F7B")));
        KitchenWall.Build(room);
        KitchenTable.Build(room);
        Things(room);
        var level = levels.Playing(scene)!;
        room.Finish(level.TimeLimitSeconds, [.. level.HiddenObjects]);
    }

    private static void Things(IndoorRoom room)
    {
        room.Findable("Wooden Spoon", KitchenItems.WoodenSpoon, new Vector3(-1.2f, 0.955f, 2.52f), 110f, ThingScale);
        room.Findable("Salt Shaker", KitchenItems.SaltShaker, new Vector3(0.3f, 0.93f, 2.56f), 180f, ThingScale * 1.3f);
        room.Findable("Teacup", KitchenItems.Teacup, new Vector3(0.3f, 0.785f, 0.92f), 200f, ThingScale);
        room.Findable("Green Apple", KitchenItems.GreenApple, new Vector3(-0.72f, 0.78f, 0.86f), 180f, ThingScale);
        room.Findable("Oven Mitt", KitchenItems.OvenMitt, new Vector3(0.82f, 0.93f, 2.55f), 150f, ThingScale);
        room.Findable("Cookie Jar", KitchenItems.CookieJar, new Vector3(-2.0f, 0.93f, 2.62f), 180f, ThingScale);
        room.Findable("Yellow Lemon", KitchenItems.YellowLemon, new Vector3(0.1f, 0.785f, 0.72f), 120f, ThingScale);
        room.Findable("Dog Bowl", KitchenItems.DogBowl, new Vector3(1.3f, 0.012f, 1.55f), 180f);
    }
}
