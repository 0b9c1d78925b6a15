using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Shows its banner the moment every place of the frame has its part of the picture lit.</summary>
public sealed class WholePhotoCheer : Component
{
    /// <summary>The frame's places, each with its part of the picture as the child named "Image".</summary>
    public SceneObject[] places = [];

    public SceneObject banner = null!;

    private readonly List<SceneObject> pictures = [];

    protected override void OnStart()
    {
        foreach (var place in places)
        {
            if (place.Transform.Find("Image") is { } image)
                pictures.Add(image.Owner);
        }
    }

    protected override void OnUpdate()
    {
        if (banner.ActiveSelf || pictures.Count == 0)
            return;
        foreach (var picture in pictures)
        {
            if (!picture.ActiveSelf)
                return;
        }

        banner.SetActive(true);
    }
}
