/*
 * Checks CardDeal.Deal on plain number arrays, where -1 marks a card without a picture and the
 * draws come from a function the test supplies.
 */
using Breakaway.Host.Services;
using Breakaway.MiniGames.MemoryCards;

namespace Breakaway.Tests.MiniGames.MemoryCards;

public class CardDealTests
{
    [Fact]
    public void Every_deal_gives_each_picture_to_exactly_two_cards_and_all_orders_occur()
    {
        var random = new GameRandom(3);
        var orders = new HashSet<string>();
        for (var i = 0; i < 3000; i++)
        {
            var numbers = Enumerable.Repeat(-1, 6).ToArray();
            CardDeal.Deal(numbers, () => random.Range(0, 3));
            Assert.Equal([0, 0, 1, 1, 2, 2], numbers.Order());
            orders.Add(string.Join("", numbers));
        }
        // Six cards holding three pairs can be arranged in 720 / (2 * 2 * 2) = 90 ways.
        Assert.Equal(90, orders.Count);
    }

    [Fact]
    public void A_face_that_starts_on_a_picture_counts_against_it_and_can_leave_the_last_card_without_one()
    {
        // The last card's 0 counts as one use. The first drawn 0 fills card 0, the second is
        // refused, and the 1s and 2s fill cards 1 to 4, leaving no picture for card 5.
        var numbers = new[] { -1, -1, -1, -1, -1, 0 };
        var draws = new Queue<int>([0, 0, 1, 1, 2, 2]);
        Assert.Throws<InvalidOperationException>(() => CardDeal.Deal(numbers, draws.Dequeue));
        Assert.Equal([0, 1, 1, 2, 2, 0], numbers);
        Assert.Empty(draws);
    }

    [Fact]
    public void A_deal_that_can_never_finish_is_reported_instead_of_hanging()
    {
        // Three pictures used twice cover six cards, so the seventh has none to take.
        var numbers = new[] { 0, 0, 1, 1, 2, 2, -1 };
        var error = Assert.Throws<InvalidOperationException>(() => CardDeal.Deal(numbers, () => 0));
        Assert.Contains("cannot be dealt", error.Message);
    }
}
