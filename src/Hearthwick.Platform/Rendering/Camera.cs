using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Looks at the scene from its object: along the object's forward axis (+z), with +x to the right of
/// the screen and +y up (the world is left-handed, like the transforms). Screen points are pixels
/// with the origin at the bottom-left of the window; a screen point's z is the depth along the
/// camera's forward axis, in world units.
///
/// Matrices for the renderer use System.Numerics row vectors (v' = v * M):
/// <see cref="ViewMatrix"/> takes world points to view space (x right, y up, z = depth ahead);
/// <see cref="ProjectionMatrix"/> takes view space to clip space, whose divided x and y run -1..1
/// across the viewport (y up) and whose z runs 0 at the near plane to 1 at the far plane.
/// A right-handed drawing library mirrors z (or x) when it takes them.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clip plane ahead of the camera, world units.</summary>
    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Drawing order: cameras with a lower depth draw first, so a higher one lies on top.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the window drawn into, normalised: x, y from the bottom-left, width and height.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);

    public bool Orthographic { get; set; }

    /// <summary>The layers this camera draws: bit n set draws the objects on layer n (a corner map keeps to its own).</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Whether this camera draws objects of that layer.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Half the viewport's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The viewport in screen pixels (origin bottom-left).</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = Game.Screen;
            var x = Viewport.X * screen.Width;
            var y = Viewport.Y * screen.Height;
            return new Rect(x, y, PixelWidth, PixelHeight);
        }
    }

    public int PixelWidth => Math.Max(1, (int)MathF.Round(Viewport.Width * Game.Screen.Width));

    public int PixelHeight => Math.Max(1, (int)MathF.Round(Viewport.Height * Game.Screen.Height));

    /// <summary>Viewport width over height.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClip;
            var far = FarClip;
            var depthRange = far - near;
            if (Orthographic)
            {
                return new Matrix4x4(
                    1f / (OrthographicSize * Aspect), 0f, 0f, 0f,
                    0f, 1f / OrthographicSize, 0f, 0f,
                    0f, 0f, 1f / depthRange, 0f,
                    0f, 0f, -near / depthRange, 1f);
            }

            var focal = 1f / TanHalfFov;
            return new Matrix4x4(
                focal / Aspect, 0f, 0f, 0f,
                0f, focal, 0f, 0f,
                0f, 0f, far / depthRange, 1f,
                0f, 0f, -near * far / depthRange, 0f);
        }
    }

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * EulerMath.DegToRad);

    /// <summary>The live cameras of the scene, lowest depth first (in creation order among equals).</summary>
    public static IReadOnlyList<Camera> AllCameras(Scene scene) => scene.CamerasInDepthOrder();

    /// <summary>The world point at a screen pixel (x, y) and a depth z ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var (nx, ny) = ToViewport(new Vector2(screenPoint.X, screenPoint.Y));
        var view = ViewOffset(nx, ny, screenPoint.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>The screen pixel of a world point (origin bottom-left), with z its depth ahead of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float nx;
        float ny;
        if (Orthographic)
        {
            nx = local.X / (OrthographicSize * Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            var depth = MathF.Abs(local.Z) < 1e-6f ? (local.Z < 0f ? -1e-6f : 1e-6f) : local.Z;
            var tan = TanHalfFov;
            nx = local.X / (depth * tan * Aspect);
            ny = local.Y / (depth * tan);
        }

        var pixels = PixelRect;
        return new Vector3(pixels.X + ((nx * 0.5f) + 0.5f) * pixels.Width, pixels.Y + ((ny * 0.5f) + 0.5f) * pixels.Height, local.Z);
    }

    /// <summary>The ray from the near clip plane through a screen pixel, into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var (nx, ny) = ToViewport(screenPoint);
        var rotation = Transform.Rotation;
        if (Orthographic)
        {
            var origin = Transform.Position + Vector3.Transform(ViewOffset(nx, ny, NearClip), rotation);
            return new Ray(origin, Vector3.Transform(Vector3.UnitZ, rotation));
        }

        var through = ViewOffset(nx, ny, 1f);
        return new Ray(Transform.Position + Vector3.Transform(through * NearClip, rotation), Vector3.Transform(through, rotation));
    }

    protected override void OnCreate() => Scene.AddCamera(this);

    protected override void OnDestroy() => Scene.RemoveCamera(this);

    /// <summary>A screen pixel as -1..1 across the viewport.</summary>
    private (float X, float Y) ToViewport(Vector2 screenPoint)
    {
        var pixels = PixelRect;
        return ((((screenPoint.X - pixels.X) / pixels.Width) * 2f) - 1f, (((screenPoint.Y - pixels.Y) / pixels.Height) * 2f) - 1f);
    }

    /// <summary>The view-space point at viewport coordinates and a depth.</summary>
    private Vector3 ViewOffset(float nx, float ny, float depth)
    {
        if (Orthographic)
            return new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, depth);
        var tan = TanHalfFov;
        return new Vector3(nx * depth * tan * Aspect, ny * depth * tan, depth);
    }
}
