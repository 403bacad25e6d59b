/*
 * Keeps the data and content folder paths it is given, touching neither folder, while its static
 * methods work out the usual values for a caller to pass in.
 */
namespace CoilVale.Engine.Hosting;

public sealed class FolderStorage(string persistentDataPath, string contentRoot) : IStorage
{
    public string PersistentDataPath { get; } = persistentDataPath;

    public string ContentRoot { get; } = contentRoot;

    /// <summary>Finds the folder holding "Assets/GameMain", starting beside the program and walking up.</summary>
    public static string FindContentRoot()
    {
        // The nearest match wins, so content beside the program hides a copy higher up; Parent is
        // null at the root, which ends the walk.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "Assets", "GameMain")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The game's content (Assets/GameMain) was not found beside the program.");
    }

    /// <summary>The user's data folder for the game: XDG_DATA_HOME on Linux, the platform's own elsewhere.</summary>
    public static string DefaultPersistentDataPath(string product)
    {
        string? baseDir = null;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative value is ignored like an unset or blank one, so it can't tie saves to the
            // working directory: "data" falls back to ~/.local/share, "/srv/data" is kept.
            baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        baseDir ??= Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(baseDir, product);
    }
}
