namespace CoilVale.Harness.Gallery;

/// <summary>
/// Takes one picture per gallery state, each in a fresh game with a save folder of its own. A filter keeps
/// only the states whose name contains it.
/// </summary>
internal static class GalleryRunner
{
    public static IReadOnlyList<GalleryState> States => [.. CollectionGallery.States];

    public static int Run(string directory, string? filter, int seed)
    {
        Directory.CreateDirectory(directory);
        int failed = 0;
        foreach (var state in States)
        {
            if (filter is not null && !state.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            string data = Path.Combine(Path.GetTempPath(), "coilvale-gallery-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(data);
            try
            {
                using var harness = new HarnessSession(seed, data, window: true);
                var session = new GallerySession(harness);
                session.Start();
                state.Prepare(session);
                session.Wait(state.Seconds);
                string file = Path.Combine(directory, state.Name + ".png");
                harness.Screenshot(file);
                Console.WriteLine($"{state.Name}: {file}" + (harness.Errors.Count > 0 ? $" ({harness.Errors.Count} errors: {harness.Errors[0].Message})" : string.Empty));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failed++;
                Console.Error.WriteLine($"{state.Name}: failed: {e.Message}");
            }
            finally
            {
                try
                {
                    Directory.Delete(data, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }

        return failed == 0 ? 0 : 1;
    }
}
