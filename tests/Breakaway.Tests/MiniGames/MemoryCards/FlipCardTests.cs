/*
 * Plays the memory-card game through CardsRig, which taps a card's outer cover and runs frames. A
 * card has three layers: an outer cover, an inner cover and the picture. A tap turns the covers
 * away to show the picture; after a second pick the game either hides the matching pair or turns
 * both cards back. The tests follow this through layer scales, active states and the static pick
 * flags and pair count of FlipCard, and check that a win reaches the patch once.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.MiniGames.MemoryCards;

namespace Breakaway.Tests.MiniGames.MemoryCards;

/// <summary>
/// The picks and the pair count are static and so shared by games in one process; the common
/// collection keeps tests that use them from running at the same time.
/// </summary>
[Collection("RunEvents")]
public class FlipCardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Set_up_deals_each_picture_of_one_set_to_two_face_down_cards(int seed)
    {
        var rig = new CardsRig(seed).Open();
        Assert.Equal([0, 0, 1, 1, 2, 2], Enumerable.Range(0, 6).Select(rig.PictureOf).Order());
        // The face image sits on the first child of the picture layer, not on the layer itself.
        var shown = Enumerable.Range(0, 6).Select(k => rig.Layer(2, k).Transform.GetChild(0).Owner.GetComponent<Breakaway.Host.UI.UiImage>()!.Sprite!.Name).ToArray();
        var set = rig.Game.Sprites.Select(s => s!.Name).ToArray();
        Assert.True(set.SequenceEqual(["face0", "face1", "face2"]) || set.SequenceEqual(["face3", "face4", "face5"]), string.Join(",", set));
        for (var k = 0; k < 6; k++)
        {
            Assert.Equal(set[rig.PictureOf(k)], shown[k]);
            // Face down means the picture layer is inactive while both covers are active.
            Assert.False(rig.Layer(2, k).ActiveSelf);
            Assert.True(rig.Layer(0, k).ActiveSelf && rig.Layer(1, k).ActiveSelf);
        }
        Assert.False(FlipCard.FirstCard || FlipCard.SecondCard);
        Assert.Equal(0, FlipCard.CorrectPairCount);
    }

    [Fact]
    public void Both_picture_sets_come_up_across_plays()
    {
        // The first sprite's name is enough to tell the two sets apart, since they start with
        // face0 and face3.
        var firsts = Enumerable.Range(1, 12).Select(seed => new CardsRig(seed).Open().Game.Sprites[0]!.Name).ToHashSet();
        Assert.Equal(["face0", "face3"], firsts.Order());
    }

    [Fact]
    public void A_mismatched_turn_keeps_the_flip_timing_and_frees_the_next_turn_at_the_last_cover()
    {
        var rig = new CardsRig().Open();
        var a = 0;
        var b = rig.StrangerTo(a);
        rig.Tap(a);
        // Lets the first card finish its flip, so the times below depend on the second tap alone.
        rig.Settle();
        Assert.Equal(Vector3.One, rig.Layer(2, a).Transform.LocalScale);

        // Frames of 1/400 s keep the measuring error well below the gaps between the steps.
        var t = rig.Tap(b, CardsRig.FineFrame);
        // All times count from the second tap: its cover is gone at 0.07 s, its picture is open at
        // 0.14, the first picture is closed at 0.26 and the covers are back at 0.34.
        Assert.Equal(0.07, rig.SecondsUntil(() => rig.Layer(0, b).Transform.LocalScale.X == 0f, t), 0.01);
        Assert.Equal(0.14, rig.SecondsUntil(() => rig.Layer(2, b).Transform.LocalScale.X == 1f, t), 0.015);
        Assert.Equal(0.26, rig.SecondsUntil(() => rig.Layer(2, a).Transform.LocalScale.X == 0f && !rig.Layer(2, a).ActiveSelf, t), 0.02);
        // The pictures are already hidden, but the second pick stays set until the covers are
        // back, and this holds off new picks.
        Assert.True(FlipCard.SecondCard);
        Assert.Equal(0.34, rig.SecondsUntil(() => !FlipCard.SecondCard, t), 0.025);
        Assert.All(new[] { a, b }, k => Assert.Equal(Vector3.One, rig.Layer(1, k).Transform.LocalScale));
        Assert.Equal(0, FlipCard.CorrectPairCount);
    }

    [Fact]
    public void A_matching_pair_vanishes_without_tweening_when_the_check_runs()
    {
        var rig = new CardsRig().Open();
        var a = 0;
        var b = rig.MateOf(a);
        rig.Tap(a);
        rig.Settle();
        var t = rig.Tap(b, CardsRig.FineFrame);
        // The check comes about 0.05 s after the second picture is fully open at 0.14 s.
        Assert.Equal(0.19, rig.SecondsUntil(() => FlipCard.CorrectPairCount == 1, t), 0.02);
        foreach (var k in new[] { a, b })
        {
            // The layers are tested in the frame where the count changes, so a shrinking animation
            // would still have them active here.
            for (var g = 0; g < 3; g++) Assert.False(rig.Layer(g, k).ActiveSelf);
        }
        Assert.False(FlipCard.FirstCard || FlipCard.SecondCard);
        Assert.Empty(rig.Patch!.Reports);
    }

    [Fact]
    public void Presses_while_two_cards_are_up_or_turning_back_are_ignored()
    {
        var rig = new CardsRig().Open();
        var a = 0;
        var b = rig.StrangerTo(a);
        var c = Enumerable.Range(0, 6).First(k => k != a && k != b);
        rig.Tap(a);
        rig.Tap(b);
        rig.Tap(c);
        Assert.Equal(Vector3.One, rig.Layer(0, c).Transform.LocalScale);
        // Moves on from the moment when both pictures are up to the time when they turn back, the
        // second period in which a tap must be ignored.
        rig.Host.Advance(0.22f);
        rig.Tap(c);
        rig.Settle();
        Assert.Equal(Vector3.One, rig.Layer(0, c).Transform.LocalScale);
        Assert.False(rig.Layer(2, c).ActiveSelf);
        // The stored card numbers outlast the turn, so they show that the third card was not taken
        // as a pick.
        Assert.Equal((a, b), (FlipCard.FirstCardnumber, FlipCard.SecondCardnumber));
    }

    [Fact]
    public void A_face_up_card_cannot_be_tapped_again_to_pair_with_itself()
    {
        var rig = new CardsRig().Open();
        rig.Tap(2);
        rig.Settle();
        rig.Tap(2);
        rig.Settle();
        Assert.True(FlipCard.FirstCard);
        Assert.False(FlipCard.SecondCard);
        Assert.Equal(0, FlipCard.CorrectPairCount);
    }

    [Fact]
    public void A_quick_second_tap_on_a_turning_card_is_not_a_second_pick_and_only_turning_presses_flip()
    {
        var rig = new CardsRig().Open();
        var a = 0;
        var b = rig.StrangerTo(a);
        rig.Tap(a);
        // This tap lands before the first flip has ended, unlike a tap on a card that already lies
        // open.
        rig.Tap(a);
        rig.Settle();
        Assert.Equal((true, false, 0), (FlipCard.FirstCard, FlipCard.SecondCard, FlipCard.CorrectPairCount));

        rig.Tap(b);
        // The third card is the mate of the first, so accepting it by mistake could make a pair.
        rig.Tap(rig.MateOf(a));
        rig.Settle();
        rig.Tap(a);
        rig.Settle();
        Assert.Equal((true, false), (FlipCard.FirstCard, FlipCard.SecondCard));
        // Three presses turned a card: the first on a, the one on b and the last on a. The
        // repeated tap and the tap with two cards up make no sound.
        Assert.Equal(3, rig.Flips);
    }

    [Fact]
    public void The_third_pair_wins_at_once_and_reports_to_the_patch_once()
    {
        var rig = new CardsRig(seed: 5).Open();
        // A mismatch comes first, so the win must depend on pairs found and not on turns played.
        var miss = rig.StrangerTo(0);
        rig.Tap(0);
        rig.Tap(miss);
        rig.Settle();
        foreach (var first in new[] { 0, 1, 2, 3, 4, 5 })
        {
            // Cards of a found pair have an inactive cover, so the loop passes over the mates and
            // plays three pairs.
            if (!rig.Layer(0, first).ActiveSelf) continue;
            rig.Tap(first);
            rig.Tap(rig.MateOf(first));
            rig.Settle();
            Assert.Equal(FlipCard.CorrectPairCount == 3 ? ["Success"] : [], rig.Patch!.Reports);
        }
        Assert.Equal(3, FlipCard.CorrectPairCount);
        Assert.Equal(1, rig.Host.LogCount("GameWin"));
        Assert.Equal(1, rig.Host.LogCount("Perform Success Action"));
    }

    [Fact]
    public void The_veil_over_the_course_shows_while_the_cards_do_and_goes_when_the_patch_hides_them()
    {
        var rig = new CardsRig();
        var veil = rig.Root.Transform.Parent!.Owner.FindChild("Veil")!.GetComponent<Breakaway.Host.UI.UiImage>()!;
        rig.Host.Frame();
        Assert.False(veil.IsShown);
        rig.Open();
        rig.Host.Frame();
        Assert.True(veil.IsShown);
        rig.Patch!.OnSuccess();
        rig.Host.Advance(1.2f);
        Assert.False(veil.IsShown);
        // The game's root is still active, so the veil does not depend on the root being switched
        // off.
        Assert.True(rig.Root.ActiveSelf);
    }

    [Fact]
    public void A_win_that_cannot_reach_a_patch_is_logged_and_the_game_goes_on()
    {
        // With no patch in the scene the rig opens the game by activating its root.
        var rig = new CardsRig(withPatch: false).Open();
        foreach (var first in new[] { 0, 1, 2, 3, 4, 5 })
        {
            if (!rig.Layer(0, first).ActiveSelf) continue;
            rig.Tap(first);
            rig.Tap(rig.MateOf(first));
            rig.Settle();
        }
        Assert.Equal(1, rig.Host.LogCount("GameWin"));
        // The failed report ends up in the log and does not throw, otherwise the last taps would
        // break the test.
        Assert.Contains(rig.Host.LogLines, l => l.Contains("could not be reported"));
    }

    [Fact]
    public void The_cards_register_with_the_run_manager_when_they_begin()
    {
        var rig = new CardsRig(withRunManager: true).Open();
        Assert.Same(rig.Game, MainGameManager.instance!.currnentMiniGame);
    }
}
