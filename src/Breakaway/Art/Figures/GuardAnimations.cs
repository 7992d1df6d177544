using Breakaway.Host.Animation;
using P = Breakaway.Art.Figures.GuardPoses;

namespace Breakaway.Art.Figures;

/// <summary>
/// The guard's controller, for the animator on the guard's own object. Idle until "Aim"; "Shoot" fires
/// from any state (a recoil with a muzzle flash) and settles back into aiming; "KnockBack" throws him
/// back and holds him there.
/// </summary>
public static class GuardAnimations
{
    public const string Idle = "Idle";
    public const string Aim = "Aim";
    public const string Shoot = "Shoot";
    public const string KnockedBack = "KnockedBack";
    public const string KnockBack = "KnockBack";

    /// <summary>The muzzle flash below the guard's object.</summary>
    public static string FlashPath => $"{Rig.PathOf(Rig.RightLowerArm)}/{GuardFigure.Gun}/{Props.Gun.Flash}";

    public static AnimationClip IdleClip { get; } = Clip(Idle, 2.4f, true, [(0f, P.Stand), (1.2f, P.Breathe), (2.4f, P.Stand)]);

    public static AnimationClip AimClip { get; } = Clip(Aim, 1.6f, true, [(0f, P.Aim), (0.8f, P.AimSway), (1.6f, P.Aim)]);

    public static AnimationClip ShootClip { get; } = Clip(Shoot, 0.5f, false, [(0f, P.Aim), (0.06f, P.Recoil), (0.5f, P.Aim)], flashUntil: 0.08f);

    public static AnimationClip KnockedBackClip { get; } = Clip(KnockedBack, 0.6f, false, [(0f, P.Aim), (0.25f, P.KnockedBack)]);

    public static AnimationController Controller { get; } = new AnimationControllerBuilder("Guard")
        .Trigger(Aim).Trigger(Shoot).Trigger(KnockBack)
        .State(Idle, IdleClip)
        .State(Aim, AimClip)
        .State(Shoot, ShootClip)
        .State(KnockedBack, KnockedBackClip)
        .Transition(Idle, Aim, trigger: Aim, blend: 0.25f)
        .FromAnyState(Shoot, trigger: Shoot, blend: 0.04f)
        .Transition(Shoot, Aim, afterClipEnds: true, blend: 0.15f)
        .FromAnyState(KnockedBack, trigger: KnockBack, blend: 0.08f)
        .Build();

    private static AnimationClip Clip(string name, float length, bool loop, (float, Pose)[] keys, float flashUntil = 0f)
    {
        var tracks = PoseClip.Tracks(keys);
        tracks.Add(flashUntil > 0f
            ? AnimationTrack.Active(FlashPath, (0f, true), (flashUntil, false))
            : AnimationTrack.Active(FlashPath, (0f, false)));
        return new AnimationClip(name, length, loop) { Tracks = tracks };
    }
}
