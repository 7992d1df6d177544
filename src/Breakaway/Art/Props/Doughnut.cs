using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// A giant doughnut: a ring of dough with pink icing and sprinkles on top, and its bitten-off "Pieces"
/// (inactive until the officers have had a go at it).
/// </summary>
public static class Doughnut
{
    public const string Pieces = "Pieces";
    private const int Segments = 12;

    private static readonly Colour Dough = Colour.Hex("#E9AE68");
    private static readonly Colour Icing = Colour.Hex("#FF7EB6");

    public static SceneObject Build(SceneObject? parent, float radius = 0.55f)
    {
        var doughnut = Node("Doughnut", parent);
        var thick = radius * 0.78f;
        var length = MathF.Tau * radius / Segments * 1.2f;
        for (var i = 0; i < Segments; i++)
        {
            // Short tubes laid round the ring, each along its stretch of it, make a chunky torus.
            var angle = (i + 0.5f) * MathF.Tau / Segments;
            var along = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var turn = new Vector3(90f, -angle * 180f / MathF.PI, 0f);
            Shape("Dough", doughnut, M.Tube, along * radius + new Vector3(0f, thick * 0.42f, 0f), new Vector3(thick, length, thick * 0.8f), Dough, turn, shadow: i == 0);
            Shape("Icing", doughnut, M.Tube, along * radius + new Vector3(0f, thick * 0.62f, 0f), new Vector3(thick * 1.04f, length, thick * 0.45f), Icing, turn);
            var sprinkle = Palette.Confetti[i % Palette.Confetti.Count];
            Shape("Sprinkle", doughnut, M.Block, along * radius * (i % 2 == 0 ? 0.86f : 1.14f) + new Vector3(0f, thick * 0.86f, 0f),
                new Vector3(0.05f, 0.04f, 0.16f) * radius * 2f, sprinkle, new Vector3(0f, i * 47f, 0f));
        }
        var pieces = Node(Pieces, doughnut, new Vector3(radius * 1.9f, 0f, 0f));
        for (var i = 0; i < 3; i++)
            Shape("Piece", pieces, M.Pebble, new Vector3(i * 0.22f, 0.1f, (i - 1) * 0.3f) * radius * 2f, new Vector3(0.3f, 0.22f, 0.3f) * radius * 2f, i == 1 ? Icing : Dough);
        pieces.SetActive(false);
        return doughnut;
    }
}
