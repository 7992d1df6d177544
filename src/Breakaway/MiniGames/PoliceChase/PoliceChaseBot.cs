using Breakaway.Art;
using Breakaway.Autoplay;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>
/// The police chase choice: officers drop everything for a doughnut, so throw it; to lose on purpose, take
/// any other picture. The cards are told apart by the pictures on them, and pressed once the panel has
/// sprung up to its full size.
/// </summary>
public sealed class PoliceChaseBot : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is PoliceChaseDoughnut;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var cards = miniGame.Owner.GetComponentsInChildren<UiButton>().Where(c => c.Interactable && MathF.Abs(c.Transform.LossyScale.X - 1f) < 0.01f).ToList();
        var wanted = cards.FindAll(card => ShowsDoughnut(card) != turn.Blunder);
        if (wanted.Count == 0) return null;
        var card = wanted[turn.Blunder ? turn.Random.Range(0, wanted.Count) : 0];
        if (Reach.TapPoint(turn.Runtime, card) is not { } point) return null;
        return turn.Blunder ? BotMove.Tap(point) with { Mistake = "caught" } : BotMove.Tap(point);
    }

    private static bool ShowsDoughnut(UiButton card) =>
        card.Owner.GetComponentsInChildren<UiImage>().Exists(image => image.IsShown && image.Sprite?.Name == PictureName.Doughnut);
}
