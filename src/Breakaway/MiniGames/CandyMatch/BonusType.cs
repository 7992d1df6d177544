namespace Breakaway.MiniGames.CandyMatch;

/// <summary>What a bonus candy would clear; every candy of this board is plain.</summary>
[Flags]
public enum BonusType
{
    None = 0,
    DestroyWholeRowColumn = 1,
}
