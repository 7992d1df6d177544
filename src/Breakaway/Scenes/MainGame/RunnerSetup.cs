using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Wardrobe;

namespace Breakaway.Scenes.MainGame;

/// <summary>The runner: a kinematic body facing down the road (+x), his collider, his controller and his figure in the worn outfit.</summary>
public static class RunnerSetup
{
    public const string Name = "Player";
    public const string Tag = "Player";

    /// <summary>Where each run starts: the start patch's doorway.</summary>
    public static readonly Vector3 StartPosition = Vector3.Zero;

    /// <summary>
    /// Light, and held by a grippy road: a lane change's push of 9 throws him about two units across in under
    /// half a second and the road stops him there, so the same push the other way brings him back.
    /// </summary>
    public const float Mass = 1f;
    public const float Friction = 2f;

    public static SceneObject Build(Scene scene)
    {
        var runner = scene.CreateObject(Name);
        runner.Tag = Tag;
        runner.Transform.LocalPosition = StartPosition;
        runner.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        // Kinematic: the run manager moves him step by step, and contacts with walls are still reported.
        var body = runner.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = Mass;
        body.Friction = Friction;
        // Pushed sideways he slides on his feet instead of toppling over them.
        body.FreezeRotation = true;

        var collider = runner.AddComponent<CapsuleCollider>();
        collider.Radius = 0.4f;
        collider.Height = 1.9f;
        // Sunk a hair into the road so the ground contact is reported from the first step.
        collider.Center = new Vector3(0, 0.93f, 0);

        RunnerFigure.Attach(runner, scene.Runtime.System<OutfitLocker>().Worn.Look);
        return runner;
    }
}
