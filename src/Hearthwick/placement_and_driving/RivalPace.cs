using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Keeps a rival in the race with a child at the wheel: it drives at <see cref="fastShare"/> of its
/// car's top speed while it trails the player and eases towards <see cref="slowShare"/> as it pulls
/// ahead, so a clean drive wins by a little and a dawdling one is beaten. Neither share reaches the
/// player's own top speed.
/// </summary>
public sealed class RivalPace : Component
{
    /// <summary>Share of the top speed while the rival is behind the player.</summary>
    public float fastShare = 0.95f;

    /// <summary>Share of the top speed once the rival is <see cref="easeOver"/> ahead.</summary>
    public float slowShare = 0.8f;

    /// <summary>Lead, in progress units (1000 a lap), over which the rival eases from fast to slow.</summary>
    public float easeOver = 250f;

    /// <summary>The tag of the player's car root.</summary>
    public string carTag = "player";

    private ToyCarController? controller;
    private WaypointProgressTracker? own;
    private WaypointProgressTracker? player;

    protected override void OnStart()
    {
        controller = GetComponent<ToyCarController>();
        own = GetComponent<WaypointProgressTracker>();
    }

    protected override void OnPhysicsStep()
    {
        if (controller is null || own is null)
            return;
        if (player is null || player.IsDestroyed)
            player = FindWithTag(carTag)?.GetComponentInChildren<WaypointProgressTracker>();
        var lead = player is null ? 0f : own.Progress - player.Progress;
        var ease = Math.Clamp(lead / easeOver, 0f, 1f);
        controller.speedShare = fastShare + ((slowShare - fastShare) * ease);
    }
}
