/*
 * Tells a caller how a purchase ended; WardrobeScreen.Buy goes on only for Bought.
 */
namespace Breakaway.Wardrobe;

public enum PurchaseResult
{
    Bought,
    AlreadyOwned,
    TooFewCoins,
}
