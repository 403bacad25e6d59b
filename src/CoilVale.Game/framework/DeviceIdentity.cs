using System.Security.Cryptography;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// The device's unique id: 32 hex digits made once and kept in the persistent-data folder, so it stays the
/// same across starts. Where the folder cannot be written the id lives for this run only.
/// </summary>
internal static class DeviceIdentity
{
    public const string FileName = "device.id";

    private static string? s_id;

    static DeviceIdentity()
    {
        ProcessState.Register(nameof(DeviceIdentity), static () => s_id = null);
    }

    public static string Get() => s_id ??= LoadOrMake();

    private static string LoadOrMake()
    {
        if (!EngineHost.HasCurrent)
        {
            return Make();
        }

        string path = Path.Combine(EngineHost.Current.Services.Storage.PersistentDataPath, FileName);
        try
        {
            if (File.Exists(path))
            {
                string kept = File.ReadAllText(path).Trim();
                if (IsWellFormed(kept))
                {
                    return kept;
                }
            }

            string id = Make();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The device id could not be kept (" + e.Message + "); this run uses a new one.");
            return Make();
        }
    }

    private static string Make() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static bool IsWellFormed(string id)
    {
        if (id.Length != 32)
        {
            return false;
        }

        foreach (char c in id)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
