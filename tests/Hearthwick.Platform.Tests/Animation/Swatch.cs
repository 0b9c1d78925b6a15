namespace Hearthwick.Platform.Tests.Animation;

/// <summary>Anything with a colour, as an interface image has; it records the messages it gets.</summary>
internal sealed class Swatch : Component
{
    public Color Color { get; set; } = Color.Black.WithAlpha(0f);

    public List<string> Heard { get; } = [];

    public void FadeDone() => Heard.Add("FadeDone");

    public void Step(string foot) => Heard.Add(foot);
}
