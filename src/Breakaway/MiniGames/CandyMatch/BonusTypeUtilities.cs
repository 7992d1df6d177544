/*
 * Masks out the other bits first, so combined flags still match.
 */
namespace Breakaway.MiniGames.CandyMatch;

public static class BonusTypeUtilities
{
    public static bool ContainsDestroyWholeRowColumn(BonusType bt) =>
        (bt & BonusType.DestroyWholeRowColumn) == BonusType.DestroyWholeRowColumn;
}
