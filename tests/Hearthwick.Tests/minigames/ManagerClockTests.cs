/*
 * Turns times into minutes and seconds through ManagerClock and compares the text made from them,
 * once counting up from zero and once counting down from a limit.
 */
namespace Hearthwick.Tests.Minigames;

public class ManagerClockTests
{
    [Theory]
    [InlineData(0f, " 00:00 ")]
    [InlineData(59.4f, " 00:59 ")]
    [InlineData(59.6f, " 01:00 ")]
    [InlineData(119.9f, " 02:00 ")]
    [InlineData(61.2f, " 01:01 ")]
    [InlineData(62.5f, " 01:02 ")]
    [InlineData(63.5f, " 01:04 ")]
    [InlineData(6005f, " 100:05 ")]
    public void The_elapsed_clock_rounds_to_the_second_halves_to_even_and_never_shows_60_seconds(float t, string shown)
    {
        ManagerClock.Elapsed(t, out var minutes, out var seconds);
        Assert.Equal(shown, ManagerClock.Text(minutes, seconds));
    }

    [Theory]
    [InlineData(0f, " 01:30 ")]
    [InlineData(59.6f, " 00:30 ")]
    [InlineData(89.4f, " 00:01 ")]
    [InlineData(89.7f, " 00:00 ")]
    public void The_remaining_clock_counts_down_from_the_limit(float t, string shown)
    {
        // With a limit of 90, 59.6 leaves 30.4 and shows 30, while 89.7 leaves 0.3 and already
        // shows zero.
        ManagerClock.Remaining(90, t, out var minutes, out var seconds);
        Assert.Equal(shown, ManagerClock.Text(minutes, seconds));
    }
}
