namespace Hearthwick;

/// <summary>
/// The family of the stories, as the level table names them: each is also the object name of the
/// figure a story places and the portrait its dialogue shows (<see cref="StoryFamily"/>).
/// </summary>
public enum FamilyMember
{
    Mother,
    Father,
    Daughter,
    Son,
    Baby,
    Biscuit,
}
