using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// One story child of the gameplay scene: the level's corner of the home with its walkable floor,
/// the family there, conversation 0 between the mother and the companion, the establishing shot,
/// the arrows and the glowing gate. It all stays off until the level container picks this level.
/// </summary>
public static class StoryLevel
{
    /// <summary>Height of the path arrow over the mother's feet, metres.</summary>
    public const float ArrowHeight = 2.05f;

    /// <summary>Height of the goal marker's point over the gate, metres.</summary>
    public const float MarkerHeight = 1.6f;

    // Parts of a room that are walls, floor or flat, not furniture to walk round.
    private static readonly HashSet<string> NotFurniture = new(StringComparer.Ordinal)
    {
        "Floor", "BackWall", "LeftWall", "RightWall", "FrontWall", "Ceiling", "Skirting", "FrontSkirting", "Window", "Door", "Rug", "Lawn", "Path", "Grass",
        "PhotoFrame", "Photo", "Sun", "Fill", "Lamp Light",
    };

    public static SceneObject Build(StoryStage stage, SceneObject container, LevelRow level)
    {
        var scene = container.Scene;
        var content = scene.Create(level.StoryChild, container);
        var walk = content.AddComponent<NavigationSurface>();
        var place = level.GameScene == SceneNames.GamePlayEnd && level.Room == RoomKind.Garden
            ? GardenWalk.Build(content, level.Evening, walk)
            : Room(content, level, walk);

        var companion = Figure(content, level.Companion, place.Companion, place.MotherStart);
        walk.ObstacleRoots.Add(companion);
        if (level.AlsoThere is { } also)
            walk.ObstacleRoots.Add(Figure(content, also, place.AlsoThere, place.MotherStart));
        walk.Floors.Add(NavFloor.Rectangle(place.Floor.MinX, place.Floor.MinZ, place.Floor.MaxX, place.Floor.MaxZ));
        StoryMap.FloorPlan(content, place.Floor, walk.ObstacleRoots);

        var start = scene.Create("StoryStart", content).At(place.MotherStart.X, 0f, place.MotherStart.Z)
            .Turned(0f, Yaw(place.MotherStart, place.Companion), 0f);
        start.With<StoryStart>(s =>
        {
            s.mother = stage.Mother.Transform;
            s.cameraRig = stage.CameraRig;
            s.cameraPivot = stage.CameraPivot;
            s.viewYaw = FirstView(place);
            s.rigCamera = stage.RigCamera;
            s.map = stage.MapRig.Owner.GetComponent<SyncCameras>();
            s.cameraBounds = Bounds.FromMinMax(new Vector3(place.CameraRoom.MinX, -1f, place.CameraRoom.MinZ), new Vector3(place.CameraRoom.MaxX, 10f, place.CameraRoom.MaxZ));
        });

        var replayAt = place.ReplayStart;
        var replay = scene.Create("ReplayStart", content).At(replayAt.X, 0f, replayAt.Z).Turned(0f, Yaw(replayAt, place.GateTarget), 0f);
        StoryGate.Build(stage, content, place.Gate, level);
        var gateTarget = scene.Create("GateTarget", content).At(place.GateTarget.X, 0f, place.GateTarget.Z);
        var pathArrow = PathArrow(stage, content, gateTarget.Transform, place.MotherStart);
        var goalMarker = GoalMarker(stage, content, place.Gate);
        var hintShow = scene.Create("HintShow", content).With<showMessege>(m => m.Text = stage.Hint).Inactive();
        var establishing = level.Fireflies > 0
            ? EstablishingShot(stage, content, NightWindow.ShotAt, NightWindow.ShotLooksAt)
            : SpeakersShot(stage, content, place);

        start.GetComponent<StoryStart>()!.replayStart = replay.Transform;
        start.GetComponent<StoryStart>()!.establishingShot = establishing;
        var walkBegins = new GameEvent()
            .Add(pathArrow, true)
            .Add(goalMarker, true)
            .Add(hintShow, true)
            .Add(stage.RigCamera, nameof(RigCamera.ReturnToRig))
            .Add(stage.Controls, nameof(FirstVisitControls.Show))
            .Add(() => establishing.CancelInvoke());
        var story = scene.Create("Story", content);
        var talk = story.AddComponent<ConversationScript>();
        stage.Dialogue.Attach(talk);
        talk.conversationText = [Conversation(level.Speaker, level.Conversation, walkBegins)];
        if (place is GardenWalkPlace stroll)
            stroll.AddSecondTalk(talk);

        content.SetActive(false);
        return content;
    }

    /// <summary>Conversation lines in turn, the mother first, with the other speaker's portrait.</summary>
    public static ConversationText Conversation(FamilyMember speaker, IReadOnlyList<string> lines, GameEvent? onComplete = null) => new()
    {
        People = [Portraits.Mother, StoryFamily.Portrait(speaker)],
        Text = [.. lines],
        OnCompleteEvent = onComplete ?? new GameEvent(),
    };

