using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Game.Persistence.Nrbf;

namespace Brickfire.Game.Persistence.Purchases;

/// <summary>Keeps the owned-item list in gamesave.save: one NRBF string holding the list as JSON.</summary>
public static partial class SaveManager
{
    public const string FileName = "gamesave.save";

    public static string FilePath => Path.Combine(App.DataPath, FileName);

    /// <summary>
    /// Writes the owned list atomically; false when it could not be written (logged), or when the
    /// file there could not be read at start (said once then): its items must not be lost.
    /// </summary>
    public static bool SaveGamePurchases()
    {
        var json = new Save { purchases = [.. PurchaseManager.GetPurchaseList()] }.ToJson();
        try
        {
            if (!SaveFile.Write(FilePath, stream => NrbfWriter.Write(stream, json))) return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, "Saving the owned items to " + FilePath);
            return false;
        }
        Log.Info("Game Saved");
        Log.Info("Json " + json);
        return true;
    }

    /// <summary>
    /// Adds the saved identifiers to the owned list. A missing file changes nothing; a damaged one is
    /// set aside, an unreadable one left alone, both logged and changing nothing, so the steps after
    /// this one still run.
    /// </summary>
    public static void LoadGamePurchases()
    {
        var path = FilePath;
        if (!SaveFile.TryRead(path, out var bytes, out var error))
        {
            if (error == null) Log.Info("No Games Saved!");
            return;
        }
        Log.Info("Open file with purchases: " + path);
        try
        {
            var json = NrbfReading.ReadString(bytes);
            PurchaseManager.SetPurchaseList(Save.FromJson(json).purchases);
            Log.Info("Game Loaded");
            Log.Info("Json " + json);
        }
        catch (InvalidDataException ex)
        {
            SaveFile.SetAside(path, ex);
        }
    }

    /// <summary>Progress reset: deletes the file and forgets the owned items, so the next save cannot bring them back.</summary>
    public static void DeleteGamePurchases()
    {
        PurchaseManager.Clear();
        if (!File.Exists(FilePath)) return;
        try
        {
            File.Delete(FilePath);
            Log.Info("Save Game Deleted");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, "Deleting the owned items " + FilePath);
        }
    }
}
