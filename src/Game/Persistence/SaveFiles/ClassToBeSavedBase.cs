using Brickfire.Game.Persistence.Nrbf;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>A record kept in a save file, stamped with the save-format version it was written with.</summary>
public class ClassToBeSavedBase
{
    /// <summary>How the version is named in files: as an inherited private field, which we write.</summary>
    internal const string VersionMember = nameof(ClassToBeSavedBase) + "+" + nameof(m_saveFileVersion);

    /// <summary>Both namings of the version in files: a public inherited field carries no class prefix.</summary>
    internal static readonly string[] VersionMembers = [VersionMember, nameof(m_saveFileVersion)];

    public int m_saveFileVersion = -1;

    public virtual void LoadToGame() { }

    public virtual void ImportValuesFromCopy(ClassToBeSavedBase settings) { }

    public virtual void ImportValuesFromGame() { }

    public virtual void AddToLoadSaveScript() { }

    /// <summary>The class name written into the file.</summary>
    internal virtual string ClassName => nameof(ClassToBeSavedBase);

    /// <summary>The record's own members in declaration order; the inherited version follows them.</summary>
    internal virtual IEnumerable<NrbfMember> OwnMembers() => [];

    internal NrbfClass ToNrbf() => new(ClassName, [.. OwnMembers(), NrbfMember.Of(VersionMember, m_saveFileVersion)]);
}
