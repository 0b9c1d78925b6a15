/*
 * Checks how long a hint stays on screen, in a one-purpose scene that Room builds and runs for a
 * frame. One test shows the hint through showMessege, the other switches the hint object itself.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class MessageTests
{
    private static GameDriver Room()
    {
        var setup = new LambdaSceneSetup("HintRoom", scene =>
        {
            var hint = StoryDialogue.BuildHint(new UiKit(scene));
            // Created inactive, so the test decides when showMessege begins to act.
            scene.Create("HintShow").With<showMessege>(m => m.Text = hint).Inactive();
        });
        var game = new GameDriver(scenes: [setup]).Start("HintRoom");
        game.Frames(1);
        return game;
    }

    [Fact]
    public void A_message_shown_by_showMessege_hides_itself_2_seconds_later()
    {
        var game = Room();
        game.Scene.FindIncludingInactive("HintShow")!.SetActive(true);
        game.Frames(1);
        game.ExpectActive("Hint");

        game.Wait(1.9f);
        game.ExpectActive("Hint");
        game.Wait(0.2f);
        game.ExpectInactive("Hint");
    }

    [Fact]
    public void Showing_the_message_again_restarts_its_2_seconds()
    {
        var game = Room();
        var hint = game.Scene.FindIncludingInactive("Hint")!;
        hint.SetActive(true);
        game.Wait(1f);
        // Switched off and on at 1 s, the hint is now due to hide at 3 s. The checks fall at 2.5
        // s, still shown, and 3.1 s, gone.
        hint.SetActive(false);
        hint.SetActive(true);

        // The hide the first showing scheduled would fall here.
        game.Wait(1.5f);
        game.ExpectActive("Hint");
        game.Wait(0.6f);
        game.ExpectInactive("Hint");
    }
}
