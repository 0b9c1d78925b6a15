namespace Hearthwick.Platform;

/// <summary>
/// A field value that holds references to scene objects or components (an event's targets, say):
/// when a template is copied, the copy gets a new value whose references into the copied hierarchy
/// point to the copies.
/// </summary>
public interface ICopyRemappable
{
    object CopyRemapped(Func<object?, object?> remap);
}
