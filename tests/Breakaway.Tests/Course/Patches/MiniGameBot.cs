using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Services;
using Breakaway.MiniGames;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Art;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.MiniGames.TimingMeter;
using Breakaway.Tests.Autoplay;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Tests.MiniGames.HoopStack;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Patches;

/// <summary>
/// Answers the course's mini-games as a player does, every press through the pointer where the thing is on
/// the screen: the picker by its right pictures (or its wrong one), the cards pair by pair, the rings by the
/// fewest moves, the yard by its one order, the chase by its doughnut (or another picture), the shape by dragging
/// the piece of the outline's picture onto it, the theft by three pictures, the dodge, the meter, the colouring quiz
/// and the candy board by their own bots (a wrong press or swap, to lose). The card, hoop, yard and shape games are
/// not lost by a move; to lose them it leaves them alone and the countdown runs out.
/// </summary>
public sealed class MiniGameBot(TestHost host)
{
    private readonly HashSet<MiniGamesBaseClass> answered = [];

    /// <summary>A patch's mini-game that has opened and set itself up and has not been answered yet.</summary>
    public MiniGamesBaseClass? OpenGame() =>
        (MiniGamesBaseClass?)Open<SelectOptions>(p => p.buttonPositions.All(b => b.Owner.GetComponent<Breakaway.MiniGames.OddOneOut.ButtonChecking>()!.isLoaded))
        ?? (MiniGamesBaseClass?)Open<FlipCard>(c => c.Sprites[0] is not null && MainGameManager.instance?.currnentMiniGame == c)
        ?? (MiniGamesBaseClass?)Open<HoopStack>(h => h.hoops.Count == 6)
        ?? (MiniGamesBaseClass?)Open<UnblockManager>(u => MainGameManager.instance?.currnentMiniGame == u)
        ?? (MiniGamesBaseClass?)Open<PoliceChaseDoughnut>(c => OptionsOf(c).All(o => o.Transform.LossyScale.X == 1f))
        ?? (MiniGamesBaseClass?)Open<Shapes>(s => s.count == Shapes.PieceCount)
        ?? (MiniGamesBaseClass?)Open<DirectionsMiniGame>(d => MainGameManager.instance?.currnentMiniGame == d)
        ?? (MiniGamesBaseClass?)Open<SliderScript>(m => MainGameManager.instance?.currnentMiniGame == m)
        ?? (MiniGamesBaseClass?)Open<ColorPuzzle>(c => c.QuizNo != ColorPuzzle.NoQuiz)
        ?? Open<ShapesManager>(b => b.shapes is not null);

    /// <summary>The theft's reward pictures, once they are laid out.</summary>
    public LastPatchMinigame? OpenRewards() => Open<LastPatchMinigame>(g => g.buttons.Count > 0 && g.successValue < 3);

    public void TakeRewards(LastPatchMinigame rewards)
    {
        answered.Add(rewards);
        foreach (var picture in rewards.buttons.Take(3).ToList()) Tap(picture.Owner.GetComponent<UiButton>()!);
    }

    public void Answer(MiniGamesBaseClass game, bool win)
    {
        answered.Add(game);
        switch (game)
        {
            case SelectOptions picker:
                if (win)
                {
                    host.Tap(CardOf(picker.rightPlaceHolder1!));
                    host.Tap(CardOf(picker.rightPlaceHolder2!));
                }
                else
                {
                    host.Tap(CardOf(picker.wroongPlaceHolder!));
                }
                break;
            case FlipCard cards when win:
                PlayCards(cards);
                break;
            case HoopStack hoops when win:
                PlayHoops(hoops);
                break;
            case UnblockManager yard when win:
                PlayYard(yard);
                break;
            case PoliceChaseDoughnut chase:
                Tap(OptionsOf(chase).First(o => (o.Owner.FindChild("Picture")!.GetComponent<UiImage>()!.Sprite!.Name == PictureName.Doughnut) == win));
                break;
            case Shapes shapes when win:
                PlayShapes(shapes);
                break;
            // One press settles these, so the game's own bot makes it, right or (to lose) wrong.
            case DirectionsMiniGame or SliderScript:
                StrategyDriver.Play(host, game is DirectionsMiniGame ? new DirectionsMiniGameBot() : new SliderScriptBot(), game, () => Settled(game), blunder: !win);
                break;
            case ColorPuzzle puzzle:
                Play(puzzle, new ColorPuzzleBot(), blunder: !win, done: () => puzzle.DontDoOnTouch);
                break;
            case ShapesManager board:
                Play(board, new CandyBoardBot(), blunder: !win, done: () => board.isGameWin || (!win && board.state == GameState.None && !board.CheckPotentialMatchesRoutine!.IsRunning));
                break;
        }
    }

