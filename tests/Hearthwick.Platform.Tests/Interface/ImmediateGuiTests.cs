/*
 * Drives the immediate-mode interface through whole game frames and reads back the labels it
 * recorded. A component issues label calls from its interface pass, and the test then checks text,
 * order and rectangles in the scene's label list. The second test calls the gui directly, outside
 * any component.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

public class ImmediateGuiTests
{
    /// <summary>A development readout: a stack of three lines in an area, and one free label.</summary>
    private sealed class Readout : Component
    {
        public int Passes { get; private set; }

        protected override void OnInterface(ImmediateGui gui)
        {
            Passes++;
            gui.BeginArea(new Rect(200, 200, 750, 360));
            gui.Label("Screen pixels: 1280:720");
            gui.Label("Mouse position: " + gui.PointerPosition);
            gui.Label(new Rect(10, 300, 100, 20), "inside");
            gui.EndArea();
            gui.Label(new Rect(0, 0, 50, 20), "corner");
        }
    }

    [Fact]
    public void Each_pass_records_its_own_labels_with_layout_stacked_down_the_area()
    {
        var game = TestGames.WithScene(scene => scene.Create("Readout").With<Readout>());
        game.Input.SetPointer(false, new Vector2(100, 700));
        game.RunFrames(3);

        var labels = game.Scene.Gui.Labels;
        Assert.Equal(3, game.Scene.Find("Readout")!.GetComponent<Readout>()!.Passes);
        // Three passes ran but four labels remain, so each pass replaces the last. The pointer set
        // 700 up reads as 20 because this interface measures y down from the top: 720 - 700.
        Assert.Equal(["Screen pixels: 1280:720", "Mouse position: <100, 20>", "inside", "corner"], labels.Select(l => l.Text));
        Assert.Equal(200f, labels[0].Rect.Y);
        Assert.True(labels[1].Rect.Y >= labels[0].Rect.YMax);
        Assert.Equal(new Rect(210, 500, 100, 20), labels[2].Rect);
        Assert.Equal(new Rect(0, 0, 50, 20), labels[3].Rect);
    }

    [Fact]
    public void An_unclosed_area_is_a_clear_fault_and_the_next_pass_starts_clean()
    {
        var game = TestGames.WithScene(_ => { });
        var gui = game.Scene.Gui;
        Assert.Throws<InvalidOperationException>(gui.EndArea);
        gui.BeginArea(new Rect(0, 0, 10, 10));
        gui.Label("left open");
        // No component here draws, so an empty list shows that the frame dropped both the open
        // area and its label.
        game.RunFrames(1);
        Assert.Empty(gui.Labels);
    }
}
