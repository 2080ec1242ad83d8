using System.Buffers.Binary;
using System.Numerics;
using Brickfire.Engine.Content;

namespace Brickfire.Game.Framework.References;

/// <summary>The pixel size of a content texture, read from its PNG header.</summary>
public static class TextureSize
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The size of textures/NAME.png; none when the file is missing or not a PNG.</summary>
    public static Vector2? Of(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName)) return null;
        var relative = Path.Combine("textures", textureName + ".png");
        try
        {
            if (!ContentPaths.Exists(relative)) return null;
            using var file = File.OpenRead(ContentPaths.Resolve(relative));
            Span<byte> header = stackalloc byte[24];
            if (file.Read(header) < header.Length || !header[..8].SequenceEqual(Signature)) return null;
            var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
            var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
            return width > 0 && height > 0 ? new Vector2(width, height) : null;
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
