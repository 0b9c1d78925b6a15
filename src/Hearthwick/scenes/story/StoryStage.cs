using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>What every story level of the gameplay scene shares: the mother, the camera rig, the dialogue, the hint, the fade and the sounds.</summary>
public sealed record StoryStage
{
    public required UiKit Ui { get; init; }

    public required SceneObject Mother { get; init; }

    public required FollowTarget CameraRig { get; init; }

    public required Transform CameraPivot { get; init; }

    public required SceneObject Camera { get; init; }

    public required RigCamera RigCamera { get; init; }

    /// <summary>The corner map's rig: its centre follows the mother, turned with the view.</summary>
    public required Transform MapRig { get; init; }

    public required StoryDialogue Dialogue { get; init; }

    /// <summary>The short hint low on the screen ("Follow the arrow to the glowing gate").</summary>
    public required SceneObject Hint { get; init; }

    /// <summary>Shows the controls card on the first walk of a run.</summary>
    public required FirstVisitControls Controls { get; init; }

    public required SceneObject TransitionPanel { get; init; }

    public required Animator Transition { get; init; }

    public required AudioSource CheckPointSound { get; init; }

    public required AudioSource LevelComplete { get; init; }
}
