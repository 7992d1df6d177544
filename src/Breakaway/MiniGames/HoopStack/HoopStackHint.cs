using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>The hoop stack's first move: tap the rings on one pole, then the pole to put the top one on (aimed once the rings are dealt).</summary>
public static class HoopStackHint
{
    private const float RingsHeight = 1.1f;

    public static FirstTimeHint Add(Scene scene, SceneObject root, HoopStack puzzle, SceneObject legs)
    {
        var hint = FirstTimeHintTemplate.Add(scene, root, puzzle, HintGesture.Taps,
            HintSpot.On(legs, new Vector2(HoopStackTemplate.LegX[0], HoopStackTemplate.BaseLine + RingsHeight)),
            HintSpot.On(legs, new Vector2(HoopStackTemplate.LegX[1], HoopStackTemplate.BaseLine + RingsHeight)));
        var aim = root.AddComponent<HoopStackHintAim>();
        aim.hint = hint;
        aim.puzzle = puzzle;
        aim.ringsHeight = RingsHeight;
        return hint;
    }
}
