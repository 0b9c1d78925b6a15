/*
 * Checks that StoreReports keeps lines said before a log exists, hands them over when Reach
 * supplies one, and passes later lines straight on.
 */
using Hearthwick.Platform;

namespace Hearthwick.Desktop.Tests;

public sealed class StoreReportsTests
{
    [Fact]
    public void What_the_store_says_before_the_game_exists_reaches_its_log_first_and_in_order()
    {
        var echoed = new List<string>();
        var reports = new StoreReports();
        reports.Say("first");
        reports.Say("second");

        reports.Reach(new GameLog(null, line => echoed.Add(line.ToString())));
        reports.Say("third");

        Assert.Equal(["first", "second", "third"], echoed);
    }

    [Fact]
    public async Task Lines_said_from_another_thread_while_the_log_is_reached_are_none_of_them_lost()
    {
        var echoed = new List<string>();
        var reports = new StoreReports();
        var saying = Task.Run(() =>
        {
            for (var i = 0; i < 2000; i++)
                reports.Say("line " + i);
        });
        // Reach may land anywhere among the 2000 lines, so the callback can run on either thread;
        // the lock guards the plain list.
        reports.Reach(new GameLog(null, line =>
        {
            lock (echoed)
                echoed.Add(line.ToString());
        }));
        // Once the task has ended nothing writes to the list, so it can be compared without the
        // lock, order included.
        await saying;

        Assert.Equal(Enumerable.Range(0, 2000).Select(i => "line " + i), echoed);
    }
}
