/*
 * Checks the yard's layout and its planner as plain data, with no scene or host. Vehicles are
 * rectangles given by centre and size, and Overlap decides whether two of them share ground. The
 * planner is tested by applying its own choices until it has none left, which also proves that the
 * yard can be solved.
 */
using System.Numerics;
using Breakaway.MiniGames.UnblockSlider;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

public class YardLayoutTests
{
    private static readonly Vector2 HalfYard = YardLayout.Size * 0.5f;

    [Fact]
    public void Every_vehicle_and_bay_lies_inside_the_yard_and_no_two_vehicles_share_a_cell_at_the_start_or_once_parked()
    {
        var pieces = YardLayout.Pieces;
        foreach (var piece in pieces)
        {
            foreach (var centre in (Vector2[])[piece.Start, piece.End])
            {
                // The yard is centred on zero, so the distance of the centre plus half the size is
                // the farthest edge on either side, and one comparison covers both. The 1e-4 lets
                // a vehicle touch the border despite rounding.
                var reach = Vector2.Abs(centre) + piece.Size * 0.5f;
                Assert.True(reach.X <= HalfYard.X + 1e-4f && reach.Y <= HalfYard.Y + 1e-4f, $"{piece.Name} leaves the yard at {centre}");
            }
        }
        for (var i = 0; i < pieces.Length; i++)
        {
            for (var j = i + 1; j < pieces.Length; j++)
            {
                Assert.False(Overlap(pieces[i].Start, pieces[i].Size, pieces[j].Start, pieces[j].Size), $"{pieces[i].Name} and {pieces[j].Name} start on one cell");
                Assert.False(Overlap(pieces[i].End, pieces[i].Size, pieces[j].End, pieces[j].Size), $"{pieces[i].Name} and {pieces[j].Name} park on one cell");
            }
        }
    }

    [Fact]
    public void The_way_out_is_blocked_at_the_start_and_clear_once_every_vehicle_is_parked()
    {
        // The lane is two columns wide, so its centre lies half a column past LaneColumn, between
        // the two. The middle row is found the same way: six rows, for instance, would give 2.5.
        var laneCentre = YardLayout.CellCentre(YardLayout.LaneColumn + 0.5f, (YardLayout.Rows - 1) / 2f);
        var lane = new Vector2(2f * YardLayout.Cell, YardLayout.Size.Y);
        Assert.Contains(YardLayout.Pieces, p => Overlap(p.Start, p.Size, laneCentre, lane));
        Assert.DoesNotContain(YardLayout.Pieces, p => Overlap(p.End, p.Size, laneCentre, lane));
    }

    [Fact]
    public void Only_one_order_parks_the_yard_one_vehicle_at_a_time()
    {
        var spots = YardLayout.Pieces.Select(p => new YardSpot(p.Start, p.Size, p.End)).ToArray();
        var order = new List<string>();
        while (UnblockPlanner.NextPiece(spots) is { } next)
        {
            // At every turn the planner's pick must be the one vehicle that is not home and has a
            // clear way. The query is lazy, but the assertion runs it before the spot below is
            // changed.
            var free = Enumerable.Range(0, spots.Length).Where(i => !UnblockPlanner.IsHome(spots[i]) && UnblockPlanner.WayClear(spots, i));
            Assert.Equal([next], free);
            order.Add(YardLayout.Pieces[next].Name);
            // Putting the vehicle in its bay is what lets the loop end: without it the planner
            // would be asked about the same yard again and give the same answer.
            spots[next] = spots[next] with { Centre = spots[next].Bay };
        }
        Assert.Equal(["Cart", "Van", "Car"], order);
    }

    [Theory]
    // The first runs along x to 2 past the second standing at x 1 (which goes up): through it, beside it, or already home.
    [InlineData(0f, 0f, 1)]
    [InlineData(0f, 1f, 0)]
    [InlineData(2f, 0f, 1)]
    public void The_planner_picks_the_first_vehicle_whose_whole_way_home_is_clear(float fromX, float otherY, int expected)
    {
        // In the first case the second vehicle stands at (1, 0), on the first one's path from x 0
        // to 2, so index 1 is picked. At y 1 it covers 0.7 to 1.3, clear of the path's 0.3, so
        // both are free and the lower index wins. In the last case the first is already home and
        // is passed over.
        YardSpot[] spots =
        [
            new(new Vector2(fromX, 0f), new Vector2(0.6f), new Vector2(2f, 0f)),
            new(new Vector2(1f, otherY), new Vector2(0.6f), new Vector2(1f, otherY + 3f)),
        ];
        Assert.Equal(expected, UnblockPlanner.NextPiece(spots));
    }

    private static bool Overlap(Vector2 a, Vector2 sizeA, Vector2 b, Vector2 sizeB)
    {
        // Rectangles overlap when their centres are closer than half their summed sizes on both
        // axes. The small margin keeps neighbours that only touch apart: two unit squares 1 apart
        // fail 1 < 0.9999.
        var reach = (sizeA + sizeB) * 0.5f;
        var gap = Vector2.Abs(a - b);
        return gap.X < reach.X - 1e-4f && gap.Y < reach.Y - 1e-4f;
    }
}
