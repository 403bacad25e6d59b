namespace CoilVale.ArtBuild;

/// <summary>A generated file and its bytes, written only when they differ from what is on disk.</summary>
internal sealed record OutputFile(string Path, byte[] Bytes)
{
    public bool IsCurrent() => File.Exists(Path) && File.ReadAllBytes(Path).AsSpan().SequenceEqual(Bytes);

    public bool WriteIfChanged()
    {
        if (IsCurrent())
        {
            return false;
        }

        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        string temp = Path + ".tmp";
        File.WriteAllBytes(temp, Bytes);
        File.Move(temp, Path, overwrite: true);
        return true;
    }
}
