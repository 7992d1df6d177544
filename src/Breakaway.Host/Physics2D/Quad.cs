using System.Numerics;
using System.Runtime.CompilerServices;

namespace Breakaway.Host.Physics2D;

/// <summary>Four corners of a box in the sprite world, held inline so shape maths allocates nothing.</summary>
[InlineArray(4)]
internal struct Quad
{
    private Vector2 corner;
}
