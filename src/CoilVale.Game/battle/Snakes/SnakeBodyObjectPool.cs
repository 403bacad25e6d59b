using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// A second, name-keyed pool of segment objects ("Entity/Snake/{name}"). The battle offers it and takes back
/// what it handed out when a mode ends; the snakes themselves use <see cref="PoolComponent"/>.
/// </summary>
public sealed class SnakeBodyObjectPool : Singleton<SnakeBodyObjectPool>
{
    public const string TemplateFolder = "Assets/GameMain/ZResources/Entity/Snake/";
    public const string NullFreeEntryError = "GetObj is null";
    public const string PlayerDataPath = "Entities/Player.dat";

    /// <summary>Where free segments wait, far from every camera.</summary>
    public static readonly Vector3 ParkedPosition = new(100000f, 100000f, 0f);

    private readonly Dictionary<string, List<Node?>> _free = [];
    private readonly Dictionary<string, NodeTemplate> _templates = [];
    private readonly List<Node> _loaded = [];
    private readonly object _lock = new();
    private Node? _root;

    private SnakeBodyObjectPool()
    {
    }

    private Node Root => _root is { IsDestroyed: false } ? _root : _root = new Node("Body", EngineHost.Current.Scene);

    /// <summary>A free segment of that name, an instance of its loaded template, or one loaded first.</summary>
    public void GetObj(string objName, Action<Node> successCallBack, Action? failureCallBack)
    {
        Node? node = null;
        lock (_lock)
        {
            if (_free.TryGetValue(objName, out var list) && list.Count > 0)
            {
                node = list[^1];
                list.RemoveAt(list.Count - 1);
                if (node is null || node.IsDestroyed)
                {
                    ZFDebug.Error(NullFreeEntryError);
                    node = null;
                }
            }
        }

        if (node is null && _templates.TryGetValue(objName, out var template))
        {
            node = template.Instantiate(EngineHost.Current.Scene, Root, null);
        }

        if (node is not null)
        {
            Hand(objName, node, successCallBack);
            return;
        }

        var callbacks = new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                _templates[objName] = (NodeTemplate)asset;
                Hand(objName, ((NodeTemplate)asset).Instantiate(EngineHost.Current.Scene, Root, null), successCallBack);
            },
            (_, _, _, _) => failureCallBack?.Invoke());
        GameEntryBase.Resource.LoadAsset(TemplateFolder + objName + AssetUtility.TemplateExtension, typeof(NodeTemplate),
            callbacks);
    }

    private void Hand(string objName, Node node, Action<Node> successCallBack)
    {
        node.Name = objName;
        node.SetActive(true);
        _loaded.Add(node);
        successCallBack(node);
    }

    /// <summary>Parks the segment and puts it back on its name's free list.</summary>
    public void RecycleObj(Node obj)
    {
        obj.Position = ParkedPosition;
        lock (_lock)
        {
            if (!_free.TryGetValue(obj.Name, out var list))
            {
                list = [];
                _free[obj.Name] = list;
            }

            list.Add(obj);
        }

        _loaded.Remove(obj);
    }

    /// <summary>Takes back every segment handed out; destroyed ones are dropped.</summary>
    public void HideAllLoadedObj()
    {
        for (int i = _loaded.Count - 1; i >= 0; i--)
        {
            var node = _loaded[i];
            if (node.IsDestroyed)
            {
                _loaded.RemoveAt(i);
                continue;
            }

            RecycleObj(node);
        }
    }

    public void ReSet()
    {
        lock (_lock)
        {
            _free.Clear();
        }

        _templates.Clear();
        _loaded.Clear();
    }
}
