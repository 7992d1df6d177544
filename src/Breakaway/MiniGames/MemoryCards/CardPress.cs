using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// A card's tap target. A press that turns the card plays the flip and shuts the target until the card is
/// down again or gone, so a quick second tap while the cover still narrows cannot pick the same card twice.
/// A press the game would ignore does nothing, not even the flip.
/// </summary>
public sealed class CardPress : Behaviour
{
    public FlipCard? game;
    public int index;
    public UiButton? button;
    public SoundCue? flip;

    public void Press()
    {
        if (game is null || button is null) return;
        if (CardTurns.OnPress(FlipCard.FirstCard, FlipCard.SecondCard) == CardTurn.Ignore) return;
        button.Interactable = false;
        flip?.Play();
        game.ClickOnCard(index);
    }

    protected override void OnFrame()
    {
        if (button is { Interactable: false } && !IsUp) button.Interactable = true;
    }

    /// <summary>The card is one of the current turn's picks: turning up, face up, or turning back down.</summary>
    private bool IsUp =>
        (FlipCard.FirstCard && FlipCard.FirstCardnumber == index) || (FlipCard.SecondCard && FlipCard.SecondCardnumber == index);
}
