using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.MiniGames;

/// <summary>A child object that shows one picture in the sprite world, the way the mini-games' templates lay out their parts.</summary>
public static class SpriteWorldPicture
{
    public static SceneObject Add(Scene scene, SceneObject parent, string name, Sprite? sprite, int order, Vector3 position)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj;
    }
}
