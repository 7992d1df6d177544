/*
 * Runs the candy board from layout to win. OnBegin names the templates' kinds, fills the grid and
 * starts the hint routine; OnFrame then turns pointer input into a selection and a swap. The swap
 * is played by the FindMatchesAndCollapse routine, during which the state is Animating and input
 * is ignored. The grid in shapes and the Row and Column on each candy's Shape must agree at all
 * times, and they change ahead of the picture, which tweens catch up with.
 */
using System.Numerics;
using Breakaway.Course;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Timing;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// The candy board: three by three candies. Press a candy and drag onto a neighbour to swap them; a swap that
/// lines up three of a kind clears the line with a blast, lets the candies above fall, and wins. A swap that
/// makes no line stays. Two seconds after the board is laid out, three candies pulse to hint at a move, until
/// the first drag. Cleared cells are never refilled. The board never loses by itself: its countdown does.
/// </summary>
public sealed class ShapesManager : MiniGamesBaseClass
{
    public UiText? DebugText;
    public UiText? ScoreText;
    public bool ShowDebugInfo;

    public ShapesArray? shapes;
    public int score;

    /// <summary>World position of the bottom-left cell (row 0, column 0).</summary>
    public Vector2 BottomRight = new(-0.867f, -4.27f);

    /// <summary>Cell pitch: x per column, y per row.</summary>
    public Vector2 CandySize = new(0.85f, 0.8f);

    public GameState state = GameState.None;
    /// <summary>
    /// Set by a press and left in place after the move, so it means a selection only while state is
    /// SelectionStarted.
    /// </summary>
    public SceneObject? hitGo;
    public Vector2[] SpawnPositions = [];
    public SceneObject[] CandyTemplates = [];
    public SceneObject[] ExplosionTemplates = [];
    public SceneObject[] BonusTemplates = [];
    public Transform? allCandyParent;
    public bool isGameWin;
    public Routine? CheckPotentialMatchesRoutine;
    public Routine? AnimatePotentialMatchesRoutine;
    /// <summary>
    /// Kept after the search so that StopCheckForPotentialMatches can restore the opacity of these
    /// candies.
    /// </summary>
    public IEnumerable<SceneObject>? potentialMatches;
    public SoundManager? soundManager;

    // A winning move may clear more than once; its patch hears of the win once.
    private bool winReported;

    protected override void OnCreate()
    {
        if (DebugText is not null) DebugText.Enabled = ShowDebugInfo;
    }

    protected override void OnBegin()
    {
        // Kinds must be on the templates before the layout, which compares them and copies them to
        // the candies; Assign throws on an empty one.
        InitializeTypesOnTemplateShapesAndBonuses();
        InitializeCandyAndSpawnPositions();
        StartCheckForPotentialMatches();
    }

    protected override void OnFrame()
    {
        if (isGameWin) return;
        if (state == GameState.SelectionStarted)
        {
            // Letting go does not end the selection, so pressing one candy and then its neighbour
            // swaps them just as a drag does.
            if (!Input.PointerHeld || CandyUnderPointer() is not { } hit || hit.Collider!.Owner == hitGo) return;
            StopCheckForPotentialMatches();
            if (Utilities.AreVerticalOrHorizontalNeighbors(ShapesArray.ShapeOf(hitGo!), ShapesArray.ShapeOf(hit.Collider.Owner)))
            {
                // Set before the routine starts, so no later frame can begin a second move while
                // this one plays.
                state = GameState.Animating;
                FixSortingLayer(hitGo!, hit.Collider.Owner);
                StartRoutine(FindMatchesAndCollapse(hit));
            }
            else
            {
                state = GameState.None;
            }
        }
        else if (state == GameState.None && Input.PointerDown && CandyUnderPointer() is { } hit)
        {
            hitGo = hit.Collider!.Owner;
            state = GameState.SelectionStarted;
        }
    }

