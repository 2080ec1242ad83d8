/*
 * Checks the binary save format from both sides: records encoded by SaveRecordCodec must decode to
 * equal records, and the platform's own NrbfDecoder must find the expected names, types and values
 * in the same bytes. SampleSettings and SampleValues build a new record on each call, so an
 * expected value is never the instance that was encoded. The remaining tests alter or cut encoded
 * bytes, or encode inconsistent value stores, and expect InvalidDataException from decoding.
 */
using System.Formats.Nrbf;
using Brickfire.Game.Persistence.Nrbf;
using Brickfire.Game.Persistence.SaveFiles;

namespace Brickfire.Game.Tests.Persistence;

public class SaveRecordFormatTests
{
    /// <summary>
    /// Holds values that differ from one another and includes a null array, a null text and a
    /// negative number, so a swapped or skipped field shows up. Ivy's statusType is left unset, and
    /// the format test expects its default of 1 in the file.
    /// </summary>
    private static MainSettings SampleSettings() => new()
    {
        m_saveFileVersion = 7,
        friends =
        [
            new MainSettings.FriendData { guid = "Rex", type = (int)FriendType.friend, statusType = 2, statusText = "in a match" },
            new MainSettings.FriendData { guid = "Ivy", type = (int)FriendType.ban, statusText = null },
        ],
        m_adsSkip = true,
        m_delayBetweenInterstitials = 95.5f,
        m_isSound = false,
        m_sensitivityX = 0.3f,
        m_sensitivityY = 1.7f,
        m_quality = 1,
        m_modelIndex = 4,
        m_experience = 12.25f,
        m_money = -3,
        m_shipSkins = [true, false, true],
        m_pirateSkins = null,
        m_selectedShip = 2,
    };

    /// <summary>
    /// Keys and values are parallel arrays, one pair per type, and must have equal lengths. The key
    /// "shared" appears under int and string alike, so keys need to be unique only within one type.
    /// The extremes int.MinValue, 1e300 and double.Epsilon, and the non-ASCII text, would expose a
    /// lossy conversion.
    /// </summary>
    private static PreferencesLike SampleValues() => new()
    {
        m_saveFileVersion = 7,
        m_boolString = ["music", "shared"],
        m_boolValue = [true, false],
        m_intString = ["shared"],
        m_intValue = [int.MinValue],
        m_floatString = ["gain"],
        m_floatValue = [0.1f],
        m_doubleString = ["big", "tiny"],
        m_doubleValue = [1e300, double.Epsilon],
        m_strString = ["shared", "ünïcode"],
        m_strValue = ["text", "日本語 , 1.5"],
    };

    private static byte[] Encode(ClassToBeSavedBase record)
    {
        var stream = new MemoryStream();
        SaveRecordCodec.Encode(record, stream);
        return stream.ToArray();
    }

    [Fact]
    public void MainSettingsComeBackFieldForField()
    {
        var read = Assert.IsType<MainSettings>(SaveRecordCodec.Decode(Encode(SampleSettings())));

        // Strict equivalence also fails on members that only one side has, so a field added to the
        // record but not to the codec is caught once the sample gives it a value other than its
        // default.
        Assert.Equivalent(SampleSettings(), read, strict: true);
    }

    [Fact]
    public void ValueStoreRecordComesBackFieldForField()
    {
        var read = Assert.IsType<PreferencesLike>(SaveRecordCodec.Decode(Encode(SampleValues())));

        Assert.Equivalent(SampleValues(), read, strict: true);
    }

    [Fact]
    public void DefaultRecordsRoundTrip()
    {
        // Untouched records cover the values a new player's files start from, including whatever
        // arrays are null or empty by default.
        Assert.Equivalent(new MainSettings(), SaveRecordCodec.Decode(Encode(new MainSettings())), strict: true);
        Assert.Equivalent(new PreferencesLike(), SaveRecordCodec.Decode(Encode(new PreferencesLike())), strict: true);
    }

