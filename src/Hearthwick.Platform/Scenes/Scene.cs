using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The loaded scene: its objects, the components that take each kind of step, its delayed calls and
/// routines, its physics world, interface and cameras. A scene dies whole when another is loaded.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> objects = [];
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> startPending = [];
    private readonly List<Component> starting = [];
    private readonly StepList updaters = new();
    private readonly StepList physicsSteppers = new();
    private readonly StepList interfaceDrawers = new();
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(SceneObject Target, double Due)> delayedDestroys = [];
    private int serial;
    private int registrations;

    internal Scene(Game game, string name, int buildIndex)
    {
        Game = game;
        Name = name;
        BuildIndex = buildIndex;
        Scheduler = new Scheduler(game.Time);
        Physics = new PhysicsWorld(this);
        Gui = new ImmediateGui();
        Events = new EventSystem(this);
    }

    public Game Game { get; }

    public string Name { get; }

    /// <summary>Position of the scene in the catalogue; -1 for the empty scene before the first load.</summary>
    public int BuildIndex { get; }

    public Scheduler Scheduler { get; }

    public PhysicsWorld Physics { get; }

    public EventSystem Events { get; }

    /// <summary>The immediate labels drawn in this frame's interface drawing pass.</summary>
    public ImmediateGui Gui { get; }

    /// <summary>False while the setup builds the scene; creation steps wait until it is running.</summary>
    public bool IsRunning { get; private set; }

    public bool IsUnloaded { get; private set; }

    /// <summary>Every object of the scene, active or not, in build order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates an object in the scene, at the root or under a parent.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => CreateObject(name, parent, isInterface: false);

    /// <summary>Creates an interface element: its transform is laid out on the canvas.</summary>
    public SceneObject CreateInterface(string name, SceneObject? parent = null) => CreateObject(name, parent, isInterface: true);

    internal int RootIndexOf(SceneObject root) => roots.IndexOf(root);

    private SceneObject CreateObject(string name, SceneObject? parent, bool isInterface)
    {
        if (IsUnloaded)
            throw new InvalidOperationException($"Scene '{Name}' is unloaded; '{name}' cannot be created in it.");
        var created = new SceneObject(this, name, isInterface) { Serial = serial++ };
        objects.Add(created);
        roots.Add(created);
        if (parent is not null)
            created.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return created;
    }

    internal void Reparented(SceneObject target)
    {
        var isRoot = target.Parent is null;
        var listed = roots.Contains(target);
        if (isRoot && !listed)
            roots.Add(target);
        else if (!isRoot && listed)
            roots.Remove(target);
    }

    internal void Register(Component component)
    {
        component.RegistrationOrder = registrations++;
        if (IsRunning && component.Owner.ActiveInHierarchy)
            Awaken(component);
    }

    /// <summary>Runs after the setup built the scene: creation and enable steps in build order.</summary>
    internal void BeginRunning()
    {
        IsRunning = true;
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

    internal void ActiveChanged(SceneObject target, bool nowActive)
    {
        if (!IsRunning)
            return;
        foreach (var component in target.Components.ToArray())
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
                    EnableNow(component);
            }
            else if (component.IsLive)
            {
                DisableNow(component);
            }
        }
    }

    internal void EnabledChanged(Component component, bool enabled)
    {
        if (!IsRunning)
            return;
        if (enabled)
        {
            if (component.State == ComponentState.New)
                Awaken(component);
            else if (!component.IsLive)
                EnableNow(component);
        }
        else if (component.IsLive)
        {
            DisableNow(component);
        }
    }

    private void Awaken(Component component)
    {
        component.State = ComponentState.Created;
        var steps = component.Steps;
        if ((steps & StepKinds.Update) != 0)
            updaters.Add(component);
        if ((steps & StepKinds.Physics) != 0)
            physicsSteppers.Add(component);
        if ((steps & StepKinds.Interface) != 0)
            interfaceDrawers.Add(component);
        try
        {
            component.RunCreate();
        }
        catch (Exception e) when (Game.Survive(e, component, "creation"))
        {
        }
        if (component.Enabled && component.Owner.ActiveInHierarchy && !component.IsDestroyed)
            EnableNow(component);
    }

    private void EnableNow(Component component)
    {
        component.IsLive = true;
        if (component.State == ComponentState.Created)
            startPending.Add(component);
        try
        {
            component.RunEnable();
        }
        catch (Exception e) when (Game.Survive(e, component, "enable"))
        {
        }
    }

    private void DisableNow(Component component)
    {
        component.IsLive = false;
        if (component.State == ComponentState.Created)
            startPending.Remove(component);
        Scheduler.StopAll(component);
        try
        {
            component.RunDisable();
        }
        catch (Exception e) when (Game.Survive(e, component, "disable"))
        {
        }
    }

    /// <summary>The first active object with that name, in build order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var candidate in objects)
        {
            if (candidate.ActiveInHierarchy && !candidate.IsDestroyed && candidate.Name == name)
                return candidate;
        }

        return null;
    }

    /// <summary>The first object with that name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var candidate in objects)
        {
            if (!candidate.IsDestroyed && candidate.Name == name)
                return candidate;
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var candidate in objects)
        {
            if (candidate.ActiveInHierarchy && !candidate.IsDestroyed && candidate.CompareTag(tag))
                return candidate;
        }

        return null;
    }

    public SceneObject[] FindAllWithTag(string tag) =>
        [.. objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.CompareTag(tag))];

    /// <summary>The first component of the type on an active object.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var candidate in objects)
        {
            if (!candidate.ActiveInHierarchy || candidate.IsDestroyed)
                continue;
            var found = candidate.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    public T[] FindObjectsOfType<T>()
        where T : class
    {
        var results = new List<T>();
        foreach (var candidate in objects)
        {
            if (candidate.ActiveInHierarchy && !candidate.IsDestroyed)
                candidate.GetComponents(results);
        }

        return [.. results];
    }

    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => ObjectCopier.Copy(this, template, parent);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(this, template, parent, (position, rotation));

    /// <summary>Marks the object and its hierarchy for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.MarkedForDestroy)
            return;
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Game.Time.SceneSeconds + delay));
            return;
        }

        target.MarkedForDestroy = true;
        destroyQueue.Add(target);
    }

    public void Destroy(Component target)
    {
        if (!target.IsDestroyed && !componentDestroyQueue.Contains(target))
            componentDestroyQueue.Add(target);
    }

    internal void RunPhysicsSteps()
    {
        physicsSteppers.Flush();
        for (var i = 0; i < physicsSteppers.Count; i++)
        {
            var component = physicsSteppers[i];
            if (component.IsLive && component.State == ComponentState.Started)
            {
                try
                {
                    component.RunPhysicsStep();
                }
                catch (Exception e) when (Game.Survive(e, component, "physics"))
                {
                }
            }
        }
    }

    internal void RunStarts()
    {
        if (startPending.Count == 0)
            return;
        // Starts can enable more components; those wait in startPending for the next frame.
        starting.AddRange(startPending);
        startPending.Clear();
        foreach (var component in starting)
        {
            if (component.IsDestroyed || component.State != ComponentState.Created || !component.IsLive)
                continue;
            component.State = ComponentState.Started;
            if ((component.Steps & StepKinds.Start) != 0)
            {
                try
                {
                    component.RunStart();
                }
                catch (Exception e) when (Game.Survive(e, component, "start"))
                {
                }
            }
        }

        starting.Clear();
    }

    internal void RunUpdates()
    {
        updaters.Flush();
        for (var i = 0; i < updaters.Count; i++)
        {
            var component = updaters[i];
            if (component.IsLive && component.State == ComponentState.Started)
            {
                try
                {
                    component.RunUpdate();
                }
                catch (Exception e) when (Game.Survive(e, component, "per-frame"))
                {
                }
            }
        }
    }

    internal void RunInterfacePass()
    {
        Gui.BeginPass();
        interfaceDrawers.Flush();
        for (var i = 0; i < interfaceDrawers.Count; i++)
        {
            var component = interfaceDrawers[i];
            if (component.IsLive && component.State == ComponentState.Started)
            {
                try
                {
                    component.RunInterface(Gui);
                }
                catch (Exception e) when (Game.Survive(e, component, "interface drawing"))
                {
                }
            }
        }
    }

    /// <summary>Delivers a trigger contact to every live component of the object.</summary>
    internal void DeliverTrigger(SceneObject target, Collider other, TriggerPhase phase)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive || (component.Steps & StepKinds.Triggers) == 0)
                continue;
            try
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
            catch (Exception e) when (Game.Survive(e, component, "trigger"))
            {
            }
        }
    }

    /// <summary>Destroys what was marked during the frame.</summary>
    internal void RunDestruction()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = Game.Time.SceneSeconds;
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= now)
                {
                    Destroy(delayedDestroys[i].Target);
                    delayedDestroys.RemoveAt(i);
                }
            }
        }

        if (componentDestroyQueue.Count > 0)
        {
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var component in components)
                DestroyComponent(component);
        }

        if (destroyQueue.Count == 0)
            return;
        var targets = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var target in targets)
            DestroyNow(target);
        objects.RemoveAll(static o => o.IsDestroyed);
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            DestroyNow(root);
        objects.Clear();
        roots.Clear();
        updaters.Clear();
        physicsSteppers.Clear();
        interfaceDrawers.Clear();
        startPending.Clear();
        Physics.Clear();
        IsUnloaded = true;
        IsRunning = false;
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        DisableTree(target);
        DestroyTree(target);
        target.Transform.SetParent(null, worldPositionStays: true);
        roots.Remove(target);
    }

    private void DisableTree(SceneObject target)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsLive)
                DisableNow(component);
        }

        foreach (var child in target.Transform.Children.ToArray())
            DisableTree(child.Owner);
    }

    private void DestroyTree(SceneObject target)
    {
        foreach (var child in target.Transform.Children.ToArray())
            DestroyTree(child.Owner);
        foreach (var component in target.Components.ToArray())
            Retire(component);
        target.IsDestroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsLive)
            DisableNow(component);
        Retire(component);
        component.Owner.Detach(component);
    }

    private void Retire(Component component)
    {
        var wasCreated = component.State != ComponentState.New;
        component.State = ComponentState.Destroyed;
        Scheduler.Forget(component);
        updaters.Removed();
        physicsSteppers.Removed();
        interfaceDrawers.Removed();
        if (wasCreated)
        {
            try
            {
                component.RunDestroy();
            }
            catch (Exception e) when (Game.Survive(e, component, "destroy"))
            {
            }
        }
    }
}

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
