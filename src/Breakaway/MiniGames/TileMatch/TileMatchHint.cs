using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>The tile board's first move: tap a picture, then the one beside it, to swap them. Its seen flag is the board's own: it is no course mini-game.</summary>
public static class TileMatchHint
{
    public const string Kind = "tiles";

    private const int Column = 2;
    private const int Row = 3;

    public static FirstTimeHint Add(Scene scene, SceneObject window) =>
        FirstTimeHintTemplate.Add(scene, window, window, Kind, HintGesture.Taps,
            HintSpot.On(window, TileMatchTemplate.CellCentre(Column, Row)), HintSpot.On(window, TileMatchTemplate.CellCentre(Column + 1, Row)));
}
