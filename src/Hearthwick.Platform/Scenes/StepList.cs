namespace Hearthwick.Platform;

/// <summary>
/// The components of a scene that take one kind of step. Additions and removals made while the
/// list is walked wait for the next <see cref="Flush"/>, at a frame boundary.
/// </summary>
internal sealed class StepList
{
    private readonly List<Component> items = [];
    private readonly List<Component> added = [];
    private bool anyRemoved;

    public int Count => items.Count;

    public Component this[int index] => items[index];

    public void Add(Component component) => added.Add(component);

    public void Removed() => anyRemoved = true;

    public void Flush()
    {
        if (anyRemoved)
        {
            items.RemoveAll(static c => c.IsDestroyed);
            added.RemoveAll(static c => c.IsDestroyed);
            anyRemoved = false;
        }

        if (added.Count > 0)
        {
            items.AddRange(added);
            added.Clear();
        }
    }

    public void Clear()
    {
        items.Clear();
        added.Clear();
    }
}
