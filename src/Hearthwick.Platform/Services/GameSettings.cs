using System.Text.Json;

namespace Hearthwick.Platform;

/// <summary>
/// Addresses the game links to from its end-of-level screen: its store page, the developer's page
/// and the support mail. Read from hearthwick.json beside the executable, e.g.
/// {"storePage":"https://…","developerPage":"https://…","supportMail":"help@…"}; each one can be
/// overridden by the environment (HEARTHWICK_STORE_PAGE, HEARTHWICK_DEVELOPER_PAGE,
/// HEARTHWICK_SUPPORT_MAIL). A missing value keeps its default.
/// </summary>
public sealed class GameSettings(string storePageUrl, string developerPageUrl, string supportMail)
{
    public const string FileName = "hearthwick.json";
    public const string DefaultStorePage = "https://hearthwick.example/store/hearthwick";
    public const string DefaultDeveloperPage = "https://hearthwick.example/store/developer";
    public const string DefaultSupportMail = "support@hearthwick.example";

    public string StorePageUrl { get; } = storePageUrl;

    public string DeveloperPageUrl { get; } = developerPageUrl;

    public string SupportMail { get; } = supportMail;

    public static GameSettings Defaults { get; } = new(DefaultStorePage, DefaultDeveloperPage, DefaultSupportMail);

    /// <summary>The settings beside the executable, with this process's environment over them.</summary>
    public static GameSettings Local(GameLog log) => Load(AppContext.BaseDirectory, Environment.GetEnvironmentVariable, log);

    /// <summary>Reads <see cref="FileName"/> from <paramref name="directory"/>; a broken file gives a log line and the defaults.</summary>
    public static GameSettings Load(string directory, Func<string, string?> environment, GameLog log)
    {
        string store = DefaultStorePage, developer = DefaultDeveloperPage, mail = DefaultSupportMail;
        var path = Path.Combine(directory, FileName);
        if (File.Exists(path))
            ReadFile(path, log, ref store, ref developer, ref mail);

        store = Override(environment, "HEARTHWICK_STORE_PAGE", store);
        developer = Override(environment, "HEARTHWICK_DEVELOPER_PAGE", developer);
        mail = Override(environment, "HEARTHWICK_SUPPORT_MAIL", mail);
        return new GameSettings(store, developer, mail);
    }

    private static void ReadFile(string path, GameLog log, ref string store, ref string developer, ref string mail)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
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

    private static string Override(Func<string, string?> environment, string name, string value)
    {
        var text = environment(name);
        return string.IsNullOrWhiteSpace(text) ? value : text.Trim();
    }
}
