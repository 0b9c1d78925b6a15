using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The list of things to find in a hidden-objects room, in the order they must be found, and the
/// prompt that names the next one. A press counts only on that one object, and not while paused; a
/// press on another of them is answered by the <see cref="NotThatOne"/> beside it.
/// </summary>
public sealed class DetectTouch : Component
{
    /// <summary>The prompt: "tap on " and the next object's name.</summary>
    public Label spriteName = null!;

    /// <summary>The objects to find, in order; their names are what the player reads.</summary>
    public SceneObject[] imageSprites = [];

    private SceneObject tempManager = null!;
    private int imageIndex;

    protected override void OnStart()
    {
        tempManager = Find("HiddenObjectsManager")
            ?? throw new InvalidOperationException("A hidden-objects room needs an active object named 'HiddenObjectsManager'.");
        if (imageSprites.Length == 0)
            throw new InvalidOperationException($"'{Name}' has no objects to find.");
        imageIndex = 0;
        spriteName.Text = "tap on " + imageSprites[0].Name;
    }

    /// <summary>Offers a pressed object; also bound to buttons of flat findable pictures.</summary>
    public void OnPress(SceneObject obj)
    {
        if (Time.Scale == 0f)
            return;
        if (imageIndex >= imageSprites.Length)
            return;
        if (!ReferenceEquals(obj, imageSprites[imageIndex]))
        {
            // It counts for nothing, but the player sees and hears that the tap was taken.
            GetComponent<NotThatOne>()?.Answer(obj);
            return;
        }

        imageIndex++;
        if (imageIndex < imageSprites.Length)
            spriteName.Text = "tap on " + imageSprites[imageIndex].Name;
        else
            tempManager.GetComponent<HiddenObjectsManager>()!.Win();
        obj.SetActive(false);
    }

    /// <summary>How many objects have been found so far, for the progress bar.</summary>
    public int Found => imageIndex;
}
