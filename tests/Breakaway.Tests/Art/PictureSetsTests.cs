/*
 * Guards the picture lists that puzzles draw from. Each test checks that a list is long enough for
 * its draws, holds no duplicates and, for trios, odd-one-out sets, candies and shapes, uses only
 * names found in PictureCatalogue. The odd-one-out sets are also compared with one another,
 * because sets that are sound alone can still contradict each other.
 */
using Breakaway.Art;

namespace Breakaway.Tests.Art;

public class PictureSetsTests
{
    [Fact]
    public void Card_trios_hold_three_different_catalogued_pictures_and_there_are_enough_for_two_per_deal()
    {
        var trios = PictureSets.CardFaces;
        // One deal takes two trios, so a shorter list could not fill it.
        Assert.True(trios.Count >= 2);
        Assert.Equal(trios.Count, trios.Select(t => t.Theme).Distinct().Count());
        Assert.All(trios, trio =>
        {
            Assert.Equal(3, trio.Pictures.Distinct().Count());
            Assert.All(trio.Pictures, name => Assert.Contains(name, PictureCatalogue.Names));
        });
    }

    [Fact]
    public void Each_odd_one_out_set_has_a_distinct_pair_and_an_odd_picture_that_is_never_part_of_its_own_pair()
    {
        var sets = PictureSets.OddOneOut;
        Assert.True(sets.Count >= 6, "too few sets: players would soon see repeats");
        Assert.Equal(sets.Count, sets.Select(s => (s.Right1, s.Right2)).Distinct().Count());
        Assert.All(sets, set =>
        {
            // Three different names across the set mean that neither the pair nor the odd picture
            // repeats.
            Assert.Equal(3, set.Pictures.Distinct().Count());
            Assert.DoesNotContain(set.Wrong, new[] { set.Right1, set.Right2 });
            Assert.False(string.IsNullOrWhiteSpace(set.Link));
            Assert.All(set.Pictures, name => Assert.Contains(name, PictureCatalogue.Names));
        });

        // An odd one out somewhere must not be the right pair elsewhere with the same partner, or a player learns the wrong rule.
        var pairs = sets.Select(s => new HashSet<string> { s.Right1, s.Right2 }).ToList();
        // If A and B are right and C is wrong in one set, no set may have C with A, or C with B,
        // as its right pair.
        Assert.All(sets, set => Assert.DoesNotContain(pairs, pair => pair.Contains(set.Wrong) && (pair.Contains(set.Right1) || pair.Contains(set.Right2))));
    }

    [Fact]
    public void Valuables_and_decoys_are_separate_groups_large_enough_for_three_draws_each()
    {
        Assert.True(PictureSets.Valuables.Count >= 3);
        Assert.True(PictureSets.Decoys.Count >= 3);
        // A picture in both groups would be valuable and a decoy at once.
        Assert.Empty(PictureSets.Valuables.Intersect(PictureSets.Decoys));
        Assert.Equal(PictureSets.Valuables.Count, PictureSets.Valuables.Distinct().Count());
        Assert.Equal(PictureSets.Decoys.Count, PictureSets.Decoys.Distinct().Count());
    }

    [Fact]
    public void Candies_and_shapes_are_distinct_catalogued_pictures_with_at_least_three_kinds()
    {
        foreach (var set in new[] { PictureSets.Candies, PictureSets.Shapes })
        {
            Assert.True(set.Count >= 3);
            Assert.Equal(set.Count, set.Distinct().Count());
            Assert.All(set, name => Assert.Contains(name, PictureCatalogue.Names));
        }
    }
}
