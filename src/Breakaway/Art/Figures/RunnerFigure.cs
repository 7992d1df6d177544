using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Art.Figures;

/// <summary>
/// The prisoner. His rig carries no physics: the game's runner object (with its body, collider and
/// behaviours) gets the rig as its child "Body" and the animator, so a death can hide the figure by
/// hiding the runner's children.
/// </summary>
public static class RunnerFigure
{
    /// <summary>The rig "Body" under <paramref name="parent"/>, or a template of it, in <paramref name="look"/> (the orange suit when null).</summary>
    public static SceneObject Build(SceneObject? parent, FigureLook? look = null) => FigureBuilder.Build(parent, look ?? FigureLooks.Prisoner);

    /// <summary>Puts the rig under <paramref name="runner"/> and gives the runner an animator with <see cref="RunnerAnimations.Controller"/>.</summary>
    public static Animator Attach(SceneObject runner, FigureLook? look = null)
    {
        Build(runner, look);
        return runner.AddComponent(new Animator { Controller = RunnerAnimations.Controller });
    }

    /// <summary>A stand-alone runner (an object named <paramref name="name"/> with the rig and animator), for show.</summary>
    public static SceneObject Standalone(SceneObject? parent, string name = "Runner", FigureLook? look = null)
    {
        var holder = Node(name, parent);
        Attach(holder, look);
        return holder;
    }
}
