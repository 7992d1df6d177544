/*
 * Supplies the theories that run over the animated figures and props. Names gives the test cases,
 * Builders turns a name into a new model and ControllerOf reads the controller from it. A model
 * added to Builders is picked up by those theories without further changes.
 */
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;

namespace Breakaway.Tests.Art.Figures;

/// <summary>Every model of the kit that carries an animator, by name, each built as a template with its animator's object.</summary>
public static class AnimatedModels
{
    public static readonly Dictionary<string, Func<SceneObject?, SceneObject>> Builders = new()
    {
        ["Runner"] = parent => RunnerFigure.Standalone(parent),
        ["Guard"] = parent => GuardFigure.Build(parent),
        ["DoughnutPolice"] = parent =>
        {
            // Attach works on an existing node, so the holder is returned as the model;
            // ControllerOf looks for the animator on that object.
            var holder = Breakaway.Art.ArtKitParts.Node("Patch", parent);
            DoughnutOfficers.Attach(holder);
            return holder;
        },
        ["Car"] = parent => Cars.Build(parent, Breakaway.Art.Palette.CarRed),
        ["PoliceCar"] = parent => Cars.Build(parent, Breakaway.Art.Palette.GuardBlue, police: true),
        ["Bomb"] = parent => Bomb.Build(parent),
        ["LaneMarker"] = parent => LaneMarkers.Marker(parent),
    };

    public static TheoryData<string> Names => [.. Builders.Keys];

    public static AnimationController ControllerOf(SceneObject model) => model.GetComponent<Animator>()!.Controller!;
}
