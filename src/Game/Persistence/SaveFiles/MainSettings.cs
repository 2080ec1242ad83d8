/*
 * Holds the settings and progress record of save.dat and maps it to and from NRBF members. For
 * saving, the inherited ToNrbf combines ClassName, OwnMembers and the version; for loading,
 * FromNrbf builds a new record from the same member names. LoadSaveScript then checks the version
 * and calls AddToLoadSaveScript, which makes the record the live one. A new field that is to be
 * saved must be added to both OwnMembers and FromNrbf.
 */
using System.Formats.Nrbf;
using Brickfire.Game.Persistence.Nrbf;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>
/// The record of save.dat. The chat friend list is what the game uses; the other fields are carried
/// along as they are (the live options are in the preference store).
/// </summary>
public sealed partial class MainSettings : ClassToBeSavedBase
{
    /// <summary>
    /// Null and an empty array are kept apart: null is passed on as null when writing and stays
    /// null when reading.
    /// </summary>
    public FriendData[]? friends;
    public bool m_adsSkip;
    /// <summary>
    /// The initial values here and below count only for a record made with new, such as the one
    /// LoadSaveScript holds until a save.dat is accepted; FromNrbf overwrites each of them.
    /// </summary>
    public float m_delayBetweenInterstitials = 180f;
    public bool m_isTutorialSkip;
    public bool m_isVibrate;
    public bool m_isSound = true;
    public bool m_isRussian;
    public float m_sensitivityX = 1f;
    public float m_sensitivityY = 1f;
    public int m_quality = 2;
    public bool m_isModified;
    public int m_modelIndex = 32;
    public int m_materialIndex = 1;
    public int m_openedLevelIndex;
    public int m_lastPlayedLevelIndex;
    public float m_experience;
    public int m_money;
    public bool[]? m_shipSkins;
    public bool[]? m_pirateSkins;
    public int m_selectedPirate;
    public int m_selectedShip;

    public override void AddToLoadSaveScript()
    {
        // LoadFromFile calls this just before raising onLoad, so its handlers already find this
        // record in mainSettingsData. Without a live LoadSaveScript the call does nothing.
        var script = LoadSaveScript.Instance;
        if (script != null) script.mainSettingsData = this;
    }

    /// <summary>
    /// Copies only part of the record: skins, selections, level indexes, m_adsSkip, m_isRussian and
    /// the interstitial delay keep their present values. The friends array is shared with the copy
    /// rather than cloned, so a change to an entry shows in both records.
    /// </summary>
    public override void ImportValuesFromCopy(ClassToBeSavedBase settings)
    {
        // Null or another kind of record leaves everything unchanged.
        if (settings is not MainSettings copy) return;
        friends = copy.friends;
        m_isModified = copy.m_isModified;
        m_money = copy.m_money;
        m_modelIndex = copy.m_modelIndex;
        m_materialIndex = copy.m_materialIndex;
        m_saveFileVersion = copy.m_saveFileVersion;
        m_isTutorialSkip = copy.m_isTutorialSkip;
        m_experience = copy.m_experience;
        m_isSound = copy.m_isSound;
        m_isVibrate = copy.m_isVibrate;
        // Only this import limits the ranges; FromNrbf takes the numbers as stored. A sensitivity
        // of 2.5 becomes 1.8 and 0.1 becomes 0.2, while a quality of 5 becomes 2.
        m_sensitivityX = Math.Clamp(copy.m_sensitivityX, 0.2f, 1.8f);
        m_sensitivityY = Math.Clamp(copy.m_sensitivityY, 0.2f, 1.8f);
        m_quality = Math.Clamp(copy.m_quality, 0, 2);
    }

    /// <summary>
    /// A constant beside the virtual ClassName, so the name can be used without an instance.
    /// </summary>
    internal const string FileClassName = nameof(MainSettings);

    internal override string ClassName => FileClassName;

