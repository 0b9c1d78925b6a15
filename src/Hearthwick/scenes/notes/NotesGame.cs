namespace Hearthwick;

/// <summary>
/// The numbers of one musical-notes game: the tutorial or the lullaby itself, how fast the first
/// note slides (layout units per second), the three limits, how fast the mobile turns (degrees per
/// frame) and whether the nursery is seen at night.
/// </summary>
public sealed record NotesGame(bool Tutorial, float StartSpeed, int MaxRigth, int MaxWrong, int MaxMiss, float CribRotationSpeed, bool Evening);
