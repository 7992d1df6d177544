using Breakaway.Art.Skin;
using Breakaway.Art.Sounds;

namespace Breakaway.Art;

/// <summary>
/// Everything the art kit makes or finds at start-up: the sounds, the UI skin and the pictures. The
/// sounds are synthesised and the skin painted on the thread pool while the pictures are found on the
/// calling thread; none of them touches the window, which uploads the textures afterwards.
/// </summary>
public sealed class ArtKit
{
    private ArtKit(SoundBank sounds, UiSkin skin, Pictures pictures)
    {
        Sounds = sounds;
        Skin = skin;
        Pictures = pictures;
    }

    public SoundBank Sounds { get; }
    public UiSkin Skin { get; }
    public Pictures Pictures { get; }

    /// <summary>Builds the kit; a missing picture file is reported with its name (see <see cref="Art.Pictures.Load"/>).</summary>
    public static ArtKit Load(string? assetsFolder = null)
    {
        var sounds = Task.Run(SoundBank.Create);
        var skin = Task.Run(UiSkin.Create);
        var pictures = Pictures.Load(assetsFolder);
        return new ArtKit(sounds.GetAwaiter().GetResult(), skin.GetAwaiter().GetResult(), pictures);
    }
}
