/*
 * Checks the tween extensions for UI elements: size on a rect, colour and fade on an image. One
 * canvas with one panel is built, then the tweens run side by side and are read midway and after
 * their end.
 */
using System.Numerics;
using Breakaway.Host.Rendering;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Tweens;

public class UiTweenTests
{
    [Fact]
    public void An_element_grows_recolours_and_fades_over_the_tween()
    {
        var host = new TestHost();
        UiRect rect = null!;
        UiImage image = null!;
        host.Build(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            rect = scene.CreateUi("Panel", canvas.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(100, 100));
            image = rect.AddImage(Colour.White);
        });

        rect.SizeTo(new Vector2(300, 200), 0.5f).Ease(Ease.Linear);
        image.ColourTo(new Colour(1, 0, 0), 0.5f).Ease(Ease.Linear);
        // Half of the 0.5 s tweens: the width should be near 200 and green near 0.5. The ranges
        // leave room for frame steps.
        host.Advance(0.25f);
        Assert.InRange(rect.Size.X, 190f, 210f);
        Assert.InRange(image.Colour.G, 0.4f, 0.6f);

        host.Advance(0.3f);
        Assert.Equal(new Vector2(300, 200), rect.Size);
        Assert.Equal(new Colour(1, 0, 0), image.Colour);

        image.FadeTo(0f, 0.2f);
        host.Advance(0.25f);
        // The fade changes alpha alone, so the red reached by the colour tween must still be
        // there.
        Assert.Equal(new Colour(1, 0, 0, 0), image.Colour);
    }
}
