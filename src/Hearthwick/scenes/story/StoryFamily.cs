/*
 * Turns a FamilyMember from the level table into a figure or a portrait, through two parallel
 * switches. A new member needs an arm in both: the discard arm lets the code compile without one,
 * and the gap then shows only as an exception when called.
 */
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The family members of the stories, as the level table names them: their figures and their portraits.</summary>
public static class StoryFamily
{
    /// <summary>
    /// The figure comes back without a story position; StoryLevel.Figure then places it and turns
    /// it to face the mother's start.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject parent, FamilyMember who) => who switch
    {
        FamilyMember.Mother => People.Mother(scene, parent),
        FamilyMember.Father => People.Father(scene, parent),
        FamilyMember.Daughter => People.Daughter(scene, parent),
        FamilyMember.Son => People.Son(scene, parent),
        FamilyMember.Baby => People.Baby(scene, parent),
        FamilyMember.Biscuit => Dog.Biscuit(scene, parent),
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "not one of the family"),
    };

    public static Sprite Portrait(FamilyMember who) => who switch
    {
        FamilyMember.Mother => Portraits.Mother,
        FamilyMember.Father => Portraits.Father,
        FamilyMember.Daughter => Portraits.Daughter,
        FamilyMember.Son => Portraits.Son,
        FamilyMember.Baby => Portraits.Baby,
        FamilyMember.Biscuit => Portraits.Biscuit,
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "not one of the family"),
    };
}
