using CoilVale.Engine.Animation;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// Rig files of the battle's effects ("Entity/Effect/..."), loaded once and shared by every effect that shows
/// them. Requests made while a rig loads wait for it; a rig that fails to load answers them with none.
/// </summary>
public sealed class RigCache : ZFInstance<RigCache>
{
    public const string EntityFolder = "Assets/GameMain/ZResources/Entity/";
    public const string Extension = ".json";

    private readonly Dictionary<string, SkeletonData> _loaded = [];
    private readonly Dictionary<string, List<Action<SkeletonData?>>> _waiting = [];
    private LoadAssetCallbacks _callbacks = null!;

    public override void InitData() => _callbacks = new LoadAssetCallbacks(OnLoaded, OnFailed);

    /// <summary>Calls <paramref name="ready"/> with the rig at <paramref name="rig"/> ("Effect/Snake_Die"), now or once loaded.</summary>
    public void Request(string rig, Action<SkeletonData?> ready)
    {
        if (_loaded.TryGetValue(rig, out var data))
        {
            ready(data);
            return;
        }

        if (_waiting.TryGetValue(rig, out var list))
        {
            list.Add(ready);
            return;
        }

        _waiting[rig] = [ready];
        GameEntryBase.Resource.LoadAsset(EntityFolder + rig + Extension, typeof(string), _callbacks, rig);
    }

    private void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        var rig = (string)userData!;
        SkeletonData? data = null;
        try
        {
            data = SkeletonDataReader.Read((string)asset, assetName, RigSprites.Get);
            _loaded[rig] = data;
        }
        catch (InvalidDataException e)
        {
            ZFDebug.Error(e.Message);
        }

        Answer(rig, data);
    }

    private void OnFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        ZFDebug.Error(errorMessage);
        Answer((string)userData!, null);
    }

    private void Answer(string rig, SkeletonData? data)
    {
        if (!_waiting.Remove(rig, out var list))
        {
            return;
        }

        foreach (var ready in list)
        {
            ready(data);
        }
    }
}
