using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>The hoop stack's first move: tap the rings on the left pole, then the middle pole to put the top one there.</summary>
public static class HoopStackHint
{
    private const float RingsHeight = 1.1f;

    public static FirstTimeHint Add(Scene scene, SceneObject root, HoopStack puzzle, SceneObject legs) =>
        FirstTimeHintTemplate.Add(scene, root, puzzle, HintGesture.Taps,
            HintSpot.On(legs, new Vector2(HoopStackTemplate.LegX[0], HoopStackTemplate.BaseLine + RingsHeight)),
            HintSpot.On(legs, new Vector2(HoopStackTemplate.LegX[1], HoopStackTemplate.BaseLine + RingsHeight)));
}
