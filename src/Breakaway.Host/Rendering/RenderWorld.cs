using Breakaway.Host.Loop;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Rendering;

/// <summary>
/// Everything the window draws, kept as lists that renderers join when they become active and leave when they
/// stop, so drawing never walks the scene. Sprites are kept sorted by drawing order (ties: the order they joined).
/// </summary>
public sealed class RenderWorld : RuntimeSystem
{
    /// <summary>Drawing comes after every other system of the frame.</summary>
    public const int RenderOrder = 1000;

    private readonly List<MeshRenderer> meshes = [];
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<DirectionalLight> lights = [];
    private readonly List<SkySettings> skies = [];
    private long joined;

    public override int Order => RenderOrder;

    public IReadOnlyList<MeshRenderer> Meshes => meshes;

    /// <summary>The first active light, or null (the window then lights with its own default).</summary>
    public DirectionalLight? Light => lights.Count > 0 ? lights[0] : null;

    /// <summary>The first active sky, or null (the window then uses a default sky).</summary>
    public SkySettings? Sky => skies.Count > 0 ? skies[0] : null;

    /// <summary>Active sprite renderers from back to front.</summary>
    public IReadOnlyList<SpriteRenderer> SpritesInOrder
    {
        get
        {
            SortSprites();
            return sprites;
        }
    }

    internal void Add(MeshRenderer renderer) => meshes.Add(renderer);
    internal void Remove(MeshRenderer renderer) => meshes.Remove(renderer);

    internal void Add(SpriteRenderer renderer)
    {
        renderer.JoinedAt = joined++;
        sprites.Add(renderer);
    }

    internal void Remove(SpriteRenderer renderer) => sprites.Remove(renderer);
    internal void Add(DirectionalLight light) => lights.Add(light);
    internal void Remove(DirectionalLight light) => lights.Remove(light);
    internal void Add(SkySettings sky) => skies.Add(sky);
    internal void Remove(SkySettings sky) => skies.Remove(sky);

    protected internal override void SceneUnloaded(Scene scene)
    {
        meshes.Clear();
        sprites.Clear();
        lights.Clear();
        skies.Clear();
    }

    // Insertion sort: orders change rarely, so this is one pass over an already sorted list and never allocates.
    private void SortSprites()
    {
        for (var i = 1; i < sprites.Count; i++)
        {
            var item = sprites[i];
            var j = i - 1;
            while (j >= 0 && Before(item, sprites[j]))
            {
                sprites[j + 1] = sprites[j];
                j--;
            }
            sprites[j + 1] = item;
        }
    }

    private static bool Before(SpriteRenderer a, SpriteRenderer b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.JoinedAt < b.JoinedAt;
}
