using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// A chunky pistol pointing along its +z, grip down. It carries a kinematic body so a blast can knock it
/// out of the guard's hand, a "Muzzle" point at the barrel's end and a "Flash" there, hidden until a shot.
/// </summary>
public static class Gun
{
    public const string Muzzle = "Muzzle";
    public const string Flash = "Flash";

    private static readonly Colour Steel = Colour.Hex("#363B47");
    private static readonly Colour Grip = Colour.Hex("#5A3A26");
    private static readonly Colour FlashColour = Colour.Hex("#FFE45C");

    public static SceneObject Build(SceneObject? parent, string name = "Gun", Vector3 at = default, Vector3 euler = default, float mass = 3f)
    {
        var gun = Node(name, parent, at, euler);
        gun.AddComponent(new RigidBody { IsKinematic = true, Mass = mass });
        gun.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.22f, 0.42f), Center = new Vector3(0f, -0.03f, 0.1f) });
        Shape("Slide", gun, M.Block, new Vector3(0f, 0.02f, 0.1f), new Vector3(0.09f, 0.1f, 0.36f), Steel);
        Shape("Barrel", gun, M.Tube, new Vector3(0f, 0.02f, 0.29f), new Vector3(0.06f, 0.05f, 0.06f), Palette.MetalDark, new Vector3(90f, 0f, 0f));
        Shape("Grip", gun, M.Block, new Vector3(0f, -0.08f, -0.03f), new Vector3(0.08f, 0.17f, 0.1f), Grip, new Vector3(-12f, 0f, 0f));
        Shape("Guard", gun, M.Block, new Vector3(0f, -0.05f, 0.06f), new Vector3(0.03f, 0.07f, 0.1f), Steel);
        Node(Muzzle, gun, new Vector3(0f, 0.02f, 0.33f));
        var flash = Shape(Flash, gun, M.Bead, new Vector3(0f, 0.02f, 0.4f), new Vector3(0.18f, 0.18f, 0.26f), FlashColour).Owner;
        flash.SetActive(false);
        return gun;
    }
}
