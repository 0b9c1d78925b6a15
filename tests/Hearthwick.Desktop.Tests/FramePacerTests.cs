/*
 * Checks that FramePacer.Advance, given the seconds a frame lasted, returns how many
 * sixtieth-of-a-second steps to play. Time left over carries into the next call, so each test uses
 * its own pacer.
 */
namespace Hearthwick.Desktop.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(240)]
    [InlineData(30)]
    public void Play_takes_60_steps_a_second_whatever_the_screens_refresh(int hertz)
    {
        var pacer = new FramePacer();
        var steps = 0;
        for (var frame = 0; frame < hertz * 10; frame++)
            steps += pacer.Advance(1.0 / hertz);

        Assert.InRange(steps, 599, 601);
    }

    [Fact]
    public void A_60_hertz_screen_whose_frames_wobble_a_little_gets_one_step_each()
    {
        var pacer = new FramePacer();
        // 0.01665 is just short of 1/60, so plain accumulation would give 0 steps on the first
        // frame.
        for (var frame = 0; frame < 600; frame++)
            Assert.Equal(1, pacer.Advance(frame % 2 == 0 ? 0.01665 : 0.01668));
    }

    [Fact]
    public void A_stall_is_caught_up_for_a_third_of_a_second_at_most_and_then_let_go()
    {
        var pacer = new FramePacer();

        Assert.Equal(FramePacer.MaxSteps, pacer.Advance(2.0));
        // Two seconds are worth 120 steps; had the excess been kept, this frame would get more
        // than one.
        Assert.Equal(1, pacer.Advance(1.0 / 60.0));
    }
}
