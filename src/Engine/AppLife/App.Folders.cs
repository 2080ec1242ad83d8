using Brickfire.Engine.Logging;

namespace Brickfire.Engine.AppLife;

public static partial class App
{
    private const string FolderName = "brickfire";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static string? _dataPathOverride;
    private static string? _dataPath;
    private static string? _cachePath;

    /// <summary>
    /// The persistent data folder: the one given to <see cref="SetDataPath"/> (the --data option),
    /// else $XDG_DATA_HOME/brickfire, else the user's local data folder (~/.local/share/brickfire).
    /// Created on first use.
    /// </summary>
    public static string DataPath
    {
        get
        {
            lock (Gate)
            {
                if (_dataPath != null) return _dataPath;
                var path = _dataPathOverride ?? DefaultDataPath();
                Directory.CreateDirectory(path);
                return _dataPath = path;
            }
        }
    }

    /// <summary>Points the data folder elsewhere (the --data option); call at start-up, before any store is used.</summary>
    public static void SetDataPath(string directory)
    {
        if (string.IsNullOrWhiteSpace(directory))
            throw new ArgumentException("The data folder must be a non-empty path.", nameof(directory));
        var full = Path.GetFullPath(directory);
        lock (Gate)
        {
            _dataPathOverride = full;
            _dataPath = null;
        }
    }

    /// <summary>
    /// What stops a folder from holding the game's data, in words that follow its name ("is a file,
    /// not a folder"), or null when it is a folder (made here if need be) in which files can be written.
    /// </summary>
    public static string? DataFolderProblem(string directory)
    {
        string full;
        try { full = Path.GetFullPath(directory); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return "is not a usable path"; }
        if (File.Exists(full)) return "is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
            // Some folders (under /proc, read-only mounts) exist but take no files.
            var probe = Path.Combine(full, $".write-test-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (UnauthorizedAccessException) { return "cannot be written to: permission denied"; }
        catch (IOException e) { return "cannot be made or written to: " + e.Message.TrimEnd('.'); }
    }

    /// <summary>A per-user cache folder under the system's temporary folder, created on first use.</summary>
    public static string CachePath
    {
        get
        {
            lock (Gate) return _cachePath ??= CreateCacheFolder();
        }
    }

    private static string DefaultDataPath()
    {
        // The XDG rules say to ignore a relative XDG_DATA_HOME.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, FolderName);
    }

    private static string CreateCacheFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), FolderName + "-" + SafeUserName());
        if (OperatingSystem.IsWindows())
        {
            // The temporary folder is already per user there.
            Directory.CreateDirectory(path);
            return path;
        }
        // /tmp is shared: only use a folder that is a real directory private to us.
        var folder = Directory.CreateDirectory(path, OwnerOnly);
        if (folder.LinkTarget == null && (folder.UnixFileMode & ~OwnerOnly) == 0) return path;
        var fallback = Directory.CreateTempSubdirectory(FolderName + "-").FullName;
        Log.Warning($"Cache folder {path} is not private to this user; using {fallback} instead");
        return fallback;
    }

    private static string SafeUserName()
    {
        var name = new string(Environment.UserName.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.').ToArray());
        return name.Length == 0 || name.All(c => c == '.') ? "user" : name;
    }
}
