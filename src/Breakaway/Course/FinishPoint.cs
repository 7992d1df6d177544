using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;

namespace Breakaway.Course;

/// <summary>The end of the course: a finish animation, then the celebration and the level's completion.</summary>
public sealed class FinishPoint : Behaviour
{
    public Animator? finishAnim;
    public SceneObject[] finishParticles = [];

    public void FinishGame() => finishAnim?.SetTrigger("Finish");

    public void GameWin()
    {
        foreach (var effect in finishParticles) effect.SetActive(true);
        Invoke(WinDelay, 2f);
    }

    public void WinDelay() => MainGameManager.OnGameComplete?.Invoke();
}
