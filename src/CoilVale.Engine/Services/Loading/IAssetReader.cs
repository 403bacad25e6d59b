namespace CoilVale.Engine.Services.Loading;

/// <summary>
/// Reads the bytes of an asset such as "Assets/GameMain/ZResources/DataTables/Txt/SkinInfo.txt" for the data
/// tables and the dictionaries. Exactly one of the two callbacks runs for each request, later (on a step after
/// the request) and on the main thread, never inside <see cref="ReadBytes"/>.
/// </summary>
public interface IAssetReader
{
    /// <param name="assetName">The asset's path under the content root.</param>
    /// <param name="onLoaded">Gets the asset name and its bytes.</param>
    /// <param name="onFailed">Gets the asset name and the reason.</param>
    void ReadBytes(string assetName, Action<string, byte[]> onLoaded, Action<string, string> onFailed);
}
