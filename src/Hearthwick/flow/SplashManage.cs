using System.Collections;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The splash of the first scene: asks for consent once per installation, starts the ad and
/// analytics clients and goes on to the main menu. Placed in another scene it only offers the
/// privacy button, and an answer there is recorded without leaving the scene.
/// </summary>
public sealed class SplashManage : Component
{
    /// <summary>Seconds the splash lasts once consent was answered on an earlier run.</summary>
    public const float SplashSeconds = 5f;

    /// <summary>Seconds between the player's answer and the main menu.</summary>
    public const float AfterAnswerSeconds = 0.5f;

    /// <summary>The main-menu scene loaded after the splash.</summary>
    public string MainMenuName = "";

    /// <summary>The consent question with its Yes and No buttons; inactive in the setup.</summary>
    public SceneObject? TermsPanel;

    /// <summary>Shown when this component runs outside the first scene.</summary>
    public SceneObject? PrivacyButton;

    /// <summary>The splash backdrop, hidden outside the first scene.</summary>
    public SceneObject? Background;

    private bool userConsent;

    private bool InFirstScene => Scene.BuildIndex == 0;

    protected override void OnStart()
    {
        if (!InFirstScene)
        {
            Background!.SetActive(false);
            PrivacyButton!.SetActive(true);
            return;
        }

        // A store another program holds at start is waited for a few seconds, the notice showing,
        // so that a returning player is not asked again and starts from their own progress.
        if (Prefs.IsOpening)
            StartRoutine(ReadProgressOnceOpen());
        else
            ReadProgress();
        Game.Services.Analytics.Initialize();
    }

    public void OnClickYes() => Answer(true);

    public void OnClickNo() => Answer(false);

    public void LoadNextScene()
    {
        if (InFirstScene)
            Game.LoadScene(MainMenuName);
    }

    private IEnumerator ReadProgressOnceOpen()
    {
        yield return Wait.Until(() => !Prefs.IsOpening);
        ReadProgress();
    }

    private void ReadProgress()
    {
        if (Prefs.GetInt(ProgressKeys.TermsShown, 0) != 0)
        {
            userConsent = Prefs.GetInt(ProgressKeys.UserConsent, 0) != 0;
            Game.Services.Ads.Initialize(userConsent);
            Invoke(nameof(LoadNextScene), SplashSeconds);
        }
        else
        {
            // No ad may be requested before the player has answered.
            TermsPanel!.SetActive(true);
        }
    }

    private void Answer(bool consent)
    {
        Prefs.SetInt(ProgressKeys.UserConsent, consent ? 1 : 0);
        Prefs.SetInt(ProgressKeys.TermsShown, 1);
        userConsent = consent;
        Game.Services.Ads.Initialize(userConsent);
        TermsPanel!.SetActive(false);
        if (InFirstScene)
            Invoke(nameof(LoadNextScene), AfterAnswerSeconds);
    }
}
