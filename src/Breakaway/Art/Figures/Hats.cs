/*
 * Assembles each hat from a few scaled primitive meshes parented to the head joint, so the hat
 * follows every turn of the head. Positions are in the head's own axes, with +z towards the face,
 * and a small negative z sets most parts slightly back.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Figures;

/// <summary>The hats a figure can wear instead of, or over, its hair; built on the head joint like the police cap.</summary>
internal static class Hats
{
    /// <summary>
    /// Spaces the points 72 degrees apart.
    /// </summary>
    private const int CrownPoints = 5;

    public static void Beanie(SceneObject head, Colour colour)
    {
        Shape("Beanie", head, M.Ball, new Vector3(0f, 0.36f, -0.01f), new Vector3(0.55f, 0.4f, 0.53f), colour);
        // Slightly wider than the ball (0.56 against 0.55) so that it stands proud, and 18% darker
        // to read as a fold.
        Shape("Cuff", head, M.Tube, new Vector3(0f, 0.34f, -0.01f), new Vector3(0.56f, 0.1f, 0.54f), Colour.Lerp(colour, Colour.Black, 0.18f));
        Shape("Bobble", head, M.Bead, new Vector3(0f, 0.58f, -0.02f), new Vector3(0.14f), Palette.KerbWhite);
    }

    public static void StrawHat(SceneObject head, Colour colour)
    {
        Shape("Brim", head, M.Wheel, new Vector3(0f, 0.41f, -0.01f), new Vector3(0.92f, 0.03f, 0.88f), colour);
        Shape("Crown", head, M.Tube, new Vector3(0f, 0.5f, -0.02f), new Vector3(0.46f, 0.18f, 0.44f), colour);
        // The extra 0.01 of width over the crown keeps the band outside its surface.
        Shape("HatBand", head, M.Tube, new Vector3(0f, 0.45f, -0.02f), new Vector3(0.47f, 0.06f, 0.45f), Palette.KerbRed);
    }

    public static void Crown(SceneObject head)
    {
        const float y = 0.48f;
        Shape("CrownBand", head, M.Tube, new Vector3(0f, y, -0.02f), new Vector3(0.4f, 0.1f, 0.38f), Palette.BadgeGold);
        for (var i = 0; i < CrownPoints; i++)
        {
            var angle = i * MathF.Tau / CrownPoints;
            // An oval ring about the band's own centre, hence the same -0.02. Point 0 sits at the
            // front, at z 0.14; point 1, at 72 degrees, lands near x 0.16, z 0.03.
            var at = new Vector3(MathF.Sin(angle) * 0.17f, y + 0.09f, MathF.Cos(angle) * 0.16f - 0.02f);
            Shape("CrownPoint", head, M.Spike, at, new Vector3(0.08f, 0.11f, 0.08f), Palette.BadgeGold);
        }
        Shape("Jewel", head, M.Pebble, new Vector3(0f, y, 0.17f), new Vector3(0.06f, 0.06f, 0.03f), Palette.KerbRed);
    }
}
