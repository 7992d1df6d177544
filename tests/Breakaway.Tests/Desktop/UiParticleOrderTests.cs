/*
 * Checks the order in which particles are drawn and the pictures they are drawn with. Burst runs a
 * headless scene until an emitter holds live particles, and the ordering tests feed those to
 * ParticleOrder, once for correctness and once for allocations. The picture test needs no scene.
 */
using System.Numerics;
using Breakaway.Desktop.Effects;
using Breakaway.Host.Effects;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

public sealed class UiParticleOrderTests
{
    /// <summary>
    /// Uses a fixed seed so that the particles repeat from run to run, and runs three frames so
    /// that the burst has been emitted before the caller reads it.
    /// </summary>
    private static ParticleEmitter Burst(TestHost host)
    {
        ParticleEmitter emitter = null!;
        host.Build(scene =>
        {
            emitter = scene.CreateObject("Burst").AddComponent<ParticleEmitter>();
            emitter.Burst = 40;
            emitter.Spread = 180f;
            emitter.Speed = new FloatRange(1f, 4f);
            emitter.Seed = 5;
        });
        host.Frames(3);
        return emitter;
    }

    [Fact]
    public void Particles_are_drawn_farthest_from_the_viewer_first()
    {
        var host = new TestHost();
        var emitter = Burst(host);
        var particles = emitter.Particles.ToArray();
        Assert.Equal(40, particles.Length);
        var eye = new Vector3(0f, 0f, -10f);
        var forward = Vector3.Normalize(new Vector3(0.3f, -0.2f, 1f));

        var order = new ParticleOrder().FarToNear(particles, eye, forward).ToArray();

        // The result holds indices into the particle array; sorted, they must be 0 to 39, so no
        // particle is lost or drawn twice.
        Assert.Equal(Enumerable.Range(0, 40), order.Order());
        // Depth is measured along the view direction, not as straight-line distance from the eye,
        // so two particles far apart sideways can share a depth.
        var depths = order.Select(i => Vector3.Dot(particles[i].Position - eye, forward)).ToArray();
        for (var i = 1; i < depths.Length; i++) Assert.True(depths[i - 1] >= depths[i], $"particle {i} is drawn after a nearer one");
    }

    [Fact]
    public void Ordering_again_allocates_nothing()
    {
        var host = new TestHost();
        var emitter = Burst(host);
        var order = new ParticleOrder();
        // A first call outside the measurement lets the order make its buffers; the 50 after it
        // must reuse them.
        order.FarToNear(emitter.Particles, Vector3.Zero, Vector3.UnitZ);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) order.FarToNear(emitter.Particles, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(ParticleLook.SoftDot, 64, 64)]
    [InlineData(ParticleLook.Disc, 64, 64)]
    [InlineData(ParticleLook.Square, 16, 10)]
    public void Each_look_has_a_white_picture_solid_at_its_centre_and_clear_at_its_corner(ParticleLook look, int width, int height)
    {
        var picture = ParticlePictures.For(look);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        var pixels = picture.Pixels!;
        // A pixel takes four bytes with alpha last.
        int Alpha(int x, int y) => pixels[(y * width + x) * 4 + 3];
        Assert.True(Alpha(width / 2, height / 2) > 200, $"{look} is not solid at its centre");
        Assert.Equal(0, Alpha(0, 0));
        Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, pixels[i * 4]));
    }
}
