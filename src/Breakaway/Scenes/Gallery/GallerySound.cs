using Breakaway.Host.Audio;
using Breakaway.Host.Objects;

namespace Breakaway.Scenes.Gallery;

/// <summary>Plays a clip from the shown item, so a step's sound starts with its clip or effect.</summary>
internal static class GallerySound
{
    public static void Play(SceneObject shown, AudioClip clip)
    {
        var source = shown.GetComponent<AudioSource>() ?? shown.AddComponent<AudioSource>();
        source.PlayOneShot(clip);
    }
}
