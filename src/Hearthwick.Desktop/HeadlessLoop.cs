using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>A headless run without a script: frames of 1/60 s, one after another, until interrupted.</summary>
internal static class HeadlessLoop
{
    public const float Frame = 1f / 60f;

    public static int Run(Game game)
    {
        var stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            Volatile.Write(ref stop, true);
        };
        while (!Volatile.Read(ref stop) && !game.QuitRequested)
            game.Step(Frame);
        return 0;
    }
}
