using System.Globalization;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Persistence.SaveFiles;

// Reading, writing and deleting the files of the save folder.
public sealed partial class LoadSaveScript
{
    /// <summary>Loads and version-checks a record; an accepted record becomes live and raises <see cref="onLoad"/>.</summary>
    public void LoadFromFile(string saveName)
    {
        var fileName = saveName + Extension;
        if (!TryRead(saveName, out var record, out var error))
        {
            if (error == null) Print(Missing(fileName), "black");
            m_isLoaded = false;
            return;
        }
        if (record!.m_saveFileVersion < m_saveFileVersion)
        {
            m_isLoaded = false;
            DeleteSaveFile();
            Print(string.Format(CultureInfo.InvariantCulture, "Sorry, but you cant load: {0}, because it's version is {1} < {2}",
                fileName, record.m_saveFileVersion, m_saveFileVersion), "yellow");
            return;
        }
        m_isLoaded = true;
        m_loadedData = record;
        Print("Congratz! You successfully loaded file " + fileName + ", now Im going to invoke OnLoad event", "black");
        record.AddToLoadSaveScript();
        onLoad?.Invoke();
    }

    /// <summary>Loads the value-store record and fills the five maps from the live record.</summary>
    public void LoadPPL(string saveName)
    {
        var fileName = saveName + Extension;
        Print("Load PPL from directory: " + App.DataPath + " the file: " + fileName, "black");
        if (!TryRead(saveName, out var record, out var error))
        {
            if (error == null)
            {
                Print(Missing(fileName), "black");
                return;
            }
            Print(string.Format(CultureInfo.InvariantCulture, "Sorry, but you cant load file: {0}, because there are exception {1}. {2}",
                fileName, error.Message, error.InnerException?.GetType().Name ?? error.GetType().Name), "yellow");
            record = new ClassToBeSavedBase();
        }
        record!.AddToLoadSaveScript();
        m_preferencesLike.Export();
    }

    /// <summary>
    /// Stamps the record with the current version and writes it atomically; false when nothing was
    /// written: a failure (logged) or a file there that could not be read at start.
    /// </summary>
    public bool SaveToFile(ClassToBeSavedBase dataClass, string saveName)
    {
        var path = PathOf(saveName);
        dataClass.m_saveFileVersion = m_saveFileVersion;
        try
        {
            return SaveFile.Write(path, stream => SaveRecordCodec.Encode(dataClass, stream));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, "Saving " + path);
            return false;
        }
    }

    /// <summary>Deletes the save folder with everything in it.</summary>
    public void DeleteSaveFile()
    {
        try
        {
            if (!Directory.Exists(SaveFolder)) return;
            // save.dat goes last: if the game is killed half-way, the outdated save.dat is still
            // there and the next start discards the rest, instead of loading an orphaned ppl.dat.
            var save = PathOf("save");
            foreach (var file in Directory.EnumerateFiles(SaveFolder).Where(f => f != save).ToList()) File.Delete(file);
            Directory.Delete(SaveFolder, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, "Deleting the save folder " + SaveFolder);
        }
    }

    /// <summary>
    /// Reads one record. False with no error when the file is missing; false with the error when it
    /// could not be read (left alone) or decoded (set aside).
    /// </summary>
    private static bool TryRead(string saveName, out ClassToBeSavedBase? record, out Exception? error)
    {
        var path = PathOf(saveName);
        record = null;
        if (!SaveFile.TryRead(path, out var bytes, out error)) return false;
        try
        {
            record = SaveRecordCodec.Decode(bytes);
            return true;
        }
        catch (InvalidDataException ex)
        {
            error = ex;
            SaveFile.SetAside(path, ex);
            return false;
        }
    }

    private static string Missing(string fileName) =>
        "File or directory doesn't exists: " + App.DataPath + "/save/ or file:" + fileName;
}
