using Breakaway.Course.Scenery;
using Breakaway.Flow;
using Breakaway.Host.Scenes;
using Breakaway.MiniGames;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Scenes.MainGame;

/// <summary>
/// The game scene: the world, the runner, the run manager, the camera, the HUD, the course and its roadside, in that
/// order, so the world's hooks run before the runner's, the HUD's before the course's and the course's before the roadside's.
/// </summary>
public static class MainGameScene
{
    /// <summary>The runner's forward speed at the start tap, in units per second.</summary>
    public const float RunSpeed = 6f;

    public static MainGameRefs Build(Scene scene)
    {
        var (ground, grass) = WorldSetup.Build(scene);
        var runner = RunnerSetup.Build(scene);

        var manager = scene.CreateObject("GameManager").AddComponent<MainGameManager>();
        manager.player = runner;
        manager.speed = RunSpeed;

        var follow = CameraSetup.Build(scene, runner);
        manager.mainCamera = follow.Owner;

        var hud = HudSetup.Build(scene, manager);
        var refs = new MainGameRefs(manager, runner, ground, grass, follow, hud);
        var course = CourseSetup.Build(scene, refs, CourseMiniGameSet.From(HudArt.Skin, HudArt.Sounds, CourseArt.Pictures));
        ScenerySetup.Build(scene, grass.Owner, course);
        NoticeSetup.Build(scene);
        return refs;
    }
}
