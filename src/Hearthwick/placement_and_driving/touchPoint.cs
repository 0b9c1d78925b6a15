using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

// The placement room knows its pointer component by this name, all lower case.
#pragma warning disable CS8981

/// <summary>
/// The pick, carry and drop of the placement room, polled every frame. A press on a loose toy picks
/// it up: it grows by its factor, tumbles, and follows the pointer over the drag plane, which is
/// raised to the height of the toy's own place so the pointer over the place brings the toy onto it.
/// A release near the place puts it there for good and counts it on the "JigsawManager"; anywhere
/// else the toy goes back where it was, at its normal size. While the game is paused the pointer is
/// ignored and a carried toy stays carried. In hold-free play a tap on a toy picks it up and it
/// stays carried, following the pointer, until the next tap (not one on a button) drops it there.
/// </summary>
public sealed class touchPoint : Component
#pragma warning restore CS8981
{
    /// <summary>Layer of the toys that can be picked up (mask 0x100000).</summary>
    public const int PlaceableLayer = 20;

    private const int PickMask = 0x100000;

    private static readonly Color Green = new(0f, 1f, 0f);

    /// <summary>Where the debug line of each press starts.</summary>
    public SceneObject cameraObj = null!;

    /// <summary>Shows nearness: bool "objectNear", trigger "ObjectFar".</summary>
    public Animator basketSheep = null!;

    /// <summary>The drag plane: active only while a toy is carried, so the carry ray always meets a surface.</summary>
    public SceneObject planeCollider = null!;

    /// <summary>A drop counts when the toy is closer than this to its place, metres.</summary>
    public float placementError;

    public bool isHit;

    public SceneObject? selected;

    public Vector3 selectedPosition;

    public Quaternion selectedRotation = Quaternion.Identity;

    public Vector3 destinationPosition;

    public Quaternion destinationRotation = Quaternion.Identity;

    public Vector3 mousePos;

    public Vector3 pos;

    private Camera cam = null!;

    // Hold-free: the toy picked up by a tap stays carried until the next tap.
    private bool tapCarry;
    private bool pickedThisPress;

    // Toys already put in their places: each place counts once, so a placed toy is not picked again.
    private readonly HashSet<SceneObject> placed = [];
    private readonly List<RaycastHit> hits = [];

    protected override void OnStart()
    {
        mousePos = Vector3.Zero;
        pos = Vector3.Zero;
        cam = Scene.MainCamera!;
        isHit = false;
    }

    protected override void OnUpdate()
    {
        if (Time.Scale == 0f)
            return;
        if (Input.PointerPressed)
            Press();
        if (Input.PointerHeld)
            Hold();
        else if (tapCarry)
            Carry();
        if (Input.PointerReleased)
            Release();
    }

    private void Press()
    {
        pickedThisPress = false;
        ReadPointer();
        Scene.Debug.Line(cameraObj.Transform.Position, pos, Green, 2f, depthTested: false);
        var eye = cam.Transform.Position;
        var ray = new Ray(eye, pos - eye);
        // A press on a button (Pause, Mute, Start) is the button's, never a pick of the toy behind it;
        // a press while a toy is still carried (held through a pause) does not pick a second one.
        if (!Scene.Events.IsPointerOverInterface && !isHit && PickLoose(ray, out var toy))
        {
            Scene.Debug.Ray(eye, ray.Direction * 100f, Color.Red, 1f);
            isHit = true;
            pickedThisPress = true;
            PickUp(toy);
        }

        Scene.Debug.Ray(eye, ray.Direction * 100f, Color.Red, 1f);
    }

    private void PickUp(SceneObject toy)
    {
        selected = toy;
        selectedPosition = toy.Transform.Position;
        selectedRotation = toy.Transform.Rotation;
        var data = toy.GetComponent<ScalingData>()!;
        destinationPosition = data.destination.Transform.Position;
        destinationRotation = data.destination.Transform.Rotation;
        data.Rotate(true);
        toy.Transform.LocalScale *= data.factor;
        toy.GetComponent<MeshCollider>()!.Enabled = false;
        var plane = planeCollider.Transform.Position;
        planeCollider.Transform.Position = new Vector3(plane.X, destinationPosition.Y, plane.Z);
        planeCollider.SetActive(true);
        Log("Did Hit");
    }

    private void Hold()
    {
        // A button pressed while a toy is carried by a tap leaves the toy where it is.
        if (!(tapCarry && Scene.Events.PressBeganOverInterface))
            Carry();
        Log("button pressed");
    }

    private void Carry()
    {
        if (isHit && selected is not null)
        {
            // The nearness uses where the toy was left last frame, before this frame's move.
            var d = Vector3.Distance(selected.Transform.Position, destinationPosition);
            basketSheep.SetBool("objectNear", d < placementError);
            if (Vector3.Distance(selected.Transform.Position, destinationPosition) < placementError)
                Log("correctly placed");
            ReadPointer();
            var eye = cam.Transform.Position;
            var ray = new Ray(eye, pos - eye);
            if (Scene.Physics.Raycast(ray, out var hit))
            {
                selected.Transform.Position = hit.Point;
                Scene.Debug.Ray(eye, ray.Direction * 100f, Color.Red, 1f);
            }
        }
    }

    private void Release()
    {
        if (Game.Comfort.HoldFree && isHit && KeepsCarrying())
            return;
        tapCarry = false;
        if (isHit && selected is not null)
        {
            basketSheep.SetBool("objectNear", false);
            var data = selected.GetComponent<ScalingData>()!;
            data.Rotate(false);
            var factor = data.factor;
            var d = Vector3.Distance(selected.Transform.Position, destinationPosition);
            // A toy still in the hand when the level is decided counts for nothing and goes back.
            if (d < placementError && !DecidedLevel.IsHeld(Scene))
            {
                Log("increment score");
                placed.Add(selected);
                Find("JigsawManager")!.GetComponent<JigsawManager>()!.IncrementScore();
                selectedPosition = destinationPosition;
                selectedRotation = destinationRotation;
                selected.GetComponent<MeshCollider>()!.Enabled = true;
                selected.GetComponent<Rigidbody>()!.IsKinematic = false;
            }
            else
            {
                selected.Transform.LocalScale /= factor;
                selected.GetComponent<MeshCollider>()!.Enabled = true;
            }

            selected.Transform.SetPositionAndRotation(selectedPosition, selectedRotation);
        }

        basketSheep.SetBool("objectNear", false);
        selected = null;
        planeCollider.SetActive(false);
        isHit = false;
        Log("button released");
        basketSheep.SetTrigger("ObjectFar");
    }

    /// <summary>Hold-free: the tap that picked the toy up, or a button's press while it is carried, does not drop it.</summary>
    private bool KeepsCarrying()
    {
        if (pickedThisPress && !Scene.Events.PressIsDrag)
        {
            tapCarry = true;
            return true;
        }

        return tapCarry && Scene.Events.PressBeganOverInterface;
    }

    /// <summary>The nearest toy on the pick ray that is not yet in its place.</summary>
    private bool PickLoose(Ray ray, out SceneObject toy)
    {
        Scene.Physics.RaycastAll(ray, hits, float.PositiveInfinity, PickMask);
        foreach (var hit in hits)
        {
            if (!placed.Contains(hit.Object))
            {
                toy = hit.Object;
                return true;
            }
        }

        toy = null!;
        return false;
    }

    /// <summary>The pointer in screen pixels, and its world point on the camera's near clip plane.</summary>
    private void ReadPointer()
    {
        var pointer = Input.PointerPosition;
        mousePos = new Vector3(pointer.X, pointer.Y, 0f);
        pos = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, cam.NearClip));
    }
}
