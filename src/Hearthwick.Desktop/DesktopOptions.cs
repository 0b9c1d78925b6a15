namespace Hearthwick.Desktop;

/// <summary>What the player asked for on the command line.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDirectory { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    public int Seed { get; init; } = 1;

    public bool Headless { get; init; }

    public string? ScriptFile { get; init; }

    public string? SceneName { get; init; }

    public bool Dev { get; init; }

    /// <summary>No vertical sync and no frame cap: benchmarks measure how fast a frame can be.</summary>
    public bool Unthrottled { get; init; }

    /// <summary>One line of frame statistics when the run ends.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Every scene measured against the bare replay of its frame, then the program ends.</summary>
    public bool Benchmark { get; init; }

    /// <summary>--render-scale: the 3D picture's size against the window's; null follows the player's setting (automatic unless chosen).</summary>
    public RenderScale? RenderScale { get; init; }
}
