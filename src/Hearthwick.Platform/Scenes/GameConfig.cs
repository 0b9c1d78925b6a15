namespace Hearthwick.Platform;

/// <summary>What a game is made of: its scenes, where it keeps its files, and its services.</summary>
public sealed class GameConfig
{
    public required IReadOnlyList<SceneSetup> Scenes { get; init; }

    /// <summary>The preference store; an in-memory one when not given.</summary>
    public IPreferenceStore? Prefs { get; init; }

    /// <summary>Where the log file and the analytics file go; nowhere when not given (tests).</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 1;

    public GameServices? Services { get; init; }

    /// <summary>
    /// Whether a tapped link starts the system's opener; when not given, only a game with a data
    /// directory opens links (a game without one is a test). Script and headless runs say no.
    /// </summary>
    public bool? OpensLinks { get; init; }

    /// <summary>Receives every log line as it is written (the desktop prints them), as characters it may not keep.</summary>
    public Action<ReadOnlySpan<char>>? LogEcho { get; init; }

    /// <summary>False to keep the lines a component writes every frame from <see cref="LogEcho"/> (a window run without --dev).</summary>
    public bool EchoFrameLines { get; init; } = true;

    /// <summary>Pixel size of the screen the game draws to; headless runs use 1280 x 720.</summary>
    /// <summary>
    /// When set (the desktop), a fault in one component's step is written to the log and the game
    /// goes on; when not (tests), it surfaces at once.
    /// </summary>
    public bool ContinueAfterFaults { get; init; }

    /// <summary>The development view (--dev): scenes may add their development readouts.</summary>
    public bool DevelopmentView { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
