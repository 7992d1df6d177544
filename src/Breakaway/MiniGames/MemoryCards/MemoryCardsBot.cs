using Breakaway.Autoplay;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// The memory cards, played as a person plays them: it turns cards to see them, remembers every face it has
/// seen, turns a pair as soon as it knows one, and otherwise tries a card it has not seen yet, so it makes
/// and recovers from mismatches. It waits while a card is turning or two are up, as the eye does. The cards
/// have no wrong move: to lose on purpose it lets the countdown run out.
/// </summary>
public sealed class MemoryCardsBot : IMiniGameStrategy
{
    private const int Covers = 0;
    private const int Faces = 2;
    private const float Settled = 0.02f;

    private readonly Dictionary<int, string> seen = [];
    private readonly List<int> unseen = [];
    private MiniGamesBaseClass? learning;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is FlipCard;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        if (turn.Blunder) return null;
        if (miniGame != learning)
        {
            learning = miniGame;
            seen.Clear();
        }
        var covers = miniGame.Transform.GetChild(Covers);
        var faces = miniGame.Transform.GetChild(Faces);
        var up = -1;
        var upCount = 0;
        for (var k = 0; k < covers.ChildCount; k++)
        {
            if (!InPlay(covers, k)) continue;
            var face = faces.GetChild(k);
            var faceWidth = face.Owner.ActiveSelf ? face.LocalScale.X : 0f;
            if (faceWidth >= 1f - Settled)
            {
                if (PictureOn(face) is { Sprite: { } picture }) seen[k] = picture.Name;
                up = k;
                upCount++;
                continue;
            }
            // Neither its back nor its face shown whole: the card is turning.
            if (covers.GetChild(k).LocalScale.X < 1f - Settled) return null;
        }
        // Two cards up are being checked.
        if (upCount >= 2) return null;

        var pick = upCount == 1 ? PartnerOf(covers, up) : KnownPair(covers);
        pick ??= Unseen(covers, up, turn);
        return pick is { } card && Reach.TapPoint(turn.Runtime, covers.GetChild(card).Owner.GetComponent<UiButton>()) is { } at ? BotMove.Tap(at) : null;
    }

    private static bool InPlay(Transform covers, int k) => covers.GetChild(k).Owner.ActiveSelf;

    // The picture drawn on a face card: on its first child, over the card itself.
    private static UiImage? PictureOn(Transform face) =>
        face.ChildCount > 0 ? face.GetChild(0).Owner.GetComponent<UiImage>() : face.Owner.GetComponent<UiImage>();

    private int? PartnerOf(Transform covers, int up)
    {
        if (!seen.TryGetValue(up, out var picture)) return null;
        foreach (var (k, name) in seen)
        {
            if (k != up && name == picture && InPlay(covers, k)) return k;
        }
        return null;
    }

    private int? KnownPair(Transform covers)
    {
        foreach (var (k, name) in seen)
        {
            if (!InPlay(covers, k)) continue;
            foreach (var (m, other) in seen)
            {
                if (m != k && other == name && InPlay(covers, m)) return k;
            }
        }
        return null;
    }

    // A card it has not seen yet, picked at random as a person picks; with none left, any other in play.
    private int? Unseen(Transform covers, int up, BotTurn turn)
    {
        unseen.Clear();
        for (var k = 0; k < covers.ChildCount; k++)
        {
            if (k != up && InPlay(covers, k) && !seen.ContainsKey(k)) unseen.Add(k);
        }
        if (unseen.Count == 0)
        {
            for (var k = 0; k < covers.ChildCount; k++)
            {
                if (k != up && InPlay(covers, k)) unseen.Add(k);
            }
        }
        return unseen.Count == 0 ? null : unseen[turn.Random.Range(0, unseen.Count)];
    }
}
