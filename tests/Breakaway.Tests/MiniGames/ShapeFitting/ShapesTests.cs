/*
 * Plays the shape fitting puzzle headless through ShapesRig and checks the draw of shapes, the
 * snap rule, dragging, sounds and the reports that reach the patch. Each test builds its own rig
 * and calls Open before it touches a piece; a value the draw should see has to be set between
 * those two steps. Pieces go by index 0 to 2, and rig.Answer finds the one whose place is the
 * target. DropAt checks the release rule at exact world positions, while Press, MoveTo and Drag go
 * through screen points as a player's pointer does.
 */
using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Physics2D;
using Breakaway.MiniGames;
using Breakaway.MiniGames.ShapeFitting;

namespace Breakaway.Tests.MiniGames.ShapeFitting;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap the
/// others that carry the same name.
/// </summary>
[Collection("RunEvents")]
public class ShapesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Three_different_shapes_are_drawn_and_the_target_shows_the_outline_of_the_one_piece_it_takes(int seed)
    {
        var rig = new ShapesRig(seed).Open();
        var numbers = rig.Puzzle.ThreeNumbers;
        Assert.Equal(3, rig.Puzzle.count);
        Assert.Equal(3, numbers.Distinct().Count());
        // The numbers serve below as direct indexes into InitalSprites and FinalSprites, so a draw
        // of 0 fails here although an entry 0 exists in any filled array.
        Assert.All(numbers, n => Assert.InRange(n, 1, 8));

        var answer = rig.Answer;
        Assert.Same(rig.Puzzle.FinalSprites[numbers[answer]], Sprite(rig.Target));
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(rig.Puzzle.InitalSprites[numbers[i]], Sprite(rig.Piece(i)));
            // The two pieces that are not the answer share SecondPlace as their place; only the
            // answer points at the target.
            Assert.Same(i == answer ? rig.Target : rig.Puzzle.SecondPlace.Owner, rig.Movement(i).CorrectForm);
            Assert.Equal(ShapeFittingTemplate.PieceStart(i), rig.Movement(i).initialPos);
        }
    }

    [Fact]
    public void Each_draw_also_refuses_the_starting_values_still_held_by_the_places_not_drawn_yet()
    {
        // One seed could miss the old values by luck, so the rule is checked over twenty draws.
        for (var seed = 1; seed <= 20; seed++)
        {
            var rig = new ShapesRig(seed);
            // Set before Open, because opening makes the draw and the old values must already be
            // in place by then.
            rig.Puzzle.ThreeNumbers = [2, 5, 7];
            rig.Open();
            var drawn = rig.Puzzle.ThreeNumbers;
            Assert.DoesNotContain(drawn[0], new[] { 2, 5, 7 });
            // The first place has been overwritten by now, so its old 2 may come back here, while
            // 5 and 7 are still refused. In the same way the third draw may give 5 but not 7.
            Assert.DoesNotContain(drawn[1], new[] { drawn[0], 5, 7 });
            Assert.DoesNotContain(drawn[2], new[] { drawn[0], drawn[1], 7 });
        }
    }

    /// <summary>
    /// The reach is a square with its edge included, not a circle: (0.5, 0.5) lies about 0.71 from
    /// the target and still wins, while 0.51 on one axis alone loses. Depth does not count, as the
    /// row with 4 units of it shows.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, true)]
    [InlineData(-0.5f, -0.5f, 0f, true)]
    [InlineData(0.5f, -0.25f, 4f, true)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0.51f, 0f, 0f, false)]
    [InlineData(0f, -0.51f, 0f, false)]
    [InlineData(-0.51f, 0.5f, 0f, false)]
    [InlineData(2f, 2f, 0f, false)]
    public void The_answer_dropped_within_half_a_unit_of_the_target_in_x_and_y_snaps_and_wins_else_goes_back(float dx, float dy, float dz, bool wins)
    {
        var rig = new ShapesRig().Open();
        var answer = rig.Answer;
        var target = rig.Target.Transform.Position;
        DropAt(rig, answer, target + new Vector3(dx, dy, dz));

        // A win puts the piece on the target's whole position, depth included, so the offsets from
        // the drop must be gone, even the 4 units in z.
        Assert.Equal(wins ? target : ShapeFittingTemplate.PieceStart(answer), rig.Piece(answer).Transform.Position);
        Assert.Equal(wins ? ["Success"] : [], rig.Patch.Reports);
        Assert.Equal(wins ? 1 : 0, rig.Host.LogCount("Game Win"));
        Assert.False(rig.Movement(answer).moving);
    }

    [Fact]
    public void A_wrong_piece_over_the_target_goes_back_but_one_let_go_on_its_own_place_wins()
    {
        var rig = new ShapesRig().Open();
        // Either of the other two pieces will do, since both have the second place as theirs.
        var wrong = Enumerable.Range(0, 3).First(i => i != rig.Answer);
        DropAt(rig, wrong, rig.Target.Transform.Position);
        Assert.Equal(ShapeFittingTemplate.PieceStart(wrong), rig.Piece(wrong).Transform.Position);
        Assert.Empty(rig.Patch.Reports);

        var place = rig.Puzzle.SecondPlace.Position;
        // The piece is wrong only for the target. Dropped within reach of its own place, 0.4 and
        // 0.3 units off, it snaps and reports a win like the answer does.
        DropAt(rig, wrong, place + new Vector3(0.4f, -0.3f, 0f));
        Assert.Equal(place, rig.Piece(wrong).Transform.Position);
        Assert.Equal(["Success"], rig.Patch.Reports);
    }

    [Fact]
    public void The_second_place_lies_below_the_view_further_than_a_held_piece_can_reach()
    {
        var rig = new ShapesRig().Open();
        var size = rig.Host.Runtime.Screen.Size;
        var halfPiece = Sprite(rig.Piece(0))!.WorldSize.Y / 2f;
        // The lowest a piece's centre can be dragged is half a piece under the view's bottom edge.
        var lowest = -Breakaway.Host.Rendering.SpriteCamera.HalfHeight - halfPiece;
        // A piece snaps while its centre is still SnapReach above the place, so it is that upper
        // limit, not the place itself, that has to lie under the lowest centre a drag can give.
        Assert.True(rig.Puzzle.SecondPlace.Position.Y + ShapesMovement.SnapReach < lowest);
        // Screen y grows downwards, so a value above the view's height is below its bottom edge.
        Assert.True(rig.Screen(rig.Puzzle.SecondPlace.Position).Y > size.Y);
    }

    [Fact]
    public void A_held_piece_follows_the_pointer_with_its_grab_point_under_it_and_keeps_its_depth()
    {
        var rig = new ShapesRig().Open();
        var piece = rig.Piece(1);
        // Held off centre on purpose: a piece that jumped to put its centre under the pointer
        // would fail the checks below.
        var grab = new Vector2(0.4f, -0.3f);
        var start = piece.Transform.Position;
        var from = rig.Press(1, grab);
        Assert.True(rig.Movement(1).moving);

        // Each step is measured from the press point and not from the step before, so errors
        // cannot add up unseen.
        foreach (var step in new[] { new Vector2(30f, -40f), new Vector2(-120f, -200f), new Vector2(80f, -310f) })
        {
            rig.Host.PointerTo(from.X + step.X, from.Y + step.Y);
            rig.Host.Frame();
            var underPointer = rig.Screen(piece.Transform.Position + new Vector3(grab, 0f));
            Assert.Equal(from.X + step.X, underPointer.X, 2);
            Assert.Equal(from.Y + step.Y, underPointer.Y, 2);
            Assert.Equal(start.Z, piece.Transform.Position.Z, 5);
        }
        // Let go at the last step, which is no place for this piece, so it returns to where it
        // started.
        rig.Host.ReleaseAt(from.X + 80f, from.Y - 310f);
        Assert.Equal(start, piece.Transform.Position);
    }

    [Fact]
    public void A_press_anywhere_on_a_piece_picture_takes_it_and_a_press_off_the_pieces_takes_none()
    {
        var rig = new ShapesRig().Open();
        var half = Sprite(rig.Piece(2))!.WorldSize / 2f;
        // The point is 0.05 units inside the top right corner, so the whole rectangle of the
        // picture has to answer, not just the middle of the shape.
        rig.Press(2, new Vector2(half.X - 0.05f, half.Y - 0.05f));
        Assert.True(rig.Movement(2).moving);
        // Ends the hold, so that the press in the gap starts with no piece moving.
        rig.Host.ReleaseAt(0f, 0f);

        // Halfway between pieces 1 and 2 and raised by 0.9 units, which keeps the press clear of
        // both pictures.
        var gap = rig.Screen((rig.Piece(1).Transform.Position + rig.Piece(2).Transform.Position) / 2f + new Vector3(0f, 0.9f, 0f));
        rig.Host.PressAt(gap.X, gap.Y);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(rig.Movement(i).moving));
    }

    [Fact]
    public void Once_a_piece_snaps_the_pieces_take_no_more_presses_so_the_patch_hears_one_win()
    {
        var rig = new ShapesRig().Open();
        var answer = rig.Answer;
        var target = rig.Target.Transform.Position;
        rig.Drag(answer, target);
        Assert.Equal(["Success"], rig.Patch.Reports);
        // The snap turns off the colliders of all three pieces, not just the one that landed; that
        // is what makes the later presses find nothing.
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(rig.Piece(i).GetComponent<Collider2D>()!.Enabled));

        // Drag it off and back again: nothing answers.
        var on = rig.Screen(target);
        rig.Host.PressAt(on.X, on.Y);
        rig.MoveTo(on, on + new Vector2(0f, 200f));
        rig.MoveTo(on + new Vector2(0f, 200f), on);
        rig.Host.ReleaseAt(on.X, on.Y);
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(target, rig.Piece(answer).Transform.Position);
    }

    [Fact]
    public void A_held_piece_lifts_and_a_miss_buzzes_and_settles_and_a_snap_chimes_and_pops()
    {
        var sounds = new MiniGameSounds(Tap: Clip("tap"), Correct: Clip("correct"), Wrong: Clip("wrong"));
        var rig = new ShapesRig(sounds: sounds).Open();
        var audio = rig.Host.Runtime.System<AudioSystem>();
        var wrong = Enumerable.Range(0, 3).First(i => i != rig.Answer);
        var from = rig.Press(wrong);
        // Gives the lift time to reach its full scale before it is measured.
        rig.Host.Advance(0.1f);
        Assert.Equal(PieceFeedback.HeldScale, rig.Piece(wrong).Transform.LocalScale.X, 3);
        var over = rig.Screen(rig.Target.Transform.Position);
        rig.MoveTo(from, over);
        rig.Host.ReleaseAt(over.X, over.Y);
        Assert.True(audio.WasPlayed("tap") && audio.WasPlayed("wrong"));
        Assert.False(audio.WasPlayed("correct"));
        rig.Host.Advance(0.2f);
        Assert.Equal(1f, rig.Piece(wrong).Transform.LocalScale.X, 4);

        rig.Drag(rig.Answer, rig.Target.Transform.Position);
        Assert.True(audio.WasPlayed("correct"));
        // Looks in the middle of the pop, 0.05 seconds after the snap; by the later check, 0.4
        // seconds on, the scale is back to 1.
        rig.Host.Advance(0.05f);
        Assert.True(rig.Piece(rig.Answer).Transform.LocalScale.X > 1.05f, "the snapped piece pops");
        rig.Host.Advance(0.4f);
        Assert.Equal(1f, rig.Piece(rig.Answer).Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Game_fail_reports_a_loss_to_the_patch()
    {
        var rig = new ShapesRig().Open();
        rig.Puzzle.GameFail();
        Assert.Equal(["Fail"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("Failure"));
    }

    /// <summary>Presses piece <paramref name="i"/>, puts it exactly at <paramref name="at"/> while held, and lets go there.</summary>
    private static void DropAt(ShapesRig rig, int i, Vector3 at)
    {
        // The press comes first so that the piece is held when its position is set. Letting go at
        // the same screen point gives the pointer no movement that would carry the piece
        // elsewhere, and setting the position directly keeps the 0.5 limit free of rounding
        // through screen points.
        var pressed = rig.Press(i);
        rig.Piece(i).Transform.Position = at;
        rig.Host.ReleaseAt(pressed.X, pressed.Y);
    }

    private static Breakaway.Host.Rendering.Sprite? Sprite(Breakaway.Host.Objects.SceneObject obj) =>
        obj.GetComponent<Breakaway.Host.Rendering.SpriteRenderer>()!.Sprite;

    /// <summary>
    /// A silent clip of 64 samples; the tests look clips up by name and do not need sound in them.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[64]);
}
