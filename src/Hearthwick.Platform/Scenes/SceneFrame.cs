namespace Hearthwick.Platform;

public sealed partial class Scene
{
    private float physicsDebt;

    /// <summary>One frame, in the game's fixed order.</summary>
    internal void RunFrame(float scaledDelta)
    {
        // 1. Input has been sampled by the game.
        // 2. Physics: as many fixed steps as the scaled time allows.
        physicsDebt += scaledDelta;
        var time = Game.Time;
        while (physicsDebt >= GameTime.FixedStep - 1e-6f)
        {
            physicsDebt -= GameTime.FixedStep;
            time.BeginPhysicsStep();
            RunPhysicsSteps();
            Physics.Step(GameTime.FixedStep);
            time.EndPhysicsStep();
        }

        // 3. Pointer events on the interface and on colliders.
        try
        {
            Events.Process();
        }
        catch (Exception e) when (Game.Survive(e, "The pointer", "event"))
        {
        }
        // 4. Start steps, 5. per-frame steps, 6. due routines and delayed calls.
        RunStarts();
        RunUpdates();
        Scheduler.RunDue();
        // 7. Interface drawing, 8. destruction.
        RunInterfacePass();
        RunDestruction();
    }
}
