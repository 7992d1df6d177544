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
    private const int Lumps = 12;

    private static readonly Colour Dough = Colour.Hex("#E9AE68");
    private static readonly Colour Icing = Colour.Hex("#FF7EB6");

    public static SceneObject Build(SceneObject? parent, float radius = 0.55f)
    {
        var doughnut = Node("Doughnut", parent);
        for (var i = 0; i < Lumps; i++)
        {
            var angle = i * MathF.Tau / Lumps;
            var along = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var turn = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            Shape("Dough", doughnut, M.Bead, along * radius + new Vector3(0f, radius * 0.42f, 0f), new Vector3(0.58f, 0.78f, 0.62f) * radius, Dough, turn, shadow: i == 0);
            Shape("Icing", doughnut, M.Bead, along * radius + new Vector3(0f, radius * 0.68f, 0f), new Vector3(0.6f, 0.3f, 0.62f) * radius, Icing, turn);
            var sprinkle = Palette.Confetti[i % Palette.Confetti.Count];
            Shape("Sprinkle", doughnut, M.Block, along * radius * (i % 2 == 0 ? 0.85f : 1.15f) + new Vector3(0f, radius * 0.86f, 0f),
                new Vector3(0.05f, 0.04f, 0.16f) * radius * 2f, sprinkle, new Vector3(0f, i * 47f, 0f));
        }
        var pieces = Node(Pieces, doughnut, new Vector3(radius * 1.9f, 0f, 0f));
        for (var i = 0; i < 3; i++)
            Shape("Piece", pieces, M.Pebble, new Vector3(i * 0.22f, 0.1f, (i - 1) * 0.3f) * radius * 2f, new Vector3(0.3f, 0.22f, 0.3f) * radius * 2f, i == 1 ? Icing : Dough);
        pieces.SetActive(false);
        return doughnut;
    }
}
