using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Tweens;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// A guard's reaction to a caught runner: he turns to him, steps in by up to a stride and raises his gun to eye
/// level. It plays on game time, or on real time when the run is already frozen; a guard the blast has thrown
/// stays down.
/// </summary>
public sealed class GuardAlert : Behaviour
{
    public static readonly Vector3 AimedGun = new(0.2f, 1.52f, 0.62f);

    public SceneObject? gun;
    /// <summary>A step in when the runner is at hand.</summary>
    public float step = 0.7f;

    /// <summary>He stops this far from the runner, so the step never reaches into him.</summary>
    public float keepAway = 1.4f;

    /// <summary>The turn and the aim; a longer stride takes longer.</summary>
    public float duration = 0.45f;

    /// <summary>Seconds per unit of stride beyond the plain step.</summary>
    public float pace = 0.3f;

    private float length;

    private bool realTime;
    private float progress;
    private Vector3 fromPosition;
    private Vector3 toPosition;
    private Quaternion fromRotation;
    private Quaternion toRotation;
    private Vector3 fromGun;

    public bool Alerted { get; private set; }

    /// <summary>Turned, stepped in and aiming.</summary>
    public bool Aiming => Alerted && progress >= 1f;

    public void Raise(Vector3 runner, bool onRealTime) => Raise(runner, onRealTime, step);

    public void Raise(Vector3 runner, bool onRealTime, float stride)
    {
        if (Alerted || GetComponent<RigidBody>() is { IsKinematic: false }) return;
        Alerted = true;
        realTime = onRealTime;
        progress = 0f;
        fromPosition = Transform.Position;
        fromRotation = Transform.Rotation;
        fromGun = gun?.Transform.LocalPosition ?? Vector3.Zero;
        var flat = new Vector3(runner.X - fromPosition.X, 0f, runner.Z - fromPosition.Z);
        var distance = flat.Length();
        if (distance < 1e-3f)
        {
            toPosition = fromPosition;
            toRotation = fromRotation;
            length = duration;
            return;
        }
        var facing = flat / distance;
        var walk = Math.Clamp(distance - keepAway, 0f, stride);
        toPosition = fromPosition + facing * walk;
        length = duration + Math.Max(0f, walk - step) * pace;
        toRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
    }

    protected override void OnFrame()
    {
        if (!Alerted || progress >= 1f) return;
        progress = Math.Min(1f, progress + (realTime ? Time.UnscaledDeltaTime : Time.DeltaTime) / length);
        var eased = Easing.Evaluate(Ease.OutCubic, progress);
        Transform.Position = Vector3.Lerp(fromPosition, toPosition, eased);
        Transform.Rotation = Quaternion.Slerp(fromRotation, toRotation, eased);
        if (gun is not null) gun.Transform.LocalPosition = Vector3.Lerp(fromGun, AimedGun, eased);
    }
}
