using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>Finds what a script names on the screen.</summary>
internal static class InterfaceLookup
{
    /// <summary>
    /// The centre pixel of the active interface element named so, or showing a label with that text;
    /// of several, the one drawn last (on top). While the full-screen ad shows, "AdClose" is its close button.
    /// </summary>
    public static Vector2? CentreOf(Scene scene, string name)
    {
        var game = scene.Game;
        if (name == InterstitialCard.CloseName && game.Services.Ads.InterstitialPlacement is not null)
            return InterstitialCard.Close(game.Screen.Width, game.Screen.Height, scene.Interface.Scale).Center;
        RectTransform? found = null;
        foreach (var candidate in scene.Objects)
        {
            if (candidate.Rect is not { } rect || !candidate.ActiveInHierarchy || candidate.IsDestroyed)
                continue;
            if (candidate.Name == name || candidate.GetComponent<Label>() is { } label && label.Text == name)
                found = rect;
        }

        return found?.ScreenCenter;
    }

    /// <summary>The screen pixel of a named 3D object's centre (its collider's, when it has one), seen by the main camera; null when it is off screen.</summary>
    public static Vector2? ObjectOnScreen(Scene scene, string name)
    {
        var target = scene.Find(name);
        var camera = scene.MainCamera;
        if (target is null || camera is null)
            return null;
        // An object moved since the last physics step is aimed at where it is now.
        scene.Physics.SyncTransforms();
        var centre = target.GetComponent<Collider>() is { } collider && collider.IsActiveAndEnabled ? collider.Bounds.Center : target.Transform.Position;
        var screen = camera.WorldToScreenPoint(centre);
        // A point behind the camera or beside the window is not one a player could tap.
        var size = scene.Game.Screen;
        var seen = screen.Z > 0f && screen.X >= 0f && screen.Y >= 0f && screen.X < size.Width && screen.Y < size.Height;
        return seen ? new Vector2(screen.X, screen.Y) : null;
    }
}
