/*
 * Assembles the gate that ends a story level: a trigger box, its glow, its map dot and the
 * DetectPlayer that carries what comes next. The stage supplies the sound, transition and panels,
 * while the level row supplies the scene names. StoryLevel.Build calls it after drawing the floor
 * plan, so the gate is no obstacle and gets no furniture shape.
 */
using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// A glowing gate on the floor: a trigger the mother walks into, a golden ring and a soft column
/// of light that breathes, and its dot on the corner map.
/// </summary>
public static class StoryGate
{
    private static readonly Color Glow = new(1f, 0.86f, 0.42f);

    public static DetectPlayer Build(StoryStage stage, SceneObject parent, Vector3 at, LevelRow level)
    {
        var scene = parent.Scene;
        var gate = scene.Create("Gate", parent).At(at.X, at.Y, at.Z)
            .With<BoxCollider>(b =>
            {
                // A trigger, so she can walk in rather than bump into it; centred 1 m up with a
                // height of 2, it stands on the floor.
                b.IsTrigger = true;
                b.Size = new Vector3(1.1f, 2f, 1.1f);
                b.Center = new Vector3(0f, 1f, 0f);
            });
        // Raised 0.03 m to clear the garden path, whose top is at 0.015.
        var ring = Part(gate, "GlowRing", Shapes.Ring, Glow, V(0f, 0.03f, 0f), V(1.5f, 1.5f, 1.5f));
        ring.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = new Color(0.75f, 0.55f, 0.2f);
        var column = Part(gate, "GlowColumn", Shapes.Cylinder, Glow.WithAlpha(0.3f), V(0f, 1.1f, 0f), V(1.05f, 2.2f, 1.05f));
        column.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = new Color(0.6f, 0.45f, 0.15f);
        // The animation sits on the column alone, so the breathing leaves the trigger box its
        // size.
        column.With<Animation>(a =>
        {
            a.Clip = Breathing;
            a.Clips = [Breathing];
        });
        // At 0.4 m the dot lies above the floor plan's furniture at 0.1, so the map camera looking
        // down sees it on top.
        StoryMap.Shape(gate, "MapGate", Shapes.Cylinder, StoryMap.GateColor, V(0f, 0.4f, 0f), V(1.1f, 0.05f, 1.1f))
            .With<MapEdgePin>(p =>
            {
                p.place = gate.Transform;
                p.mapRig = stage.MapRig;
                // 6 - 0.6 = 5.4 m; adding the dot's 0.55 radius gives 5.95, just inside the 6 m
                // the map shows from its centre.
                p.reach = StoryMap.Reach - 0.6f;
            });

        var detect = gate.AddComponent<DetectPlayer>();
        detect.checkPointSound = stage.CheckPointSound;
        detect.transition = stage.Transition;
        detect.transitionPanel = stage.TransitionPanel;
        detect.nextLevelName = level.GameScene;
        detect.LevelEnd = level.GameScene == SceneNames.GamePlayEnd;
        // A level without a tutorial scene passes an empty string, not null.
        detect.tutoraiLevelName = level.TutorialScene ?? "";
        detect.levelComplete = stage.LevelComplete;
        return detect;
    }

    /// <summary>The column of light swelling and settling, once every two seconds.</summary>
    private static AnimationClip Breathing => ContentCache.Get("anim:GateBreathing", () =>
        new AnimationClip("Breathing", 2f, loop: true)
            .Animate("", ClipProperty.Scale, Curve.Through(2f, true, 1f, 1.12f, 1f), Curve.Through(2f, true, 1f, 1.06f, 1f), Curve.Through(2f, true, 1f, 1.12f, 1f)));
}
