using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>One odd-one-out deal: two pictures that belong together and the one that does not.</summary>
public sealed record PictureTriple(Sprite Right1, Sprite Right2, Sprite Wrong);
