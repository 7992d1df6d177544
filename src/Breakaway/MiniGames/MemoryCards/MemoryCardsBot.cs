using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.MemoryCards;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// The memory cards, played with a perfect memory: it reads which picture each face was dealt, then turns
/// the two cards of one pair, waits until they have vanished, and goes on to the next pair.
/// </summary>
public sealed class MemoryCardsBot : IMiniGameStrategy
{
    private const int Backs = 0;
    private const int Faces = 2;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is FlipCard;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        if (turn.Blunder) return null;
        return NextTap(miniGame, turn.Runtime) is { } at ? BotMove.Tap(at) : null;
    }

    private static Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime)
    {
        // Two cards are up: they are being checked and turned away.
        if (FlipCard.SecondCard) return null;
        var cards = miniGame.Transform.GetChild(Backs);
        var faces = miniGame.Transform.GetChild(Faces);
        var first = FlipCard.FirstCard ? FlipCard.FirstCardnumber : -1;
        for (var k = 0; k < cards.ChildCount; k++)
        {
            if (!cards.GetChild(k).Owner.ActiveSelf || k == first) continue;
            var picture = PictureOf(faces, k);
            if (first >= 0 && picture != PictureOf(faces, first)) continue;
            if (first < 0 && PartnerOf(cards, faces, k) < 0) continue;
            return Reach.TapPoint(runtime, cards.GetChild(k).Owner.GetComponent<UiButton>());
        }
        return null;
    }

    private static int PictureOf(Host.Objects.Transform faces, int k) =>
        faces.GetChild(k).Owner.GetComponent<SpriteDetails>()?.Spritenumber ?? -1;

    private static int PartnerOf(Host.Objects.Transform cards, Host.Objects.Transform faces, int k)
    {
        for (var m = 0; m < cards.ChildCount; m++)
        {
            if (m != k && cards.GetChild(m).Owner.ActiveSelf && PictureOf(faces, m) == PictureOf(faces, k)) return m;
        }
        return -1;
    }
}
