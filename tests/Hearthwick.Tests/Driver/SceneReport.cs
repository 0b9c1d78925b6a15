using Hearthwick.Platform;

namespace Hearthwick.Tests.Driver;

/// <summary>What the player has in front of them, in words for a failing test: the scene, its panels up, what a named object shows.</summary>
public static class SceneReport
{
    /// <summary>"the active panels are A, B": every active interface element named "…Panel", or the interface's active roots when none is.</summary>
    public static string Panels(Scene scene)
    {
        var shown = scene.Objects.Where(o => o.Rect is not null && o.ActiveInHierarchy && !o.IsDestroyed).ToList();
        var panels = shown.Where(o => o.Name.EndsWith("Panel", StringComparison.Ordinal)).Select(o => o.Name).Distinct().ToList();
        if (panels.Count > 0)
            return "the active panels are " + string.Join(", ", panels);
        var roots = shown.Where(o => o.Parent is null).Select(o => o.Name).Distinct().ToList();
        return roots.Count > 0 ? "no panel is active; the interface shows " + string.Join(", ", roots) : "nothing of the interface is active";
    }

    /// <summary>Why no active object has that name: none at all, or one there but hidden, and by which ancestor.</summary>
    public static string Missing(Scene scene, string name)
    {
        if (scene.FindIncludingInactive(name) is not { } hidden)
            return $"no object {name} in {scene.Name}";
        var hider = hidden;
        for (var up = hidden; up is not null; up = up.Parent)
        {
            if (!up.ActiveSelf)
                hider = up;
        }

        var by = hider == hidden ? "hidden" : $"hidden with {hider.Name}";
        return $"no active object {name} in {scene.Name} ({name} is there, {by})";
    }

    /// <summary>The name of an active object with what it shows: its label's text when it has one.</summary>
    public static string Showing(SceneObject shown) =>
        Autopilot.LabelText(shown) is { } text ? $"{shown.Name} is active in {shown.Scene.Name}, showing \"{text}\"" : $"{shown.Name} is active in {shown.Scene.Name}";

    /// <summary>The last few lines of the log, one a line, for a failure about a line that did or did not come.</summary>
    public static string LastLines(IReadOnlyList<string> lines, int count = 6)
    {
        if (lines.Count == 0)
            return "the log is empty";
        var last = lines.Skip(Math.Max(0, lines.Count - count)).Select(l => "  " + l);
        return "the last log lines are:\n" + string.Join('\n', last);
    }
}
