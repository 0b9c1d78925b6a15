namespace Hearthwick.Desktop.Tests;

/// <summary>A theory about the system font the interface uses; skipped on a machine that has none.</summary>
public sealed class SystemFontTheoryAttribute : TheoryAttribute
{
    public SystemFontTheoryAttribute()
    {
        if (FontBook.FindSystemFont() is null)
            Skip = "this machine has no TrueType font for the interface";
    }
}