    private void PlayCards(FlipCard cards)
    {
        var faces = cards.Transform.GetChild(2);
        var covers = cards.Transform.GetChild(0);
        int PictureOf(int k) => faces.GetChild(k).Owner.GetComponent<SpriteDetails>()!.Spritenumber;
        for (var k = 0; k < faces.ChildCount; k++)
        {
            if (!covers.GetChild(k).Owner.ActiveSelf) continue;
            var mate = Enumerable.Range(0, faces.ChildCount).Single(j => j != k && PictureOf(j) == PictureOf(k));
            host.Tap(covers.GetChild(k).Owner.GetComponent<UiRect>()!);
            host.Tap(covers.GetChild(mate).Owner.GetComponent<UiRect>()!);
            host.Advance(0.3f);
        }
    }

    private void PlayHoops(HoopStack hoops)
    {
        List<SceneObject> RingsOn(int leg) =>
            [.. hoops.LegGroup.GetChild(leg).Children.Select(t => t.Owner).OrderBy(r => r.GetComponent<HoopNumber>()!.StackPosition)];
        var tags = Enumerable.Range(0, 3).Select(i => (IReadOnlyList<string>)[.. RingsOn(i).Select(r => r.Tag)]).ToList();
        foreach (var (from, to) in HoopSolver.Solve(tags)!)
        {
            var ring = RingsOn(from)[^1].Transform.Position;
            host.TapWorld(new Vector2(ring.X, ring.Y));
            host.Advance(0.6f);
            // Above the leg's top place and below a lifted ring: only the leg's tap area is there.
            var top = hoops.ReturnThePosition(to, 2);
            host.TapWorld(new Vector2(top.X, top.Y + 0.6f));
            host.Advance(0.6f);
        }
    }

    // Each vehicle in the order the yard's lines allow, dragged a little past its bay.
    private void PlayYard(UnblockManager yard)
    {
        foreach (var name in (string[])["Cart", "Van", "Car"])
        {
            var vehicle = YardLayout.Pieces.Single(p => p.Name == name);
            var from = yard.Owner.FindDescendant(name)!.Transform.Position;
            var way = vehicle.End - vehicle.Start;
            var start = new Vector2(from.X, from.Y);
            host.DragWorld(start, start + way + Vector2.Normalize(way) * 0.3f);
        }
    }

    private void PlayShapes(Shapes shapes)
    {
        var outline = Array.IndexOf(shapes.FinalSprites, shapes.Target.Owner.GetComponent<SpriteRenderer>()!.Sprite);
        var piece = shapes.Pieces.Children.Select(t => t.Owner)
            .Single(p => Array.IndexOf(shapes.InitalSprites, p.GetComponent<SpriteRenderer>()!.Sprite) == outline);
        var size = host.Runtime.Screen.Size;
        var from = SpriteCamera.WorldToScreen(Flat(piece.Transform.Position), size);
        var to = SpriteCamera.WorldToScreen(Flat(shapes.Target.Position), size);
        host.PressAt(from.X, from.Y);
        for (var k = 1; k <= 10; k++)
        {
            var p = Vector2.Lerp(from, to, k / 10f);
            host.PointerTo(p.X, p.Y);
            host.Frame();
        }
        host.ReleaseAt(to.X, to.Y);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
    private static bool Settled(MiniGamesBaseClass game) => game.Owner.GetComponentsInChildren<UiButton>().All(b => !b.Interactable);

    // The game's own bot, each move made through the pointer, until the game is won or its wrong move made.
    private void Play(MiniGamesBaseClass game, IMiniGameStrategy strategy, bool blunder, Func<bool> done)
    {
        var input = host.Runtime.Input;
        var pointer = new PointerMove();
        var turn = new BotTurn(host.Runtime, blunder, new GameRandom(host.Runtime.Random.Seed));
        for (var frame = 0; frame < 20 * 60 && !done(); frame++)
        {
            if (!pointer.Busy && strategy.NextMove(game, turn) is { } move) pointer.Start(input, move);
            host.Frame();
            pointer.Step(input);
        }
    }

    private T? Open<T>(Func<T, bool> ready) where T : MiniGamesBaseClass =>
        host.Scene.FindAll<T>().FirstOrDefault(g => g.Owner.ActiveInHierarchy && g.attatchedPatch is not null && !answered.Contains(g) && ready(g));

    private void Tap(UiButton button)
    {
        var point = host.Runtime.System<UiSystem>().FindTapPoint(button) ?? throw new InvalidOperationException($"'{button.Owner.Name}' cannot be tapped now.");
        host.TapAt(point.X, point.Y);
    }

    private static List<UiButton> OptionsOf(PoliceChaseDoughnut chase) => chase.Owner.GetComponentsInChildren<UiButton>();

    private static UiRect CardOf(UiImage picture) => picture.Transform.Parent!.Owner.GetComponent<UiRect>()!;
}
