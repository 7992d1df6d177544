using Breakaway.Course;
using Breakaway.Flow.Ads;
using Breakaway.Flow.Launch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Runner;

namespace Breakaway.Flow;

/// <summary>
/// The game's class-wide state in one list: the singletons, the run events and the flags that outlive a
/// scene reload. <see cref="Reset"/> puts each back to what a fresh process has; start-up calls it, and so
/// does every test host before and after a run, so no run sees another's leftovers. A test finds every
/// writable static of the game by reflection and fails on any this list misses.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        MainGameManager.instance = null;
        MainGameManager.OnGameStart = null;
        MainGameManager.gamePauseStatus = null;
        MainGameManager.OnGameResume = null;
        MainGameManager.OnGameOver = null;
        MainGameManager.OnGameComplete = null;

        UiManager.instance = null;
        UiManager.isRestart = false;
        LevelManager.instance = null;
        PatchManager.instance = null;
        CameraFollow.instance = null;
        AdsTriggerHandler.instance = null;
        RemoteValues.Unbind();

        HoopStack.Instance = null;
        PlayerMovement.check = false;
        LegsMovement.LegMovement = false;
        SelectOptions.instance = null;

        FlipCard.Instance = null;
        FlipCard.FirstCard = false;
        FlipCard.SecondCard = false;
        FlipCard.FirstCardnumber = 0;
        FlipCard.SecondCardnumber = 0;
        FlipCard.CorrectPairCount = 0;

        UnblockManager.instance = null;
        DraggablePieceSlider.parkedCount = 0;
        Shapes.Instance = null;
        BoardManager.instance = null;
        Tile.previousSelected = null;
        SFXManager.instance = null;
        ColorPuzzle.Instance = null;
    }
}
