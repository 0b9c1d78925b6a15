using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The everyday mess of the living room that makes the toys a search: more cushions and blocks,
/// a yarn basket, a drum and a sun cushion by the rug, a book pile on the table, and shoes by the door.
/// </summary>
public static class LivingRoomClutter
{
    private static readonly Color Yellow = Color.FromHex("#F2C94C");
    private static readonly Color Blue = Color.FromHex("#5F8FD3");
    private static readonly Color Red = Color.FromHex("#D24B43");
    private static readonly Color Brown = Color.FromHex("#8E5C38");

    public static void Build(IndoorRoom room)
    {
        Floor(room);
        Table(room);
    }

    private static void Floor(IndoorRoom room)
    {
        // A yellow sun cushion by the sofa, a blue drum and ball-like pompoms on the rug.
        room.Solid("Sun Cushion", MeshBuilder.Cylinder(0.22f, 0.1f), new Vector3(-0.55f, 0.05f, 1.75f), Yellow);
        room.Solid("Toy Drum", MeshBuilder.Cylinder(0.13f, 0.14f), new Vector3(-0.95f, 0.07f, 0.15f), Blue);
        room.Shape("Drum Top", MeshBuilder.Cylinder(0.12f, 0.01f), new Vector3(-0.95f, 0.145f, 0.15f), Color.FromHex("#F3EFE6"));
        room.Shape("Pompom", MeshBuilder.Sphere(0.05f), new Vector3(-0.1f, 0.05f, 0.2f), Blue);
        room.Shape("Pompom", MeshBuilder.Sphere(0.04f), new Vector3(0.05f, 0.04f, 0.62f), Color.FromHex("#7FA8E0"));

        // Yarn and a basket the colour of the armchair, by the bear.
        room.Solid("Yarn Basket", MeshBuilder.Cylinder(0.2f, 0.22f), new Vector3(1.25f, 0.11f, 0.55f), Brown);
        room.Shape("Yarn", MeshBuilder.Sphere(0.08f), new Vector3(1.2f, 0.24f, 0.55f), Color.FromHex("#B0774C"));
        room.Shape("Yarn", MeshBuilder.Sphere(0.07f), new Vector3(1.33f, 0.23f, 0.6f), Color.FromHex("#E59AA8"));

        // More building blocks and a red ball near the toy box, a little shoe pair by the doorway.
        Color[] blocks = [Yellow, Red, Color.FromHex("#8CC084"), Blue, Red];
        (float X, float Z, float Turn)[] at = [(-1.05f, 0.6f, 20f), (-1.9f, 0.1f, 35f), (0.75f, -0.1f, 10f), (-0.2f, 1.0f, 45f), (1.75f, 0.2f, 30f)];
        for (var i = 0; i < at.Length; i++)
            room.Block("Building Block", new Vector3(0.12f, 0.12f, 0.12f), new Vector3(at[i].X, 0.06f, at[i].Z), blocks[i]).Turned(0f, at[i].Turn, 0f);
        room.Solid("Red Ball", MeshBuilder.Sphere(0.09f), new Vector3(-2.0f, 0.09f, 0.05f), Red);
        foreach (var x in new[] { 2.6f, 2.78f })
            room.Solid("Slipper", MeshBuilder.Capsule(0.06f, 0.24f), new Vector3(x, 0.05f, -0.3f), Color.FromHex("#C7708A")).Turned(90f, 0f, 0f);
    }

    private static void Table(IndoorRoom room)
    {
        // Flat books and a green magazine beside the picture book, and a bowl of sweets.
        room.Block("Book Pile", new Vector3(0.28f, 0.05f, 0.2f), new Vector3(0.5f, 0.485f, 1.2f), Color.FromHex("#E6C35C"));
        room.Block("Book Pile", new Vector3(0.26f, 0.04f, 0.18f), new Vector3(0.5f, 0.53f, 1.2f), Color.FromHex("#8CC084"));
        room.Solid("Sweet Bowl", MeshBuilder.Cylinder(0.1f, 0.05f), new Vector3(0.1f, 0.485f, 1.55f), Color.FromHex("#F0A3B0"));
    }
}
