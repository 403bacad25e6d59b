namespace CoilVale.ArtBuild;

/// <summary>A fault in the art sources; the message names the file.</summary>
internal sealed class ArtBuildException(string path, string message) : Exception($"{path}: {message}")
{
    public string SourcePath { get; } = path;
}
