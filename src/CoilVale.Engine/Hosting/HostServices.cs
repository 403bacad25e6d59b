/*
 * Gathers the clock, random source, storage, network, screen, sound and other services a game runs
 * on into one object. Each is required and init-only, so a host must supply the full set at
 * construction and can't swap one later. Headless builds such a set for runs without a desktop,
 * letting the caller replace the clock and the transport.
 */
using CoilVale.Engine.Audio;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Hosting;

/// <summary>The edges of the game that a host supplies and a test replaces.</summary>
public sealed class HostServices
{
    public required IClock Clock { get; init; }

    public required IRandomSource Random { get; init; }

    public required IStorage Storage { get; init; }

    public required IHttpTransport Http { get; init; }

    public required IDisplay Display { get; init; }

    public required IAudioDevice Audio { get; init; }

    public required IGraphicsDevice Graphics { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IBrowser Browser { get; init; }

    /// <summary>Everything headless: manual clock, seeded random, no sound or GPU, the given folders.</summary>
    public static HostServices Headless(string persistentDataPath, string? contentRoot = null, int seed = 1,
        ManualClock? clock = null, IHttpTransport? http = null)
    {
        // One object serves as both clipboard and browser. Without an http argument the transport
        // is the real one, so pass a substitute to stay off the network; a null contentRoot starts
        // a folder search that throws when nothing is found.
        var stand = new HeadlessServices();
        return new HostServices
        {
            Clock = clock ?? new ManualClock(),
            Random = new SeededRandom(seed),
            Storage = new FolderStorage(persistentDataPath, contentRoot ?? FolderStorage.FindContentRoot()),
            Http = http ?? new SystemHttpTransport(),
            Display = new HeadlessDisplay(),
            Audio = new SilentAudioDevice(),
            Graphics = new NullGraphicsDevice(),
            Clipboard = stand,
            Browser = stand,
        };
    }
}
