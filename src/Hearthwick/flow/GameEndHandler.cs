using System.Text;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The end-of-level screen: shows the stored outcome, first asks for a rating after every second
/// win until the player has once followed the store link, and leads on to the next level, a replay
/// or the menu through the buttons of its panels.
/// </summary>
public sealed class GameEndHandler : Component
{
    /// <summary>Banner placement of the end-of-level screen.</summary>
    public const int BannerPlacement = 3;

    // Besides controls, non-ASCII bytes and the space, these 25 are escaped in a mail link.
    private const string Reserved = "@&;:<>=?'/!#%+${}^[]\",\\|`";

    public SceneObject? win;
    public SceneObject? winAtLast;
    public SceneObject? lose;
    public SceneObject? loading;
    public SceneObject? rating;
    public SceneObject? storeRating;
    public SceneObject? feedBack;

    /// <summary>Plays its own clip as the button click.</summary>
    public AudioSource? buttonPressed;

    private int isWin;
    private int leveIndex;
    private int maxLevelIndex;

    protected override void OnStart()
    {
        // The banner of the level before stays up across the scene change; this screen has its own.
        var ads = Game.Services.Ads;
        ads.HideBanner();
        ads.ShowBanner(BannerPlacement);
        if (Prefs.GetInt(ProgressKeys.IsRated, 0) != 0)
        {
            ShowDailogue(null);
            return;
        }

        Log("Player win streak =  " + Prefs.GetInt(ProgressKeys.WinStreak, 0));
        if (Prefs.GetInt(ProgressKeys.Win, 0) == 1 && Prefs.GetInt(ProgressKeys.WinStreak, 0) % 2 == 0)
        {
            Log("showing rating dailogue");
            rating!.SetActive(true);
        }
        else
        {
            ShowDailogue(null);
        }
    }

    /// <summary>Closes the given panel (if any) and shows the outcome panel.</summary>
    public void ShowDailogue(SceneObject? dailogeToClose)
    {
        dailogeToClose?.SetActive(false);
        isWin = Prefs.GetInt(ProgressKeys.Win, 0);
        if (isWin == 1)
        {
            leveIndex = Prefs.GetInt(ProgressKeys.SelectedLevelIndex, 0);
            maxLevelIndex = Prefs.GetInt(ProgressKeys.MaximumLevelIndex, 0);
            (leveIndex < maxLevelIndex - 1 ? win : winAtLast)!.SetActive(true);
        }
        else
        {
            lose!.SetActive(true);
        }
    }

    /// <summary>Stores the scene to start; the argument is a scene name.</summary>
    public void SelectScene(string selectedLevelIndex) => Prefs.SetString(ProgressKeys.SceneIndex, selectedLevelIndex);

    public void StartScene() => Game.LoadScene(Prefs.GetString(ProgressKeys.SceneIndex, ""));

    public void SelecNextLevel()
    {
        leveIndex++;
        Prefs.SetInt(ProgressKeys.SelectedLevelIndex, leveIndex);
    }

    public void LoadingScreen() => loading!.SetActive(true);

    public void EnableStoreRating()
    {
        rating!.SetActive(false);
        storeRating!.SetActive(true);
    }

    public void EnableFeedBack()
    {
        rating!.SetActive(false);
        feedBack!.SetActive(true);
    }

    public void SendEmail()
    {
        var address = Game.Services.Settings.SupportMail;
        if (!MailAddress.IsPlain(address))
        {
            // The address is pasted into the link unescaped; one that could add fields to the mail is refused.
            Log($"The support mail address '{LogText.Shorten(address)}' is not a plain address; no mail is opened.");
            return;
        }

        var subject = MyEscapeURL("FEEDBACK/SUGGESTION/Hearthwick");
        var device = Game.Services.Device;
        var body = MyEscapeURL(
            "Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nModel: "
            + device.ModelName + "\n\nOS: " + device.OperatingSystem + "\n\n________");
        Game.Services.Urls.Open("mailto:" + address + "?subject=" + subject + "&body=" + body);
    }

    /// <summary>
    /// Escapes a text for a mail link: UTF-8 bytes, space as "%20", control, non-ASCII and reserved
    /// bytes as "%" and two lower-case hex digits.
    /// </summary>
    public static string MyEscapeURL(string url)
    {
        var bytes = Encoding.UTF8.GetBytes(url);
        var escaped = new StringBuilder(bytes.Length * 3);
        foreach (var b in bytes)
        {
            if (b == 0x20)
                escaped.Append('+');
            else if (b < 0x20 || b > 0x7E || Reserved.Contains((char)b, StringComparison.Ordinal))
                escaped.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else
                escaped.Append((char)b);
        }

        return escaped.Replace("+", "%20").ToString();
    }

    public void RateUs()
    {
        Prefs.SetInt(ProgressKeys.IsRated, 1);
        Game.Services.Urls.Open(Game.Services.Settings.StorePageUrl);
    }

    public void PlayButtonSound() => buttonPressed!.PlayOneShot(buttonPressed.Clip);
}
