/*
 * Checks that a camera's conversions between world space, screen pixels, rays and matrices agree
 * with one another, and how a scene picks its main camera. The round-trip tests share one set of
 * points and a camera that is moved, turned and given a partial viewport, so a dropped offset or
 * rotation shows up as a mismatch. The remaining tests build plainer scenes on the default 1280 x
 * 720 screen and compare against values worked out by hand.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

public class CameraTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static Camera CameraAt(Game game, string name = "Camera") => game.Scene.Find(name)!.GetComponent<Camera>()!;

    /// <summary>
    /// Each row is a point in the camera's own space, so z is its depth ahead of the camera,
    /// followed by whether the projection is orthographic.
    /// </summary>
    public static TheoryData<float, float, float, bool> Points => new()
    {
        { 0f, 1f, 5f, false },
        { 3f, -2f, 12f, false },
        { -7f, 4f, 30f, false },
        { 2f, 2f, 8f, true },
    };

    /// <summary>
    /// The viewport covers the middle half of the screen's width, x 320 to 960 of 1280, so pixel
    /// results must include the viewport's offset as well as its size.
    /// </summary>
    private static Game GameWithCamera(bool orthographic) => TestGames.WithScene(scene => scene.Create("Camera")
        .At(1, 2, -3).Turned(20, 35, 0).Tagged(Camera.MainCameraTag)
        .With<Camera>(c => { c.Orthographic = orthographic; c.Viewport = new Rect(0.25f, 0f, 0.5f, 1f); }));

    [Theory]
    [MemberData(nameof(Points))]
    public void World_to_screen_and_back_is_the_same_point(float x, float y, float z, bool orthographic)
    {
        var camera = CameraAt(GameWithCamera(orthographic));
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));
        var screen = camera.WorldToScreenPoint(world);
        // The screen point's Z carries the depth along the camera's forward axis, not a 0 to 1
        // depth value. ScreenToWorldPoint needs that depth to undo the projection.
        Assert.Equal(z, screen.Z, 3);
        Near(world, camera.ScreenToWorldPoint(screen));
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void The_ray_through_a_points_pixel_passes_through_the_point(float x, float y, float z, bool orthographic)
    {
        var camera = CameraAt(GameWithCamera(orthographic));
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));
        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // Projecting the point onto the ray gives the distance of the ray's closest approach, so
        // the next check fails if the ray misses the point sideways.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Near(world, ray.GetPoint(along));
        // The ray starts on the near plane rather than at the camera's position.
        Assert.Equal(camera.NearClip, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void The_matrices_put_a_point_on_the_same_pixel(float x, float y, float z, bool orthographic)
    {
        var camera = CameraAt(GameWithCamera(orthographic));
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));
        // System.Numerics multiplies row vectors, so the view matrix comes first. Dividing by W
        // then gives normalized coordinates, with x and y from -1 to 1 and depth from 0 to 1.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var pixels = camera.PixelRect;
        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal(screen.X, pixels.X + ((ndc.X + 1f) * 0.5f * pixels.Width), 2);
        Assert.Equal(screen.Y, pixels.Y + ((ndc.Y + 1f) * 0.5f * pixels.Height), 2);
        Assert.InRange(ndc.Z, 0f, 1f);
    }

    [Fact]
    public void The_camera_looks_along_its_forward_axis_with_x_to_the_right()
    {
        var game = TestGames.WithScene(scene => scene.Create("Camera").With<Camera>());
        var camera = CameraAt(game);
        // A point on the axis lands at the screen's centre, 1280 / 2 by 720 / 2, and keeps its
        // depth of 10.
        Near(new Vector3(640, 360, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10)));
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 640);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > 360);
        // The top edge of the view is half the field of view above the axis.
        Assert.Equal(720f, camera.WorldToScreenPoint(new Vector3(0, MathF.Tan(30f * MathF.PI / 180f) * 10f, 10)).Y, 1);
        Near(new Vector3(0, 0, 0.3f), camera.ScreenToWorldPoint(new Vector3(640, 360, camera.NearClip)));
    }

    [Fact]
    public void Pixel_size_follows_the_screen_and_the_viewport()
    {
        var game = TestGames.WithScene(scene => scene.Create("Camera").With<Camera>(c => c.Viewport = new Rect(0.75f, 0.75f, 0.25f, 0.25f)));
        var camera = CameraAt(game);
        // A quarter of 1280 x 720 is 320 x 180. After the resize the same viewport gives 480 x
        // 270, starting at 0.75 x 1920 = 1440 and 0.75 x 1080 = 810.
        Assert.Equal((320, 180), (camera.PixelWidth, camera.PixelHeight));
        game.Screen.Resize(1920, 1080);
        Assert.Equal((480, 270), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(new Rect(1440, 810, 480, 270), camera.PixelRect);
    }

    [Fact]
    public void The_main_camera_is_the_live_one_tagged_so_else_the_first_live_one()
    {
        // The tagged camera is created second and has the lowest depth. AllCameras lists by rising
        // depth, and the two cameras at depth 5 stay in creation order.
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Minimap").With<Camera>(c => c.Depth = 5);
            scene.Create("Main").Tagged(Camera.MainCameraTag).With<Camera>(c => c.Depth = -1);
            scene.Create("Overlay").With<Camera>(c => c.Depth = 5);
        });
        Assert.Equal("Main", game.Scene.MainCamera!.Name);
        Assert.Equal(["Main", "Minimap", "Overlay"], Camera.AllCameras(game.Scene).Select(c => c.Name));

        game.Scene.Find("Main")!.SetActive(false);
        Assert.Equal("Minimap", game.Scene.MainCamera!.Name);
        Assert.Equal(["Minimap", "Overlay"], Camera.AllCameras(game.Scene).Select(c => c.Name));

        // Disabling the component takes a camera out of the running just as deactivating its
        // object does. With no live camera left, MainCamera is null.
        game.Scene.Find("Minimap")!.GetComponent<Camera>()!.Enabled = false;
        game.Scene.Find("Overlay")!.GetComponent<Camera>()!.Enabled = false;
        Assert.Null(game.Scene.MainCamera);
    }
}
