namespace Hearthwick.Platform;

/// <summary>How an image's fill amount shows: a bar growing sideways, upwards, or a clock hand sweeping round.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