    [Fact]
    public void SaveDatIsAnNrbfClassRecordOfMainSettingsWithTypedMembers()
    {
        // Reads with the platform decoder instead of the codec, so an error made alike in encoding
        // and decoding cannot cancel itself out.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(Encode(SampleSettings())));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("MainSettings", root.TypeName.FullName);
        Assert.Equal(SaveRecordCodec.Library, root.TypeName.AssemblyName!.Name);
        // Compares names and order exactly, so renaming, adding or reordering a saved field fails
        // here. The inherited version comes last and carries the name of its declaring class.
        Assert.Equal(
        [
            "friends", "m_adsSkip", "m_delayBetweenInterstitials", "m_isTutorialSkip", "m_isVibrate", "m_isSound",
            "m_isRussian", "m_sensitivityX", "m_sensitivityY", "m_quality", "m_isModified", "m_modelIndex",
            "m_materialIndex", "m_openedLevelIndex", "m_lastPlayedLevelIndex", "m_experience", "m_money",
            "m_shipSkins", "m_pirateSkins", "m_selectedPirate", "m_selectedShip", "ClassToBeSavedBase+m_saveFileVersion",
        ], root.MemberNames);
        Assert.Equal(7, root.GetInt32("ClassToBeSavedBase+m_saveFileVersion"));
        Assert.True(root.GetBoolean("m_adsSkip"));
        Assert.False(root.GetBoolean("m_isSound"));
        Assert.Equal(95.5f, root.GetSingle("m_delayBetweenInterstitials"));
        Assert.Equal(0.3f, root.GetSingle("m_sensitivityX"));
        Assert.Equal(1, root.GetInt32("m_quality"));
        Assert.Equal(-3, root.GetInt32("m_money"));
        Assert.Equal(4, root.GetInt32("m_modelIndex"));
        // A null array must stay null in the file and not turn into an empty one.
        Assert.Null(root.GetArrayRecord("m_pirateSkins"));

        // A bool array is stored as a primitive array record, whereas the friends below need a
        // BinaryArray record because their elements are class instances.
        var ships = Assert.IsAssignableFrom<SZArrayRecord<bool>>(root.GetArrayRecord("m_shipSkins"));
        Assert.Equal(SerializationRecordType.ArraySinglePrimitive, ships.RecordType);
        Assert.Equal([true, false, true], ships.GetArray());

        var friends = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord?>>(root.GetArrayRecord("friends"));
        Assert.Equal(SerializationRecordType.BinaryArray, friends.RecordType);
        var entries = friends.GetArray().Cast<ClassRecord>().ToArray();
        Assert.All(entries, e => Assert.Equal("MainSettings+FriendData", e.TypeName.FullName));
        Assert.Equal(["guid", "type", "statusType", "statusText"], entries[0].MemberNames);
        // FriendType.friend is stored as the number 1 and FriendType.ban as 2, so renumbering that
        // enum would change the meaning of existing files.
        Assert.Equal(("Rex", 1, 2, "in a match"),
            (entries[0].GetString("guid"), entries[0].GetInt32("type"), entries[0].GetInt32("statusType"), entries[0].GetString("statusText")));
        Assert.Equal(("Ivy", 2, 1, (string?)null),
            (entries[1].GetString("guid"), entries[1].GetInt32("type"), entries[1].GetInt32("statusType"), entries[1].GetString("statusText")));
    }

    [Fact]
    public void PplDatHoldsStringAndPrimitiveArrays()
    {
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(Encode(SampleValues())));

