using Breakaway.Art.Figures;
using Breakaway.Host.Objects;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Wardrobe;

/// <summary>Puts an outfit on the runner waiting at the start: his figure is redressed in place and the ragdoll he would fall as is made anew.</summary>
public static class RunnerDressing
{
    public static void Apply(SceneObject runner, FigureLook look)
    {
        if (runner.FindChild(Rig.Root) is { } body) FigureBuilder.Redress(body, look);
        if (runner.GetComponent<PlayerDetection>() is { } detection && runner.Scene is { } scene)
            detection.playerRagdoll = RunnerParts.Ragdoll(scene, look);
    }
}
