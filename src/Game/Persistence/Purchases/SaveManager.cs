using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Game.Persistence.Nrbf;

namespace Brickfire.Game.Persistence.Purchases;

/// <summary>Keeps the owned-item list in gamesave.save: one NRBF string holding the list as JSON.</summary>
public static partial class SaveManager
{
    public const string FileName = "gamesave.save";

    public static string FilePath => Path.Combine(App.DataPath, FileName);

    /// <summary>Writes the owned list atomically; false (logged) when it could not be written.</summary>
    public static bool SaveGamePurchases()
    {
        var json = new Save { purchases = [.. PurchaseManager.GetPurchaseList()] }.ToJson();
        try
        {
            SaveFile.Write(FilePath, stream => NrbfWriter.Write(stream, json));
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
    /// set aside, logged and changes nothing, so the steps after this one still run.
    /// </summary>
    public static void LoadGamePurchases()
    {
        var path = FilePath;
        AtomicFile.ClearLeftovers(path);
        if (!File.Exists(path))
        {
            Log.Info("No Games Saved!");
            return;
        }
        Log.Info("Open file with purchases: " + path);
        try
        {
            var json = NrbfReading.ReadString(File.ReadAllBytes(path));
            PurchaseManager.SetPurchaseList(Save.FromJson(json).purchases);
            Log.Info("Game Loaded");
            Log.Info("Json " + json);
        }
        catch (InvalidDataException ex)
        {
            if (!SaveFile.SetAside(path, ex)) Log.Error($"{path} could not be read nor moved aside");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, "Reading the owned items from " + path);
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