    /// <summary>
    /// The array order is the member order handed to NrbfClass, with the version appended by
    /// ToNrbf. Names come from nameof, so renaming a field also renames it in the file.
    /// </summary>
    internal override IEnumerable<NrbfMember> OwnMembers() =>
    [
        NrbfMember.Of(nameof(friends), FriendData.ClassName, friends?.Select(f => (NrbfClass?)f.ToNrbf()).ToArray()),
        NrbfMember.Of(nameof(m_adsSkip), m_adsSkip),
        NrbfMember.Of(nameof(m_delayBetweenInterstitials), m_delayBetweenInterstitials),
        NrbfMember.Of(nameof(m_isTutorialSkip), m_isTutorialSkip),
        NrbfMember.Of(nameof(m_isVibrate), m_isVibrate),
        NrbfMember.Of(nameof(m_isSound), m_isSound),
        NrbfMember.Of(nameof(m_isRussian), m_isRussian),
        NrbfMember.Of(nameof(m_sensitivityX), m_sensitivityX),
        NrbfMember.Of(nameof(m_sensitivityY), m_sensitivityY),
        NrbfMember.Of(nameof(m_quality), m_quality),
        NrbfMember.Of(nameof(m_isModified), m_isModified),
        NrbfMember.Of(nameof(m_modelIndex), m_modelIndex),
        NrbfMember.Of(nameof(m_materialIndex), m_materialIndex),
        NrbfMember.Of(nameof(m_openedLevelIndex), m_openedLevelIndex),
        NrbfMember.Of(nameof(m_lastPlayedLevelIndex), m_lastPlayedLevelIndex),
        NrbfMember.Of(nameof(m_experience), m_experience),
        NrbfMember.Of(nameof(m_money), m_money),
        NrbfMember.Of(nameof(m_shipSkins), m_shipSkins),
        NrbfMember.Of(nameof(m_pirateSkins), m_pirateSkins),
        NrbfMember.Of(nameof(m_selectedPirate), m_selectedPirate),
        NrbfMember.Of(nameof(m_selectedShip), m_selectedShip),
    ];

    /// <summary>
    /// Leaves m_saveFileVersion at -1, so the caller has to fill it in: LoadFromFile discards a
    /// record whose version is below 1. An empty friend entry throws InvalidDataException, since
    /// FriendData.FromNrbf needs a record; ToArray makes that happen here, during decoding, where
    /// TryRead catches it and sets the file aside.
    /// </summary>
    internal static MainSettings FromNrbf(ClassRecord record) => new()
    {
        friends = NrbfReading.ClassArray(record, nameof(friends), FriendData.ClassName)?
            .Select(entry => entry == null
                ? throw new InvalidDataException("the friend list holds an empty entry")
                : FriendData.FromNrbf(entry))
            .ToArray(),
        m_adsSkip = NrbfReading.Bool(record, nameof(m_adsSkip)),
        m_delayBetweenInterstitials = NrbfReading.Float(record, nameof(m_delayBetweenInterstitials)),
        m_isTutorialSkip = NrbfReading.Bool(record, nameof(m_isTutorialSkip)),
        m_isVibrate = NrbfReading.Bool(record, nameof(m_isVibrate)),
        m_isSound = NrbfReading.Bool(record, nameof(m_isSound)),
        m_isRussian = NrbfReading.Bool(record, nameof(m_isRussian)),
        m_sensitivityX = NrbfReading.Float(record, nameof(m_sensitivityX)),
        m_sensitivityY = NrbfReading.Float(record, nameof(m_sensitivityY)),
        m_quality = NrbfReading.Int(record, nameof(m_quality)),
        m_isModified = NrbfReading.Bool(record, nameof(m_isModified)),
        m_modelIndex = NrbfReading.Int(record, nameof(m_modelIndex)),
        m_materialIndex = NrbfReading.Int(record, nameof(m_materialIndex)),
        m_openedLevelIndex = NrbfReading.Int(record, nameof(m_openedLevelIndex)),
        m_lastPlayedLevelIndex = NrbfReading.Int(record, nameof(m_lastPlayedLevelIndex)),
        m_experience = NrbfReading.Float(record, nameof(m_experience)),
        m_money = NrbfReading.Int(record, nameof(m_money)),
        m_shipSkins = NrbfReading.Array<bool>(record, nameof(m_shipSkins)),
        m_pirateSkins = NrbfReading.Array<bool>(record, nameof(m_pirateSkins)),
        m_selectedPirate = NrbfReading.Int(record, nameof(m_selectedPirate)),
        m_selectedShip = NrbfReading.Int(record, nameof(m_selectedShip)),
    };
}
