using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>Runs the game without a window: frames of 1/60 s, one after another, as fast as it can.</summary>
internal sealed class HeadlessHost(Game game)
{
    public const float Frame = 1f / 60f;

    private volatile bool stopRequested;

    public bool CanScreenshot => false;

    public void RunFrame(float seconds) => game.Step(seconds);

    public void Screenshot(string path) =>
        throw new InvalidOperationException($"screenshot {path}: there is no window in a headless run.");

    /// <summary>Without a script there is nothing to end the run but an interrupt.</summary>
    public int RunUntilInterrupted()
    {
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stopRequested = true;
        };
        while (!stopRequested)
            game.Step(Frame);
        return 0;
    }
}
