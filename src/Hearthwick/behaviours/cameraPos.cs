using Hearthwick.Platform;

namespace Hearthwick;

// The component keeps the name the scenes know it by.
#pragma warning disable CS8981

/// <summary>
/// Two seconds after it starts, puts a camera on a marker: the marker's position and rotation. With
/// less motion the camera is there from the first frame, so the view cuts only once.
/// </summary>
public sealed class cameraPos : Component
#pragma warning restore CS8981
{
    public SceneObject cam = null!;

    /// <summary>The marker whose world position and rotation the camera takes.</summary>
    public SceneObject destination = null!;

    protected override void OnStart()
    {
        if (Game.Comfort.LessMotion)
            setPosition();
        else
            Invoke(nameof(setPosition), 2f);
    }

    public void setPosition()
    {
        Log("set position");
        cam.Transform.Position = destination.Transform.Position;
        cam.Transform.Rotation = destination.Transform.Rotation;
    }
}
