using Brickfire.Game.Persistence.Nrbf;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>Turns a save record into the bytes of its file and back.</summary>
public static class SaveRecordCodec
{
    /// <summary>The library name written with every class record.</summary>
    public const string Library = "Brickfire.Game";

    public static void Encode(ClassToBeSavedBase record, Stream stream) =>
        NrbfWriter.Write(stream, Library, record.ToNrbf());

    /// <summary>Reads a record of any of our save classes; a damaged or foreign file throws <see cref="InvalidDataException"/>.</summary>
    public static ClassToBeSavedBase Decode(byte[] bytes)
    {
        var root = NrbfReading.ReadClass(bytes);
        ClassToBeSavedBase record = root.TypeName.FullName switch
        {
            MainSettings.FileClassName => MainSettings.FromNrbf(root),
            PreferencesLike.FileClassName => PreferencesLike.FromNrbf(root),
            nameof(ClassToBeSavedBase) => new ClassToBeSavedBase(),
            var other => throw new InvalidDataException($"holds a {other}, not a saved record"),
        };
        record.m_saveFileVersion = NrbfReading.Int(root, NrbfReading.FirstPresent(root, ClassToBeSavedBase.VersionMembers));
        return record;
    }
}
