/*
 * Runs the picker with the real art and sound kit in place of test looks. One test compares the
 * pictures with the sets listed in PictureSets, the other counts the sounds played by a right and
 * a wrong pick.
 */
using Breakaway.Art;
using Breakaway.Art.Sounds;
using Breakaway.Host.Audio;
using Breakaway.MiniGames;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests.MiniGames.OddOneOut;

[Collection("RunEvents")]
public class PickerKitTests
{
    [Fact]
    public void The_kit_gives_the_picker_every_odd_one_out_set_as_three_different_pictures()
    {
        var look = OddOneOutLook.From(Kit.Shared.Skin, Kit.Shared.Pictures);
        Assert.Equal(PictureSets.OddOneOut.Count, look.Sets.Count);
        for (var i = 0; i < look.Sets.Count; i++)
        {
            var set = PictureSets.OddOneOut[i];
            // The listed set and the look are compared by position i, so their order must agree
            // too.
            Assert.Equal([set.Right1, set.Right2, set.Wrong], new[] { look.Sets[i].Right1.Name, look.Sets[i].Right2.Name, look.Sets[i].Wrong.Name });
        }
    }

    [Fact]
    public void A_right_pick_sounds_correct_and_a_wrong_pick_sounds_wrong()
    {
        var rig = new PickerRig(sounds: MiniGameSounds.From(Kit.Shared.Sounds)).Open();
        // The right pick goes first because a wrong one locks the cards.
        rig.Tap(rig.Right1);
        rig.Tap(rig.Wrong);
        var audio = rig.Host.Runtime.System<AudioSystem>();
        Assert.Equal(1, audio.CountPlays(SoundName.Correct));
        Assert.Equal(1, audio.CountPlays(SoundName.Wrong));
    }
}
