/*
 * Checks the built-in content on its own, apart from any level. Two dictionaries pair a name with
 * a factory; their keys are the cases of the theories, and each test looks its factory up again by
 * that name. A prefab is built inside a small game of one scene, which is started and run so that
 * its parts register with the scene, while a sprite is judged from its raw pixels alone. The
 * remaining tests take the jigsaw photo, the sounds and the animation clips directly.
 */
using Hearthwick.Platform;

namespace Hearthwick.Tests.content;

public class ContentKitTests
{
    /// <summary>
    /// Each entry takes the scene it is to build in, so nothing is made until a test's own game
    /// sets its scene up. A prefab is checked only once it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<Scene, SceneObject>> Prefabs = new()
    {
        ["Mother"] = s => People.Mother(s),
        ["Father"] = s => People.Father(s),
        ["Daughter"] = s => People.Daughter(s),
        ["Son"] = s => People.Son(s),
        ["Baby"] = s => People.Baby(s),
        ["Biscuit"] = s => Dog.Biscuit(s),
        ["Sofa"] = s => Furniture.Sofa(s),
        ["Armchair"] = s => Furniture.Armchair(s),
        ["Table"] = s => Furniture.Table(s),
        ["Chair"] = s => Furniture.Chair(s),
        ["Bed"] = s => Furniture.Bed(s),
        ["Crib"] = s => Furniture.Crib(s),
        ["Shelves"] = s => Furniture.Shelves(s),
        ["Lamp"] = s => Furniture.Lamp(s),
        ["Rug"] = s => Furniture.Rug(s),
        ["KitchenCounter"] = s => Furniture.KitchenCounter(s),
        ["Fridge"] = s => Furniture.Fridge(s),
        ["Stove"] = s => Furniture.Stove(s),
        ["TeddyBear"] = s => Toys.TeddyBear(s),
        ["RubberDuck"] = s => Toys.RubberDuck(s),
        ["ToyTrain"] = s => Toys.ToyTrain(s),
        ["BlueBall"] = s => Toys.BlueBall(s),
        ["PictureBook"] = s => Toys.PictureBook(s),
        ["RedCar"] = s => Toys.RedCar(s),
        ["Blocks"] = s => Toys.Blocks(s),
        ["WoodenSpoon"] = s => KitchenItems.WoodenSpoon(s),
        ["SaltShaker"] = s => KitchenItems.SaltShaker(s),
        ["Teacup"] = s => KitchenItems.Teacup(s),
        ["GreenApple"] = s => KitchenItems.GreenApple(s),
        ["OvenMitt"] = s => KitchenItems.OvenMitt(s),
        ["CookieJar"] = s => KitchenItems.CookieJar(s),
        ["YellowLemon"] = s => KitchenItems.YellowLemon(s),
        ["DogBowl"] = s => KitchenItems.DogBowl(s),
        ["House"] = s => House.Home(s),
        ["Roof"] = s => House.Roof(s, null, 12f, 10f),
        ["Garden"] = s => Garden.Yard(s),
        ["BusStop"] = s => Garden.BusStop(s),
    };

    private static readonly Dictionary<string, Func<Sprite>> Sprites = BuildSprites();

    public static TheoryData<string> PrefabNames => [.. Prefabs.Keys];

    public static TheoryData<string> SpriteNames => [.. Sprites.Keys];

    private static Dictionary<string, Func<Sprite>> BuildSprites()
    {
        // The values are functions, so a picture is fetched only when its case runs, and one that
        // throws fails that case instead of the building of the table.
        var all = new Dictionary<string, Func<Sprite>>
        {
            ["MotherPortrait"] = () => Portraits.Mother,
            ["FatherPortrait"] = () => Portraits.Father,
            ["DaughterPortrait"] = () => Portraits.Daughter,
            ["SonPortrait"] = () => Portraits.Son,
            ["BabyPortrait"] = () => Portraits.Baby,
            ["BiscuitPortrait"] = () => Portraits.Biscuit,
            ["FamilyPhoto"] = () => FamilyPhoto.Picture,
            ["Button"] = () => Panels.Button(ContentColors.Coral),
            ["Panel"] = () => Panels.Panel,
            ["SoftDot"] = () => Panels.SoftDot,
        };
        // First throws when no icon has the name, so a renamed icon fails under its old name here.
        foreach (var icon in new[] { "Coin", "Lock", "Star", "Pause", "Play", "SoundOn", "SoundOff", "Arrow", "Heart", "Home", "Replay", "Next" })
            all[icon] = () => Icons.All.First(s => s.Name == icon);
        for (var i = 0; i < 8; i++)
        {
            // A for loop has one variable for all its turns. Without this copy the eight functions
            // would each read i after the loop, when it is 8, and ask for a note past the last one
            // wanted.
            var index = i;
            all[$"Note{i}"] = () => NoteImages.All()[index];
        }

        for (var row = 0; row < FamilyPhoto.Grid; row++)
        {
            for (var column = 0; column < FamilyPhoto.Grid; column++)
            {
                // Copied for the same reason as the note's index. The key puts the row first, so
                // Piece21 is row 2, column 1.
                var (r, c) = (row, column);
                all[$"Piece{r}{c}"] = () => FamilyPhoto.Piece(r, c);
            }
        }

        return all;
    }

