/*
 * Checks what the scene's render settings hold and how materials and debug lines behave, by
 * building a small game and reading its lists directly. Renderers and lights are captured in the
 * scene builder so that a test can change them afterwards and look at the lists again.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Tinting_one_renderer_leaves_the_shared_material_and_its_copies_alone()
    {
        var shared = new Material("Glow", Color.White);
        MeshRenderer? first = null;
        var game = TestGames.WithScene(scene =>
            scene.Create("Wanderer").With<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Sphere(0.5f);
                r.SharedMaterial = shared;
                first = r;
            }));
        // The copy is made before the tint, so both renderers hold the same shared material at
        // this point.
        var copy = game.Scene.Instantiate(first!.Owner).GetComponent<MeshRenderer>()!;

        // Going through Material gives this renderer a material of its own, which its
        // SharedMaterial then returns too; the copy keeps the first one.
        first.Material.Color = Color.Red;
        first.Material.SetColor(Material.EmissionProperty, Color.Red);

        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, copy.SharedMaterial);
        Assert.Equal(Color.Red, first.SharedMaterial!.Emission);
        Assert.Same(first.Material, first.SharedMaterial);
        Assert.Equal(2, game.Scene.RenderSettings.MeshRenderers.Count);
    }

    [Fact]
    public void Lights_and_renderers_leave_the_render_lists_when_disabled()
    {
        Light? sun = null;
        MeshRenderer? rug = null;
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Sun").With<Light>(l => sun = l);
            scene.Create("Rug").With<MeshRenderer>(r => rug = r);
        });
        var settings = game.Scene.RenderSettings;
        Assert.Equal([sun!], settings.Lights);

        // Two ways out of the lists are tried: switching off the component itself, and
        // deactivating the object that owns it.
        sun!.Enabled = false;
        rug!.Owner.SetActive(false);
        Assert.Empty(settings.Lights);
        Assert.Empty(settings.MeshRenderers);
    }

    [Fact]
    public void A_debug_line_shows_for_its_frame_or_its_seconds_and_then_goes()
    {
        var game = TestGames.WithScene(_ => { });
        var debug = game.Scene.Debug;
        debug.Line(Vector3.Zero, Vector3.UnitX, Color.Red);
        debug.Line(Vector3.Zero, Vector3.UnitY, Color.Green, seconds: 0.5f, depthTested: false);
        Assert.Equal(2, debug.Lines.Count);

        // One frame outlasts the line given no duration but not the one given 0.5 s. Prune is
        // called by hand before each reading of the list.
        game.RunFrames(1);
        debug.Prune();
        var kept = Assert.Single(debug.Lines);
        Assert.Equal(Vector3.UnitY, kept.To);
        Assert.False(kept.DepthTested);

        game.RunSeconds(0.5f);
        debug.Prune();
        Assert.Empty(debug.Lines);
    }
}
