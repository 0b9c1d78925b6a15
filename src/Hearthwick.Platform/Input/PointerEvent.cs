using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// What the event system knows about the pointer when it calls a handler. One instance per scene is
/// reused for every call, so a handler copies what it wants to keep.
/// Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent()
    {
    }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down for the current press.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the current press (the one receiving up and click), if any.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object being dragged, if a drag is on.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object under the pointer this frame: an interface element, or a collider's object.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>Whether the object under the pointer is an interface element.</summary>
    public bool IsOverInterface { get; internal set; }

    /// <summary>The collider hit under the pointer this frame, when no interface element is over it.</summary>
    public RaycastHit? WorldHit { get; internal set; }

    /// <summary>The camera whose ray found <see cref="WorldHit"/>.</summary>
    public Camera? Camera { get; internal set; }
}
