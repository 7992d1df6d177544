using Breakaway.Art;
using Breakaway.Autoplay;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>
/// The police chase choice: officers will drop everything for a doughnut, so throw it; to lose, take any
/// other picture. It tells the cards apart by the pictures on them.
/// </summary>
public sealed class PoliceChaseBot : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is PoliceChaseDoughnut;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var cards = miniGame.Owner.GetComponentsInChildren<UiButton>();
        var wanted = cards.Where(card => ShowsDoughnut(card) != turn.Blunder).ToList();
        if (wanted.Count == 0) return null;
        var card = wanted[turn.Blunder ? turn.Random.Range(0, wanted.Count) : 0];
        return Reach.TapPoint(turn.Runtime, card) is { } point ? BotMove.Tap(point) : null;
    }

    private static bool ShowsDoughnut(UiButton card) =>
        card.Owner.GetComponentsInChildren<UiImage>().Any(image => image.IsShown && image.Sprite?.Name == PictureName.Doughnut);
}
