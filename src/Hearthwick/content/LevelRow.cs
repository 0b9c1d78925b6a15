using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Everything one level is: its card in the level browser, its story child in the gameplay scene,
/// the scene its gate leads to, how its corner of the home looks, who the mother talks with, and
/// the numbers its game is tuned by. A setting a level's game does not use keeps its default, so a
/// new game's setting is one property here with its one-line summary, set in the rows that use it.
/// </summary>
public sealed record LevelRow
{
    // The card.

    /// <summary>The card's title, as the player reads it.</summary>
    public required string Title { get; init; }

    /// <summary>The card's line of story, also shown over the level's corner of the home.</summary>
    public required string Story { get; init; }

    /// <summary>The picture on the card.</summary>
    public required Func<Sprite> Picture { get; init; }

    // The story.

    /// <summary>The level container's child that holds this level's story: "Level" and its index ("Level0", "Level1", …).</summary>
    public required string StoryChild { get; init; }

    /// <summary>The scene the level's gate leads to (a <see cref="SceneNames"/> constant); "GamePlayEnd" ends a story-only level.</summary>
    public required string GameScene { get; init; }

    /// <summary>The tutorial the gate shows before <see cref="GameScene"/> the first time, or null.</summary>
    public string? TutorialScene { get; init; }

    /// <summary>The family member the mother talks with in the story (the daughter, the father, the son).</summary>
    public required FamilyMember Companion { get; init; }

    /// <summary>The dialogue's second speaker, whose portrait the story's talk shows: the companion.</summary>
    public required FamilyMember Speaker { get; init; }

    /// <summary>Who else is there and part of the story (the baby, Biscuit), or nobody.</summary>
    public FamilyMember? AlsoThere { get; init; }

    /// <summary>The story's first conversation, line by line in turn: the mother first, then the companion.</summary>
    public IReadOnlyList<string> Conversation { get; init; } = [];

    // The look.

    /// <summary>The corner of the home behind the level's story.</summary>
    public required RoomKind Room { get; init; }

    /// <summary>Evening light instead of daylight.</summary>
    public bool Evening { get; init; }

    /// <summary>Fireflies in the night outside the story's window, which opens onto the sky for them and the establishing shot looks up at; 0 keeps the room's own small window.</summary>
    public int Fireflies { get; init; }

    // The game's settings.

    /// <summary>Hidden-object games: the things to find, by their player-facing names, in the order the prompt asks for them.</summary>
    public IReadOnlyList<string> HiddenObjects { get; init; } = [];

    /// <summary>Seconds the game gives before it is lost; 0 for a game without a clock.</summary>
    public int TimeLimitSeconds { get; init; }

    /// <summary>Right answers or throws that win the game: the last of them wins.</summary>
    public int RightToWin { get; init; }

    /// <summary>Wrong answers or throws that lose the game: the last of them loses.</summary>
    public int WrongToLose { get; init; }

    /// <summary>Missed notes that lose the musical game: the last of them loses.</summary>
    public int MissedToLose { get; init; }

    /// <summary>Jigsaw pieces of the picture.</summary>
    public int Pieces { get; init; }

    /// <summary>Toys to carry to their places.</summary>
    public int Toys { get; init; }

    /// <summary>Laps of the race.</summary>
    public int Laps { get; init; }

    /// <summary>Rival cars in the race.</summary>
    public int Rivals { get; init; }

    /// <summary>Driving games: coins lie on the course to pick up.</summary>
    public bool Coins { get; init; }

    /// <summary>Driving games: people walk across the course.</summary>
    public bool Pedestrians { get; init; }

    /// <summary>
    /// Driving games: charge (of 100) the car's battery uses a second at full throttle, forward or
    /// back, and a flat one ends the run; 0 for a car whose battery never runs down.
    /// </summary>
    public float Battery { get; init; }
}
