/*
 * Checks that finished reads are held back: waiting for them runs no callback, and the following
 * host step hands over the bytes of one and the failure of the other.
 */
using CoilVale.Engine.Services.Loading;

namespace CoilVale.Engine.Tests.Services;

public sealed class ContentAssetReaderTests
{
    [Fact]
    public void After_WaitForReads_the_next_step_hands_over_every_read_and_failure()
    {
        using var t = new ServiceTestHost();
        File.WriteAllBytes(Path.Combine(t.Folder, "a.bin"), [1, 2, 3]);
        var reader = t.Host.Service<ContentAssetReader>();
        var seen = new List<string>();
        reader.ReadBytes("a.bin", (name, bytes) => seen.Add($"{name}:{bytes.Length}"), (name, _) => seen.Add(name + ":failed"));
        reader.ReadBytes("missing.bin", (name, _) => seen.Add(name + ":loaded"), (name, _) => seen.Add(name + ":failed"));

        Assert.True(reader.WaitForReads(TimeSpan.FromSeconds(5)));
        // Both reads are done by now, yet nothing was seen, because delivery belongs to the step.
        Assert.Empty(seen);
        t.Step();

        Assert.Equal(["a.bin:3", "missing.bin:failed"], seen);
        Assert.Equal(0, reader.PendingCount);
        Assert.True(reader.WaitForReads(TimeSpan.Zero));
    }
}
