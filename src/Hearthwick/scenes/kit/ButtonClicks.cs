using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Every button of every scene clicks when pressed, wired here once after the scene's setup has
/// built it: through the scene's own <see cref="ButtonScript"/> when it has one (the driving games
/// keep theirs on the sound switch's click source, which their Mute leaves audible), else through
/// a "ButtonSound" made for it. A button that already clicks (the lullaby's answers, the end
/// screen's "Next") is left as it is, and a click that leaves the scene is heard whole.
/// </summary>
public static class ButtonClicks
{
    public static void Wire(Scene scene)
    {
        var buttons = scene.Objects.Select(o => o.GetComponent<Button>()).OfType<Button>().Where(b => !AlreadyClicks(b)).ToList();
        if (buttons.Count == 0)
            return;
        var click = ClickOf(scene);
        foreach (var button in buttons)
            button.OnClick.Prepend(click, nameof(ButtonScript.Click));
    }

    private static bool AlreadyClicks(Button button) =>
        button.OnClick.Calls(nameof(ButtonScript.Click)) || button.OnClick.Calls(nameof(GameEndHandler.PlayButtonSound));

    private static ButtonScript ClickOf(Scene scene)
    {
        ButtonScript? click = null;
        foreach (var element in scene.Objects)
        {
            click = element.GetComponent<ButtonScript>();
            if (click is not null)
                break;
        }

        if (click is null)
        {
            var sound = scene.Create("ButtonSound");
            sound.AddComponent<AudioSource>();
            click = sound.AddComponent<ButtonScript>();
            click.clip = Sounds.Click;
        }

        click.Owner.GetComponent<AudioSource>()!.OneShotsOutliveScene = true;
        return click;
    }
}
