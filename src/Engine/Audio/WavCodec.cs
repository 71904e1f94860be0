/*
 * Turns WAV bytes into mono clips and clips into 16-bit mono WAV bytes, keeping no state between
 * calls. Decode wraps DecodeOrThrow, which walks the chunks, remembers the format fields and stops
 * at the first data chunk, so the format has to come before it. Mix then averages the channels of
 * each frame, with Sample turning one stored value into a float. Encode works alone and writes a
 * fixed 44-byte header before the samples.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.Audio;

/// <summary>WAV files (PCM of 8, 16, 24 or 32 bits, or 32-bit float, any channel count, mixed down to mono) to clips and back (16-bit mono).</summary>
public static class WavCodec
{
    /// <summary>The clip of a WAV file's bytes, or null (with a log line) when they are not a readable WAV.</summary>
    public static AudioClip? Decode(string name, byte[] data)
    {
        // A format chunk too short for its fields throws ArgumentOutOfRangeException, which is an
        // ArgumentException, so it also ends as null.
        try
        {
            return DecodeOrThrow(name, data);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"[Audio] {name} is not a readable WAV file: {e.Message}");
            return null;
        }
    }

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = new byte[44 + samples.Length * 2];
        var d = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(d);
        BinaryPrimitives.WriteInt32LittleEndian(d[4..], bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(d[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(d[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(d[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(d[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(d[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(d[28..], clip.Frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(d[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(d[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(d[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(d[40..], samples.Length * 2);
        // Scaling by 32767 maps 1 to 32767 and -1 to -32767; the clamp keeps louder samples from
        // wrapping round in the cast to short.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(d[(44 + i * 2)..], (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768, 32767));
        return bytes;
    }

    static AudioClip DecodeOrThrow(string name, byte[] data)
    {
        var d = data.AsSpan();
        if (d.Length < 12 || Encoding.ASCII.GetString(data, 0, 4) != "RIFF" || Encoding.ASCII.GetString(data, 8, 4) != "WAVE")
            throw new InvalidDataException("no RIFF/WAVE header");
        int format = 0, channels = 0, rate = 0, bits = 0;
        for (int pos = 12; pos + 8 <= d.Length;)
        {
            var id = Encoding.ASCII.GetString(data, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(d[(pos + 4)..]);
            // A size that is negative or runs past the end becomes the bytes left, so a cut-off
            // data chunk still decodes as far as it goes.
            if (size < 0 || pos + 8 + size > d.Length) size = d.Length - pos - 8;
            var body = d.Slice(pos + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // 0xFFFE marks the extensible layout, where the real format code is the first two
                // bytes of the subformat at offset 24.
                if (format == 0xFFFE && body.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id == "data")
            {
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("data before format");
                return new AudioClip(name, Mix(body, format, channels, bits), rate);
            }
            // Chunks are padded to an even length: a 5-byte chunk at 12 puts the next one at 26.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    static float[] Mix(ReadOnlySpan<byte> body, int format, int channels, int bits)
    {
        int bytesPer = bits / 8;
        if (bytesPer == 0 || !(format == 1 || (format == 3 && bits == 32))) throw new InvalidDataException($"unsupported encoding {format}/{bits}");
        // Integer division drops a partial last frame: 10 bytes of 16-bit stereo give 2 frames.
        int frames = body.Length / (bytesPer * channels);
        var samples = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++) sum += Sample(body[((f * channels + c) * bytesPer)..], format, bits);
            samples[f] = sum / channels;
        }
        return samples;
    }

    /// <summary>
    /// 8-bit values are unsigned around 128, so 0 gives -1. The 24-bit case shifts up and back down
    /// by 8 to spread the sign bit: bytes FF FF FF become -1 before scaling.
    /// </summary>
    static float Sample(ReadOnlySpan<byte> s, int format, int bits) => (format, bits) switch
    {
        (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
        (_, 8) => (s[0] - 128) / 128f,
        (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
        (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
    };
}
