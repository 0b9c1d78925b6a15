/*
 * Checks how GameSettings.Load settles each value: the environment wins over hearthwick.json, and
 * the file wins over the built-in defaults. The environment is passed in as a lookup function, so
 * the tests do not depend on the variables of the machine. A missing file is normal and silent,
 * whereas one that cannot be used costs one log line and leaves the defaults in force.
 */
using Hearthwick.Platform.Tests.Storage;

namespace Hearthwick.Platform.Tests.Services;

public class GameSettingsTests
{
    /// <summary>
    /// Answers null for every name, which stands for a variable that is not set.
    /// </summary>
    private static readonly Func<string, string?> NoEnvironment = _ => null;

    [Fact]
    public void Without_a_settings_file_the_default_addresses_are_used()
    {
        using var dir = new TempDirectory();
        var log = new GameLog(null, null);
        var settings = GameSettings.Load(dir.Path, NoEnvironment, log);
        Assert.Equal(GameSettings.DefaultStorePage, settings.StorePageUrl);
        Assert.Equal(GameSettings.DefaultDeveloperPage, settings.DeveloperPageUrl);
        Assert.Equal(GameSettings.DefaultSupportMail, settings.SupportMail);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_settings_file_gives_the_addresses_and_the_environment_overrides_them()
    {
        using var dir = new TempDirectory();
        // The comment and the trailing comma are not strict JSON; the loader has to accept both,
        // as people edit this file by hand.
        File.WriteAllText(dir.File("hearthwick.json"), """
            {
              // the shop build
              "storePage": "https://shop.example/hearthwick",
              "developerPage": "https://shop.example/dev",
              "supportMail": "help@shop.example",
            }
            """);
        // Only the mail address is overridden. The other names give null, so their values from the
        // file must survive.
        var environment = new Dictionary<string, string> { ["HEARTHWICK_SUPPORT_MAIL"] = "other@shop.example" };
        var settings = GameSettings.Load(dir.Path, name => environment.GetValueOrDefault(name), new GameLog(null, null));
        Assert.Equal("https://shop.example/hearthwick", settings.StorePageUrl);
        Assert.Equal("https://shop.example/dev", settings.DeveloperPageUrl);
        Assert.Equal("other@shop.example", settings.SupportMail);
    }

    /// <summary>
    /// The rows are JSON that breaks off, a root that is not an object, an address that is a
    /// number, and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"storePage\": ")]
    [InlineData("[\"https://shop.example\"]")]
    [InlineData("{ \"storePage\": 5 }")]
    [InlineData("\u0000\u0001garbage")]
    public void A_malformed_settings_file_gives_a_log_line_and_the_defaults(string text)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("hearthwick.json"), text);
        var log = new GameLog(null, null);
        var settings = GameSettings.Load(dir.Path, NoEnvironment, log);
        Assert.Equal(GameSettings.DefaultStorePage, settings.StorePageUrl);
        Assert.Equal(GameSettings.DefaultSupportMail, settings.SupportMail);
        Assert.Contains("the default addresses are used", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Attributes can hold only constants, so a row names the kind of file and the test creates it.
    /// </summary>
    public enum OddFile
    {
        Device,
        NamedPipe,
        Huge,
    }

    [Theory]
    [InlineData(OddFile.Device, "is a device, not a regular file")]
    [InlineData(OddFile.NamedPipe, "is a named pipe, not a regular file")]
    [InlineData(OddFile.Huge, "is larger than a settings file may be (1024 KB)")]
    public void A_settings_file_that_is_not_a_regular_file_or_is_too_large_is_not_read_and_the_defaults_are_used(OddFile kind, string message)
    {
        using var dir = new TempDirectory();
        var path = dir.File("hearthwick.json");
        switch (kind)
        {
            case OddFile.Device:
                // Reading /dev/zero never reaches an end, so the loader must recognise the device
                // before it reads.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case OddFile.NamedPipe:
                // Opening a pipe for reading normally blocks until someone writes to it, so a
                // loader that just opened it would hang. The wait makes sure the pipe exists
                // before Load runs.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case OddFile.Huge:
                // The JSON is valid and the padding alone equals the limit, so the file is too
                // large by the length of the JSON and only its size can be the reason to refuse
                // it.
                File.WriteAllText(path, "{ \"storePage\": \"https://shop.example\" }" + new string(' ', GameSettings.MaxBytes));
                break;
        }

        var log = new GameLog(null, null);
        var settings = GameSettings.Load(dir.Path, NoEnvironment, log);
        Assert.Equal(GameSettings.DefaultStorePage, settings.StorePageUrl);
        Assert.Equal($"The settings file {path} {message}; the default addresses are used.", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The environment decides in both directions when it is set: "1" beats false in the file and
    /// "0" beats true. "true" also turns the switch on, "yes please" does not. In the file only a
    /// JSON boolean counts, so the string "on" leaves the switch off and is logged.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("{ \"unlockLevels\": true }", null, true, false)]
    [InlineData("{ \"unlockLevels\": false }", "1", true, false)]
    [InlineData("{ \"unlockLevels\": true }", "0", false, false)]
    [InlineData(null, "true", true, false)]
    [InlineData(null, "yes please", false, false)]
    [InlineData("{ \"unlockLevels\": \"on\" }", null, false, true)]
    public void The_unlock_switch_is_off_unless_the_file_or_the_environment_turns_it_on(string? file, string? environment, bool unlocked, bool logged)
    {
        using var dir = new TempDirectory();
        if (file is not null)
            File.WriteAllText(dir.File("hearthwick.json"), file);
        var log = new GameLog(null, null);
        var settings = GameSettings.Load(dir.Path, name => name == "HEARTHWICK_UNLOCK_LEVELS" ? environment : null, log);
        Assert.Equal(unlocked, settings.UnlockLevels);
        Assert.Equal(logged, log.Lines.Any(line => line.Contains("unlockLevels", StringComparison.Ordinal)));
        // Even the row with a wrong unlockLevels value leaves the store page at its default, as no
        // row sets it.
        Assert.Equal(GameSettings.DefaultStorePage, settings.StorePageUrl);
    }
}