    /// <summary>The move: swap, slide, then clear and collapse for as long as the moved candies make lines.</summary>
    public IEnumerator<Wait> FindMatchesAndCollapse(RaycastHit2D hit2)
    {
        var first = hitGo!;
        var second = hit2.Collider!.Owner;
        var grid = shapes!;
        // The grid changes at once and the slide follows. The second target is read after the
        // first tween is made, so Move must not shift its candy immediately.
        grid.Swap(first, second);
        Tween.Move(first, second.Transform.Position, Constants.AnimationDuration);
        Tween.Move(second, first.Transform.Position, Constants.AnimationDuration);
        yield return Wait.Seconds(Constants.AnimationDuration);

        // Both swapped candies may complete a line: two full columns give six candies, worth 60 *
        // (6 - 2) = 240 in the first pass.
        var matches = new MatchesInfo();
        matches.AddObjectRange(grid.GetMatches(first).MatchedCandy);
        matches.AddObjectRange(grid.GetMatches(second).MatchedCandy);
        var cleared = matches.MatchedCandy.ToList();
        var timesRun = 1;
        // Matches come in lines of at least three or not at all, so an empty result ends the loop.
        // It must end, since a pass removes candies and adds none.
        while (cleared.Count >= Constants.MinimumMatches)
        {
            IncreaseScore(MatchScore.For(cleared.Count, timesRun));
            soundManager?.PlayCrincle();
            Log.Write("game win");
            isGameWin = true;
            CheckGameWin();

            // Columns and cells are read from the candies' Shapes, so this and grid.Remove come
            // before the candies are destroyed.
            var columns = cleared.Select(candy => ShapesArray.ShapeOf(candy).Column).Distinct().ToList();
            foreach (var item in cleared)
            {
                grid.Remove(item);
                RemoveFromScene(item);
            }
            var collapsedCandyInfo = grid.Collapse(columns);
            var newCandyInfo = CreateNewCandyInSpecificColumns();
            // One duration serves all falling candies, so they land together: a longest fall of
            // two cells takes 0.05 * 2 = 0.1 seconds. If nothing falls, the distance is 0.
            var maxDistance = Math.Max(collapsedCandyInfo.MaxDistance, newCandyInfo.MaxDistance);
            MoveAndAnimate(newCandyInfo.AlteredCandy, maxDistance);
            MoveAndAnimate(collapsedCandyInfo.AlteredCandy, maxDistance);
            yield return Wait.Seconds(Constants.MoveAnimationMinDuration * maxDistance);

            // A line made by the fall must contain a candy that fell, so looking at the moved ones
            // is enough.
            cleared = [.. grid.GetMatches(collapsedCandyInfo.AlteredCandy.Concat(newCandyInfo.AlteredCandy))];
            timesRun++;
        }
        // Reached after a swap without a line too, which reopens the board; after a win, isGameWin
        // still keeps OnFrame from taking input.
        state = GameState.None;
    }

    /// <summary>Waits, looks for a move to hint at, then pulses it every two seconds.</summary>
    public IEnumerator<Wait> CheckPotentialMatches()
    {
        yield return Wait.Seconds(Constants.WaitBeforePotentialMatchesCheck);
        potentialMatches = Utilities.GetPotentialMatches(shapes!, Random);
        if (potentialMatches is null) yield break;
        // Has no end of its own: it pulses the same candies until StopCheckForPotentialMatches
        // stops the routine.
        while (true)
        {
            AnimatePotentialMatchesRoutine = StartRoutine(Utilities.AnimatePotentialMatches(potentialMatches));
            yield return Wait.Seconds(Constants.WaitBeforePotentialMatchesCheck);
        }
    }

