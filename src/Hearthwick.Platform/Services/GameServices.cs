namespace Hearthwick.Platform;

/// <summary>
/// The services a game reaches outside its scenes: ads, analytics, opening addresses, the device's
/// names and the settings. A game made without services gets <see cref="Local(string?, GameLog)"/>;
/// tests can pass their own through <see cref="GameConfig.Services"/>.
/// </summary>
public sealed class GameServices(AdClient ads, AnalyticsClient analytics, UrlOpener urls, DeviceInfo device, GameSettings settings)
{
    public AdClient Ads { get; } = ads;

    public AnalyticsClient Analytics { get; } = analytics;

    public UrlOpener Urls { get; } = urls;

    public DeviceInfo Device { get; } = device;

    public GameSettings Settings { get; } = settings;

    /// <summary>
    /// The local services. Addresses are really opened only when the game has a data directory: a
    /// game without one is a test, which must never start a browser.
    /// </summary>
    public static GameServices Local(string? dataDirectory, GameLog log) => Local(dataDirectory, log, launchUrls: dataDirectory is not null);

    /// <summary>The local services; <paramref name="launchUrls"/> says whether a tapped link starts the system's opener.</summary>
    public static GameServices Local(string? dataDirectory, GameLog log, bool launchUrls) => new(
        new AdClient(log),
        new AnalyticsClient(dataDirectory, log),
        new UrlOpener(log, launchUrls),
        DeviceInfo.Local(),
        GameSettings.Local(log));
}
