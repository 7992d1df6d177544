using Raylib_cs;

namespace Breakaway.Desktop.Audio;

/// <summary>
/// A looping voice (the music) as a stream fed from the clip's samples, wrapping from its end straight to
/// its start so the loop has no gap. Topped up once a frame from the main loop.
/// </summary>
internal sealed class LoopStream : IDisposable
{
    public const int ChunkFrames = 4096;

    private readonly short[] pcm;
    private readonly short[] chunk = new short[ChunkFrames];
    private readonly AudioStream stream;
    private int position;

    public LoopStream(short[] pcm, int sampleRate, float volume)
    {
        this.pcm = pcm;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Raylib.SetAudioStreamVolume(stream, volume);
        // Both halves of the stream's buffer are filled before it starts.
        Feed();
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void Update()
    {
        if (pcm.Length > 0 && Raylib.IsAudioStreamProcessed(stream)) Feed();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }

    private unsafe void Feed()
    {
        if (pcm.Length == 0) return;
        for (var i = 0; i < chunk.Length; i++)
        {
            chunk[i] = pcm[position];
            if (++position == pcm.Length) position = 0;
        }
        fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, chunk.Length);
    }
}
