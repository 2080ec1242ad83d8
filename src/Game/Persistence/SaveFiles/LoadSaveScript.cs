using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>
/// Reads save.dat and ppl.dat once when the first lobby is created, holds their live records and
/// the typed value store, and writes them for <see cref="SaveScript"/>. Lives for the whole process.
/// </summary>
public sealed partial class LoadSaveScript : SceneSingleton<LoadSaveScript>
{
    private const string FolderName = "save";
    private const string Extension = ".dat";

    public DLogValue m_debug = new(nameof(LoadSaveScript), false);

    /// <summary>Raised after save.dat was loaded and accepted.</summary>
    public event Action? onLoad;

    /// <summary>The current save-format version: a save.dat of a lower version is discarded.</summary>
    public int m_saveFileVersion = 1;

    public ClassToBeSavedBase? m_loadedData;
    public MainSettings mainSettingsData = new();
    public PreferencesLike m_preferencesLike = new();
    public bool m_isLoaded;

    /// <summary>When set, nothing is written.</summary>
    public bool m_isLoadSystemDisabled;

    public Dictionary<string, bool> m_containerBool = new(StringComparer.Ordinal);
    public Dictionary<string, int> m_containerInt = new(StringComparer.Ordinal);
    public Dictionary<string, float> m_containerFloat = new(StringComparer.Ordinal);
    public Dictionary<string, double> m_containerDouble = new(StringComparer.Ordinal);
    public Dictionary<string, string> m_containerString = new(StringComparer.Ordinal);

    /// <summary>The save folder under the data folder.</summary>
    public static string SaveFolder => Path.Combine(App.DataPath, FolderName);

    public static string PathOf(string saveName) => Path.Combine(SaveFolder, saveName + Extension);

    public void LoadToGame() => LoadFromFile("save");

    public void FromDictToVisiblePP() => m_preferencesLike.Import();

    public void FromVisibleToInternalDictPP() => m_preferencesLike.Export();

    protected override void Initialize()
    {
        m_debug.RegisterAuto(this);
        m_containerBool.Clear();
        m_containerInt.Clear();
        m_containerFloat.Clear();
        m_containerDouble.Clear();
        m_containerString.Clear();
        LoadToGame();
        LoadPPL("ppl");
        Transform.SetParent(null, true);
        DontDestroyOnLoad(GameObject);
        Enabled = true;
    }

    /// <summary>The value under nameOfValue in the map of T (bool, int, float, double or string), else defaultValue.</summary>
    public T GetValue<T>(string nameOfValue, T defaultValue) =>
        Map<T>() is { } map && map.TryGetValue(nameOfValue, out var value) ? value : defaultValue;

    /// <summary>Stores value under nameOfValue in the map of T; other types are ignored.</summary>
    public void SetValue<T>(string nameOfValue, T value)
    {
        ArgumentNullException.ThrowIfNull(nameOfValue);
        ArgumentNullException.ThrowIfNull(value);
        if (Map<T>() is { } map) map[nameOfValue] = value;
    }

    private Dictionary<string, T>? Map<T>() =>
        (object)m_containerBool as Dictionary<string, T>
        ?? (object)m_containerInt as Dictionary<string, T>
        ?? (object)m_containerFloat as Dictionary<string, T>
        ?? (object)m_containerDouble as Dictionary<string, T>
        ?? (object)m_containerString as Dictionary<string, T>;

    private void Print(string text, string colour) => DLog.DPrint(text, colour, m_debug);
}
