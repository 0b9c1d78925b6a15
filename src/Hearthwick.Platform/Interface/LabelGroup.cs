namespace Hearthwick.Platform;

/// <summary>
/// Labels that grow with the player's text size together: each is drawn as much larger as the one
/// with the least room can be, so a row of buttons ("Yellow", "Red", "Blue", "Green") keeps one
/// letter size.
/// </summary>
public sealed class LabelGroup
{
    private readonly List<Label> members = [];

    public IReadOnlyList<Label> Members => members;

    /// <summary>Puts a label in the group (out of any other).</summary>
    public LabelGroup Add(Label label)
    {
        label.SizeGroup?.members.Remove(label);
        members.Add(label);
        label.SizeGroup = this;
        return this;
    }

    /// <summary>How much larger than designed every member can be drawn, 1 or more.</summary>
    internal float Growth()
    {
        var growth = float.MaxValue;
        foreach (var member in members)
        {
            if (member.FontSize > 0f)
                growth = MathF.Min(growth, member.FittedFontSize / member.FontSize);
        }

        return growth == float.MaxValue ? 1f : growth;
    }
}
