using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// On the launcher's barrel: letting go of the pointer outside the interface throws one piece of food
/// along the barrel, and the throw cycle takes over. Nothing is thrown while the game is paused.
/// When the launcher comes back, the last piece is cleared away, so at most one lies in the garden.
/// </summary>
public sealed class ThrowFood : Component
{
    public ThrowRate throwRate = null!;

    /// <summary>The food: an inactive template with a rigid body and the tag "object"; each copy is named as it is.</summary>
    public SceneObject projectile = null!;

    /// <summary>Launch speed, units per second.</summary>
    public float speed;

    public AudioSource foodThrowSound = null!;

    private SceneObject? clone;

    protected override void OnEnable()
    {
        if (clone is not null && !clone.IsDestroyed)
            Destroy(clone);
        clone = null;
    }

    protected override void OnUpdate()
    {
        if (!Input.PointerReleased || Scene.Events.IsPointerOverInterface || Time.Scale == 0f)
            return;
        foodThrowSound.PlayOneShot(foodThrowSound.Clip);
        clone = Instantiate(projectile, Transform.Position, Transform.Rotation);
        // The copy joins the physics as it becomes active; its velocity is set on the live body.
        clone.SetActive(true);
        clone.GetComponent<Rigidbody>()!.Velocity = Transform.TransformDirection(new Vector3(0f, 0f, speed));
        throwRate.DisableFire();
    }
}
