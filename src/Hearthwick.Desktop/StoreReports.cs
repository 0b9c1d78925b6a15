using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>
/// The preference store's lines on their way to the game's log. The store opens before the game
/// (and its log) exists: what it says until then is kept and written first, and everything it says
/// later (a save refused, saving working again) goes straight there, from whichever thread says it.
/// </summary>
internal sealed class StoreReports
{
    private readonly Lock gate = new();
    private readonly List<string> early = [];
    private GameLog? log;

    public void Say(string line)
    {
        lock (gate)
        {
            if (log is null)
                early.Add(line);
            else
                log.Write(line);
        }
    }

    /// <summary>Writes the kept lines into the game's log, and every later one as it comes.</summary>
    public void Reach(GameLog gameLog)
    {
        lock (gate)
        {
            log = gameLog;
            foreach (var line in early)
                gameLog.Write(line);
            early.Clear();
        }
    }
}
