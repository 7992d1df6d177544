using Breakaway.Art.Figures;
using Breakaway.Host.Animation;
using DoughnutProp = Breakaway.Art.Props.Doughnut;

namespace Breakaway.Course.Patches.Doughnut;

/// <summary>
/// The doughnut patch's controller: the kit's officer clips, with the calls that tie them to the run. The
/// win clip lets the officers land on the doughnut in a puff of dust, shows its bitten pieces and lets the runner go past;
/// each wrong clip ends with the officers' hands on the runner.
/// </summary>
public static class DoughnutPatchAnimations
{
    /// <summary>When the officers hit the doughnut, clear of the road: the runner sets off then.</summary>
    public const float DiveAt = 1.5f;

    /// <summary>When the first bites come off.</summary>
    public const float PiecesAt = 2.4f;

    /// <summary>The patch's dust puff under the dive, shown by the win clip.</summary>
    public const string DiveDust = "DiveDust";

    private static readonly string PiecesPath = $"{DoughnutOfficers.DoughnutName}/{DoughnutProp.Pieces}";

    public static AnimationController Controller { get; } = Build();

    private static AnimationController Build()
    {
        var right = With(DoughnutAnimations.RightOptionClip, [AnimationTrack.Active(DiveDust, (0f, false), (DiveAt, true))],
            new ClipEvent(DiveAt, nameof(DoughnutPoliceGamePatch.PoliceJumpOnDoughunt)),
            new ClipEvent(DiveAt, nameof(DoughnutChaseEnding.RunOn)),
            new ClipEvent(PiecesAt, "WaitForAnimation"));
        var builder = new AnimationControllerBuilder("DoughnutPatch")
            .Trigger(DoughnutAnimations.RightOption)
            .State(DoughnutAnimations.Waiting, DoughnutAnimations.WaitingClip)
            .State(DoughnutAnimations.RightOption, right)
            .FromAnyState(DoughnutAnimations.RightOption, trigger: DoughnutAnimations.RightOption, blend: 0.15f);
        foreach (var kit in DoughnutAnimations.WrongOptionClips)
        {
            var clip = With(kit, [], new ClipEvent(kit.Length, nameof(DoughnutChaseEnding.CatchRunner)));
            builder.Trigger(clip.Name).State(clip.Name, clip).FromAnyState(clip.Name, trigger: clip.Name, blend: 0.15f);
        }
        return builder.Build();
    }

    // The pieces are the patch's to show (by name, from the clip), so the kit's own track for them is left out.
    private static AnimationClip With(AnimationClip kit, AnimationTrack[] tracks, params ClipEvent[] events) =>
        new(kit.Name, kit.Length, kit.Loop) { Tracks = [.. kit.Tracks.Where(t => t.Path != PiecesPath), .. tracks], Events = events };
}