    /// <summary>The first view: halfway from the room's own heading towards the gate, so the gate is in sight from the start.</summary>
    public static float FirstView(StoryPlace place)
    {
        var towardGate = Yaw(place.MotherStart, place.GateTarget);
        var turn = ((towardGate - place.ViewYaw + 540f) % 360f) - 180f;
        return place.ViewYaw + (turn * 0.5f);
    }

    /// <summary>The yaw (degrees) that faces from one point to another on the floor.</summary>
    public static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * EulerMath.RadToDeg;

    private static StoryPlace Room(SceneObject content, LevelRow level, NavigationSurface walk)
    {
        var room = RoomBackdrop.Build(content.Scene, content, level.Room, level.Evening, level.Fireflies > 0 ? NightWindow.Opening : null);
        if (level.Fireflies > 0)
            NightWindow.Build(content, level.Fireflies);
        foreach (var child in room.Transform.Children)
        {
            var name = child.Owner.Name;
            if (!NotFurniture.Contains(name) && !name.StartsWith("Board", StringComparison.Ordinal))
                walk.ObstacleRoots.Add(child.Owner);
        }

        return StoryPlaces.For(level);
    }

    private static SceneObject Figure(SceneObject content, FamilyMember who, Vector3 at, Vector3 facing)
    {
        var figure = StoryFamily.Build(content.Scene, content, who).At(at.X, at.Y, at.Z);
        figure.Transform.EulerAngles = new Vector3(0f, Yaw(at, facing), 0f);
        return figure;
    }

    private static SceneObject PathArrow(StoryStage stage, SceneObject content, Transform target, Vector3 start)
    {
        var arrow = content.Scene.Create("PathArrow", content).At(start.X, ArrowHeight, start.Z);
        arrow.With<FollowTarget>(f =>
        {
            f.target = stage.Mother.Transform;
            f.offset = new Vector3(0f, ArrowHeight, 0f);
        });
        arrow.With<DirectionArrow>(d => d.target = target);
        var glow = new Color(0.55f, 0.35f, 0.1f);
        var shaft = Part(arrow, "Shaft", Shapes.Cube, ContentColors.Sunny, V(0f, 0f, -0.2f), V(0.26f, 0.1f, 0.7f));
        shaft.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = glow;
        var head = Part(arrow, "Head", Shapes.Cone, ContentColors.Sunny, V(0f, 0f, 0.36f), V(0.72f, 0.46f, 0.12f), V(90f, 0f, 0f));
        head.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = glow;
        arrow.SetActive(false);
        return arrow;
    }

    private static SceneObject GoalMarker(StoryStage stage, SceneObject content, Vector3 gate)
    {
        var marker = stage.Ui.Picture("GoalMarker", content, new Vector2(66f, 88f), default, StoryIcons.GoalPin, Color.White, Anchors.BottomLeft);
        marker.Rect!.Pivot = Anchors.Bottom;
        marker.GetComponent<Image>()!.RaycastTarget = false;
        marker.SetActive(false);
        content.Scene.Create("GoalPoint", content).At(gate.X, MarkerHeight, gate.Z)
            .With<ClampArrow>(c => c.arrow = marker.GetComponent<Image>()!);
        return marker;
    }

    /// <summary>The view of both speakers while they talk: from their side towards the open room, a little above, with room under them for the bubbles.</summary>
    private static cameraPos SpeakersShot(StoryStage stage, SceneObject content, StoryPlace place)
    {
        var middle = (place.MotherStart + place.Companion) * 0.5f;
        var between = place.Companion - place.MotherStart;
        var side = Vector3.Normalize(new Vector3(-between.Z, 0f, between.X));
        if (side.Z < 0f)
            side = -side;
        var at = middle + (side * (3.2f + (between.Length() * 0.6f)));
        // Over the floor, or a little past its front, and never closer to a wall than the camera may go.
        var (minX, maxX) = (MathF.Max(place.Floor.MinX + 0.2f, place.CameraRoom.MinX), MathF.Min(place.Floor.MaxX - 0.2f, place.CameraRoom.MaxX));
        at = new Vector3(Math.Clamp(at.X, minX, maxX), 1.6f, MathF.Min(at.Z, MathF.Min(place.Floor.MaxZ + 2.5f, place.CameraRoom.MaxZ)));
        return EstablishingShot(stage, content, at, new Vector3(middle.X, -0.2f, middle.Z));
    }

    /// <summary>The marker the camera cuts to two seconds into the story, standing at a point and looking at another.</summary>
    private static cameraPos EstablishingShot(StoryStage stage, SceneObject content, Vector3 at, Vector3 lookAt)
    {
        var marker = content.Scene.Create("CameraMarker", content).At(at.X, at.Y, at.Z);
        marker.Transform.LookAt(lookAt);
        var shot = marker.AddComponent<cameraPos>();
        shot.cam = stage.Camera;
        shot.destination = marker;
        return shot;
    }
}
