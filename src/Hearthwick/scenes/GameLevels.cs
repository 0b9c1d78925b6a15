/*
 * A fixed table of ten level cards, each giving title, story and scene name in that order, with
 * list position setting the card order.
 */
namespace Hearthwick;

/// <summary>The levels of the level browser, in card order: the card's title, its story and the scene of its game.</summary>
public static class GameLevels
{
    /// <summary>
    /// A scene name does not identify a card: "Lullaby" serves both the fourth and the tenth, so
    /// tell cards apart by position.
    /// </summary>
    public static readonly IReadOnlyList<GameLevel> All =
    [
        new("Lost Toys", "The daughter's toys are hidden all over the living room.", "HiddenToys"),
        new("Good Morning", "Biscuit is hungry, and the father is busy in the kitchen.", "DogFeeding"),
        new("Family Photo", "The family photo fell in the hallway.", "PhotoJigsaw"),
        new("Lullaby", "The baby is crying in the nursery.", "Lullaby"),
        new("Tidy Up", "The playroom needs tidying, with the son's help.", "TidyUp"),
        new("Race Day", "The son wants to race his toy car in the garden.", "ToyRace"),
        new("Garden Stroll", "A walk down the garden path with the butterflies.", "GamePlayEnd"),
        new("School Run", "The school bus is coming: hurry to the stop.", "SchoolRun"),
        new("Dinner Time", "Dinner is late and the kitchen is a muddle.", "KitchenSearch"),
        new("Bedtime", "One more lullaby in the nursery at night.", "Lullaby"),
    ];
}
