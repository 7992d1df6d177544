/*
 * Checks how sound data gets in and out of AudioClip. The WAV tests assemble files byte by byte
 * with Wav, Chunk and Pcm16 and pass them to WavFile, in memory or through the temp folder, so one
 * header field can be wrong while the rest stays valid. The other tests measure what ClipSynth
 * generates and what ToPcm16 writes, working from the sample arrays.
 */
using System.Buffers.Binary;
using System.Text;
using Breakaway.Host.Audio;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Host.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The header is written from the arguments without checking them against the data, which lets
    /// a test declare 24 bits or six channels over any bytes. dataSize changes just the length the
    /// data chunk claims, not the bytes that follow.
    /// </summary>
    private static byte[] Wav(ushort tag, ushort channels, int rate, ushort bits, byte[] data, bool formatFirst = true, int? dataSize = null)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        // Bytes per second, then bytes per sample frame: 44100 Hz stereo at 16 bits gives 176400
        // and 4.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), bits);
        // An unrelated chunk with an odd length goes first, so each file built here also makes the
        // reader skip a chunk it doesn't need, padding byte included.
        var chunks = new List<byte[]> { Chunk("LIST", [1, 2, 3]) };
        var formatChunk = Chunk("fmt ", fmt);
        var dataChunk = Chunk("data", data, dataSize);
        if (formatFirst) chunks.AddRange([formatChunk, dataChunk]);
        else chunks.AddRange([dataChunk, formatChunk]);
        var body = chunks.SelectMany(c => c).ToArray();
        // The RIFF size counts the four bytes of "WAVE" and the chunks, but not the eight bytes
        // before them.
        return [.. Encoding.ASCII.GetBytes("RIFF"), .. BitConverter.GetBytes(4 + body.Length), .. Encoding.ASCII.GetBytes("WAVE"), .. body];
    }

    private static byte[] Chunk(string id, byte[] body, int? size = null)
    {
        // RIFF chunks start on even offsets, so an odd body gets one zero byte, while the size
        // field still holds the unpadded length.
        var padded = body.Length % 2 == 1 ? [.. body, 0] : body;
        return [.. Encoding.ASCII.GetBytes(id), .. BitConverter.GetBytes(size ?? body.Length), .. padded];
    }

    private static byte[] Pcm16(params short[] samples) => samples.SelectMany(BitConverter.GetBytes).ToArray();

    [Fact]
    public void Wav_files_of_16_bit_mono_stereo_and_8_bit_samples_read_as_mono_clips()
    {
        // 16-bit samples are divided by 32768, so -32768 gives exactly -1 and 32767 falls just
        // short of 1.
        var mono = WavFile.Read(Wav(1, 1, 22050, 16, Pcm16(0, 16384, -32768, 32767)), "Swap");
        Assert.Equal("Swap", mono.Name);
        Assert.Equal(22050, mono.SampleRate);
        Assert.Equal([0f, 0.5f, -1f, 32767 / 32768f], mono.Samples);

        // The channels of a frame are averaged: (0.5 + 0) / 2 is 0.25 and (-0.5 - 0.5) / 2 is
        // -0.5.
        var stereo = WavFile.Read(Wav(1, 2, 44100, 16, Pcm16(16384, 0, -16384, -16384)), "Clear");
        Assert.Equal([0.25f, -0.5f], stereo.Samples);

        // 8-bit samples are unsigned with silence at 128, so 192 reads as (192 - 128) / 128 = 0.5
        // and 0 as -1.
        var bytes = WavFile.Read(Wav(1, 1, 8000, 8, [128, 192, 0]), "Select");
        Assert.Equal([0f, 0.5f, -1f], bytes.Samples);
    }

    [Theory]
    [InlineData("not riff", "is not a WAV file")]
    [InlineData("float", "compressed or floating-point (format 3)")]
    [InlineData("24-bit", "has 24-bit samples")]
    [InlineData("six channels", "has 6 channels")]
    [InlineData("data first", "has its samples before its format")]
    [InlineData("cut short", "is cut short: its \"data\" chunk runs past the end")]
    [InlineData("no data", "has no samples")]
    public void Bad_wav_files_are_refused_with_a_message_saying_what_is_wrong(string fault, string message)
    {
        var data = Pcm16(1, 2, 3, 4);
        // "cut short" claims 4000 bytes where 8 follow. "no data" slices off the last 16 bytes,
        // the data chunk's 8-byte header and its 8 bytes of samples, leaving a file that ends
        // after its format.
        var bytes = fault switch
        {
            "not riff" => Encoding.ASCII.GetBytes("ID3 tagged mp3 data"),
            "float" => Wav(3, 1, 44100, 32, data),
            "24-bit" => Wav(1, 1, 44100, 24, data),
            "six channels" => Wav(1, 6, 44100, 16, data),
            "data first" => Wav(1, 1, 44100, 16, data, formatFirst: false),
            "cut short" => Wav(1, 1, 44100, 16, data, dataSize: 4000),
            "no data" => Wav(1, 1, 44100, 16, data)[..^(8 + data.Length)],
            _ => throw new ArgumentException(fault),
        };

        // The message has to name the path given as third argument, not the clip name.
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Read(bytes, "Clear", "assets/sounds/clear.wav"));
        Assert.Contains("Sound assets/sounds/clear.wav ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_missing_wav_file_names_its_path()
    {
        var path = Path.Combine(Path.GetTempPath(), $"breakaway-missing-{Guid.NewGuid():N}.wav");
        var e = Assert.Throws<FileNotFoundException>(() => WavFile.Load(path));
        Assert.Contains($"Sound {path} could not be read", e.Message);
    }

    [Fact]
    public void A_wav_file_on_disk_loads_under_its_file_name()
    {
        var path = Path.Combine(Path.GetTempPath(), $"coin-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, Wav(1, 1, 22050, 16, Pcm16(100, -100)));
        try
        {
            var clip = WavFile.Load(path);
            Assert.Equal(Path.GetFileNameWithoutExtension(path), clip.Name);
            Assert.Equal(2, clip.Samples.Length);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Synthesised_tones_have_their_length_pitch_and_volume_and_fade_in_and_out()
    {
        // At 22050 Hz a 441 Hz wave takes 50 samples a cycle, and half a second holds 220.5
        // cycles. Counting upward zero crossings therefore measures the pitch, with one either way
        // allowed for the ends.
        var tone = ClipSynth.Tone("Beep", 441f, 0.5f, Waveform.Sine, volume: 0.4f);

        Assert.Equal(0.5f, tone.Length, 3);
        Assert.Equal(0f, tone.Samples[0]);
        Assert.Equal(0f, tone.Samples[^1]);
        Assert.InRange(tone.Samples.Max(), 0.35f, 0.4f);
        var rises = Enumerable.Range(1, tone.Samples.Length - 1).Count(i => tone.Samples[i - 1] < 0 && tone.Samples[i] >= 0);
        Assert.InRange(rises, 219, 221);
    }

    [Fact]
    public void Joined_clips_run_end_to_end_and_must_share_a_sample_rate()
    {
        var a = ClipSynth.Tone("C", 523f, 0.1f);
        var b = ClipSynth.Tone("E", 659f, 0.2f, Waveform.Triangle);

        var chime = ClipSynth.Join("Clear", a, b);
        Assert.Equal(0.3f, chime.Length, 3);
        // The second clip starts right after the last sample of the first, with no overlap or gap,
        // so its sample 10 sits at the first clip's length plus 10.
        Assert.Equal(b.Samples[10], chime.Samples[a.Samples.Length + 10]);

        var other = new AudioClip("Other", new float[10], 44100);
        var e = Assert.Throws<ArgumentException>(() => ClipSynth.Join("Mixed", a, other));
        Assert.Contains("C 22050 Hz, Other 44100 Hz", e.Message);
    }

    [Fact]
    public void Noise_bursts_repeat_for_a_seed_and_die_away()
    {
        var one = ClipSynth.Noise("Blast", 0.5f, new GameRandom(7));
        var two = ClipSynth.Noise("Blast", 0.5f, new GameRandom(7));
        var other = ClipSynth.Noise("Blast", 0.5f, new GameRandom(8));

        Assert.Equal(one.Samples, two.Samples);
        Assert.NotEqual(one.Samples, other.Samples);
        // Compares the loudest of the first and last 1000 samples, since single noise samples may
        // be near zero anywhere.
        var early = one.Samples.Take(1000).Max(MathF.Abs);
        var late = one.Samples.Skip(one.Samples.Length - 1000).Max(MathF.Abs);
        Assert.True(late < early / 5, $"early peak {early}, late peak {late}");
    }

    [Fact]
    public void Samples_convert_to_16_bit_clipped_to_range()
    {
        // Writing scales by 32767 after clamping to -1..1, so 0.5 becomes 16383.5 and rounds to
        // 16384, and both -1 and -2 end at -32767.
        var clip = new AudioClip("Pcm", [0f, 0.5f, -1f, 1.5f, -2f]);
        Assert.Equal([0, 16384, -32767, 32767, -32767], clip.ToPcm16());
    }
}
