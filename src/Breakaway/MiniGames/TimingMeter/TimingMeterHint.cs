using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>The meter's first move: tap STOP (the panel's line says when: with the needle on the green).</summary>
public static class TimingMeterHint
{
    public static FirstTimeHint Add(Scene scene, SliderScript meter, SceneObject stop) =>
        FirstTimeHintTemplate.Add(scene, meter.Owner, meter, HintGesture.Tap, HintSpot.On(stop));
}
