using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.MiniGames;

/// <summary>One odd-one-out deal: two pictures that belong together and the one that does not.</summary>
public sealed record PictureTriple(Sprite Right1, Sprite Right2, Sprite Wrong);
