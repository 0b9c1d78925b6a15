/*
 * Turns each lifecycle call into a line of text through Note, so that recorders sharing one list
 * show the order of steps across objects.
 */
namespace Hearthwick.Platform.Tests.Scenes;

/// <summary>Writes every step it receives into a shared journal, as "name:step".</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Handed over in With, before the creation step runs; a recorder given none writes to its own
    /// list.
    /// </summary>
    public List<string> Journal = [];

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnInterface(ImmediateGui gui) => Note("interface");

    private void Note(string step) => Journal.Add($"{Name}:{step}");
}
