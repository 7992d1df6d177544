using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.MemoryCards;

/// <summary>The memory-card template under a recording patch, opened the way the runner's trigger opens it.</summary>
public sealed class CardsRig
{
    public const float FineFrame = 1f / 400f;

    public static readonly AudioClip Flip = new("flip", new float[64]);

    public CardsRig(int seed = 1, bool withPatch = true, bool withRunManager = false)
    {
        Host = new TestHost(seed);
        Host.Build(scene =>
        {
            if (withRunManager) scene.CreateObject("RunManager").AddComponent<MainGameManager>();
            Root = MemoryCardsTemplate.Build(scene, TestLooks.Cards(), new MiniGameSounds(CardFlip: Flip));
            if (!withPatch) return;
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        });
        if (withRunManager) Host.Runtime.Time.TimeScale = 1f;
        Game = Root.GetComponent<FlipCard>()!;
    }

    public TestHost Host { get; }
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch? Patch { get; private set; }
    public FlipCard Game { get; }

    public CardsRig Open()
    {
        if (Patch is not null) Patch.Owner.Broadcast("CallMiniGame");
        else Root.SetActive(true);
        Host.Frame();
        return this;
    }

    public SceneObject Layer(int group, int k) => Root.Transform.GetChild(group).GetChild(k).Owner;

    public int PictureOf(int k) => Layer(2, k).GetComponent<SpriteDetails>()!.Spritenumber;

    /// <summary>The other card with the same picture as card <paramref name="k"/>.</summary>
    public int MateOf(int k) => Enumerable.Range(0, 6).Single(j => j != k && PictureOf(j) == PictureOf(k));

    /// <summary>A card whose picture differs from card <paramref name="k"/>'s.</summary>
    public int StrangerTo(int k) => Enumerable.Range(0, 6).First(j => PictureOf(j) != PictureOf(k));

    /// <summary>Taps card <paramref name="k"/>'s outer cover; returns the game time at which the tap landed.</summary>
    public double Tap(int k, float frame = TestHost.FrameTime)
    {
        var at = Layer(0, k).GetComponent<UiRect>()!.ScreenRect.Centre;
        Host.PressAt(at.X, at.Y);
        Host.Frame(frame);
        Host.Runtime.Input.FeedPointer(at, held: false);
        Host.Frame(frame);
        return Host.Time.Elapsed - frame;
    }

    public int Flips => Host.Runtime.System<AudioSystem>().CountPlays(Flip.Name);

    public void Settle() => Host.Advance(0.5f);

    /// <summary>Runs fine frames until the condition holds and says how long after <paramref name="since"/> that was.</summary>
    public double SecondsUntil(Func<bool> condition, double since)
    {
        for (var i = 0; i < 2000 && !condition(); i++) Host.Frame(FineFrame);
        Assert.True(condition(), "The cards never got there.");
        return Host.Time.Elapsed - since;
    }
}
