using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.TileMatch;

/// <summary>
/// The tile board's template over a stand-in start panel, on a frozen clock as over the waiting level.
/// Pictures are the letters A to E; boards are laid out row by row, top row first, '.' for an empty cell.
/// </summary>
public sealed class TileRig : IDisposable
{
    public const string Letters = "ABCDE";

    public static readonly TileMatchSounds Sounds = new(Clip("select"), Clip("swap"), Clip("clear"));

    private readonly Dictionary<char, Sprite> pictures = Letters.ToDictionary(c => c, c => TestLooks.Picture(c.ToString()));

    public TileRig(int seed = 1)
    {
        GameStatics.Reset();
        Host = new TestHost(seed);
        Host.Build(scene =>
        {
            StartPanel = scene.CreateObject("StartPanel");
            var look = new TileMatchLook([.. pictures.Values], TileMatchSprites.Shared,
                TestLooks.Framed("ribbon"), TestLooks.Framed("card"), TestLooks.Framed("go"), TestLooks.Picture("close"), TestLooks.Picture("glint"));
            Root = TileMatchTemplate.Build(scene, look, StartPanel, Sounds);
        });
        Host.Runtime.Time.TimeScale = 0f;
        Panel = Root.GetComponent<TileMatchPanel>()!;
        Board = Root.GetComponentInChildren<BoardManager>(includeInactive: true)!;
    }

    public TestHost Host { get; }
    public SceneObject StartPanel { get; private set; } = null!;
    public SceneObject Root { get; private set; } = null!;
    public TileMatchPanel Panel { get; }
    public BoardManager Board { get; }
    public MovesLeft Watch => Board.GetComponent<MovesLeft>()!;

    public int Plays(Sound sound) => Host.Runtime.System<AudioSystem>().CountPlays(sound switch
    {
        Sound.Select => "select",
        Sound.Swap => "swap",
        _ => "clear",
    });

    public int Wins => Host.LogCount(Tile.WinLine);

    /// <summary>Opens the board dealt at random, at its full size unless told.</summary>
    public TileRig Open(int? columns = null, int? rows = null)
    {
        if (columns is { } x) Board.xSize = x;
        if (rows is { } y) Board.ySize = y;
        Panel.Open();
        Host.Frame();
        return this;
    }

    /// <summary>Opens a board of the given rows (top first) and lays those pictures on it.</summary>
    public TileRig Lay(params string[] rowsTopFirst)
    {
        Open(rowsTopFirst[0].Length, rowsTopFirst.Length);
        for (var row = 0; row < rowsTopFirst.Length; row++)
        {
            for (var x = 0; x < rowsTopFirst[row].Length; x++)
            {
                var letter = rowsTopFirst[row][x];
                Board.Render(x, Board.ySize - 1 - row).Sprite = letter == '.' ? null : pictures[letter];
            }
        }
        return this;
    }

    /// <summary>The board's pictures as letters, top row first.</summary>
    public string[] Rows() =>
        [.. Enumerable.Range(0, Board.ySize).Reverse().Select(y => new string([.. Enumerable.Range(0, Board.xSize).Select(x => Letter(Board.Render(x, y).Sprite))]))];

    public Tile TileAt(int x, int y) => Board.tiles[x, y].GetComponent<Tile>()!;

    public void Tap(int x, int y)
    {
        var p = Board.tiles[x, y].Transform.Position;
        Host.TapWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>Taps two tiles and lets the swap land and every column settle.</summary>
    public void Swap((int X, int Y) first, (int X, int Y) second)
    {
        Tap(first.X, first.Y);
        Tap(second.X, second.Y);
        Settle();
    }

    public void Settle() => Host.Advance(Tile.SwapSeconds + 0.5f);

    public void Dispose() => GameStatics.Reset();

    private char Letter(Sprite? sprite) => sprite is null ? '.' : pictures.Single(p => p.Value == sprite).Key;

    private static AudioClip Clip(string name) => new(name, new float[441]);

    public enum Sound { Select, Swap, Clear }
}
