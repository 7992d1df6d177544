using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Props;
using Breakaway.Host.Audio;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.Gallery;

/// <summary>
/// The art kit on one browsable screen, for review: every character with its clips, every prop, effect,
/// piece of the UI skin and sound, one at a time on a sunny lawn under the game's sky.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>How high the round stand lifts what is shown on it.</summary>
    public const float PodiumHeight = 0.16f;

    /// <summary>Registers the gallery (building the art kit first) and returns its scene name.</summary>
    public static string Register(Runtime runtime, ArtKit? kit = null)
    {
        var art = kit ?? ArtKit.Load();
        runtime.Scenes.Register(Name, scene => Build(scene, art));
        return Name;
    }

    public static void Build(Scene scene, ArtKit kit)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent(new Camera { FieldOfView = 40f, NearClip = 0.2f, FarClip = 300f });

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 150f, 0f);
        sun.AddComponent(new DirectionalLight { Colour = Palette.Sun, Intensity = 0.82f, Ambient = new Colour(0.47f, 0.48f, 0.56f) });
        var sky = sun.AddComponent(new SkySettings
        {
            Top = Palette.SkyTop,
            Horizon = Palette.SkyBottom,
            FogColour = Palette.Fog,
            FogStart = 40f,
            FogEnd = 140f,
            ShadowColour = Palette.Shadow.WithAlpha(0.5f),
        });

        var ground = GroundLawn(scene);
        var stage = scene.CreateObject("Stage");
        var browser = scene.CreateObject("Gallery").AddComponent(new GalleryBrowser
        {
            Items = GalleryCatalogue.All(kit),
            Stage = stage,
            CameraTransform = camera.Transform,
            Ground = ground,
            Speaker = camera.AddComponent<AudioSource>(),
            Podium = Podium(scene),
            Sky = sky,
            Captions = new GalleryCaptions(scene),
        });
        browser.Enabled = true;
    }

    // A cream disc on a darker lip, one unit in radius; the browser scales it to each item.
    private static SceneObject Podium(Scene scene)
    {
        var podium = scene.CreateObject("Podium");
        ArtKitParts.Shape("Lip", podium, ArtKitMeshes.Wheel, new Vector3(0f, PodiumHeight * 0.35f, 0f), new Vector3(2.08f, PodiumHeight * 0.7f, 2.08f), Palette.PanelEdge);
        ArtKitParts.Shape("Top", podium, ArtKitMeshes.Wheel, new Vector3(0f, PodiumHeight * 0.6f, 0f), new Vector3(2f, PodiumHeight * 0.8f, 2f), Palette.PanelFill);
        return podium;
    }

    private static MeshRenderer GroundLawn(Scene scene)
    {
        var lawn = GroundPlane.Build(scene.CreateObject("Lawn"), new Vector2(160f, 160f));
        return lawn.GetComponentInChildren<MeshRenderer>()!;
    }
}
