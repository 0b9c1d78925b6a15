using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Plays clips on one animated object for an animator or an animation component: binds each clip
/// the first time it is used, writes its curves at a time, and sends the events passed between two
/// times. The first pose of every animated transform is kept, so offsets never drift from state to
/// state.
/// </summary>
internal sealed class ClipSampler(Component owner)
{
    /// <summary>The most loops of one clip whose events a single frame sends (a very short clip in a long frame).</summary>
    private const int MaxLoopsPerFrame = 4;

    private readonly Dictionary<AnimationClip, ClipTarget?[]> bound = [];
    private readonly Dictionary<(Transform, ClipPropertyKind), (Vector3, Quaternion)> rests = [];

    /// <summary>Writes the clip's pose at a time; a looping clip wraps, another holds its ends.</summary>
    public void Sample(AnimationClip clip, float time)
    {
        var targets = Bind(clip);
        var local = ClipTime(clip, time);
        Span<float> values = stackalloc float[4];
        var curves = clip.Curves;
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is null)
                continue;
            var channels = curves[i].Channels;
            for (var c = 0; c < channels.Length; c++)
                values[c] = channels[c].Evaluate(local);
            target.Apply(values[..channels.Length]);
            if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
                return;
        }
    }

    /// <summary>Sends the events whose time lies after <paramref name="from"/> up to <paramref name="to"/> (from itself too when <paramref name="fromStart"/>).</summary>
    public void SendEvents(AnimationClip clip, float from, float to, bool fromStart)
    {
        var events = clip.Events;
        if (events.Count == 0 || to < from)
            return;
        if (!clip.Loop || clip.Length <= 0f)
        {
            foreach (var e in events)
            {
                if ((e.Time > from || (fromStart && e.Time >= from)) && e.Time <= to)
                    Send(e);
            }

            return;
        }

        var length = clip.Length;
        var firstLoop = (int)MathF.Floor(from / length);
        var lastLoop = Math.Min((int)MathF.Floor(to / length), firstLoop + MaxLoopsPerFrame);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach (var e in events)
            {
                var at = loop * length + e.Time;
                if ((at > from || (fromStart && at >= from)) && at <= to)
                    Send(e);
            }
        }
    }

    /// <summary>
    /// Two times of a clip's play (kept in double precision, as an idle loop plays for hours) brought
    /// near its start by whole loops, so the sampled pose and the events between them stay exact.
    /// </summary>
    public static (float From, float To) Near(AnimationClip? clip, double from, double to)
    {
        if (clip is not { Loop: true, Length: > 0f })
            return ((float)from, (float)to);
        var loops = Math.Floor(from / clip.Length) * clip.Length;
        return ((float)(from - loops), (float)(to - loops));
    }

    public static float ClipTime(AnimationClip clip, float time)
    {
        if (clip.Length <= 0f)
            return 0f;
        return clip.Loop ? time % clip.Length : Math.Clamp(time, 0f, clip.Length);
    }

    private void Send(AnimationEvent e)
    {
        if (!owner.IsDestroyed)
            owner.Owner.SendMessage(e.Operation, e.Argument);
    }

    private ClipTarget?[] Bind(AnimationClip clip)
    {
        if (bound.TryGetValue(clip, out var targets))
            return targets;
        clip.Freeze();
        var curves = clip.Curves;
        targets = new ClipTarget?[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            targets[i] = ClipTarget.Bind(owner.Owner, curves[i], rests, out var problem);
            if (problem is not null)
                owner.Game.Log.Write($"Clip '{clip.Name}' on '{owner.Owner.Name}' skips {curves[i].Property.Name}: {problem}.");
        }

        bound[clip] = targets;
        return targets;
    }
}
