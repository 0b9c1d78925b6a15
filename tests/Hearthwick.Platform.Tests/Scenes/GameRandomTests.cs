/*
 * Checks the seeded random source: repeatable draws, and which ends of a range can come up. The
 * fixed seeds make each run draw the same numbers.
 */
namespace Hearthwick.Platform.Tests.Scenes;

public class GameRandomTests
{
    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (var i = 0; i < 100; i++)
            Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void An_integer_range_includes_its_minimum_and_never_draws_its_maximum(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 1000; i++)
            seen.Add(random.Range(min, max));
        // With at most four possible values, 1000 draws bring up each one: -2 to 2 must give
        // exactly -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void A_float_range_stays_within_both_ends_and_an_empty_integer_range_gives_its_minimum()
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 1000; i++)
            Assert.InRange(random.Range(1f, 2f), 1f, 2f);
        Assert.Equal(4f, random.Range(4f, 4f));
        Assert.Equal(5, random.Range(5, 5));
        // A maximum below the minimum counts as empty and does not throw.
        Assert.Equal(5, random.Range(5, 1));
    }
}
