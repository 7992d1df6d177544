/*
 * Paints the menu from back to front, reading its state and layout from PauseMenu and changing
 * neither. The owner must keep Pointer up to date before Draw, in the same points as the canvas
 * size, or the pressed look will not match the pointer.
 */
using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Desktop.Rendering;

/// <summary>Draws the Esc menu over the frozen game: a dimmed view, a panel, a title and its buttons.</summary>
internal sealed class PauseOverlay(PauseMenu menu) : IScreenLayer
{
    private static readonly Colour Dim = new(0.05f, 0.07f, 0.12f, 0.6f);
    private static readonly Colour PanelColour = Colour.Hex("#FFF8EC");
    private static readonly Colour ButtonColour = Colour.Hex("#FF8A2B");
    private static readonly Colour ButtonPressed = Colour.Hex("#D96A12");
    private static readonly Colour Ink = Colour.Hex("#3A2A1E");

    public Vector2 Pointer { get; set; }

    public void Draw(ScreenCanvas canvas)
    {
        if (!menu.IsOpen) return;
        var view = canvas.Size;
        canvas.Rectangle(Vector2.Zero, view, Dim);
        var (panel, panelSize) = PauseMenu.Panel(view);
        canvas.Panel(panel, panelSize, panelSize.X * 0.08f, PanelColour);
        // Text sizes follow the view's width: 400 points wide gives a unit of 360 and a title
        // about 40 tall.
        var unit = view.X * 0.9f;
        canvas.TextCentred("Paused", new Vector2(view.X * 0.5f, panel.Y + unit * 0.15f), unit * 0.11f, Ink);
        for (var i = 0; i < menu.Buttons.Count; i++)
        {
            var (position, size) = PauseMenu.Button(i, view);
            var choice = menu.Buttons[i].Choice;
            // Both tests must hold, so sliding off a pressed button shows it released.
            var down = menu.Pressed == choice && menu.ChoiceAt(Pointer, view) == choice;
            canvas.Panel(position, size, size.Y * 0.5f, down ? ButtonPressed : ButtonColour);
            canvas.TextCentred(menu.Label(i), position + size * 0.5f, size.Y * 0.5f, Colour.White);
        }
    }
}
