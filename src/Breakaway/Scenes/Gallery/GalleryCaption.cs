using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.Gallery;

/// <summary>A word or two centred on a point of the sprite world, <see cref="Size"/> world units tall.</summary>
public sealed record GalleryCaption(string Text, Vector2 At, float Size, Colour Colour);
