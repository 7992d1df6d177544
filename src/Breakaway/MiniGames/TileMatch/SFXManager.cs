/*
 * Collects the audio sources on its own object when it begins and publishes itself in a static
 * field, through which tiles play sounds by clip number.
 */
using System.Diagnostics.CodeAnalysis;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>The tile board's sounds: one audio source per <see cref="Clip"/>, in that order on this object.</summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton the tiles play their sounds through.")]
public sealed class SFXManager : Behaviour
{
    public static SFXManager? instance;

    public AudioSource[] sfx = [];

    protected override void OnBegin()
    {
        instance = this;
        sfx = [.. Owner.GetComponents<AudioSource>()];
    }

    public void PlaySFX(Clip audioClip)
    {
        var index = (int)audioClip;
        // Clips map to sources by position alone: with two sources, Select and Swap play, but
        // Clear (2) throws here.
        if (index >= sfx.Length)
            throw new InvalidOperationException($"'{Owner.Name}' has {sfx.Length} audio source(s); the {audioClip} sound needs source {index}.");
        sfx[index].Play();
    }
}
