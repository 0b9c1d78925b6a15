using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The levels, one row each, in the order of the level browser's cards: a level's index is its
/// place here. The scene setups are built with a table (<see cref="GameScenes.All"/>; the game's
/// own is <see cref="Levels"/>): the menu makes a card a row, the gameplay scene a story a row, and
/// each game's setup reads its level's row.
/// </summary>
public static class LevelTable
{
    public static readonly IReadOnlyList<LevelRow> Levels =
    [
        new()
        {
            Title = "Lost Toys", Story = "The daughter's toys are hidden all over the living room.", Picture = () => Portraits.Daughter,
            Conversation = ["Good morning, sweetheart! Why the long face?", "I tidied my toys away so well that now I can't find them!", "Then let's look for them together.", "Yay! You look high, and I'll look low."],
            StoryChild = "Level0", GameScene = SceneNames.HiddenToys, Companion = FamilyMember.Daughter, Speaker = FamilyMember.Daughter,
            Room = RoomKind.LivingRoom,
            HiddenObjects = ["Teddy Bear", "Rubber Duck", "Toy Train", "Blue Ball", "Picture Book", "Red Car"], TimeLimitSeconds = 90,
        },
        new()
        {
            Title = "Good Morning", Story = "Biscuit is hungry, and the father is busy in the kitchen.", Picture = () => Portraits.Biscuit,
            Conversation = ["Morning, love. Is that Biscuit whining?", "He's starving, and my hands are full of pancakes.", "Leave Biscuit to me. Breakfast is coming, boy!", "Thank you! Mind he doesn't gobble it all at once."],
            StoryChild = "Level1", GameScene = SceneNames.DogFeeding, Companion = FamilyMember.Father, Speaker = FamilyMember.Father, AlsoThere = FamilyMember.Biscuit,
            Room = RoomKind.Kitchen,
            RightToWin = 3, WrongToLose = 3,
        },
        new()
        {
            Title = "Family Photo", Story = "The family photo fell in the hallway.", Picture = () => FamilyPhoto.Picture,
            Conversation = ["Oh dear, what was that crash?", "Our family photo fell down. It's all in pieces!", "Don't worry, we can put it back together.", "I'll help! I know where everyone goes."],
            StoryChild = "Level2", GameScene = SceneNames.PhotoJigsaw, Companion = FamilyMember.Daughter, Speaker = FamilyMember.Daughter,
            Room = RoomKind.Hallway,
            Pieces = 9, TimeLimitSeconds = 120,
        },
        new()
        {
            Title = "Lullaby", Story = "The baby is crying in the nursery.", Picture = () => Portraits.Baby,
            Conversation = ["Is the baby still crying?", "I've tried everything. She only wants your lullaby.", "Then let's sing her one, nice and soft.", "I'll hum along. Quietly, I promise."],
            StoryChild = "Level3", GameScene = SceneNames.Lullaby, TutorialScene = SceneNames.MusicalTutorial,
            Companion = FamilyMember.Father, Speaker = FamilyMember.Father, AlsoThere = FamilyMember.Baby,
            Room = RoomKind.Nursery,
            RightToWin = 9, WrongToLose = 3, MissedToLose = 3,
        },
        new()
        {
            Title = "Tidy Up", Story = "The playroom needs tidying, with the son's help.", Picture = () => Portraits.Son,
            Conversation = ["Goodness, what happened in here?", "A toy tornado! It wasn't me... mostly.", "Let's put every toy back where it lives.", "Race you! The box is mine!"],
            StoryChild = "Level4", GameScene = SceneNames.TidyUp, Companion = FamilyMember.Son, Speaker = FamilyMember.Son,
            Room = RoomKind.Playroom,
            Toys = 5, TimeLimitSeconds = 120,
        },
        new()
        {
            Title = "Race Day", Story = "The son wants to race his toy car in the garden.", Picture = () => Icons.Star,
            Conversation = ["You look ready for something big.", "It's race day, Mum! My car is charged and shiny.", "Then let's find the track. I'll cheer the loudest.", "Three laps. I'm going to win!"],
            StoryChild = "Level5", GameScene = SceneNames.ToyRace, Companion = FamilyMember.Son, Speaker = FamilyMember.Son,
            Room = RoomKind.Garden,
            Laps = 3, Rivals = 3, Coins = true, Pedestrians = true,
        },
        new()
        {
            Title = "Garden Stroll", Story = "A walk down the garden path with the butterflies.", Picture = () => Portraits.Mother,
            Conversation = ["What a lovely day for a walk.", "Biscuit wants to chase the butterflies!", "Let's stroll down the garden path, all the way to the bench.", "Go on ahead, Mum. Biscuit, wait for me!"],
            StoryChild = "Level6", GameScene = SceneNames.GamePlayEnd, Companion = FamilyMember.Daughter, Speaker = FamilyMember.Daughter, AlsoThere = FamilyMember.Biscuit,
            Room = RoomKind.Garden,
        },
        new()
        {
            Title = "School Run", Story = "The school bus is coming: hurry to the stop.", Picture = () => Icons.Home,
            Conversation = ["Shoes on? Bag packed?", "Yes! But the bus comes soon, and the stop is so far.", "Take your toy car. You'll be there in a zoom.", "Vroom! Watch me beat the bus!"],
            StoryChild = "Level7", GameScene = SceneNames.SchoolRun, Companion = FamilyMember.Son, Speaker = FamilyMember.Son,
            Room = RoomKind.Hallway,
            // A clean run to the stop takes about 30 s of throttle and leaves a third of the charge;
            // wandering, backing up and bumping the walls can run it flat before the bus leaves.
            TimeLimitSeconds = 45, Coins = true, Pedestrians = true, Battery = 2.4f,
        },
        new()
        {
            Title = "Dinner Time", Story = "Dinner is late and the kitchen is a muddle.", Picture = () => Portraits.Father,
            Conversation = ["Something smells good. Is dinner ready?", "Almost, but I can't find anything in this muddle.", "I'll find what you need. Just tell me what's missing.", "A spoon, the salt, a teacup... it's a long list!"],
            StoryChild = "Level8", GameScene = SceneNames.KitchenSearch, Companion = FamilyMember.Father, Speaker = FamilyMember.Father,
            Room = RoomKind.Kitchen, Evening = true,
            HiddenObjects = ["Wooden Spoon", "Salt Shaker", "Teacup", "Green Apple", "Oven Mitt", "Cookie Jar", "Yellow Lemon", "Dog Bowl"], TimeLimitSeconds = 75,
        },
        new()
        {
            Title = "Bedtime", Story = "One more lullaby in the nursery at night.", Picture = () => Icons.Heart,
            Conversation = ["Is the little one still awake?", "Wide awake and wriggling. One more lullaby?", "Of course. Dim the lamp, and I'll sing.", "Sweet dreams are on their way."],
            StoryChild = "Level9", GameScene = SceneNames.Lullaby, Companion = FamilyMember.Father, Speaker = FamilyMember.Father, AlsoThere = FamilyMember.Baby,
            Room = RoomKind.Nursery, Evening = true, Fireflies = 5,
            RightToWin = 9, WrongToLose = 3, MissedToLose = 3,
        },
    ];

    /// <summary>The first row of the table whose game (or tutorial) is that scene; a scene no level leads to has none.</summary>
    public static LevelRow? FirstFor(this IReadOnlyList<LevelRow> levels, string sceneName)
    {
        foreach (var row in levels)
        {
            if (row.GameScene == sceneName || row.TutorialScene == sceneName)
                return row;
        }

        return null;
    }

    /// <summary>
    /// The row of the level being played in that scene: the stored "SelectedLevelIndex" when that
    /// level leads to the scene (two levels may share one game), else the first row that does.
    /// </summary>
    public static LevelRow? Playing(this IReadOnlyList<LevelRow> levels, IPreferenceStore prefs, string sceneName)
    {
        var index = prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0);
        if (index >= 0 && index < levels.Count && (levels[index].GameScene == sceneName || levels[index].TutorialScene == sceneName))
            return levels[index];
        return levels.FirstFor(sceneName);
    }

    /// <summary>The row of the level being played in the scene being built.</summary>
    public static LevelRow? Playing(this IReadOnlyList<LevelRow> levels, Scene scene) => levels.Playing(scene.Game.Prefs, scene.Name);
}
