/*
 * Checks that packed rectangles keep a one-pixel gap from each other and from the sheet's edges,
 * and that one too wide for the sheet is refused. The sizes come from a seeded generator, so a
 * failure can be repeated.
 */
using Breakaway.Desktop.Ui.Text;

namespace Breakaway.Tests.Desktop;

public sealed class UiShelfPackerTests
{
    [Fact]
    public void Packs_without_overlap_inside_the_sheet_with_gaps()
    {
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 200).Select(_ => (random.Next(0, 60), random.Next(0, 90))).ToArray();
        var places = ShelfPacker.Pack(sizes, 512, 1, out var height);

        Assert.True(height > 0 && (height & (height - 1)) == 0, $"height {height} is not a power of two");
        for (var i = 0; i < sizes.Length; i++)
        {
            var (x, y) = places[i];
            var (w, h) = sizes[i];
            Assert.InRange(x, 1, 512 - w - 1);
            Assert.InRange(y, 1, height - h - 1);
            for (var j = i + 1; j < sizes.Length; j++)
            {
                var (ox, oy) = places[j];
                var (ow, oh) = sizes[j];
                // Sizes start at zero, and an empty rectangle covers no pixels, so only its place
                // within the sheet matters.
                if (w == 0 || h == 0 || ow == 0 || oh == 0) continue;
                // One axis with a gap is enough: a 10 wide rectangle at x 1 allows a neighbour
                // from x 12.
                var apart = x + w + 1 <= ox || ox + ow + 1 <= x || y + h + 1 <= oy || oy + oh + 1 <= y;
                Assert.True(apart, $"rectangles {i} and {j} touch or overlap");
            }
        }
    }

    [Fact]
    public void A_rectangle_wider_than_the_sheet_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => ShelfPacker.Pack([(600, 10)], 512, 1, out _));
        Assert.Contains("600", error.Message);
    }
}
