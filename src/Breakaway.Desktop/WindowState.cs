namespace Breakaway.Desktop;

/// <summary>
/// What the player set in the window and finds again at the next launch: its size (out of fullscreen), fullscreen,
/// and sound off; and the GL renderer the window drew with, which decides multisampling at the next launch.
/// </summary>
public readonly record struct WindowState(int Width, int Height, bool Fullscreen, bool Muted, string? Renderer = null);
