using Brickfire.Engine.Content;

namespace Brickfire.Engine.Audio;

/// <summary>
/// What the RIFF header of a PCM WAV file says about its sound: read without an audio device, so
/// clip lengths (and everything timed by them) are the same with and without one.
/// </summary>
public readonly record struct WavInfo(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    public int BlockAlign => Channels * BitsPerSample / 8;

    public long FrameCount => BlockAlign > 0 ? DataBytes / BlockAlign : 0;

    public float Length => SampleRate > 0 ? (float)((double)FrameCount / SampleRate) : 0f;

    /// <summary>Reads the header of a WAV file; <paramref name="name"/> is used in error messages.</summary>
    public static WavInfo Read(Stream stream, string name)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            if (Tag(reader) != "RIFF") throw Bad(name, "RIFF", "not a RIFF file");
            reader.ReadUInt32();
            if (Tag(reader) != "WAVE") throw Bad(name, "WAVE", "not a WAVE file");
            return ReadChunks(reader, name);
        }
        catch (EndOfStreamException)
        {
            throw Bad(name, "header", "file ends inside its header");
        }
    }

    private static WavInfo ReadChunks(BinaryReader reader, string name)
    {
        int channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        while (true)
        {
            var id = Tag(reader);
            var size = reader.ReadUInt32();
            if (id == "fmt ")
            {
                if (size < 16) throw Bad(name, "fmt", "format chunk too short");
                var format = reader.ReadUInt16();
                channels = reader.ReadUInt16();
                rate = reader.ReadInt32();
                reader.ReadUInt32(); // byte rate: derived, not trusted
                reader.ReadUInt16(); // block align: derived, not trusted
                bits = reader.ReadUInt16();
                Skip(reader, size - 16);
                // 1 = integer PCM, 3 = float, 0xFFFE = extensible (PCM in practice)
                if (format != 1 && format != 3 && format != 0xFFFE) throw Bad(name, "fmt", $"unsupported sample format {format}");
                if (channels < 1 || rate < 1 || bits < 8 || bits % 8 != 0) throw Bad(name, "fmt", "invalid channels, rate or sample size");
                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat) throw Bad(name, "data", "data chunk before the format chunk");
                return new WavInfo(channels, rate, bits, size);
            }
            else Skip(reader, size);
        }
    }

    private static string Tag(BinaryReader reader)
    {
        var bytes = reader.ReadBytes(4);
        if (bytes.Length < 4) throw new EndOfStreamException();
        return System.Text.Encoding.ASCII.GetString(bytes);
    }

    // Chunks are padded to an even size.
    private static void Skip(BinaryReader reader, long size)
    {
        var padded = size + (size & 1);
        if (reader.BaseStream.CanSeek)
        {
            if (reader.BaseStream.Position + padded > reader.BaseStream.Length) throw new EndOfStreamException();
            reader.BaseStream.Seek(padded, SeekOrigin.Current);
        }
        else if (reader.ReadBytes((int)padded).Length < padded) throw new EndOfStreamException();
    }

    private static ContentException Bad(string name, string field, string problem) => new(name, field, problem);
}
