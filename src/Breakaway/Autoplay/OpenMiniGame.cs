using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.MiniGames;

namespace Breakaway.Autoplay;

/// <summary>
/// The mini-game on the screen: the run manager's while its contents show, else the shown one of the course's
/// patches, latest first. Some mini-games never write themselves into the run manager, which then still holds
/// the last one that did, hidden by now.
/// </summary>
public static class OpenMiniGame
{
    public static MiniGamesBaseClass? Find()
    {
        var registered = MainGameManager.instance?.currnentMiniGame;
        if (registered is not null && Shown(registered)) return registered;
        if (PatchManager.instance is { } builder)
        {
            for (var i = builder.previousPatch.Count - 1; i >= 0; i--)
            {
                if (builder.previousPatch[i].currentMiniGame?.GetComponent<MiniGamesBaseClass>() is { } game && Shown(game)) return game;
            }
        }
        return registered;
    }

    private static bool Shown(MiniGamesBaseClass game)
    {
        if (!game.Owner.ActiveInHierarchy) return false;
        // Indexed: enumerating the read-only list would box its enumerator, and the bot asks every frame.
        var transform = game.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).Owner.ActiveSelf) return true;
        }
        return false;
    }
}
