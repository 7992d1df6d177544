using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.CandyMatch;

/// <summary>The candy board under a recording patch, opened the way the runner's trigger opens it, played through the pointer.</summary>
public sealed class CandyRig
{
    /// <summary>Letters of <see cref="Arrange"/>: the three candy kinds, in template order.</summary>
    public const string Kinds = "ABC";

    public CandyRig(int seed = 1)
    {
        Host = new TestHost(seed);
        Host.Build(scene =>
        {
            Root = CandyMatchTemplate.Build(scene, new CandyMatchLook(TestLooks.Framed("ribbon"), CandySprites.Shared, null, null, CrinkleSound.Create()));
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        });
        Board = Root.GetComponent<ShapesManager>()!;
    }

    public TestHost Host { get; }
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch Patch { get; private set; } = null!;
    public ShapesManager Board { get; }

    public CandyRig Open()
    {
        Patch.Owner.Broadcast("CallMiniGame");
        Host.Frame();
        return this;
    }

    public SceneObject? Candy(int row, int column) => Board.shapes![row, column];

    /// <summary>
    /// Gives the laid-out candies the kinds spelt by <paramref name="rows"/>, top row first, letters from
    /// <see cref="Kinds"/>, so a test plays a board it chose.
    /// </summary>
    public CandyRig Arrange(params string[] rows)
    {
        for (var r = 0; r < Constants.Rows; r++)
        {
            for (var c = 0; c < Constants.Columns; c++)
            {
                var template = Board.CandyTemplates[Kinds.IndexOf(rows[Constants.Rows - 1 - r][c], StringComparison.Ordinal)];
                var candy = Candy(r, c)!;
                candy.GetComponent<Shape>()!.Type = template.Name;
                candy.GetComponent<SpriteRenderer>()!.Sprite = template.GetComponent<SpriteRenderer>()!.Sprite;
            }
        }
        return this;
    }

    /// <summary>The board's kinds as letters, top row first; '.' for an empty cell.</summary>
    public string[] Layout() =>
        [.. Enumerable.Range(0, Constants.Rows).Reverse().Select(r => new string([.. Enumerable.Range(0, Constants.Columns).Select(c => Letter(r, c))]))];

    public Vector2 ScreenOf(int row, int column) =>
        SpriteCamera.WorldToScreen(CandyMatchTemplate.Cell(row, column), Host.Runtime.Screen.Size);

    /// <summary>Presses on a cell, slides the pointer to another over a few frames and lets go there.</summary>
    public void Drag(int row, int column, int toRow, int toColumn)
    {
        var from = ScreenOf(row, column);
        var to = ScreenOf(toRow, toColumn);
        Host.PressAt(from.X, from.Y);
        for (var step = 1; step <= 6; step++)
        {
            var at = Vector2.Lerp(from, to, step / 6f);
            Host.PointerTo(at.X, at.Y);
            Host.Frame();
        }
        Host.ReleaseAt(to.X, to.Y);
    }

    public void Tap(int row, int column)
    {
        var at = ScreenOf(row, column);
        Host.TapAt(at.X, at.Y);
    }

    /// <summary>Lets a swap, its clearings and falls play out.</summary>
    public void Settle() => Host.Advance(0.8f);

    public float Alpha(SceneObject candy) => candy.GetComponent<SpriteRenderer>()!.Colour.A;

    private char Letter(int r, int c) =>
        Candy(r, c) is { } candy ? Kinds[Array.FindIndex(Board.CandyTemplates, t => t.Name == candy.GetComponent<Shape>()!.Type)] : '.';
}
