namespace Hearthwick.Desktop.Tests;

/// <summary>A table of cases that need an X display; skipped, with the reason, where none can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
            Skip = reason;
    }
}
