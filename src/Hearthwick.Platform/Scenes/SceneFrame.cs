namespace Hearthwick.Platform;

public sealed partial class Scene
{
    private float physicsDebt;

    /// <summary>
    /// One frame. This is the frame order, the one place it is written:
    ///
    /// 1. Input: the game has sampled the pointer and keys (pressed, held, released this frame).
    /// 2. Physics: as many fixed steps of 0.02 scaled seconds as the scaled time allows; in each,
    ///    the components' physics steps, the physics world step, bodies written back to transforms,
    ///    then trigger enter, stay and exit.
    /// 3. Pointer events on the interface and on colliders (press, release, click, drags); while a
    ///    panel is open (<see cref="Panels"/>) only the top one gets them, and the back key presses
    ///    its back button.
    /// 4. Start steps of the components enabled since the last frame.
    /// 5. Per-frame steps.
    /// 6. Routines and delayed calls that are due (a delay of 0 s made in step 5 fires now).
    /// 7. The interface drawing pass.
    /// 8. Destruction of what was marked for it; then the game loads a requested scene, and runs
    ///    the start steps of the new scene (and of what they enable) at once, so the first frame
    ///    drawn of it is already started.
    ///
    /// Before the frame, while the full-screen ad shows it takes the frame's pointer and keys
    /// (<see cref="InterstitialCard"/>); time stands still while an open panel stops it.
    /// </summary>
    internal void RunFrame(float scaledDelta)
    {
        RunPhysics(scaledDelta);
        try
        {
            Events.Process();
            Panels.TakeBackKey(Game.Input);
        }
        catch (Exception e) when (Game.Survive(e, "The pointer", "event"))
        {
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Gui.BeginPass();
        Lifecycle.RunInterfacePass(Gui);
        RunDestruction();
    }

    private void RunPhysics(float scaledDelta)
    {
        physicsDebt += scaledDelta;
        var time = Game.Time;
        while (physicsDebt >= GameTime.FixedStep - 1e-6f)
        {
            physicsDebt -= GameTime.FixedStep;
            time.BeginPhysicsStep();
            Lifecycle.RunPhysicsSteps();
            Physics.Step(GameTime.FixedStep);
            time.EndPhysicsStep();
        }
    }
}
