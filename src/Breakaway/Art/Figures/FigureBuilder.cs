/*
 * Makes a figure in two layers: a tree of empty joint nodes taken from Rig.Joints, and coloured
 * shapes hung on those joints. Build creates the joints and then calls Dress for each; Redress
 * keeps the joints, destroys their shapes and calls Dress again with another look. Dress picks the
 * method for a joint by name, and left and right limbs share one. Shape positions are relative to
 * their joint, so a turning joint carries its shapes along. No state is kept between calls.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Figures;

/// <summary>
/// Builds the chunky figure every character shares: a big round head, a barrel body and tube limbs with
/// round hands and feet, about two units tall, facing +z with its feet at the root. One look gives the
/// colours and accessories; the joints and their names are <see cref="Rig"/>'s.
/// </summary>
public static class FigureBuilder
{
    private static readonly Colour Dark = Colour.Hex("#2A2230");

    /// <summary>The rig root "Body" with every joint and shape below it; under <paramref name="parent"/>, or a template.</summary>
    public static SceneObject Build(SceneObject? parent, FigureLook look)
    {
        var root = Node(Rig.Root, parent);
        // The root is entered by hand because Rig.Joints does not list it; Dress would reject its
        // name.
        var joints = new Dictionary<string, SceneObject> { [Rig.Root] = root };
        // Looks the parent up among the joints made so far, so Rig.Joints must list a parent
        // before its children, or the lookup throws KeyNotFoundException.
        foreach (var (joint, parentJoint, at) in Rig.Joints) joints[joint] = Node(joint, joints[parentJoint], at);

        foreach (var (joint, _, _) in Rig.Joints) Dress(joint, joints[joint], look);
        return root;
    }

    /// <summary>
    /// Dresses a built rig in <paramref name="look"/>: each joint's shapes are replaced, the joints themselves stay,
    /// so an animator bound to them plays on.
    /// </summary>
    public static void Redress(SceneObject root, FigureLook look)
    {
        // Names alone tell joints from shapes. A new shape must not share a joint's name, or
        // Redress would keep the old one and add a second.
        var names = Rig.Joints.Select(j => j.Joint).ToHashSet();
        foreach (var (joint, _, _) in Rig.Joints)
        {
            // A rig without this joint is accepted, and the joint is skipped.
            if (root.FindDescendant(joint) is not { } node) continue;
            // The children are copied to a list first, because destroying them while walking the
            // live collection could disturb the loop.
            foreach (var child in node.Transform.Children.Select(c => c.Owner).ToList())
            {
                // Only the names of direct children are checked: a child joint survives with its
                // whole branch, but anything else hung on the joint, such as a held prop, is
                // destroyed with the old shapes.
                if (!names.Contains(child.Name)) child.Destroy();
            }
            Dress(joint, node, look);
        }
    }

    /// <summary>Hangs the shapes that belong to <paramref name="joint"/> on <paramref name="node"/> (a ragdoll dresses its own bodies this way).</summary>
    public static void Dress(string joint, SceneObject node, FigureLook look)
    {
        switch (joint)
        {
            case Rig.Hips: Hips(node, look); break;
            case Rig.Torso: Torso(node, look); break;
            case Rig.Head: Head(node, look); break;
            case Rig.LeftUpperArm or Rig.RightUpperArm: UpperArm(node, look); break;
            case Rig.LeftLowerArm or Rig.RightLowerArm: LowerArm(node, look); break;
            case Rig.LeftUpperLeg or Rig.RightUpperLeg: UpperLeg(node, look); break;
            case Rig.LeftLowerLeg or Rig.RightLowerLeg: LowerLeg(node, look); break;
            // A joint added to Rig.Joints needs a case above; until it has one, Build throws here.
            default: throw new ArgumentException($"\"{joint}\" is not a joint of the figure rig.", nameof(joint));
        }
    }

    private static void Hips(SceneObject hips, FigureLook look)
    {
        // The pelvis is the one shape in this class with a blob shadow, so the figure gets a
        // single spot on the ground instead of one for each part.
        Shape("Pelvis", hips, M.Ball, new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.34f, 0.35f), look.Bottom, shadow: true);
        if (!look.Uniform) return;
        // Slightly wider than the pelvis, 0.52 against 0.5, so the belt shows outside it.
        Shape("Belt", hips, M.Tube, new Vector3(0f, 0.11f, 0f), new Vector3(0.52f, 0.08f, 0.36f), Dark);
        Shape("Buckle", hips, M.Block, new Vector3(0f, 0.11f, 0.18f), new Vector3(0.11f, 0.07f, 0.03f), Palette.BadgeGold);
    }

    private static void Torso(SceneObject torso, FigureLook look)
    {
        Shape("Chest", torso, M.Tube, new Vector3(0f, 0.26f, 0f), new Vector3(0.54f, 0.52f, 0.36f), look.Top);
        Shape("Shoulders", torso, M.Ball, new Vector3(0f, 0.52f, 0f), new Vector3(0.62f, 0.28f, 0.38f), look.Top);
        if (look.Stripes is { } stripe) ChestStripes(torso, look.Pattern, stripe);
        if (look.Backpack is { } pack) Backpack.Build(torso, pack);
        // The chest is 0.36 deep, so its front lies at z 0.18; the patch floats 0.003 ahead of it
        // to avoid flickering against the surface.
        if (look.ChestPatch is { } patch) Decal("Number", torso, patch, new Vector3(0f, 0.36f, 0.183f), new Vector2(0.28f, 0.14f));
        if (look.Uniform)
        {
            Shape("Badge", torso, M.Pebble, new Vector3(-0.13f, 0.38f, 0.17f), new Vector3(0.09f, 0.1f, 0.04f), Palette.BadgeGold);
            Shape("Collar", torso, M.Tube, new Vector3(0f, 0.64f, 0f), new Vector3(0.3f, 0.06f, 0.24f), look.Bottom);
        }
    }

    private static void Head(SceneObject head, FigureLook look)
    {
        // Neck and nose share this darker skin tone, which sets them off from the face without a
        // colour of their own in the look.
        var shade = Colour.Lerp(look.Skin, Colour.Black, 0.14f);
        Shape("Neck", head, M.Tube, new Vector3(0f, -0.02f, 0f), new Vector3(0.18f, 0.1f, 0.18f), shade);
        Shape("Face", head, M.Ball, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.48f, 0.46f), look.Skin);
        foreach (var x in (float[])[-0.1f, 0.1f])
        {
            Shape("Eye", head, M.Pebble, new Vector3(x, 0.23f, 0.205f), new Vector3(0.075f, 0.1f, 0.05f), Dark);
            // Reuses the eye's x: 0.1 × 2.45 is 0.245, just inside the face's half width of 0.25,
            // so the ear sits half sunk in the side of the head.
            Shape("Ear", head, M.Pebble, new Vector3(x * 2.45f, 0.2f, 0f), new Vector3(0.07f, 0.12f, 0.08f), look.Skin);
        }
        Shape("Nose", head, M.Bead, new Vector3(0f, 0.15f, 0.235f), new Vector3(0.1f, 0.08f, 0.08f), shade);
        if (look.Moustache) Shape("Moustache", head, M.Bead, new Vector3(0f, 0.1f, 0.215f), new Vector3(0.22f, 0.055f, 0.07f), look.Hair);
        // Cap and beanie replace the hair, while the straw hat and crown go on top of it. A
        // headwear value without a branch here shows plain hair.
        switch (look.Headwear)
        {
            case Headwear.PoliceCap: Cap(head, look); break;
            case Headwear.Beanie: Hats.Beanie(head, look.HatColour); break;
            default:
                Shape("Hair", head, M.Ball, new Vector3(0f, 0.33f, -0.03f), new Vector3(0.53f, 0.3f, 0.5f), look.Hair);
                if (look.Headwear == Headwear.StrawHat) Hats.StrawHat(head, look.HatColour);
                if (look.Headwear == Headwear.Crown) Hats.Crown(head);
                break;
        }
    }

    // The number patch sits from 0.29 up, so hoops stay below it and braces either side of it.
    private static void ChestStripes(SceneObject torso, StripePattern pattern, Colour stripe)
    {
        switch (pattern)
        {
            case StripePattern.Bands:
                // The upper band ends at 0.2 + 0.0325 = 0.2325, and the top hoop below at 0.2425,
                // both clear of the patch's lower edge at 0.29.
                foreach (var y in (float[])[0.07f, 0.2f]) Band(torso, 0.065f, y, stripe);
                break;
            case StripePattern.Hoops:
                foreach (var y in (float[])[0.04f, 0.13f, 0.22f]) Band(torso, 0.045f, y, stripe);
                break;
            case StripePattern.Braces:
                Band(torso, 0.06f, 0.03f, stripe);
                // With a width of 0.06 the inner edges lie at ±0.14, exactly the half width of the
                // patch, so wider or closer braces would cover the number.
                foreach (var x in (float[])[-0.17f, 0.17f])
                {
                    // At x 0.17 the round chest has curved back to about z 0.14, so the straps lie
                    // on its surface front and back, not at its full depth of 0.18.
                    foreach (var z in (float[])[-0.14f, 0.14f])
                        Shape("Brace", torso, M.Block, new Vector3(x, 0.3f, z), new Vector3(0.06f, 0.56f, 0.04f), stripe);
                }
                break;
        }
    }

    /// <summary>
    /// The ring is 0.016 wider and deeper than the chest, so it stands out 0.008 all round; if the
    /// chest in Torso grows, these sizes must grow too or the stripes vanish inside it.
    /// </summary>
    private static void Band(SceneObject torso, float height, float y, Colour stripe) =>
        Shape("Stripe", torso, M.Tube, new Vector3(0f, y, 0f), new Vector3(0.556f, height, 0.376f), stripe);

    /// <summary>Rings round a limb part of <paramref name="width"/>: one at the middle for bands, two thin ones for hoops, none for braces.</summary>
    private static void LimbStripes(SceneObject limb, FigureLook look, float width, float middle, float spread)
    {
        if (look.Stripes is not { } stripe) return;
        var ring = new Vector3(width + 0.008f, 0.05f, width + 0.008f);
        switch (look.Pattern)
        {
            case StripePattern.Bands:
                Shape("Stripe", limb, M.Tube, new Vector3(0f, middle, 0f), ring, stripe);
                break;
            case StripePattern.Hoops:
                foreach (var y in (float[])[middle - spread, middle + spread])
                    Shape("Stripe", limb, M.Tube, new Vector3(0f, y, 0f), ring with { Y = 0.035f }, stripe);
                break;
        }
    }

    private static void Cap(SceneObject head, FigureLook look)
    {
        Shape("CapBand", head, M.Tube, new Vector3(0f, 0.38f, 0f), new Vector3(0.52f, 0.1f, 0.5f), Dark);
        // Takes the trouser colour, as the uniform's collar does, so a uniform needs no separate
        // cap colour.
        Shape("CapTop", head, M.Tube, new Vector3(0f, 0.46f, -0.01f), new Vector3(0.6f, 0.09f, 0.58f), look.Bottom);
        Shape("Visor", head, M.Block, new Vector3(0f, 0.345f, 0.26f), new Vector3(0.34f, 0.025f, 0.16f), Dark, new Vector3(-8f, 0f, 0f));
        Shape("CapBadge", head, M.Pebble, new Vector3(0f, 0.41f, 0.255f), new Vector3(0.08f, 0.08f, 0.03f), Palette.BadgeGold);
    }

    private static void UpperArm(SceneObject arm, FigureLook look)
    {
        Shape("Shoulder", arm, M.Bead, Vector3.Zero, new Vector3(0.21f), look.Top);
        // The sleeve hangs from the joint, its centre half its length below, so turning the joint
        // swings the arm from the shoulder; the bead hides the gap that opens there.
        Shape("Sleeve", arm, M.Tube, new Vector3(0f, -0.15f, 0f), new Vector3(0.17f, 0.3f, 0.17f), look.Top);
        LimbStripes(arm, look, 0.17f, -0.17f, 0.06f);
    }

    private static void LowerArm(SceneObject arm, FigureLook look)
    {
        // Reaches 0.01 above the joint and down to −0.25, where the hand, whose top is at −0.21,
        // overlaps it, so no gap shows at the wrist.
        Shape("Forearm", arm, M.Tube, new Vector3(0f, -0.12f, 0f), new Vector3(0.155f, 0.26f, 0.155f), look.Top);
        Shape("Hand", arm, M.Bead, new Vector3(0f, -0.3f, 0f), new Vector3(0.17f, 0.18f, 0.17f), look.Skin);
    }

    private static void UpperLeg(SceneObject leg, FigureLook look)
    {
        Shape("Thigh", leg, M.Tube, new Vector3(0f, -0.2f, 0f), new Vector3(0.22f, 0.42f, 0.22f), look.Bottom);
        LimbStripes(leg, look, 0.22f, -0.24f, 0.08f);
    }

    private static void LowerLeg(SceneObject leg, FigureLook look)
    {
        Shape("Shin", leg, M.Tube, new Vector3(0f, -0.17f, 0f), new Vector3(0.2f, 0.36f, 0.2f), look.Bottom);
        // Shifted 0.05 forward, the shoe reaches 0.22 ahead of the ankle and 0.12 behind. Its sole
        // at −0.43 is the lowest point of the leg, so changing it moves the figure's contact with
        // the ground.
        Shape("Shoe", leg, M.Bead, new Vector3(0f, -0.36f, 0.05f), new Vector3(0.22f, 0.14f, 0.34f), look.Shoes);
    }
}
