using System.Globalization;
using CoilVale.Engine.Animation;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.ObjectPools;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>
/// Loads face and tail rigs by face id and hands out pooled instances of them, one pool per rig file. Requests
/// for a rig still loading wait for it; a rig that fails to load answers every waiting request with its failure
/// action and is forgotten, so a later request tries again.
/// </summary>
public sealed class ExpressionDao : ZFInstance<ExpressionDao>
{
    public const string FaceFolder = "Assets/GameMain/ZResources/Entity/Head/";
    public const string RigExtension = ".json";
    public const string RootName = "Expression";

    /// <summary>Seconds a free instance waits before it is destroyed, and between two such checks.</summary>
    public const float ReleaseSeconds = 60f;

    public const string BadRequestError = "ExpressionDao.GetFace is error1, tf：";
    public const string BadRowError = "ExpressionDao.GetFace is error2, tf：";
    public const string LoadFailedError = "ExpressionDao.GetFace is error3：";
    public const string TemplateGoneError = "表情预制对象为空，可能已被回收：";

    private readonly Dictionary<string, List<FaceRequest>> dicWait = [];
    private LoadAssetCallbacks _loadCallbacks = null!;

    public Node tfRoot = null!;
    public DataTable<ZFNewExpressionInfo>? newExpressionConfig;
    public readonly Dictionary<string, ObjectPool<ExpressionObject>> dicObjs = [];
    public readonly Dictionary<string, SkeletonData> dicTemps = [];

    public override void InitData()
    {
        tfRoot = new Node(RootName, GameEntryBase.Entity.InstanceRoot.Scene);
        _loadCallbacks = new LoadAssetCallbacks(OnRigLoaded, OnRigFailed);
    }

    public static string GetModelPrefabPath(string assetName) => FaceFolder + assetName + RigExtension;

    public ZFNewExpressionInfo? GetExpressionInfo(int id) =>
        (newExpressionConfig ??= GameEntryBase.DataTable.GetDataTable<ZFNewExpressionInfo>())?.GetDataRow(id);

    /// <summary>
    /// Gives <paramref name="callback"/> an item of face <paramref name="id"/> under <paramref name="tf"/>, once its
    /// rig is loaded. <paramref name="failedCall"/> runs instead for a bad request, a face without a tail, or a
    /// rig that cannot be loaded.
    /// </summary>
    public void GetFaceByExpressionIdNew(Node? tf, int id, SpineType type1, ExpressionType type2,
        Action<ExpressionItem>? callback, bool uiPrefab = false, Action? failedCall = null)
    {
        var row = id > 0 ? GetExpressionInfo(id) : null;
        if (tf is null || row is null)
        {
            ZFDebug.Error(BadRequestError + (tf?.Name ?? "null") + ", id：" + id.ToString(CultureInfo.InvariantCulture));
            failedCall?.Invoke();
            return;
        }

        string? path = PathOf(row, type1);
        if (path is null)
        {
            failedCall?.Invoke();
            return;
        }

        if (uiPrefab)
        {
            path = path.Replace("Snake", "UISnake", StringComparison.Ordinal);
        }

        var request = new FaceRequest
        {
            Parent = tf,
            Data = new ExpressionData { Id = id, Type1 = type1, Type2 = type2, UiPrefab = uiPrefab },
            Callback = callback,
            FailedCall = failedCall,
        };
        Request(path, request);
    }

    private static string? PathOf(ZFNewExpressionInfo row, SpineType type1)
    {
        if (type1 == SpineType.Face)
        {
            return GetModelPrefabPath(row.FacePath);
        }

        return string.IsNullOrEmpty(row.TailPath) ? null : GetModelPrefabPath(row.TailPath);
    }

    /// <summary>Asks for an item of the rig at <paramref name="path"/>; the request waits while the rig loads.</summary>
    internal void Request(string path, FaceRequest request)
    {
        if (!dicObjs.ContainsKey(path))
        {
            dicObjs[path] = GameEntryBase.ObjectPool.GetObjectPool<ExpressionObject>(path)
                ?? GameEntryBase.ObjectPool.CreateSingleSpawnObjectPool<ExpressionObject>(path, ReleaseSeconds,
                    int.MaxValue, ReleaseSeconds);
            dicWait[path] = [request];
            GameEntryBase.Resource.LoadAsset(path, typeof(string), _loadCallbacks, path);
            return;
        }

        if (dicWait.TryGetValue(path, out var waiting))
        {
            waiting.Add(request);
            return;
        }

        if (!dicTemps.ContainsKey(path))
        {
            ZFDebug.Error(TemplateGoneError + path);
            request.FailedCall?.Invoke();
            return;
        }

        GetFaceNew(path, request);
    }

    private void OnRigLoaded(string assetName, object asset, float duration, object? userData)
    {
        var path = (string)userData!;
        SkeletonData data;
        try
        {
            data = SkeletonDataReader.Read((string)asset, path, RigSprites.Get);
        }
        catch (InvalidDataException e)
        {
            Fail(path, e.Message);
            return;
        }

        dicTemps[path] = data;
        if (dicWait.Remove(path, out var waiting))
        {
            foreach (var request in waiting)
            {
                GetFaceNew(path, request);
            }
        }
    }

    private void OnRigFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData) =>
        Fail((string)userData!, errorMessage);

    /// <summary>Every waiting request hears of the failure, and the path is forgotten so that it can be tried again.</summary>
    private void Fail(string path, string errorMessage)
    {
        ZFDebug.Error(LoadFailedError + errorMessage);
        dicObjs.Remove(path);
        if (dicWait.Remove(path, out var waiting))
        {
            foreach (var request in waiting)
            {
                request.FailedCall?.Invoke();
            }
        }
    }

    private void GetFaceNew(string path, FaceRequest request)
    {
        var pool = dicObjs[path];
        var item = pool.Spawn()?.Item;
        if (item is null || item.Node.IsDestroyed)
        {
            var root = new Node(dicTemps[path].Name, tfRoot);
            root.AddComponent<SkeletonAnimator>().Setup(dicTemps[path]);
            item = root.AddComponent<ExpressionItem>();
            item.path = path;
            pool.Register(new ExpressionObject(item), spawned: true);
        }

        item.SetData(request.Data);
        var node = item.Node;
        node.SetParent(request.Parent, worldPositionStays: false);
        node.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        node.LocalScale = System.Numerics.Vector3.One;
        request.Callback?.Invoke(item);
    }

    /// <summary>Gives an item back to the pool of its rig.</summary>
    public void Unspawn(ExpressionItem item)
    {
        if (dicObjs.TryGetValue(item.path, out var pool))
        {
            pool.Unspawn((object)item);
        }
        else if (!item.Node.IsDestroyed)
        {
            item.Node.Destroy();
        }
    }
}
