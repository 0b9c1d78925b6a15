namespace Hearthwick.Platform;

/// <summary>Where a script runs: headless, or in the desktop window that draws each frame.</summary>
public interface IScriptHost
{
    /// <summary>Steps the game one frame of that many seconds (and draws it, in a window).</summary>
    void RunFrame(float seconds);

    bool CanScreenshot { get; }

    void Screenshot(string path);
}

/// <summary>Runs frames with nothing drawn.</summary>
public sealed class HeadlessHost(Game game) : IScriptHost
{
    public bool CanScreenshot => false;

    public void RunFrame(float seconds) => game.Step(seconds);

    public void Screenshot(string path) => throw new NotSupportedException("A headless game has no window to take a picture of.");
}
