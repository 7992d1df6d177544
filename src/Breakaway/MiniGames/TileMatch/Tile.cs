using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// One cell of the tile board. A tap selects it; a tap on a neighbour of the selected tile slides the two past
/// each other and swaps their pictures; a line of three or more through either is cleared and the board closes
/// the gaps. Neighbours and lines are found with rays along the board, which never report the tile they start in.
/// The board plays while the level waits frozen behind it, so its times are real seconds.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "One tile is selected at a time across the board.")]
public sealed class Tile : Behaviour
{
    public const float SlideSeconds = 0.2f;
    public const float SwapSeconds = 0.4f;
    public const string WinLine = "GameWin";

    public static readonly Colour selectedColor = new(0.5f, 0.5f, 0.5f, 1f);

    public static Tile? previousSelected;

    private static readonly Vector2[] Across = [new(-1f, 0f), new(1f, 0f)];
    private static readonly Vector2[] UpAndDown = [new(0f, 1f), new(0f, -1f)];

    public SpriteRenderer? render;
    public bool isSelected;
    public Vector2[] adjacentDirections = [new(0f, 1f), new(0f, -1f), new(-1f, 0f), new(1f, 0f)];
    public bool matchFound;
    public Vector3 tempFirstPosition;
    public Vector3 temSecondPosition;

    // The selected tile this tile's pending swap began with: the swap completes with it whatever the taps do meanwhile.
    private Tile? swapPartner;

    /// <summary>The selected tile, or none; a tile destroyed with an old board counts as none.</summary>
    public static Tile? Selected => previousSelected is { IsDestroyed: false } tile && !tile.Owner.IsDestroyed ? tile : null;

    private Sprite? Picture => render?.Sprite;

    protected override void OnCreate() => render = Owner.GetComponent<SpriteRenderer>();

    protected override void OnPress()
    {
        if (Picture is null || BoardManager.instance is not { IsShifting: false, SwapPending: false } board) return;
        if (isSelected)
        {
            Deselect();
            return;
        }
        var selected = Selected;
        if (selected is null)
        {
            Select();
            return;
        }
        if (GetAllAdjacentTiles().Contains(selected.Owner))
        {
            StartSwap(selected, board);
            return;
        }
        selected.Deselect();
    }

    /// <summary>Takes the other tile's picture and gives it this one; equal pictures change nothing and make no sound.</summary>
    public void SwapSprite(SpriteRenderer render2)
    {
        ArgumentNullException.ThrowIfNull(render2);
        var own = Renderer;
        if (render2.Sprite == own.Sprite) return;
        (render2.Sprite, own.Sprite) = (own.Sprite, render2.Sprite);
        SFXManager.instance?.PlaySFX(Clip.Swap);
    }

    /// <summary>Clears the lines of three or more through this tile, along the row and along the column, and closes the gaps.</summary>
    public void ClearAllMatches()
    {
        if (Picture is null) return;
        ClearMatch(Across);
        ClearMatch(UpAndDown);
        if (!matchFound) return;
        Renderer.Sprite = null;
        GetComponent<TileBurst>()?.Play();
        matchFound = false;
        if (BoardManager.instance is { } board) StartRoutine(board.FindNullTiles());
        SFXManager.instance?.PlaySFX(Clip.Clear);
        GameWin();
    }

    public void GameWin() => Log.Write(WinLine);

    private SpriteRenderer Renderer => render ?? throw new InvalidOperationException($"Tile '{Owner.Name}' has no sprite renderer.");

    private void Select()
    {
        isSelected = true;
        Renderer.Colour = selectedColor;
        previousSelected = this;
        SFXManager.instance?.PlaySFX(Clip.Select);
    }

    private void Deselect()
    {
        isSelected = false;
        Renderer.Colour = Colour.White;
        previousSelected = null;
    }

    private void StartSwap(Tile selected, BoardManager board)
    {
        tempFirstPosition = selected.Transform.Position;
        temSecondPosition = Transform.Position;
        Tween.Move(selected.Owner, temSecondPosition, SlideSeconds).Ease(Ease.Linear).Unscaled();
        Tween.Move(Owner, tempFirstPosition, SlideSeconds).Ease(Ease.Linear).Unscaled();
        swapPartner = selected;
        board.SwapPending = true;
        InvokeRealtime(SwapAfterAnimation, SwapSeconds);
    }

    private void SwapAfterAnimation()
    {
        var selected = swapPartner ?? throw new InvalidOperationException($"Tile '{Owner.Name}' finished a swap it never began.");
        swapPartner = null;
        if (BoardManager.instance is { } board) board.SwapPending = false;
        selected.Transform.Position = tempFirstPosition;
        Transform.Position = temSecondPosition;
        // Closed while the pictures slid: this board is done with, the next opening deals afresh.
        if (!Owner.ActiveInHierarchy) return;
        SwapSprite(selected.Renderer);
        selected.ClearAllMatches();
        selected.Deselect();
        ClearAllMatches();
    }

    private SceneObject? GetAdjacent(Vector2 castDir) => Cast(Transform.Position, castDir);

    private List<SceneObject?> GetAllAdjacentTiles() => [.. adjacentDirections.Select(GetAdjacent)];

    /// <summary>The run of tiles with this tile's picture next to it in <paramref name="castDir"/>, nearest first.</summary>
    private List<SceneObject> FindMatch(Vector2 castDir)
    {
        var matching = new List<SceneObject>();
        var hit = Cast(Transform.Position, castDir);
        while (hit is not null && hit.GetComponent<SpriteRenderer>() is { } other && other.Sprite == Picture)
        {
            matching.Add(hit);
            hit = Cast(hit.Transform.Position, castDir);
        }
        return matching;
    }

    private void ClearMatch(Vector2[] paths)
    {
        var matching = new List<SceneObject>();
        foreach (var path in paths) matching.AddRange(FindMatch(path));
        if (matching.Count < 2) return;
        foreach (var match in matching)
        {
            match.GetComponent<SpriteRenderer>()!.Sprite = null;
            match.GetComponent<TileBurst>()?.Play();
        }
        matchFound = true;
    }

    private SceneObject? Cast(Vector3 from, Vector2 direction) =>
        Runtime.System<PhysicsWorld2D>().Raycast(new Vector2(from.X, from.Y), direction).Collider?.Owner;
}
