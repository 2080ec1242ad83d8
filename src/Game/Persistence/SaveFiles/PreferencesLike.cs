/*
 * Carries the five typed dictionaries of LoadSaveScript to and from a file record as pairs of key
 * and value arrays. On saving, SaveScript calls Import to copy the dictionaries into the arrays,
 * and OwnMembers then lists those arrays for the writer. On loading, SaveRecordCodec.Decode calls
 * FromNrbf, which rebuilds the arrays and checks each pair; Export later pours them into the live
 * dictionaries. The arrays are only a snapshot, so Import has to run before a save and Export
 * after a load.
 */
using System.Formats.Nrbf;
using Brickfire.Game.Persistence.Nrbf;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>
/// The record of ppl.dat: the typed value store as parallel arrays, entry i of a value array
/// belonging to entry i of the key array before it.
/// </summary>
public sealed class PreferencesLike : ClassToBeSavedBase
{
    /// <summary>
    /// A constant, because SaveRecordCodec.Decode uses it as a switch case. Renaming the class
    /// changes the name by which files are recognised.
    /// </summary>
    internal const string FileClassName = nameof(PreferencesLike);

    /// <summary>
    /// The field names are also the member names in the file, through nameof, so renaming one stops
    /// existing files from matching. Entry 2 of m_intString is the key for entry 2 of m_intValue.
    /// </summary>
    public string[] m_boolString = [];
    public bool[] m_boolValue = [];
    public string[] m_intString = [];
    public int[] m_intValue = [];
    public string[] m_floatString = [];
    public float[] m_floatValue = [];
    public string[] m_doubleString = [];
    public double[] m_doubleValue = [];
    public string[] m_strString = [];
    public string[] m_strValue = [];

    /// <summary>Copies the live value store into the arrays.</summary>
    public void Import() => Import(LoadSaveScript.Instance);

    /// <summary>Replaces the live value store with the arrays' entries.</summary>
    public void Export() => Export(LoadSaveScript.Instance);

    /// <summary>
    /// Makes this record the script's current one; the live dictionaries keep their contents until
    /// Export runs.
    /// </summary>
    public override void AddToLoadSaveScript()
    {
        var script = LoadSaveScript.Instance;
        if (script != null) script.m_preferencesLike = this;
    }

    internal void Import(LoadSaveScript? script)
    {
        if (script == null) return;
        (m_boolString, m_boolValue) = Split(script.m_containerBool);
        (m_intString, m_intValue) = Split(script.m_containerInt);
        (m_floatString, m_floatValue) = Split(script.m_containerFloat);
        (m_doubleString, m_doubleValue) = Split(script.m_containerDouble);
        (m_strString, m_strValue) = Split(script.m_containerString);
    }

    /// <summary>
    /// Replaces rather than merges: a key missing from the arrays disappears from its dictionary,
    /// and an empty pair empties it.
    /// </summary>
    internal void Export(LoadSaveScript? script)
    {
        if (script == null) return;
        Fill(script.m_containerBool, m_boolString, m_boolValue);
        Fill(script.m_containerInt, m_intString, m_intValue);
        Fill(script.m_containerFloat, m_floatString, m_floatValue);
        Fill(script.m_containerDouble, m_doubleString, m_doubleValue);
        Fill(script.m_containerString, m_strString, m_strValue);
    }

    internal override string ClassName => FileClassName;

    internal override IEnumerable<NrbfMember> OwnMembers() =>
    [
        NrbfMember.Of(nameof(m_boolString), m_boolString),
        NrbfMember.Of(nameof(m_boolValue), m_boolValue),
        NrbfMember.Of(nameof(m_intString), m_intString),
        NrbfMember.Of(nameof(m_intValue), m_intValue),
        NrbfMember.Of(nameof(m_floatString), m_floatString),
        NrbfMember.Of(nameof(m_floatValue), m_floatValue),
        NrbfMember.Of(nameof(m_doubleString), m_doubleString),
        NrbfMember.Of(nameof(m_doubleValue), m_doubleValue),
        NrbfMember.Of(nameof(m_strString), m_strString),
        NrbfMember.Of(nameof(m_strValue), m_strValue),
    ];

    /// <summary>
    /// Reads the record and checks that it can be exported whole: paired arrays of equal length, no
    /// missing or repeated key, no missing text. A file that breaks this is damaged rather than half-loaded.
    /// </summary>
    internal static PreferencesLike FromNrbf(ClassRecord record)
    {
        var values = new PreferencesLike
        {
            m_boolString = Texts(record, nameof(m_boolString)),
            m_boolValue = Values<bool>(record, nameof(m_boolValue)),
            m_intString = Texts(record, nameof(m_intString)),
            m_intValue = Values<int>(record, nameof(m_intValue)),
            m_floatString = Texts(record, nameof(m_floatString)),
            m_floatValue = Values<float>(record, nameof(m_floatValue)),
            m_doubleString = Texts(record, nameof(m_doubleString)),
            m_doubleValue = Values<double>(record, nameof(m_doubleValue)),
            m_strString = Texts(record, nameof(m_strString)),
            m_strValue = Texts(record, nameof(m_strValue)),
        };
        // These checks let Fill index both arrays by one counter and add each key without meeting
        // a duplicate.
        Paired(values.m_boolString, values.m_boolValue, nameof(m_boolValue));
        Paired(values.m_intString, values.m_intValue, nameof(m_intValue));
        Paired(values.m_floatString, values.m_floatValue, nameof(m_floatValue));
        Paired(values.m_doubleString, values.m_doubleValue, nameof(m_doubleValue));
        Paired(values.m_strString, values.m_strValue, nameof(m_strValue));
        return values;
    }

    /// <summary>
    /// Keys and Values of an unchanged dictionary enumerate in the same order, which is what keeps
    /// entry i of both arrays together.
    /// </summary>
    private static (string[] Keys, T[] Values) Split<T>(Dictionary<string, T> map) =>
        (map.Keys.ToArray(), map.Values.ToArray());

    private static void Fill<T>(Dictionary<string, T> map, string[] keys, T[] values)
    {
        // Add throws on a key that is already present, so the old entries must go first.
        map.Clear();
        for (var i = 0; i < keys.Length; i++) map.Add(keys[i], values[i]);
    }

    // A null array reads as empty: the store has nothing of that kind.
    private static T?[] Values<T>(ClassRecord record, string name) => NrbfReading.Array<T>(record, name) ?? [];

    /// <summary>
    /// Only a null entry is refused; a text of length zero passes. A null array has already become
    /// an empty one in Values.
    /// </summary>
    private static string[] Texts(ClassRecord record, string name) =>
        Array.ConvertAll(Values<string?>(record, name), text => text ?? throw new InvalidDataException($"{name} holds an empty entry"));

    /// <summary>
    /// Three keys with two values fail the first check. Keys a, b, a pass it with three values but
    /// have only two distinct entries, so the second check throws. Two empty arrays pass, and keys
    /// differing only in case count as different.
    /// </summary>
    private static void Paired<T>(string[] keys, T[] values, string name)
    {
        if (keys.Length != values.Length)
            throw new InvalidDataException($"{name} holds {values.Length} values for {keys.Length} keys");
        if (keys.Distinct(StringComparer.Ordinal).Count() != keys.Length)
            throw new InvalidDataException($"the keys of {name} repeat");
    }
}
