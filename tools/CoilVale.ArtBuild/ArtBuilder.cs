/*
 * Turns the SVG folders into finished PNG and JSON bytes, held in memory as Outputs; nothing is
 * written to disk here. Build takes the atlas folders in ordinal order and has each rasterised,
 * packed, composed and encoded, then does the loose pictures, and last checks that no picture key
 * clashes with an atlas. Atlases keeps the intermediate results beside the encoded files. Both
 * lists only grow, so an instance is meant for one Build call.
 */
namespace CoilVale.ArtBuild;

/// <summary>
/// Rasterises every SVG under art/: each folder is one atlas (one PNG plus its .atlas.json), and
/// art/pictures/&lt;path&gt;.svg becomes the single picture UI/&lt;path&gt;.png.
/// </summary>
internal sealed class ArtBuilder(ArtPaths paths)
{
    private const string SvgPattern = "*.svg";

    public List<BuiltAtlas> Atlases { get; } = [];

    public List<OutputFile> Outputs { get; } = [];

    /// <summary>
    /// An empty set builds everything; otherwise only the named atlas folders are built, and the
    /// pictures only if their folder name is in the set.
    /// </summary>
    public void Build(IReadOnlySet<string> only)
    {
        var pictureKeys = new List<string>();
        foreach (string dir in AtlasFolders())
        {
            string name = Path.GetFileName(dir);
            if (only.Count == 0 || only.Contains(name))
            {
                BuildAtlas(name, dir);
            }
        }

        if (only.Count == 0 || only.Contains(ArtPaths.PicturesFolder))
        {
            BuildPictures(pictureKeys);
        }

        // Compares against all atlas folders on disk, not just those built now, so a run limited
        // to the pictures still finds a clash. If the pictures were left out, the key list is
        // empty and nothing can clash.
        CheckPictureKeys(pictureKeys);
    }

    private List<string> AtlasFolders()
    {
        if (!Directory.Exists(paths.ArtDir))
        {
            throw new DirectoryNotFoundException($"No art folder at '{paths.ArtDir}'.");
        }

        var dirs = new List<string>();
        foreach (string dir in Directory.GetDirectories(paths.ArtDir))
        {
            if (Path.GetFileName(dir) != ArtPaths.PicturesFolder)
            {
                dirs.Add(dir);
            }
        }

        // The file system promises no order, so sorting keeps the output order the same on every
        // machine.
        dirs.Sort(StringComparer.Ordinal);
        return dirs;
    }

    private void BuildAtlas(string name, string dir)
    {
        if (Directory.GetDirectories(dir).Length > 0)
        {
            throw new ArtBuildException(dir, "an atlas folder holds sprite SVGs only, no subfolders.");
        }

        var files = Directory.GetFiles(dir, SvgPattern);
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length == 0)
        {
            throw new ArtBuildException(dir, "the atlas folder has no SVG.");
        }

        var sprites = RasterizeAll(files);
        var layout = AtlasPacker.Pack(name, sprites);
        var page = AtlasComposer.Compose(layout, sprites);
        Atlases.Add(new BuiltAtlas(name, sprites, layout, page));
        string outDir = paths.AtlasDir(name);
        Outputs.Add(new OutputFile(Path.Combine(outDir, name + ".png"), PngWriter.Encode(page, layout.Width, layout.Height)));
        Outputs.Add(new OutputFile(Path.Combine(outDir, name + ".atlas.json"), AtlasJsonWriter.Write(name + ".png", layout, sprites)));
    }

    private static SpriteImage[] RasterizeAll(string[] files)
    {
        var sprites = new SpriteImage[files.Length];
        // Each worker writes only its own index, so no lock is needed and sprites stay in file
        // order. An exception from a worker reaches the caller wrapped in an AggregateException.
        Parallel.For(0, files.Length, i =>
            sprites[i] = SvgRasterizer.Rasterize(files[i], Path.GetFileNameWithoutExtension(files[i])));
        return sprites;
    }

    private void BuildPictures(List<string> keys)
    {
        string root = Path.Combine(paths.ArtDir, ArtPaths.PicturesFolder);
        // The pictures folder is optional, unlike the art folder itself, whose absence throws in
        // AtlasFolders.
        if (!Directory.Exists(root))
        {
            return;
        }

        var files = Directory.GetFiles(root, SvgPattern, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var encoded = new OutputFile[files.Length];
        Parallel.For(0, files.Length, i => encoded[i] = BuildPicture(root, files[i]));
        // Keys are added after the parallel loop because List is not safe for concurrent adds.
        foreach (string file in files)
        {
            keys.Add(PictureKey(root, file));
        }

        Outputs.AddRange(encoded);
    }

    private OutputFile BuildPicture(string root, string file)
    {
        var image = SvgRasterizer.Rasterize(file, PictureKey(root, file));
        string target = Path.Combine(paths.UiDir, image.Name.Replace('/', Path.DirectorySeparatorChar) + ".png");
        return new OutputFile(target, PngWriter.Encode(image.Pixels, image.Width, image.Height));
    }

    /// <summary>
    /// The path below the pictures folder without its extension, with '/' on every platform so that
    /// it compares with atlas keys: icons/coin.svg gives "icons/coin".
    /// </summary>
    private static string PictureKey(string root, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace(Path.DirectorySeparatorChar, '/');

    // A picture addressed like an atlas or one of its sprites would be ambiguous to the resource loader.
    private void CheckPictureKeys(List<string> keys)
    {
        // An atlas folder Shop with coin.svg takes "Shop" and "Shop/coin", so
        // pictures/Shop/coin.svg is refused while pictures/Shop/gem.svg is allowed if the atlas
        // has no gem.
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (string dir in AtlasFolders())
        {
            string atlas = Path.GetFileName(dir);
            taken.Add(atlas);
            foreach (string svg in Directory.GetFiles(dir, SvgPattern))
            {
                taken.Add(atlas + "/" + Path.GetFileNameWithoutExtension(svg));
            }
        }

        foreach (string key in keys)
        {
            if (taken.Contains(key))
            {
                throw new ArtBuildException(key, "a picture must not share its path with an atlas or an atlas sprite.");
            }
        }
    }
}
