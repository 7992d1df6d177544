/*
 * Starts tweens on UI components through Tween.To, which ties each to the component's owner, so it
 * ends when that object is destroyed.
 */
using System.Numerics;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.Host.Tweens;

/// <summary>Tweens of on-screen elements: size, colour and fade.</summary>
public static class UiTweens
{
    public static Tween SizeTo(this UiRect rect, Vector2 to, float duration) =>
        Tween.To(rect, static r => r.Size, static (r, v) => r.Size = v, to, duration);

    public static Tween ColourTo(this UiGraphic graphic, Colour to, float duration) =>
        Tween.To(graphic, static g => g.Colour, static (g, c) => g.Colour = c, to, duration);

    /// <summary>
    /// Reads the colour afresh each frame, so red, green and blue set by other code survive the
    /// fade.
    /// </summary>
    public static Tween FadeTo(this UiGraphic graphic, float alpha, float duration) =>
        Tween.To(graphic, static g => g.Colour.A, static (g, a) => g.Colour = g.Colour.WithAlpha(a), alpha, duration);
}
