/*
 * Runs HeadlessRunner over a test host and checks how many frames it makes before it stops. The
 * end comes from a quit time in seconds or from a behaviour that sets QuitRequested on the
 * runtime. Run returns the frame count, which one test also compares with the AfterFrame callback
 * and the host's clock.
 */
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Loop;

public sealed class HeadlessRunnerTests
{
    private sealed class QuitAtFrame : Behaviour
    {
        public long At;

        protected override void OnFrame()
        {
            if (Time.FrameCount >= At) Runtime.QuitRequested = true;
        }
    }

    /// <summary>
    /// Frames last 1/60 second and a started one counts whole: 0.01 seconds is 0.6 of a frame and
    /// gives 1, while 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60L)]
    [InlineData(0.5, 30L)]
    [InlineData(0.0, 0L)]
    [InlineData(0.01, 1L)]
    public void Runs_whole_fixed_frames_until_the_quit_time(double seconds, long frames)
    {
        var host = new TestHost();
        host.Build(_ => { });
        var after = 0;
        var ran = new HeadlessRunner(host.Runtime) { QuitAfter = seconds, AfterFrame = () => after++ }.Run();
        Assert.Equal(frames, ran);
        Assert.Equal(frames, after);
        Assert.Equal(frames, host.Time.FrameCount);
        Assert.Equal(frames / 60.0, host.Time.UnscaledElapsed, 4);
    }

    [Fact]
    public void Stops_at_the_frame_the_game_asks_to_quit()
    {
        var host = new TestHost();
        host.Build(scene => scene.CreateObject("Quitter").AddComponent(new QuitAtFrame { At = 7 }));
        // The frame that asks to quit is itself counted, so the result is 7 and not 6.
        Assert.Equal(7, new HeadlessRunner(host.Runtime).Run());
        Assert.True(host.Runtime.QuitRequested);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with everything, so a plain "less than or
    /// equal to zero" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_frame_time_that_is_not_positive_is_refused(float frameTime)
    {
        var host = new TestHost();
        host.Build(_ => { });
        Assert.Throws<InvalidOperationException>(() => new HeadlessRunner(host.Runtime) { FrameTime = frameTime, QuitAfter = 1 }.Run());
    }
}
