using System.Collections;

namespace Hearthwick.Platform;

/// <summary>
/// A piece of behaviour attached to a scene object. The platform calls its steps at fixed moments
/// (the frame they run in is the numbered list on <see cref="Scene.RunFrame"/>):
///
/// - creation (<see cref="OnCreate"/>): once, when its object is first active in a running scene;
///   for a loaded scene, after the whole scene is built, object by object in build order.
/// - enable (<see cref="OnEnable"/>): right after creation, and each time it becomes enabled and active again.
/// - start (<see cref="OnStart"/>): once, in the first frame after its enable step, before any per-frame step
///   of that frame; every creation and enable step of the loaded scene has run by then. For a scene
///   just loaded (and what its starts enable) it runs at once, before the scene is first drawn.
/// - physics (<see cref="OnPhysicsStep"/>): every fixed step of 0.02 scaled seconds, before the physics world moves.
/// - trigger contacts (<see cref="OnTriggerEnter"/>, stay, exit): after each physics world step.
/// - pointer events: through the pointer handler interfaces, after physics and before start.
/// - per-frame (<see cref="OnUpdate"/>): once every frame, after start steps; delayed calls and routines follow.
/// - interface drawing (<see cref="OnInterface"/>): once every frame, after the routines.
/// - disable (<see cref="OnDisable"/>): when disabled or its object deactivated; its routines stop first.
/// - destroy (<see cref="OnDestroy"/>): when its object is destroyed, also by a scene change; after disable.
///
/// Its life only moves forward (new, created, started, destroyed): the runtime refuses any other
/// move with a log line. Steps a component does not override cost nothing: the scene lists only
/// components that have them.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => Owner.Transform;

    public Scene Scene => Owner.Scene;

    public Game Game => Owner.Scene.Game;

    public GameTime Time => Game.Time;

    public InputState Input => Game.Input;

    public IPreferenceStore Prefs => Game.Prefs;

    public GameRandom Random => Game.Random;

    public string Name => Owner.Name;

    public string Tag => Owner.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || State == ComponentState.Destroyed)
                return;
            enabled = value;
            if (Owner.ActiveInHierarchy)
                Scene.EnabledChanged(this, value);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed => State == ComponentState.Destroyed;

    internal ComponentState State { get; private set; }

    /// <summary>Whether the enable step has run and the disable step not since.</summary>
    internal bool IsLive { get; set; }

    internal StepKinds Steps { get; private set; }

    internal int RegistrationOrder { get; set; }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnInterface(ImmediateGui gui) { }

    /// <summary>
    /// Moves the component on in its life (new, created, started, destroyed). A move the life does
    /// not allow is refused with a log line and the state stays as it was.
    /// </summary>
    internal bool MoveTo(ComponentState next)
    {
        if (!ComponentStates.Allows(State, next))
        {
            Game.Log.Write($"{this} cannot go from {State} to {next}; it stays {State}.");
            return false;
        }

        State = next;
        return true;
    }

    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    internal void RunInterface(ImmediateGui gui) => OnInterface(gui);

    internal void Bind(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.Name}'.");
        owner = target;
        Steps = StepKindsOf.Type(GetType());
    }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    public bool CompareTag(string tag) => Owner.CompareTag(tag);

    /// <summary>Writes a line to the game's log.</summary>
    protected void Log(string text) => Game.Log.Write(text, this);

    /// <summary>Writes a formatted line to the game's log without making a string of it, for a line written every frame.</summary>
    protected void Log([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref LogLineHandler line) => Game.Log.Write(ref line, this);

    /// <summary>Calls one of this component's own parameterless operations after that many scaled seconds.</summary>
    public void Invoke(string operation, float seconds) => Scene.Scheduler.Invoke(this, operation, seconds);

    /// <summary>Calls the operation after a delay and then again every interval, until cancelled.</summary>
    public void InvokeRepeating(string operation, float seconds, float interval) =>
        Scene.Scheduler.Invoke(this, operation, seconds, interval);

    public void CancelInvoke(string? operation = null) => Scene.Scheduler.Cancel(this, operation);

    public bool IsInvoking(string operation) => Scene.Scheduler.IsInvoking(this, operation);

    /// <summary>Runs an iterator as a routine: yield null waits one frame, <see cref="Wait.Seconds"/> scaled seconds.</summary>
    public Routine StartRoutine(IEnumerator steps) => Scene.Scheduler.Start(this, steps, null);

    /// <summary>Starts one of this component's own parameterless iterator operations by name.</summary>
    public Routine StartRoutine(string operation) =>
        Scene.Scheduler.Start(this, OperationTable.CallIterator(this, operation), operation);

    public void StopRoutine(string operation) => Scene.Scheduler.Stop(this, operation);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
            Scene.Scheduler.Stop(routine);
    }

    public void StopAllRoutines() => Scene.Scheduler.StopAll(this);

    public SceneObject? Find(string name) => Scene.Find(name);

    public SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    public SceneObject[] FindAllWithTag(string tag) => Scene.FindAllWithTag(tag);

    public T? FindObjectOfType<T>()
        where T : class => Scene.FindObjectOfType<T>();

    public T[] FindObjectsOfType<T>()
        where T : class => Scene.FindObjectsOfType<T>();

    /// <summary>Copies a template object with its whole hierarchy and components.</summary>
    public SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Scene.Instantiate(template, position, rotation, parent);

    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => Scene.Instantiate(template, parent);

    /// <summary>Destroys the object at the end of this frame (or after a delay in scaled seconds).</summary>
    public void Destroy(SceneObject target, float delay = 0f) => Scene.Destroy(target, delay);

    public void Destroy(Component target) => Scene.Destroy(target);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
