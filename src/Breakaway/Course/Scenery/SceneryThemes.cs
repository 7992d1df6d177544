using Breakaway.Art;
using Breakaway.Art.Props;
using Items = Breakaway.Art.Props.Scenery;

namespace Breakaway.Course.Scenery;

/// <summary>
/// The four roadside themes, one per stored "LevelNoIndex" value, each unlike the others at a glance: green
/// fields with broadleaf trees and hay, autumn with orange trees and pumpkins, winter with snowy pines and
/// snowmen, and dry land with cacti and rocks.
/// </summary>
public static class SceneryThemes
{
    public static readonly IReadOnlyList<SceneryTheme> All =
    [
        new("Fields", Palette.GrassSummer,
            [p => Trees.Round(p, 1), p => Trees.Round(p, 2), p => Trees.Round(p, 3)],
            [p => Items.HayBales(p, 1), p => Items.HayBales(p, 2), p => Items.HayBales(p, 3)]),
        new("Autumn", Palette.GrassAutumn,
            [p => Trees.Autumn(p, 1), p => Trees.Autumn(p, 2), p => Trees.Autumn(p, 3)],
            [p => Items.Pumpkins(p, 1), p => Items.Pumpkins(p, 2), p => Items.Pumpkins(p, 3)]),
        new("Winter", Palette.GroundSnow,
            [p => Trees.SnowyPine(p, 1), p => Trees.SnowyPine(p, 2), p => Trees.SnowyPine(p, 3)],
            [p => Snowman.Roadside(p, Palette.KerbRed), p => Snowman.Roadside(p, Palette.GuardBlue)]),
        new("Dry land", Palette.GroundDry,
            [p => Trees.Cactus(p, 1), p => Trees.Cactus(p, 2), p => Trees.Cactus(p, 3)],
            [p => Items.Rocks(p, 1), p => Items.Rocks(p, 2), p => Items.Rocks(p, 3)]),
    ];
}
