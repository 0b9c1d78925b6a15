using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The family members of the stories, by the names the level table gives them, and their portraits.</summary>
public static class StoryFamily
{
    public static SceneObject Build(Scene scene, SceneObject parent, string name) => name switch
    {
        "Father" => People.Father(scene, parent),
        "Son" => People.Son(scene, parent),
        "Baby" => People.Baby(scene, parent),
        "Biscuit" => Dog.Biscuit(scene, parent),
        _ => People.Daughter(scene, parent),
    };

    public static Sprite Portrait(string speaker) => speaker switch
    {
        "Father" => Portraits.Father,
        "Son" => Portraits.Son,
        "Baby" => Portraits.Baby,
        "Biscuit" => Portraits.Biscuit,
        "Mother" => Portraits.Mother,
        _ => Portraits.Daughter,
    };
}
