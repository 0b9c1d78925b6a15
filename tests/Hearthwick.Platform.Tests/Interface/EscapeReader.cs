namespace Hearthwick.Platform.Tests.Interface;

/// <summary>Notes each back-key press that reaches the scene's per-frame steps, as the menu's exit question reads it.</summary>
internal sealed class EscapeReader : Component
{
    public List<string> Seen = [];

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Escape))
            Seen.Add("Escape");
    }
}
