using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>On a car: a pedestrian it touches reacts, at random, as to a car ("isCar") or as to another car ("isAnotherCar").</summary>
public sealed class PopulationCollision : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Population"))
            return;
        string reaction;
        if (Random.Range(0, 2) != 0)
        {
            Log("1");
            reaction = "isAnotherCar";
        }
        else
        {
            Log(Random.Range(0, 2) == 0 ? "0" : "1");
            reaction = "isCar";
        }

        other.Owner.GetComponent<Animator>()?.SetBool(reaction, true);
        Log("Population collission");
    }
}
