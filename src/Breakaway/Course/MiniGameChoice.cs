using Breakaway.Host.Objects;
using Breakaway.Host.Services;
using Breakaway.MiniGames;

namespace Breakaway.Course;

/// <summary>
/// How a patch comes by its mini-game. A mini-game object may be listed by several patches; its
/// <see cref="MiniGamesBaseClass.isLoaded"/> flag gives it to one of them only.
/// </summary>
public static class MiniGameChoice
{
    /// <summary>
    /// The course builder's choice: one random draw per listed mini-game while the patch has none; a draw
    /// that hits a taken one is spent, so the patch may end up without.
    /// </summary>
    public static void Draw(Patch patch, GameRandom random)
    {
        var list = patch.minigamesObjs;
        for (var attempt = 0; attempt < list.Length; attempt++)
        {
            if (patch.isMinigameLoaded && patch.currentMiniGame is not null) continue;
            var drawn = list[random.Range(0, list.Length)];
            if (MiniGameOf(drawn) is not { isLoaded: false } miniGame) continue;
            patch.currentMiniGame = drawn;
            miniGame.isLoaded = true;
            patch.isMinigameLoaded = true;
        }
    }

    /// <summary>The runner's fallback at the trigger: the first free mini-game in list order. False when all are taken.</summary>
    public static bool TakeFirstFree(Patch patch)
    {
        foreach (var candidate in patch.minigamesObjs)
        {
            if (MiniGameOf(candidate) is not { isLoaded: false } miniGame) continue;
            patch.currentMiniGame = candidate;
            miniGame.isLoaded = true;
            return true;
        }
        return false;
    }

    /// <summary>A course plan's choice: the first free mini-game of that name the patch lists. The plan is checked before, so none free is a fault.</summary>
    public static void TakeNamed(Patch patch, string name)
    {
        foreach (var candidate in patch.minigamesObjs)
        {
            if (MiniGameOf(candidate) is not { isLoaded: false } miniGame || CourseNames.NameOf(miniGame) != name) continue;
            patch.currentMiniGame = candidate;
            miniGame.isLoaded = true;
            patch.isMinigameLoaded = true;
            return;
        }
        throw new InvalidOperationException($"Patch '{patch.Owner.Name}' has no free \"{name}\" left for the course plan.");
    }

    private static MiniGamesBaseClass? MiniGameOf(SceneObject? candidate) => candidate?.GetComponent<MiniGamesBaseClass>();
}