    [Theory]
    [MemberData(nameof(PrefabNames))]
    public void Every_prefab_builds_a_named_hierarchy_of_drawable_parts(string name)
    {
        // Assigned by the setup function when the game builds the scene, so it can be read only
        // after Start.
        SceneObject? root = null;
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Kit", s => root = Prefabs[name](s))] });
        game.Start();
        game.RunFrames(2);

        var parts = root!.GetComponentsInChildren<MeshRenderer>();
        Assert.True(parts.Length >= 2, $"{name} has {parts.Length} parts");
        foreach (var part in parts)
        {
            Assert.NotNull(part.Mesh);
            Assert.True(part.Mesh!.TriangleCount > 0);
            Assert.NotNull(part.SharedMaterial);
        }

        // Equal counts mean that the scene draws the parts under the root and no more: a part made
        // outside the hierarchy would raise the scene's count above the root's.
        Assert.Equal(parts.Length, game.Scene.RenderSettings.MeshRenderers.Count);
        Assert.Empty(game.Log.Lines);
    }

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Every_sprite_is_a_drawn_picture_and_not_one_flat_colour(string name)
    {
        var sprite = Sprites[name]();
        var pixels = sprite.Pixels;
        // Four bytes a pixel, with no padding at the ends of rows.
        Assert.Equal(sprite.Width * sprite.Height * 4, pixels.Length);
        var colours = new HashSet<int>();
        // Looks at every seventh pixel, 28 bytes on each time, and stops early at eight different
        // colours since three are enough to pass. All four bytes are read as one number, so pixels
        // that differ only in alpha count as different too.
        for (var i = 0; i < pixels.Length && colours.Count < 8; i += 4 * 7)
            colours.Add(BitConverter.ToInt32(pixels, i));
        Assert.True(colours.Count >= 3, $"{name} shows only {colours.Count} colours");
    }

    [Fact]
    public void The_jigsaw_picture_is_large_enough_and_its_pieces_tile_it_exactly()
    {
        var photo = FamilyPhoto.Picture;
        Assert.True(photo.Width >= 600 && photo.Height >= 600);
        var piece = FamilyPhoto.Piece(2, 1);
        // The point 17 across and 40 down inside the piece of row 2, column 1 lies one piece to
        // the right and two pieces down in the whole photo. Swapping row and column in Piece would
        // compare two different places.
        var x = FamilyPhoto.PieceSize + 17;
        var y = 2 * FamilyPhoto.PieceSize + 40;
        // A pixel starts at (y * width + x) * 4, with each picture's own width; only the first of
        // its four bytes is compared.
        Assert.Equal(photo.Pixels[(y * photo.Width + x) * 4], piece.Pixels[(40 * piece.Width + 17) * 4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => FamilyPhoto.Piece(3, 0));
    }

    [Fact]
    public void Every_sound_is_audible_and_short_and_the_music_loops_in_a_few_bars()
    {
        foreach (var clip in Sounds.All.Append(Music.Lullaby))
        {
            var loudest = 0f;
            foreach (var s in clip.Samples)
                loudest = MathF.Max(loudest, MathF.Abs(s));
            // The peak is taken over absolute values, so a swing below zero counts as much as one
            // above. Under 0.3 is held to be too quiet, and over 1 is out of range.
            Assert.InRange(loudest, 0.3f, 1f);
            Assert.InRange(clip.Duration, 0.03f, 20f);
        }

        Assert.InRange(Music.BackgroundLoop.Duration, 8f, 16f);
        // Two reads must give the same object, so the clip is not made again each time it is asked
        // for.
        Assert.Same(Sounds.Coin, Sounds.Coin);
    }

    [Fact]
    public void The_transition_panel_darkens_on_FadeIn_and_the_dog_runs_with_its_own_clips()
    {
        Animator? fade = null;
        Platform.Animation? dog = null;
        var game = new Game(new GameConfig
        {
            Scenes = [new LambdaSceneSetup("Kit", s =>
            {
                s.Create("TransitionPanel").With<Tint>().With<Animator>(a => { a.Controller = Animations.TransitionFade; fade = a; });
                dog = Dog.Biscuit(s).AddComponent<Platform.Animation>();
                dog.Clips = Animations.DogClips;
            })],
        });
        game.Start();

        fade!.SetTrigger("FadeIn");
        dog!.Play("Running");
        // A tenth of a second past the fade's length, so the last frame of the fade has been
        // reached whatever the rounding of the steps.
        game.RunSeconds(Animations.FadeLength + 0.1f);

        Assert.Equal(1f, fade.GetComponent<Tint>()!.Color.A, 3);
        Assert.True(dog.IsPlaying("Running"));
        // The leg is looked up by name under the dog, so this fails as well when the clip and the
        // prefab no longer agree on what to turn.
        Assert.NotEqual(0f, dog.Owner.Transform.Find("FrontLeftLeg")!.LocalEulerAngles.X);
        Assert.Empty(game.Log.Lines);
    }

    private sealed class Tint : Component
    {
        /// <summary>
        /// Starts fully transparent, so the alpha of 1 seen at the end of the test can only come
        /// from the fade.
        /// </summary>
        public Color Color { get; set; } = Color.Black.WithAlpha(0f);
    }
}
