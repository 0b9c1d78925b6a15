/*
 * Opens a scene in a window of a given size and checks where named objects land on the screen.
 * Open does the shared set-up, and its order matters: the window gets its size and the store its
 * level before the scene starts. The room test then casts a ray through each hidden object, the
 * garden test asks for a margin around two objects, and the last test resizes a running scene and
 * reads the camera's field of view.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>The 3D games in windows of other shapes than the 16:9 they are framed in: nothing to play falls off the screen.</summary>
public class WindowShapeTests
{
    public static TheoryData<string, int, int> RoomsAndWindows()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var room in new[] { "HiddenToys", "KitchenSearch" })
        {
            // Shapes 4:3, 5:4 and 16:9 for each of two rooms, so six cases.
            foreach (var (w, h) in new[] { (1024, 768), (1280, 1024), (1920, 1080) })
                cases.Add(room, w, h);
        }

        return cases;
    }

    private static GameDriver Open(string scene, int level, int width, int height)
    {
        var driver = new GameDriver();
        driver.Game.Screen.Resize(width, height);
        driver.Prefs.SetInt("SelectedLevelIndex", level);
        driver.Prefs.SetInt("maximumLevelIndex", LevelTable.Levels.Count);
        return driver.Start(scene).Wait(3.2f);
    }

    /// <summary>The object's own point (not its collider's: Biscuit's sphere lies mostly under the lawn) is on screen, that far from the edges.</summary>
    private static void AssertOnScreen(GameDriver driver, string name, int width, int height, float margin)
    {
        // Z is checked first because a point behind the camera can still project to an x and y
        // inside the window.
        var point = driver.Scene.MainCamera!.WorldToScreenPoint(driver.Object(name).Transform.Position);
        Assert.True(point.Z > 0f, $"{name} is behind the camera");
        Assert.True(point.X >= margin && point.X <= width - margin, $"{name} lies at x = {point.X} of {width}");
        Assert.True(point.Y >= margin && point.Y <= height - margin, $"{name} lies at y = {point.Y} of {height}");
    }

    [Theory]
    [MemberData(nameof(RoomsAndWindows))]
    public void Every_object_of_a_room_can_be_tapped_at_its_centre_in_any_window_shape(string room, int width, int height)
    {
        var driver = Open(room, 0, width, height);
        var camera = driver.Scene.MainCamera!;
        foreach (var name in LevelTable.Levels.FirstFor(room)!.HiddenObjects)
        {
            AssertOnScreen(driver, name, width, height, 0f);
            // The ray must meet the object itself first; anything standing in front of it would be
            // the hit and fail the name check.
            Assert.True(driver.Scene.Physics.Raycast(camera.ScreenPointToRay(driver.Pilot.ScreenPointOf(name)), out var hit), $"{name}: the ray meets nothing");
            Assert.Equal(name, hit.Object.Name);
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_launcher_and_Biscuit_stay_well_inside_the_garden_view_in_any_window_shape(int width, int height)
    {
        var driver = Open("DogFeeding", 1, width, height);
        // The margin is taken from the width and used on both axes: 40.96 pixels at 1024 wide,
        // 76.8 at 1920.
        var margin = 0.04f * width;
        AssertOnScreen(driver, "LauncherStand", width, height, margin);
        AssertOnScreen(driver, "Biscuit", width, height, margin);
    }

    [Fact]
    public void A_window_as_wide_as_the_framing_keeps_the_framed_view()
    {
        var driver = Open("DogFeeding", 1, 1920, 1080);
        Assert.Equal(56f, driver.Scene.MainCamera!.FieldOfView, 3);
        // 2560 by 1080 is wider than 16:9 and leaves the angle at 56 degrees; 1024 by 768 is
        // narrower and must widen it. A frame runs after each resize before the angle is read.
        driver.Game.Screen.Resize(2560, 1080);
        driver.Frames(1);
        Assert.Equal(56f, driver.Scene.MainCamera!.FieldOfView, 3);
        driver.Game.Screen.Resize(1024, 768);
        driver.Frames(1);
        Assert.True(driver.Scene.MainCamera!.FieldOfView > 56f);
    }
}
