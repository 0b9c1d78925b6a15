namespace Hearthwick.Platform;

/// <summary>
/// The life of a scene's components: creation, enable, start, the steps of each frame, disable and
/// destroy, in the order <see cref="Component"/> describes. Every step of every component runs
/// through <see cref="Run{TArgument}"/>, which survives a fault when the game is set to.
/// </summary>
internal sealed class ComponentLifecycle(Scene scene)
{
    /// <summary>More rounds of first start steps than any scene's chain of starts enabling starts.</summary>
    private const int FirstStartRounds = 16;

    private readonly List<Component> startPending = [];
    private readonly List<Component> starting = [];
    private readonly StepList updaters = new();
    private readonly StepList physicsSteppers = new();
    private readonly StepList interfaceDrawers = new();
    private int registrations;

    private Game Game => scene.Game;


    public void Register(Component component)
    {
        component.RegistrationOrder = registrations++;
        if (scene.IsRunning && component.Owner.ActiveInHierarchy)
            Awaken(component);
    }

    /// <summary>Creation and enable steps of the built scene's active components, in build order.</summary>
    public void AwakenAll(IReadOnlyList<SceneObject> objects)
    {
        foreach (var target in objects.ToArray())
        {
            if (!target.ActiveInHierarchy || target.IsDestroyed)
                continue;
            foreach (var component in target.Components.ToArray())
            {
                if (component.State == ComponentState.New && target.ActiveInHierarchy)
                    Awaken(component);
            }
        }
    }

    public void ActiveChanged(SceneObject target, bool nowActive)
    {
        using var components = new PooledCopy<Component>(scene.ComponentCopies, target.Components);
        foreach (var component in components.Items)
        {
            if (component.IsDestroyed)
                continue;
            if (nowActive)
            {
                if (!target.ActiveInHierarchy)
                    return;
                if (component.State == ComponentState.New)
                    Awaken(component);
                else if (component.Enabled && !component.IsLive)
                    Enable(component);
            }
            else if (component.IsLive)
            {
                Disable(component);
            }
        }
    }

    public void EnabledChanged(Component component, bool enabled)
    {
        if (enabled)
        {
            if (component.State == ComponentState.New)
                Awaken(component);
            else if (!component.IsLive)
                Enable(component);
        }
        else if (component.IsLive)
        {
            Disable(component);
        }
    }

    /// <summary>Start steps of the components enabled since the last frame; those they enable wait for the next.</summary>
    public void RunStarts()
    {
        if (startPending.Count == 0)
            return;
        starting.AddRange(startPending);
        startPending.Clear();
        foreach (var component in starting)
        {
            if (component.IsDestroyed || component.State != ComponentState.Created || !component.IsLive)
                continue;
            if (component.MoveTo(ComponentState.Started) && (component.Steps & StepKinds.Start) != 0)
                Run(component, 0, static (c, _) => c.RunStart(), "start");
        }

        starting.Clear();
    }

    /// <summary>
    /// The start steps of a scene just loaded, then of what they enabled, round after round until
    /// none waits, so the scene is whole (its level shown, its panels up) before it is first drawn.
    /// A scene whose starts kept enabling new ones for ever would be a setup fault: the rounds end.
    /// </summary>
    public void RunFirstStarts()
    {
        for (var round = 0; round < FirstStartRounds && startPending.Count > 0; round++)
            RunStarts();
    }

    public void RunPhysicsSteps() => RunEach(physicsSteppers, 0, static (c, _) => c.RunPhysicsStep(), "physics");

    public void RunUpdates() => RunEach(updaters, 0, static (c, _) => c.RunUpdate(), "per-frame");

    public void RunInterfacePass(ImmediateGui gui) => RunEach(interfaceDrawers, gui, static (c, g) => c.RunInterface(g), "interface drawing");

    /// <summary>Delivers a trigger contact to every live component of the object that takes them.</summary>
    public void DeliverTrigger(SceneObject target, Collider other, TriggerPhase phase)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsLive && (component.Steps & StepKinds.Triggers) != 0)
                Run(component, (other, phase), static (c, contact) => Touch(c, contact.other, contact.phase), "trigger");
        }
    }

    /// <summary>Disable steps of the whole hierarchy first, then destroy steps, children before parents.</summary>
    public void DestroyTree(SceneObject target)
    {
        DisableTree(target);
        RetireTree(target);
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsLive)
            Disable(component);
        Retire(component);
        component.Owner.Detach(component);
    }

    public void Clear()
    {
        updaters.Clear();
        physicsSteppers.Clear();
        interfaceDrawers.Clear();
        startPending.Clear();
    }

    private void Awaken(Component component)
    {
        if (!component.MoveTo(ComponentState.Created))
            return;
        var steps = component.Steps;
        if ((steps & StepKinds.Update) != 0)
            updaters.Add(component);
        if ((steps & StepKinds.Physics) != 0)
            physicsSteppers.Add(component);
        if ((steps & StepKinds.Interface) != 0)
            interfaceDrawers.Add(component);
        Run(component, 0, static (c, _) => c.RunCreate(), "creation");
        if (component.Enabled && component.Owner.ActiveInHierarchy && !component.IsDestroyed)
            Enable(component);
    }

    private void Enable(Component component)
    {
        component.IsLive = true;
        if (component.State == ComponentState.Created)
            startPending.Add(component);
        Run(component, 0, static (c, _) => c.RunEnable(), "enable");
    }

    private void Disable(Component component)
    {
        component.IsLive = false;
        if (component.State == ComponentState.Created)
            startPending.Remove(component);
        scene.Scheduler.StopAll(component);
        Run(component, 0, static (c, _) => c.RunDisable(), "disable");
    }

    private void DisableTree(SceneObject target)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsLive)
                Disable(component);
        }

        foreach (var child in target.Transform.Children.ToArray())
            DisableTree(child.Owner);
    }

    private void RetireTree(SceneObject target)
    {
        foreach (var child in target.Transform.Children.ToArray())
            RetireTree(child.Owner);
        foreach (var component in target.Components.ToArray())
            Retire(component);
        target.IsDestroyed = true;
    }

    private void Retire(Component component)
    {
        var wasCreated = component.State != ComponentState.New;
        if (!component.MoveTo(ComponentState.Destroyed))
            return;
        scene.Scheduler.Forget(component);
        updaters.Removed();
        physicsSteppers.Removed();
        interfaceDrawers.Removed();
        if (wasCreated)
            Run(component, 0, static (c, _) => c.RunDestroy(), "destroy");
    }

    /// <summary>The per-frame kinds of step: each started, live component of the list, in the order it was created.</summary>
    private void RunEach<TArgument>(StepList list, TArgument argument, Action<Component, TArgument> step, string stepName)
    {
        list.Flush();
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsLive && component.State == ComponentState.Started)
                Run(component, argument, step, stepName);
        }
    }

    /// <summary>One step of one component; a fault is logged and survived when the game is set to, else it surfaces.</summary>
    private void Run<TArgument>(Component component, TArgument argument, Action<Component, TArgument> step, string stepName)
    {
        try
        {
            step(component, argument);
        }
        catch (Exception e) when (Game.Survive(e, component, stepName))
        {
        }
    }

    private static void Touch(Component component, Collider other, TriggerPhase phase)
    {
        switch (phase)
        {
            case TriggerPhase.Enter:
                component.RunTriggerEnter(other);
                break;
            case TriggerPhase.Stay:
                component.RunTriggerStay(other);
                break;
            default:
                component.RunTriggerExit(other);
                break;
        }
    }
}
