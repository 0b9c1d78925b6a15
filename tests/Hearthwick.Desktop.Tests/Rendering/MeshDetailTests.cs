using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick.Desktop.Tests.Rendering;

public class MeshDetailTests
{
    // A camera at the origin looking along +z, 60 degrees high, 16:9, over a picture 540 pixels high.
    private static readonly Sight Camera = new(
        WorldSpace.Perspective(60f, 16f / 9f, 0.1f, 50f) * WorldSpace.View(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY),
        Vector3.Zero,
        270f / MathF.Tan(MathF.PI / 6f),
        false);

    private static readonly Mesh Fine = MeshBuilder.Sphere(0.5f, 12, 8)
        .WithCoarser(MeshBuilder.Sphere(0.5f, 8, 6).WithCoarser(MeshBuilder.Sphere(0.5f, 6, 4), 6f), 14f);

    [Theory]
    // A 30 cm ball's box sphere is 0.26 m: 0.26 * 468 / distance pixels of radius.
    [InlineData(0f, 5f, 0.3f, 0)]
    [InlineData(0f, 8f, 0.3f, 0)]
    [InlineData(0f, 12f, 0.3f, 1)]
    [InlineData(0f, 30f, 0.3f, 2)]
    // Scaled up, the same distance shows it large again.
    [InlineData(0f, 30f, 2f, 0)]
    // Behind the camera, or far to its side: not drawn at all.
    [InlineData(0f, -5f, 0.3f, -1)]
    [InlineData(20f, 5f, 0.3f, -1)]
    public void A_ball_small_on_the_picture_draws_fewer_triangles_and_one_out_of_view_none(float x, float z, float size, int steps)
    {
        var chosen = MeshDetail.Choose(Fine, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, 0f, z), Camera);
        Mesh?[] levels = [null, Fine, Fine.Coarser, Fine.Coarser!.Coarser];
        Assert.Same(levels[steps + 1], chosen);
    }

    [Theory]
    // A shelf's 1.5 cm rim is 0.015 * 468 / distance pixels across: 1.4 at 5 m, 0.7 at 10 m.
    [InlineData(1.2f, 0.04f, 0.3f, 0.015f, 5f, false)]
    [InlineData(1.2f, 0.04f, 0.3f, 0.015f, 10f, true)]
    // A cushion's 8 cm rim is still 3.7 pixels at 10 m; at 40 m the whole cushion is 5 pixels round.
    [InlineData(0.6f, 0.2f, 0.6f, 0.08f, 10f, false)]
    [InlineData(0.6f, 0.2f, 0.6f, 0.08f, 40f, true)]
    public void A_rounded_block_is_a_plain_one_only_where_its_rim_is_under_a_pixel(float x, float y, float z, float rim, float distance, bool plain)
    {
        var block = MeshBuilder.RoundedBox(new Vector3(x, y, z), rim);

        var chosen = MeshDetail.Choose(block, Matrix4x4.CreateTranslation(0f, 0f, distance), Camera);

        Assert.Same(plain ? block.Coarser : block, chosen);
    }

    [Theory]
    // An arm 5 cm thick is 0.05 * 468 / distance pixels thick: 11.7 at 2 m, 5.9 at 4 m, 2.9 at 8 m,
    // where eight and then six sides round it are within half a pixel of its outline.
    [InlineData(2f, 0)]
    [InlineData(4f, 1)]
    [InlineData(8f, 2)]
    public void A_long_thin_shape_steps_down_by_its_thickness_not_its_length(float distance, int steps)
    {
        var arm = MeshBuilder.Capsule(0.05f, 0.6f);

        var chosen = MeshDetail.Choose(arm, Matrix4x4.CreateTranslation(0f, 0f, distance), Camera);

        Mesh?[] levels = [arm, arm.Coarser, arm.Coarser!.Coarser];
        Assert.Same(levels[steps], chosen);
    }

    [Fact]
    public void A_mesh_with_no_stand_in_is_drawn_as_it_is_however_small()
    {
        var box = MeshBuilder.Box(Vector3.One);
        Assert.Same(box, MeshDetail.Choose(box, Matrix4x4.CreateScale(0.01f) * Matrix4x4.CreateTranslation(0f, 0f, 40f), Camera));
    }

    [Fact]
    public void A_stand_in_is_another_mesh_and_shared_content_takes_none()
    {
        var ball = MeshBuilder.Sphere(0.5f);
        Assert.Throws<ArgumentException>(() => ball.WithCoarser(ball, 10f));
        Assert.Throws<ArgumentException>(() => ball.WithCoarser(MeshBuilder.Box(Vector3.One), 0f));
        ball.WithCoarser(MeshBuilder.Sphere(0.5f, 6, 4), 8f).MakeReadOnly();
        Assert.True(ball.Coarser!.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => ball.WithCoarser(MeshBuilder.Box(Vector3.One), 4f));
    }
}
