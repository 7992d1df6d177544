using System.Numerics;
using Breakaway.Host.UI;

namespace Breakaway.Autoplay;

/// <summary>A shown button as a player sees it: the picture drawn on it and where a tap reaches it (null when it is greyed out or covered).</summary>
public readonly record struct PictureButton(UiButton Button, string Picture, Vector2? At);
