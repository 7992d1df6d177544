/*
 * Plays the odd-one-out picker through PickerRig and checks what it shows, stores and reports. Two
 * stored values carry over between plays on the same host: a counter that alternates the two image
 * blocks, and a mark that ends the hint after the first win. Two right picks report a success,
 * while one wrong pick reports a failure at once.
 */
using Breakaway.Flow;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.OddOneOut;

/// <summary>
/// One test reads the static run manager instance, so the class does not run in parallel with
/// others of its collection.
/// </summary>
[Collection("RunEvents")]
public class SelectOptionsTests
{
    /// <summary>
    /// The columns are opening patch, stored counter, block shown and counter afterwards. A missing
    /// counter acts like 0: block 1 shows and 1 is stored. A stored 1 shows block 2 and goes back
    /// to 0, but an opening patch shows block 1 and stores 1 in either case.
    /// </summary>
    [Theory]
    [InlineData(false, null, 1, 1)]
    [InlineData(false, 0, 1, 1)]
    [InlineData(false, 1, 2, 0)]
    [InlineData(true, null, 1, 1)]
    [InlineData(true, 1, 1, 1)]
    public void The_block_shown_follows_the_stored_counter_except_on_the_opening_patch(bool isStartingPatch, int? stored, int shownBlock, int storedAfter)
    {
        var host = new TestHost();
        if (stored is { } value) host.Runtime.Prefs.SetInt(StoredKeys.SequenceValue, value);
        var rig = new PickerRig(host, isStartingPatch).Open();

        Assert.Equal(shownBlock == 1, rig.Picker.imageBlock1!.ActiveSelf);
        Assert.Equal(shownBlock == 2, rig.Picker.imageBlock2!.ActiveSelf);
        Assert.Equal(storedAfter, host.Runtime.Prefs.GetInt(StoredKeys.SequenceValue));
        // Opening alone creates the hint key, before any win.
        Assert.True(host.Runtime.Prefs.HasKey(StoredKeys.IntroScreen));
    }

    [Fact]
    public void Plays_alternate_the_blocks_and_an_opening_patch_counts_as_the_first()
    {
        // One host serves all four plays so that the counter survives from one picker to the next.
        var host = new TestHost();
        var shown = new List<int>();
        foreach (var opening in new[] { false, false, true, false })
        {
            var rig = new PickerRig(host, opening).Open();
            shown.Add(rig.Picker.imageBlock1!.ActiveSelf ? 1 : 2);
        }
        // The counter after the plays is 1, 0, 1, 0. The opening patch in third place leaves 1, so
        // the play after it shows block 2.
        Assert.Equal([1, 2, 1, 2], shown);
    }

    [Fact]
    public void First_time_hint_points_at_the_first_right_picture_then_the_second_and_goes_at_the_win()
    {
        var rig = new PickerRig().Open();
        Assert.True(rig.Hand.ActiveSelf);
        Assert.Equal(rig.Picker.rightPlaceHolder1!.Transform.Position, rig.Hand.Transform.Position);

        rig.Tap(rig.Right1);
        Assert.Equal(rig.Picker.rightPlaceHolder2!.Transform.Position, rig.Hand.Transform.Position);
        Assert.Empty(rig.Patch.Reports);

        rig.Tap(rig.Right2);
        Assert.False(rig.Hand.ActiveSelf);
        // The win is what stores the 1 that keeps the hint away in later plays.
        Assert.Equal(1, rig.Host.Runtime.Prefs.GetInt(StoredKeys.IntroScreen));
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("Success"));
        Assert.All(rig.Buttons, b => Assert.False(b.Interactable));
        // The count of right picks returns to 0 with the win.
        Assert.Equal(0, rig.Picker.pickedValue);
    }

    [Fact]
    public void Once_a_win_is_stored_the_hint_no_longer_shows()
    {
        var host = new TestHost();
        host.Runtime.Prefs.SetInt(StoredKeys.IntroScreen, 1);
        var rig = new PickerRig(host).Open();
        Assert.False(rig.Hand.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_wrong_pick_loses_at_once_locks_the_cards_and_keeps_the_hint_for_next_time(int rightPicksFirst)
    {
        var rig = new PickerRig().Open();
        // With one right pick already made, the wrong card must still lose.
        if (rightPicksFirst > 0) rig.Tap(rig.Right2);

        rig.Tap(rig.Wrong);
        Assert.Equal(["Fail"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("Failure"));
        Assert.Equal(0, rig.Host.Runtime.Prefs.GetInt(StoredKeys.IntroScreen));
        Assert.All(rig.Buttons, b => Assert.False(b.Interactable));

        // The cards are locked by now, so this right pick must not add a second report.
        rig.Tap(rig.Right1);
        Assert.Equal(["Fail"], rig.Patch.Reports);
    }

    [Fact]
    public void A_right_card_tapped_twice_counts_once()
    {
        var rig = new PickerRig().Open();
        rig.Tap(rig.Right1);
        rig.Tap(rig.Right1);
        // The count stays at 1, since a second count for the same card would reach the two picks
        // needed to win.
        Assert.Equal(1, rig.Picker.pickedValue);
        Assert.Empty(rig.Patch.Reports);
    }

    [Fact]
    public void The_drawn_triple_fills_the_three_cards()
    {
        var rig = new PickerRig(sets: 5).Open();
        var k = rig.Picker.randomValue;
        Assert.InRange(k, 0, 4);
        // The names end in the set's index, so this shows that all three pictures come from the
        // same drawn set.
        Assert.Equal($"w-{k}", rig.Picker.wroongPlaceHolder!.Sprite!.Name);
        Assert.Equal($"r1-{k}", rig.Picker.rightPlaceHolder1!.Sprite!.Name);
        Assert.Equal($"r2-{k}", rig.Picker.rightPlaceHolder2!.Sprite!.Name);
    }

    [Fact]
    public void The_picker_registers_with_the_run_manager_when_it_is_first_shown()
    {
        var rig = new PickerRig(withRunManager: true);
        // The picker exists but has not been opened, so building it must not register it.
        Assert.Null(MainGameManager.instance!.currnentMiniGame);
        rig.Open();
        Assert.Same(rig.Picker, MainGameManager.instance.currnentMiniGame);
    }
}
