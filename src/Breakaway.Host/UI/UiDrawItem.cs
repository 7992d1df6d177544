using Breakaway.Host.Rendering;

namespace Breakaway.Host.UI;

/// <summary>
/// One graphic as the window draws it this frame: where presses find it (<see cref="Quad"/>), where it is
/// drawn (<see cref="DrawQuad"/>, with the press squash), its colour after button tints, and how many
/// screen pixels one canvas unit takes (for font sizes and outlines).
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, Canvas Canvas, ScreenQuad Quad, ScreenQuad DrawQuad, Colour Colour, float PixelScale, UiButton? Button);
