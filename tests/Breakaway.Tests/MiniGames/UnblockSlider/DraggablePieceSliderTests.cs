/*
 * Drags a single piece along a straight track with the pointer and checks where it stands, what
 * stops it and when it counts as parked. TrackRig builds a track from -2 to 2 with the piece
 * halfway. Its moves are measured from the last press, not from the previous move, so a press must
 * come first. Stops are counted from a log line, and the parked total is a static shared by all
 * pieces.
 */
using System.Numerics;
using Breakaway.MiniGames.UnblockSlider;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

[Collection("RunEvents")]
public class DraggablePieceSliderTests
{
    [Fact]
    public void At_creation_the_piece_stands_at_its_default_place_and_its_blocker_is_left_where_it_was_authored()
    {
        // The piece is authored at -2, and a default slide distance of 0.5 puts it halfway along
        // the four-unit track, at 0. Its blocker, no longer a child, stays behind at -2.
        var rig = new TrackRig();
        Assert.Equal(Vector3.Zero, rig.Piece.Transform.Position);
        Assert.Equal(new Vector3(-2f, 0f, 0f), rig.Blocker.Transform.Position);
        Assert.NotSame(rig.Piece.Transform, rig.Blocker.Transform.Parent);
        Assert.Equal(0, DraggablePieceSlider.parkedCount);

        // The press is what fetches the blocker to the piece and hides the arrow.
        rig.Press();
        Assert.Equal(Vector3.Zero, rig.Blocker.Transform.Position);
        Assert.False(rig.Arrow.ActiveSelf);
    }

    [Theory]
    // Along the track, across it, both, and past either end.
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0f, 1.3f, 0f)]
    [InlineData(-0.7f, -1.1f, -0.7f)]
    [InlineData(3.5f, 0.4f, 2f)]
    [InlineData(-2.6f, 0f, -2f)]
    public void The_piece_follows_only_the_pointers_travel_along_its_track_and_stops_at_the_ends(float dx, float dy, float expectedX)
    {
        // Only the x part of the travel counts, limited to the ends: 3.5 across and 0.4 up gives
        // 2, and 1.3 straight up gives 0.
        var rig = new TrackRig().Press().MoveBy(dx, dy);
        Assert.Equal(expectedX, rig.X, 3);
        Assert.Equal(0f, rig.Piece.Transform.Position.Y, 5);

        // The blocker stays at the press until the release brings it over.
        Assert.Equal(Vector3.Zero, rig.Blocker.Transform.Position);
        rig.Release();
        Assert.Equal(rig.Piece.Transform.Position, rig.Blocker.Transform.Position);
        // The piece's own blocker overlaps it during the drag and must not count as an obstacle.
        Assert.Equal(0, rig.Stops);
    }

    [Fact]
    public void A_drag_through_another_blocker_puts_the_piece_back_where_it_was_picked_up_until_the_release()
    {
        var rig = new TrackRig();
        // Both squares are 0.8 wide, so the wall's near edge is at 1.1 and the piece meets it at x
        // = 0.7. A move to 0.5 is free, and one to 1.2 is not.
        rig.Wall.Transform.Position = new Vector3(1.5f, 0f, 0f);
        rig.Press().MoveBy(0.5f, 0f);
        Assert.Equal(0.5f, rig.X, 3);

        // The way to 1.2 runs into the wall: back to the press, and frozen there even once the pointer comes back.
        rig.MoveBy(1.2f, 0f);
        Assert.InRange(rig.X, -1e-3f, 0f);
        Assert.True(rig.Stops > 0);
        rig.MoveBy(0.3f, 0f);
        Assert.InRange(rig.X, -1e-3f, 0f);

        // Only a release and a new press end the freeze; 0.6 is then still short of the wall.
        rig.Release().Press().MoveBy(0.6f, 0f);
        Assert.Equal(rig.X, rig.Piece.Transform.Position.X);
        Assert.InRange(rig.X, 0.59f, 0.61f);
    }

    [Theory]
    // A wall touching one side: a move away from it passes; a move towards it, or none at all, is stopped.
    [InlineData(-1f, 0.5f, 0.5f)]
    [InlineData(1f, -0.5f, -0.5f)]
    [InlineData(1f, 0.5f, 0f)]
    [InlineData(-1f, -0.5f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void A_blocker_already_touching_stops_every_move_but_one_away_from_it(float wallSide, float dx, float expectedX)
    {
        var rig = new TrackRig().Press();
        // Put there once the drag is under way, so the press itself is free.
        rig.Wall.Transform.Position = new Vector3(wallSide * TrackRig.Side, 0f, 0f);
        rig.MoveBy(dx, 0f);
        Assert.Equal(expectedX, rig.X, 3);
        // In these cases a result of zero means the move was refused, so the stop line must appear
        // then and only then.
        Assert.Equal(expectedX == 0f, rig.Stops > 0);
    }

    [Fact]
    public void Parking_counts_the_piece_once_and_dragging_it_back_off_the_end_uncounts_it()
    {
        // 2.5 is past the end, so the piece is held at 2 and counts as parked while the pointer is
        // still down.
        var rig = new TrackRig().Press().MoveBy(2.5f, 0f);
        Assert.True(rig.Slider.isParked);
        Assert.Equal(1, DraggablePieceSlider.parkedCount);
        Assert.Equal(1, rig.Host.LogCount("Reached at point2"));
        Assert.True(rig.Host.LogCount("reached at second point") > 0);

        rig.MoveBy(2.8f, 0.3f);
        Assert.Equal(1, DraggablePieceSlider.parkedCount);
        // The offset is from the press at the origin, so this pulls the piece back to x = 1, off
        // the end.
        rig.MoveBy(1f, 0f);
        Assert.False(rig.Slider.isParked);
        Assert.Equal(0, DraggablePieceSlider.parkedCount);
        Assert.Equal(1, rig.Host.LogCount("Not Reached at point2"));
        // The manager lists the same slider twice and so needs two parked, which one piece cannot
        // reach.
        Assert.Equal(0, rig.Host.LogCount("Success"));
    }

    [Fact]
    public void A_press_off_the_piece_or_a_pointer_not_held_moves_nothing()
    {
        var rig = new TrackRig();
        // 1.5 above the track is well outside the piece, whose half side is 0.4, but still over
        // the click plane.
        var beside = Breakaway.Host.Rendering.SpriteCamera.WorldToScreen(new Vector2(0f, 1.5f), rig.Host.Runtime.Screen.Size);
        rig.Host.PressAt(beside.X, beside.Y);
        var across = Breakaway.Host.Rendering.SpriteCamera.WorldToScreen(new Vector2(1.5f, 1.5f), rig.Host.Runtime.Screen.Size);
        rig.Host.PointerTo(across.X, across.Y);
        rig.Host.Frames(3);
        Assert.Equal(0f, rig.X);
        Assert.True(rig.Arrow.ActiveSelf);
    }
}
