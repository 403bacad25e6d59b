namespace CoilVale.ArtBuild;

/// <summary>
/// Rebuilds the game's atlases and pictures from art/.
/// Usage: [--check] [--sheet [dir]] [Atlas ...]. --check writes nothing and fails if a generated file is stale;
/// --sheet also renders a contact sheet of each atlas (default folder under the system temp folder).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            var options = BuildOptions.Parse(args);
            var paths = ArtPaths.Find(Environment.CurrentDirectory, AppContext.BaseDirectory);
            var builder = new ArtBuilder(paths);
            builder.Build(options.Only);
            int result = options.Check ? Check(builder) : Write(builder, paths);
            if (options.SheetDir is not null)
            {
                ContactSheet.WriteAll(builder.Atlases, options.SheetDir);
            }

            return result;
        }
        catch (Exception e) when (e is ArtBuildException or DirectoryNotFoundException or ArgumentException)
        {
            Console.Error.WriteLine("art build failed: " + e.Message);
            return 1;
        }
    }

    private static int Write(ArtBuilder builder, ArtPaths paths)
    {
        int changed = 0;
        foreach (var file in builder.Outputs)
        {
            if (file.WriteIfChanged())
            {
                changed++;
                Console.WriteLine("wrote " + Path.GetRelativePath(paths.Root, file.Path));
            }
        }

        Console.WriteLine($"{builder.Atlases.Count} atlases, {builder.Outputs.Count} files, {changed} changed.");
        return 0;
    }

    private static int Check(ArtBuilder builder)
    {
        int stale = 0;
        foreach (var file in builder.Outputs)
        {
            if (!file.IsCurrent())
            {
                stale++;
                Console.Error.WriteLine("stale: " + file.Path);
            }
        }

        Console.WriteLine(stale == 0 ? "art is up to date." : $"{stale} generated files are stale.");
        return stale == 0 ? 0 : 1;
    }
}