        Assert.Equal("PreferencesLike", root.TypeName.FullName);
        var keys = Assert.IsAssignableFrom<SZArrayRecord<string?>>(root.GetArrayRecord("m_strString"));
        Assert.Equal(SerializationRecordType.ArraySingleString, keys.RecordType);
        Assert.Equal(["shared", "ünïcode"], keys.GetArray().Select(k => k!));
        // The comma and the decimal point inside the second text must survive as plain characters
        // and split nothing.
        Assert.Equal(["text", "日本語 , 1.5"], ((SZArrayRecord<string?>)root.GetArrayRecord("m_strValue")!).GetArray().Select(v => v!));
        // These comparisons allow no tolerance: double.Epsilon is the smallest positive double and
        // would become zero if it passed through a narrower type.
        Assert.Equal([1e300, double.Epsilon], ((SZArrayRecord<double>)root.GetArrayRecord("m_doubleValue")!).GetArray());
        Assert.Equal([0.1f], ((SZArrayRecord<float>)root.GetArrayRecord("m_floatValue")!).GetArray());
        Assert.Equal([int.MinValue], ((SZArrayRecord<int>)root.GetArrayRecord("m_intValue")!).GetArray());
        Assert.Equal([true, false], ((SZArrayRecord<bool>)root.GetArrayRecord("m_boolValue")!).GetArray());
        Assert.Equal(7, root.GetInt32("ClassToBeSavedBase+m_saveFileVersion"));
    }

    public static TheoryData<string, string> VersionNamings() => new()
    {
        { "MainSettings", "ClassToBeSavedBase+m_saveFileVersion" },
        { "MainSettings", "m_saveFileVersion" },
        { "PreferencesLike", "ClassToBeSavedBase+m_saveFileVersion" },
        { "PreferencesLike", "m_saveFileVersion" },
    };

    /// <summary>The original files name the inherited version with the class prefix when it was private, bare when public.</summary>
    [Theory]
    [MemberData(nameof(VersionNamings))]
    public void BothNamingsOfTheInheritedVersionAreRead(string record, string versionName)
    {
        // The sample is turned into its NRBF member list, and only the version member is swapped
        // for one with the wanted name. All other members keep their place and value, so a failure
        // can come only from the version's name.
        ClassToBeSavedBase sample = record == "MainSettings" ? SampleSettings() : SampleValues();
        var nrbf = sample.ToNrbf();
        var renamed = new NrbfClass(nrbf.Name, nrbf.Members
            .Select(m => m.Name == ClassToBeSavedBase.VersionMember ? NrbfMember.Of(versionName, (int)m.Value!) : m)
            .ToList());
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, SaveRecordCodec.Library, renamed);
        // Confirms that the written bytes really carry the name under test, since otherwise the
        // decode below could pass on the usual name.
        Assert.Contains(versionName, NrbfDecoder.DecodeClassRecord(new MemoryStream(stream.ToArray())).MemberNames);

        var read = SaveRecordCodec.Decode(stream.ToArray());

        Assert.Equivalent(sample, read, strict: true);
    }

    /// <summary>
    /// Each case pairs a label for the failure message with bytes that must not decode. The altered
    /// ones start from a valid encoding of SampleSettings, so one change at a time is responsible
    /// for the rejection.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = Encode(SampleSettings());
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not NRBF", "{\"friends\":[]}"u8.ToArray() },
            { "a lone string", StringFile("MainSettings") },
            { "an unknown class", Renamed(good, "MainSettings"u8, "MainSetting_"u8) },
            // The first record after the 17-byte header.
            { "an unknown record kind", good.Select((b, i) => i == 17 ? (byte)0xEE : b).ToArray() },
        };
        // Cuts at 1, 8, 15 and so on, always short of the full length, so the ends fall inside the
        // header, names, values and arrays without a case for every byte.
        for (var length = 1; length < good.Length; length += 7) data.Add($"cut at {length}", good[..length]);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFilesAreReportedAsDamage(string what, byte[] bytes)
    {
        var error = Record.Exception(() => SaveRecordCodec.Decode(bytes));

        // Checks the exception type exactly enough to reject a leaked EndOfStreamException or cast
        // error, and the message names the case together with what came instead, or "no error" if
        // decoding succeeded.
        Assert.True(error is InvalidDataException, $"{what}: {error?.GetType().Name ?? "no error"}");
    }

    /// <summary>
    /// These stores are well-formed as NRBF but cannot be turned into key and value pairs: lengths
    /// 1 and 2 do not match, "a" occurs twice, or a key or text is null.
    /// </summary>
    public static TheoryData<string, PreferencesLike> BrokenValueStores() => new()
    {
        { "more values than keys", new PreferencesLike { m_intString = ["a"], m_intValue = [1, 2] } },
        { "a repeated key", new PreferencesLike { m_strString = ["a", "a"], m_strValue = ["x", "y"] } },
        { "a missing key", new PreferencesLike { m_floatString = [null!], m_floatValue = [1f] } },
        { "a missing text", new PreferencesLike { m_strString = ["a"], m_strValue = [null!] } },
    };

    [Theory]
    [MemberData(nameof(BrokenValueStores))]
    public void AValueStoreThatCannotBeLoadedWholeIsDamage(string what, PreferencesLike record)
    {
        // Encoding has to write the inconsistent record as it stands, so that it is the check on
        // decoding that is exercised.
        var error = Record.Exception(() => SaveRecordCodec.Decode(Encode(record)));

        Assert.True(error is InvalidDataException, $"{what}: {error?.GetType().Name ?? "no error"}");
    }

    private static byte[] StringFile(string text)
    {
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, text);
        return stream.ToArray();
    }

    /// <summary>
    /// Overwrites the first occurrence of name in a copy, leaving the given array untouched. Both
    /// names must have the same byte length, as "MainSettings" and "MainSetting_" do, because
    /// strings in the format carry a length prefix. If name is absent, IndexOf gives -1 and taking
    /// the span throws.
    /// </summary>
    private static byte[] Renamed(byte[] file, ReadOnlySpan<byte> name, ReadOnlySpan<byte> other)
    {
        var bytes = file.ToArray();
        other.CopyTo(bytes.AsSpan(bytes.AsSpan().IndexOf(name)));
        return bytes;
    }
}
