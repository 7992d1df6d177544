/*
 * Resolves what both particle layers pass to BillboardWriter for an emitter: its own sprite's
 * region, or else a built-in white picture.
 */
using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Effects;

namespace Breakaway.Desktop.Effects;

/// <summary>The texture, its region and its proportion (height over width) an emitter's particles are drawn with.</summary>
internal readonly record struct EmitterPicture(uint Texture, Vector2 Uv0, Vector2 Uv1, float Aspect)
{
    public static EmitterPicture Of(ParticleEmitter emitter, TextureCache textures)
    {
        // A sprite without positive width and height falls through to the built-in picture, so the
        // aspect division never meets zero.
        if (emitter.Sprite is { Width: > 0f, Height: > 0f } sprite)
        {
            var t = sprite.Texture;
            // A 32 × 16 sprite at (64, 0) in a 128 × 64 texture gives UVs (0.5, 0) to (0.75, 0.25)
            // and aspect 0.5.
            return new EmitterPicture(textures.Get(t).Id,
                new Vector2(sprite.X / t.Width, sprite.Y / t.Height),
                new Vector2((sprite.X + sprite.Width) / t.Width, (sprite.Y + sprite.Height) / t.Height),
                sprite.Height / sprite.Width);
        }
        var picture = ParticlePictures.For(emitter.Look);
        // The cast avoids integer division: the 16 × 10 picture gives 0.625, not 0, which would
        // flatten the quad.
        return new EmitterPicture(textures.Get(picture).Id, Vector2.Zero, Vector2.One, picture.Height / (float)picture.Width);
    }
}
