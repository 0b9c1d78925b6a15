using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Stands in for a scene whose game is not in the build, so the scene list keeps its build order: a friendly
/// card over a quiet room that names the game still being made and leads back to the menu.
/// </summary>
public sealed class ComingSoonScene(string name) : SceneSetup
{
    public override string Name { get; } = name;

    public override void Build(Scene scene)
    {
        scene.Game.Log.Write($"{Name} is not built yet.");
        scene.RenderSettings.AmbientColor = new Color(0.46f, 0.43f, 0.45f);
        RoomBackdrop.MainCamera(scene);
        RoomBackdrop.Build(scene, null, RoomKind.Playroom, evening: false);

        var ui = new UiKit(scene);
        var card = ui.Card("ComingSoonCard", null, new Vector2(820f, 340f), Palette.Cream, new Vector2(0f, 40f));
        ui.Picture("Icon", card, new Vector2(110f, 110f), new Vector2(0f, 105f), Icons.Home);
        ui.Text("Message", card, $"{Title} is still being made", 46f, new Vector2(760f, 130f), new Vector2(0f, -15f), Palette.Wood);
        var sound = scene.Create("ButtonSound");
        sound.AddComponent<AudioSource>();
        var click = sound.AddComponent<ButtonScript>();
        click.clip = Sounds.Click;
        ui.Button("Menu", card, "Menu", new Vector2(0f, -115f), color: Palette.Sky)
            .OnClick(click, nameof(ButtonScript.Click))
            .OnClick(() => scene.Game.LoadScene(SceneNames.MainMenu));
    }

    /// <summary>The scene's name in words: "DogFeeding" is the "Dog Feeding" game.</summary>
    private string Title
    {
        get
        {
            var words = new System.Text.StringBuilder(Name.Length + 4);
            for (var i = 0; i < Name.Length; i++)
            {
                if (i > 0 && char.IsUpper(Name[i]))
                    words.Append(' ');
                words.Append(Name[i]);
            }

            return words.ToString();
        }
    }
}
