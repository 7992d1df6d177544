using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>
/// The yard: reads where each vehicle stands and where its line ends in a bay, then drags the first one
/// with a clear way the whole length of its line, a little past the bay. The yard has no wrong move, so a
/// blunder is to leave it alone and let the countdown run out.
/// </summary>
public sealed class UnblockBot : IMiniGameStrategy
{
    /// <summary>How far past the bay the pointer goes, so the vehicle ends hard against the line's end.</summary>
    public const float Overshoot = 0.25f;

    private readonly List<YardSpot> spots = [];

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is UnblockManager;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        if (turn.Blunder) return null;
        Read(miniGame);
        if (UnblockPlanner.NextPiece(spots) is not { } next) return null;
        var spot = spots[next];
        var way = spot.Bay - spot.Centre;
        var size = turn.Runtime.Screen.Size;
        return BotMove.Drag(
            SpriteCamera.WorldToScreen(spot.Centre, size),
            SpriteCamera.WorldToScreen(spot.Bay + Vector2.Normalize(way) * Overshoot, size));
    }

    // Each shown vehicle: the box it covers and the far end of the line it runs on.
    private void Read(MiniGamesBaseClass miniGame)
    {
        spots.Clear();
        foreach (var slider in miniGame.Owner.GetComponentsInChildren<DraggablePieceSlider>())
        {
            if (slider.piece is not { } piece || slider.point2 is not { } bay) continue;
            if (piece.Owner.GetComponent<BoxCollider2D>() is not { } box) continue;
            var scale = piece.LossyScale;
            spots.Add(new YardSpot(Flat(piece.Position), box.Size * new Vector2(scale.X, scale.Y), Flat(bay.Position)));
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
