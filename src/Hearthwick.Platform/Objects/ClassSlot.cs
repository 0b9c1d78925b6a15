namespace Hearthwick.Platform;

/// <summary>
/// A class-wide field of a component (a shared instance, a first-instance slot) kept per game, so
/// games side by side in one process do not see each other's. Declared as a static readonly key;
/// the value lives in <see cref="Game.Current"/>.
/// </summary>
public sealed class ClassSlot<T>(T initial = default!)
{
    public T Value
    {
        get => Game.Current.Slots.TryGetValue(this, out var value) ? (T)value! : initial;
        set => Game.Current.Slots[this] = value;
    }
}
