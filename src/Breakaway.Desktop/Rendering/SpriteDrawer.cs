using System.Numerics;
using Breakaway.Host.Rendering;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// The 2D sprite world over the 3D view, back to front by drawing order. Each sprite's corners go through its
/// transform and the sprite camera, so turned, scaled and flipped sprites land exactly where 2D queries look.
/// Sprite regions are in texture pixels from the top-left corner.
/// </summary>
internal sealed class SpriteDrawer(TextureCache textures)
{
    public void Draw(RenderWorld world, Vector2 viewSize)
    {
        var sprites = world.SpritesInOrder;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < sprites.Count; i++)
        {
            var r = sprites[i];
            if (!r.Enabled || r.Sprite is not { } sprite || r.Colour.A <= 0f) continue;
            DrawOne(r, sprite, viewSize);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawOne(SpriteRenderer r, Sprite sprite, Vector2 viewSize)
    {
        var texture = textures.Get(sprite.Texture);
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var world = r.Transform.WorldMatrix;

        var u0 = sprite.X / texture.Width;
        var u1 = (sprite.X + sprite.Width) / texture.Width;
        var vTop = sprite.Y / texture.Height;
        var vBottom = (sprite.Y + sprite.Height) / texture.Height;
        if (r.FlipX) (u0, u1) = (u1, u0);
        if (r.FlipY) (vTop, vBottom) = (vBottom, vTop);

        var c = ScreenCanvas.ToColor(r.Colour);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(world, new Vector2(left, bottom + size.Y), viewSize, u0, vTop);
        Corner(world, new Vector2(left, bottom), viewSize, u0, vBottom);
        Corner(world, new Vector2(left + size.X, bottom), viewSize, u1, vBottom);
        Corner(world, new Vector2(left + size.X, bottom + size.Y), viewSize, u1, vTop);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Matrix4x4 world, Vector2 local, Vector2 viewSize, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), world);
        var screen = SpriteCamera.WorldToScreen(new Vector2(p.X, p.Y), viewSize);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}
