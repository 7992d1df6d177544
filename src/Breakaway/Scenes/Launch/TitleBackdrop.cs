using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>The picture behind the title: a warm sky, the sun and clouds, and the prison wall the road leads out of.</summary>
internal static class TitleBackdrop
{
    public static void Build(Scene scene, SceneObject canvas)
    {
        var sky = scene.CreateObject("Sky", canvas).AddComponent<UiRect>().Stretch()
            .AddImage(Colour.White, Shapes.VerticalGradient("launch_sky", Colour.Hex("#4FB8F0"), Colour.Hex("#FFE0B8")));
        sky.RaycastTarget = false;
    }
}
