/*
 * Checks the picker's shuffle in the opened scene, where cards move to recorded places, and
 * directly through RejectionShuffle.Order, where the spread of the orders can be counted over many
 * runs.
 */
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Host.Services;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.OddOneOut;

[Collection("RunEvents")]
public class PickerShuffleTests
{
    [Fact]
    public void Each_card_lands_on_a_different_recorded_place_and_every_card_reaches_every_place()
    {
        var seen = new HashSet<(string Card, int Slot)>();
        for (var seed = 1; seed <= 30; seed++)
        {
            var rig = new PickerRig(new TestHost(seed)).Open();
            var places = rig.Picker.positions;
            // A card that is not exactly on a recorded place gives -1, which the next check
            // catches.
            var slots = rig.Picker.buttonPositions.Select(t => places.IndexOf(t.Position)).ToArray();
            Assert.Equal([0, 1, 2], slots.Order());
            for (var i = 0; i < slots.Length; i++) seen.Add((rig.Picker.buttonPositions[i].Owner.Name, slots[i]));
            Assert.All(rig.Picker.buttonPositions, t => Assert.True(t.Owner.GetComponent<ButtonChecking>()!.isLoaded));
        }
        // Three cards times three places make nine pairs.
        Assert.Equal(9, seen.Count);
    }

    [Fact]
    public void The_shuffle_gives_every_order_about_equally_often()
    {
        var random = new GameRandom(7);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            var key = string.Join("", RejectionShuffle.Order(3, n => random.Range(0, n)));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // An even spread gives 6000 / 6 = 1000 per order, and 15 percent either way is allowed.
        // The fixed seed makes the counts repeatable.
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void A_card_marked_as_placed_before_the_shuffle_is_reported_instead_of_hanging()
    {
        var rig = new PickerRig();
        // Set between building and opening, because the shuffle runs on opening; the error
        // therefore comes out of Open and names the card.
        rig.Picker.buttonPositions[1].Owner.GetComponent<ButtonChecking>()!.isLoaded = true;
        var error = Assert.Throws<InvalidOperationException>(() => rig.Open());
        Assert.Contains("Choice1", error.Message);
    }
}
