/*
 * Builds draw orders from boxes with made-up distances and checks how batches are sorted. Standing
 * batches come first, nearest to farthest, and flat ones follow from the highest to the lowest. Of
 * folds a batch's instances into one DrawOrder, in the way that With gathers them one at a time.
 */
using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.Desktop;

public sealed class DrawOrderTests
{
    private static DrawOrder Of(params (Vector3 Centre, Vector3 Size, float DistanceSquared)[] instances)
    {
        // None is the starting value of the fold, and With returns a new order, so its result has
        // to be assigned back.
        var order = DrawOrder.None;
        foreach (var (centre, size, distance) in instances)
        {
            var bounds = new Bounds(centre, size);
            order = order.With(DrawOrder.IsFlat(bounds), distance, bounds.Max.Y);
        }
        return order;
    }

    [Fact]
    public void Standing_things_go_nearest_first_then_the_ground_layers_from_the_top_down()
    {
        // Grass and road have the same distance of 4, so only their heights, 0 and 0.01, can
        // separate them.
        var grass = Of((new Vector3(210f, 0f, 0f), new Vector3(500f, 0f, 160f), 4f));
        var road = Of((new Vector3(210f, 0.01f, 0f), new Vector3(500f, 0f, 6f), 4f));
        var marks = Of((new Vector3(5f, 0.015f, 1f), new Vector3(2f, 0f, 0.16f), 30f), (new Vector3(90f, 0.015f, 1f), new Vector3(2f, 0f, 0.16f), 8000f));
        var nearWall = Of((new Vector3(8f, 1f, 0f), new Vector3(1f, 1f, 1f), 60f));
        var farTrees = Of((new Vector3(80f, 2f, 9f), new Vector3(2f, 4f, 2f), 6500f), (new Vector3(20f, 2f, 9f), new Vector3(2f, 4f, 2f), 500f));
        // A box as thin as a kerb still stands: it hides what is behind it.
        var kerbs = Of((new Vector3(3f, 0.08f, 3.2f), new Vector3(4f, 0.16f, 0.4f), 20f));

        var sorted = new List<DrawOrder> { grass, farTrees, road, marks, nearWall, kerbs };
        sorted.Sort(DrawOrder.Compare);

        // Standing batches sort by their nearest instance: 20, 60, then 500 for the trees, whose
        // other instance is at 6500. The flat ones go by height: 0.015, 0.01, 0. The marks are
        // farther away than the road but still come before it.
        Assert.Equal([kerbs, nearWall, farTrees, marks, road, grass], sorted);
    }

    [Fact]
    public void One_standing_instance_makes_its_batch_standing()
    {
        // The flat instance comes first and the standing one second, so a later instance must be
        // able to change the batch's kind and its nearest distance, from 100 to 50.
        var order = Of((new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 4f), 100f), (new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 0.1f), 50f));
        Assert.False(order.Flat);
        Assert.Equal(50f, order.Nearest);
        Assert.True(Of((new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 4f), 100f)).Flat);
    }
}