    public void CheckGameWin()
    {
        if (winReported) return;
        // Set before OnSuccess is called, so neither a later pass nor a call back into this method
        // reports again.
        winReported = true;
        Log.Write("GameWin");
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    private void InitializeTypesOnTemplateShapesAndBonuses()
    {
        foreach (var template in CandyTemplates) TemplateShape(template).Type = template.Name;
    }

    private void InitializeCandyAndSpawnPositions()
    {
        InitializeVariables();
        // The old candies are reached through the old grid, so they go before it is replaced.
        if (shapes is not null) DestroyAllCandy();
        shapes = new ShapesArray();
        SpawnPositions = new Vector2[Constants.Columns];
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++)
            {
                // Filling runs left to right and bottom to top, so a line can only be completed by
                // the two cells to the left or below. The redraws need templates of at least two
                // kinds, or they would not end.
                var newCandy = GetRandomCandy();
                while (column >= 2 && SameTypeAt(row, column - 1, newCandy) && SameTypeAt(row, column - 2, newCandy)) newCandy = GetRandomCandy();
                // As laid out, this redraw does not look left again: it may line up three across.
                while (row >= 2 && SameTypeAt(row - 1, column, newCandy) && SameTypeAt(row - 2, column, newCandy)) newCandy = GetRandomCandy();
                InstantiateAndPlaceNewCandy(row, column, newCandy);
            }
        }
        SetupSpawnPositions();
    }

    private void InstantiateAndPlaceNewCandy(int row, int column, SceneObject newCandy)
    {
        var go = Instantiate(newCandy, CellPosition(row, column), Quaternion.Identity, allCandyParent);
        // Swap, Remove and Collapse find a candy's cell through its Shape, so the cell is written
        // both there and in the grid.
        ShapesArray.ShapeOf(go).Assign(TemplateShape(newCandy).Type, row, column);
        shapes![row, column] = go;
    }

    private void SetupSpawnPositions()
    {
        // One position per column, a row above the top one: y is -4.27 + 3 * 0.8 = -1.87 with the
        // default layout.
        for (var column = 0; column < Constants.Columns; column++)
            SpawnPositions[column] = new Vector2(BottomRight.X + column * CandySize.X, BottomRight.Y + Constants.Rows * CandySize.Y);
    }

    private void DestroyAllCandy()
    {
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++) Destroy(shapes![row, column]);
        }
    }

    private SceneObject GetRandomCandy() => CandyTemplates[Random.Range(0, CandyTemplates.Length)];

    private static void FixSortingLayer(SceneObject hitGo, SceneObject hitGo2)
    {
        // Lifts the dragged candy to order 1, above a neighbour at 0, unless it already sorts
        // higher. Without a renderer on both, nothing changes.
        if (hitGo.GetComponent<SpriteRenderer>() is not { } sp1 || hitGo2.GetComponent<SpriteRenderer>() is not { } sp2) return;
        if (sp1.SortingOrder <= sp2.SortingOrder) sp1.SortingOrder = 1;
    }

    /// <summary>The board is not refilled: the cells a clearing empties stay empty, so nothing new falls in.</summary>
    private static AlteredCandyInfo CreateNewCandyInSpecificColumns() => new();

    private void MoveAndAnimate(IEnumerable<SceneObject> movedGameObjects, int distance)
    {
        foreach (var item in movedGameObjects)
        {
            // Collapse has already written the new cell to the Shape, so the target is where the
            // candy now belongs.
            var shape = ShapesArray.ShapeOf(item);
            Tween.Move(item, CellPosition(shape.Row, shape.Column), Constants.MoveAnimationMinDuration * distance);
        }
    }

    private void RemoveFromScene(SceneObject item)
    {
        // The blast takes the candy's position before the candy is destroyed, and is itself
        // removed 0.3 seconds later.
        var newExplosion = Instantiate(GetRandomExplosion(), item.Transform.Position, Quaternion.Identity);
        Invoke(() => Destroy(newExplosion), Constants.ExplosionDuration);
        Destroy(item);
    }

    private SceneObject GetRandomExplosion() => ExplosionTemplates[Random.Range(0, ExplosionTemplates.Length)];

    private void InitializeVariables()
    {
        score = 0;
        ShowScore();
    }

    private void IncreaseScore(int amount)
    {
        score += amount;
        ShowScore();
    }

    private void ShowScore()
    {
        if (ScoreText is not null) ScoreText.Text = "Score: " + score;
    }

    private void StartCheckForPotentialMatches()
    {
        // Stopping first keeps two hint loops from running side by side.
        StopCheckForPotentialMatches();
        CheckPotentialMatchesRoutine = StartRoutine(CheckPotentialMatches());
    }

    private void StopCheckForPotentialMatches()
    {
        // Both routines stop before the opacity is reset, or a running pulse could fade the
        // candies again.
        StopRoutine(AnimatePotentialMatchesRoutine);
        StopRoutine(CheckPotentialMatchesRoutine);
        ResetOpacityOnPotentialMatches();
    }

    private void ResetOpacityOnPotentialMatches()
    {
        if (potentialMatches is not null) Utilities.SetOpacity(potentialMatches, 1f);
    }

    private RaycastHit2D? CandyUnderPointer()
    {
        var hit = Runtime.System<PhysicsWorld2D>().GetRayIntersection(Input.PointerPosition);
        // A hit on anything without a Shape counts as none, so callers may use the collider and
        // ShapeOf without further checks.
        return hit.Collider?.Owner.GetComponent<Shape>() is not null ? hit : null;
    }

    /// <summary>
    /// An empty cell matches no template, which also covers cells not yet filled during layout.
    /// </summary>
    private bool SameTypeAt(int row, int column, SceneObject template) =>
        shapes![row, column] is { } candy && ShapesArray.ShapeOf(candy).IsSameType(TemplateShape(template));

    /// <summary>
    /// Row 2, column 1 lies at x = -0.867 + 0.85 = -0.017 and y = -4.27 + 2 * 0.8 = -2.67 by
    /// default.
    /// </summary>
    private Vector3 CellPosition(int row, int column) => new(BottomRight.X + column * CandySize.X, BottomRight.Y + row * CandySize.Y, 0f);

    /// <summary>
    /// A template without a Shape fails already in OnBegin, where the kinds are assigned, before
    /// any candy is placed.
    /// </summary>
    private static Shape TemplateShape(SceneObject template) =>
        template.GetComponent<Shape>() ?? throw new InvalidOperationException($"Candy template '{template.Name}' carries no Shape.");
}
