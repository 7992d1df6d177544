using System.Numerics;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// The rules of the hoop stack, apart from the scene: the colour draw of the deal, which ring may be
/// lifted, where it may go, and when the puzzle is solved.
/// </summary>
public static class HoopRules
{
    public const int Legs = 3;
    public const int Capacity = 3;
    public const int RingsOfEachColour = 3;
    public const int Orange = 0;
    public const int Purple = 1;

    /// <summary>
    /// Turns a coin (0 orange, 1 purple) into the colour dealt: a colour drawn a fourth time gives the other
    /// one. Each count counts its colour's draws, turned ones included, so six draws give three of each.
    /// </summary>
    public static int ColourOf(int coin, ref int orangeCount, ref int purpleCount)
    {
        if (coin == Purple)
        {
            purpleCount++;
            return purpleCount <= RingsOfEachColour ? Purple : Orange;
        }
        orangeCount++;
        return orangeCount <= RingsOfEachColour ? Orange : Purple;
    }

    /// <summary>
    /// A ring may be lifted when it is the top one of its leg, unless its leg is finished: three rings,
    /// all of the ring's colour.
    /// </summary>
    public static bool CanLift(int legRingCount, int stackPosition, bool legAllOfRingColour) =>
        !(legRingCount == Capacity && legAllOfRingColour) && legRingCount == stackPosition + 1;

    /// <summary>A lifted ring may go onto a leg with room that is not the one it came from.</summary>
    public static bool CanDrop(int targetRingCount, int targetLeg, int ringLeg) =>
        targetRingCount < Capacity && targetLeg != ringLeg;

    /// <summary>Solved: some leg is empty and every other leg holds one colour.</summary>
    public static bool IsSolved(IReadOnlyList<IReadOnlyList<string>> legs) =>
        legs.Any(l => l.Count == 0) && legs.All(l => l.All(tag => tag == l[0]));

    /// <summary>The local x above a leg where a ring moving onto it lines up with its pole.</summary>
    public static float ApproachX(int positionnumber, float current) => positionnumber switch
    {
        0 => 0.1883332f,
        1 => 0.01666666f,
        2 => -0.1666665f,
        _ => current,
    };

    /// <summary>A candidate deal must put at most three rings on a leg and deal all six.</summary>
    public static void CheckRow(Vector3 row)
    {
        float[] counts = [row.X, row.Y, row.Z];
        if (counts.Any(c => c < 0 || c > Capacity || c != MathF.Floor(c)) || counts.Sum() != RingsOfEachColour * 2)
            throw new InvalidOperationException($"Hoop deal row {row} must give each leg 0 to {Capacity} rings and deal all {RingsOfEachColour * 2}.");
    }
}
