using Hearthwick.Platform;

namespace Hearthwick;

// The component keeps the name the scenes know it by.
#pragma warning disable CS8981

/// <summary>Shows its message whenever its own object comes on.</summary>
public sealed class showMessege : Component
#pragma warning restore CS8981
{
    public SceneObject Text = null!;

    protected override void OnEnable() => Text.SetActive(true);
}
