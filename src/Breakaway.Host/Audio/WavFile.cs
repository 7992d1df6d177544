/*
 * Turns the bytes of a WAV sound into a mono AudioClip. Load reads the whole file and hands its
 * bytes to Read, which checks the RIFF/WAVE header and then walks the chunks in file order. The
 * format chunk must come before the data chunk, because Decode needs its channel count and sample
 * width to split the bytes into frames. The first data chunk ends the walk, so nothing after it is
 * examined.
 */
using System.Buffers.Binary;
using System.Text;

namespace Breakaway.Host.Audio;

/// <summary>
/// Reads uncompressed WAV sounds (8- or 16-bit PCM, mono or stereo; stereo is mixed down to mono).
/// Anything else is refused with a message naming the file and what is wrong with it.
/// </summary>
public static class WavFile
{
    public static AudioClip Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Denied access and other I/O failures also surface as FileNotFoundException, with the
            // cause kept as the inner exception.
            throw new FileNotFoundException($"Sound {path} could not be read: {e.Message}", path, e);
        }
        return Read(bytes, Path.GetFileNameWithoutExtension(path), path);
    }

    /// <summary>A clip from the bytes of a WAV file; <paramref name="source"/> names it in error messages.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> bytes, string name, string? source = null)
    {
        var what = source ?? name;
        if (bytes.Length < 12 || !Is(bytes[..4], "RIFF") || !Is(bytes[8..12], "WAVE"))
            throw new InvalidDataException($"Sound {what} is not a WAV file.");

        Format? format = null;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(at + 4, 4));
            var body = at + 8;
            if (size < 0 || body + size > bytes.Length)
                throw new InvalidDataException($"Sound {what} is cut short: its \"{Encoding.ASCII.GetString(id)}\" chunk runs past the end of the file.");
            if (Is(id, "fmt ")) format = ReadFormat(bytes.Slice(body, size), what);
            else if (Is(id, "data"))
            {
                if (format is not { } f) throw new InvalidDataException($"Sound {what} has its samples before its format.");
                return new AudioClip(name, Decode(bytes.Slice(body, size), f), f.SampleRate);
            }
            // Chunk bodies are padded to an even length and the size leaves the pad byte out: a
            // 5-byte body at 20 puts the next chunk at 26. Chunks with other ids are skipped this
            // way.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException(format is null ? $"Sound {what} has no format chunk." : $"Sound {what} has no samples.");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk, string what)
    {
        if (chunk.Length < 16) throw new InvalidDataException($"Sound {what} has a format chunk too short to read.");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        const ushort pcm = 1, extensible = 0xFFFE;
        // The extensible form keeps the real format code in the first two bytes of the sub-format
        // at offset 24, hence the 26-byte minimum; a shorter chunk keeps its extensible tag and is
        // refused below.
        if (tag == extensible && chunk.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        if (tag != pcm) throw new InvalidDataException($"Sound {what} is compressed or floating-point (format {tag}); only PCM WAV is read.");
        if (bits is not (8 or 16)) throw new InvalidDataException($"Sound {what} has {bits}-bit samples; only 8- and 16-bit PCM is read.");
        if (channels is not (1 or 2)) throw new InvalidDataException($"Sound {what} has {channels} channels; only mono and stereo are read.");
        if (rate <= 0) throw new InvalidDataException($"Sound {what} has a sample rate of {rate}.");
        return new Format(channels, rate, bits / 8);
    }

    private static float[] Decode(ReadOnlySpan<byte> data, Format f)
    {
        var frameBytes = f.Channels * f.BytesPerSample;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo, at 4 bytes a
        // frame, give 2 frames.
        var frames = data.Length / frameBytes;
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var sum = 0f;
            for (var c = 0; c < f.Channels; c++)
            {
                var at = i * frameBytes + c * f.BytesPerSample;
                // 16-bit samples are signed, so -32768 gives -1; 8-bit ones are unsigned with
                // silence at 128, so 0 gives -1 and 255 about 0.992.
                sum += f.BytesPerSample == 2
                    ? BinaryPrimitives.ReadInt16LittleEndian(data[at..]) / 32768f
                    : (data[at] - 128) / 128f;
            }
            // Averaging the channels keeps loud stereo within [-1, 1], where a plain sum could
            // reach 2.
            samples[i] = sum / f.Channels;
        }
        return samples;
    }

    private static bool Is(ReadOnlySpan<byte> id, string text) => id.SequenceEqual(Encoding.ASCII.GetBytes(text));

    private readonly record struct Format(int Channels, int SampleRate, int BytesPerSample);
}
