namespace CoilVale.Engine.Services.Resources;

/// <summary>Reads node templates from layout data files. Registered with the resource manager.</summary>
public interface ITemplateLoader
{
    /// <summary>True when this loader reads the asset (decided by its name, typically the extension).</summary>
    bool Handles(string assetName);

    /// <summary>
    /// Reads a template from the file's text on the main thread. A content error (unknown key, missing
    /// include, bad value) throws, naming the file and the node.
    /// </summary>
    NodeTemplate Load(string assetName, string text);
}
