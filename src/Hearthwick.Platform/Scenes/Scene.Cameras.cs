namespace Hearthwick.Platform;

public sealed partial class Scene
{
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> camerasByDepth = [];

    /// <summary>
    /// The first live camera whose object is tagged "MainCamera", else the first live camera; none
    /// when the scene has no live camera.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in cameras)
            {
                if (!camera.IsActiveAndEnabled)
                    continue;
                if (camera.CompareTag(Camera.MainCameraTag))
                    return camera;
                first ??= camera;
            }

            return first;
        }
    }

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Live cameras sorted by depth, stable among equal depths; the list is reused.</summary>
    internal IReadOnlyList<Camera> CamerasInDepthOrder()
    {
        camerasByDepth.Clear();
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled)
                continue;
            var at = camerasByDepth.Count;
            while (at > 0 && camerasByDepth[at - 1].Depth > camera.Depth)
                at--;
            camerasByDepth.Insert(at, camera);
        }

        return camerasByDepth;
    }
}
