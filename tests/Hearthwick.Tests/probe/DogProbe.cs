/*
 * Throws the food in the dog-feeding scene with sixteen hold times and writes one line for each:
 * launcher swing, landing point, highest point, the flight's extent on screen and the score count.
 * It asserts nothing, so its results are meant to be read in the test output. Every hold time gets
 * a fresh game, so throws don't affect each other.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;
using Xunit.Abstractions;

namespace Hearthwick.Tests.Probe;

public class DogProbe(ITestOutputHelper output)
{
    [Fact]
    public void Throws()
    {
        foreach (var hold in new[] { 0.02f, 0.06f, 0.1f, 0.15f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.8f, 1.0f, 1.2f, 1.6f, 2.0f, 2.4f, 3f })
        {
            var driver = ChosenLevel.Driver(false).Choose(1, openThrough: 1).Start("DogFeeding").Wait(3.2f);
            // Turns seconds into whole frames, at least one; the press stands for the first, hence
            // frames - 1 below.
            var frames = Math.Max(1, (int)MathF.Round(hold / GameDriver.Frame));
            driver.Press(640, 400);
            driver.Frames(frames - 1);
            driver.Release(640, 400);
            var cam = driver.Scene.MainCamera!;
            var food = driver.Object("Food");
            var apex = food.Transform.Position; var land = Vector3.Zero; var landed = false;
            var minSx = 9999f; var maxSx = -9999f; var maxSy = -9999f; var minSy = 9999f;
            for (var i = 0; i < 180 && !landed; i++)
            {
                driver.Frames(1);
                if (food.IsDestroyed || !food.ActiveSelf) break;
                var p = food.Transform.Position;
                if (p.Y > apex.Y) apex = p;
                var sp = cam.WorldToScreenPoint(p);
                minSx = MathF.Min(minSx, sp.X); maxSx = MathF.Max(maxSx, sp.X); maxSy = MathF.Max(maxSy, sp.Y); minSy = MathF.Min(minSy, sp.Y);
                // The first four frames can't count as a landing. If none is found, land stays at
                // zero and is printed so.
                if (i > 3 && p.Y < 0.08f) { land = p; landed = true; }
            }
            var ls = cam.WorldToScreenPoint(land);
            driver.Wait(3.5f);
            var swing = driver.Scene.FindIncludingInactive("Launcher")!.Transform.EulerAngles.Z;
            // Angles above 180 are shown as negative, so 350 reads as -10.
            output.WriteLine($"hold {hold:0.00} swing {(swing > 180 ? swing - 360 : swing):0.0} land z={land.Z:0.00} x={land.X:0.00} screen=({ls.X:0},{ls.Y:0}) apex y={apex.Y:0.00} flight sx[{minSx:0},{maxSx:0}] sy[{minSy:0},{maxSy:0}] right={driver.LogCount("increment score")}");
        }
    }
}
