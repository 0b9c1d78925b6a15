using System.Text.Json;

namespace Hearthwick.Platform;

/// <summary>
/// Settings outside the scenes: the addresses the end-of-level screen links to (its store page,
/// the developer's page, the support mail) and the level browser's switch that unlocks every level.
/// Read from hearthwick.json beside the executable, e.g.
/// {"storePage":"https://…","developerPage":"https://…","supportMail":"help@…","unlockLevels":false};
/// each one can be overridden by the environment (HEARTHWICK_STORE_PAGE, HEARTHWICK_DEVELOPER_PAGE,
/// HEARTHWICK_SUPPORT_MAIL, HEARTHWICK_UNLOCK_LEVELS=1). A missing value keeps its default.
/// </summary>
public sealed class GameSettings(string storePageUrl, string developerPageUrl, string supportMail, bool unlockLevels = false)
{
    public const string FileName = "hearthwick.json";
    public const string DefaultStorePage = "https://hearthwick.example/store/hearthwick";
    public const string DefaultDeveloperPage = "https://hearthwick.example/store/developer";
    public const string DefaultSupportMail = "support@hearthwick.example";

    public string StorePageUrl { get; } = storePageUrl;

    public string DeveloperPageUrl { get; } = developerPageUrl;

    public string SupportMail { get; } = supportMail;

    /// <summary>The level browser unlocks every level each time the menu starts; off unless switched on.</summary>
    public bool UnlockLevels { get; } = unlockLevels;

    /// <summary>The largest settings file read, bytes; the file holds a few addresses.</summary>
    public const int MaxBytes = 1024 * 1024;

    public static GameSettings Defaults { get; } = new(DefaultStorePage, DefaultDeveloperPage, DefaultSupportMail);

    /// <summary>The settings beside the executable, with this process's environment over them.</summary>
    public static GameSettings Local(GameLog log) => Load(AppContext.BaseDirectory, Environment.GetEnvironmentVariable, log);

    /// <summary>Reads <see cref="FileName"/> from <paramref name="directory"/>; a broken file gives a log line and the defaults.</summary>
    public static GameSettings Load(string directory, Func<string, string?> environment, GameLog log)
    {
        string store = DefaultStorePage, developer = DefaultDeveloperPage, mail = DefaultSupportMail;
        var unlock = false;
        var path = Path.Combine(directory, FileName);
        if (File.Exists(path))
            ReadFile(path, log, ref store, ref developer, ref mail, ref unlock);

        store = Override(environment, "HEARTHWICK_STORE_PAGE", store);
        developer = Override(environment, "HEARTHWICK_DEVELOPER_PAGE", developer);
        mail = Override(environment, "HEARTHWICK_SUPPORT_MAIL", mail);
        unlock = Switch(environment, "HEARTHWICK_UNLOCK_LEVELS", unlock);
        return new GameSettings(store, developer, mail, unlock);
    }

    private static void ReadFile(string path, GameLog log, ref string store, ref string developer, ref string mail, ref bool unlock)
    {
        // Read as a script is: a pipe never ends its wait for a writer, and a device never ends.
        if (FileKind.NotRegular(path) is { } kind)
        {
            log.Write($"The settings file {path} is {kind}, not a regular file; the default addresses are used.");
            return;
        }

        try
        {
            if (TextFile.ReadAtMost(path, MaxBytes) is not { } text)
            {
                log.Write($"The settings file {path} is larger than a settings file may be ({MaxBytes / 1024} KB); the default addresses are used.");
                return;
            }

            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Write($"The settings file {path} does not hold a JSON object; the default addresses are used.");
                return;
            }

            string s = store, d = developer, m = mail;
            var root = document.RootElement;
            var allTexts = Text(root, "storePage", ref s);
            allTexts &= Text(root, "developerPage", ref d);
            allTexts &= Text(root, "supportMail", ref m);
            if (!allTexts)
            {
                log.Write($"The settings file {path} has a value that is not a text; the default addresses are used.");
                return;
            }

            (store, developer, mail) = (s, d, m);
            if (root.TryGetProperty("unlockLevels", out var switched) && switched.ValueKind is JsonValueKind.True or JsonValueKind.False)
                unlock = switched.GetBoolean();
            else if (switched.ValueKind is not JsonValueKind.Undefined and not JsonValueKind.Null)
                log.Write($"The settings file {path} has an unlockLevels that is not true or false; the levels stay as they are.");
        }
        catch (JsonException e)
        {
            log.Write($"The settings file {path} is not valid JSON ({e.Message}); the default addresses are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The settings file {path} cannot be read ({e.Message}); the default addresses are used.");
        }
    }

    private static bool Text(JsonElement root, string name, ref string value)
    {
        if (!root.TryGetProperty(name, out var element) || element.ValueKind == JsonValueKind.Null)
            return true;
        if (element.ValueKind != JsonValueKind.String)
            return false;
        var text = element.GetString();
        if (!string.IsNullOrWhiteSpace(text))
            value = text.Trim();
        return true;
    }

    /// <summary>"1" or "true" switches on, "0" or "false" off; anything else leaves the switch as it was.</summary>
    private static bool Switch(Func<string, string?> environment, string name, bool value)
    {
        var text = environment(name)?.Trim();
        if (text is "1" || string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (text is "0" || string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        return value;
    }

    private static string Override(Func<string, string?> environment, string name, string value)
    {
        var text = environment(name);
        return string.IsNullOrWhiteSpace(text) ? value : text.Trim();
    }
}
