using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Engine.Services.Forms;

public sealed partial class UIFormManager
{
    private readonly List<PendingUIForm> _loading = [];
    private List<PendingUIForm> _ready = [];
    private List<PendingUIForm> _readyBatch = [];

    /// <summary>Number of openings asked for and not yet carried out.</summary>
    public int LoadingCount => _loading.Count;

    /// <summary>
    /// Asks for the form <paramref name="assetName"/> in <paramref name="groupName"/> and returns its serial id
    /// at once. The opening happens at a later step: the asset loads (or a free instance is taken), the logic's
    /// <see cref="UIFormLogic.OnInit"/> runs for a new instance, then <see cref="UIFormLogic.OnOpen"/>, then
    /// <see cref="OpenUIFormSuccessEventArgs"/> is fired. A failure fires <see cref="OpenUIFormFailureEventArgs"/>.
    /// Single-instance rules are the caller's (ask <see cref="IsLoadingUIForm(string)"/> and
    /// <see cref="HasUIForm(string)"/> first): every call here opens another instance.
    /// </summary>
    /// <param name="priority">Kept for callers; openings are carried out in the order they were asked for.</param>
    /// <param name="pauseCoveredUIForm">Pause (and hide) the forms this one covers in its group.</param>
    public int OpenUIForm(string assetName, string groupName, int priority = 0, bool pauseCoveredUIForm = false,
        object? userData = null)
    {
        _ = priority;
        var pending = new PendingUIForm(++_serial, assetName, groupName, pauseCoveredUIForm, userData,
            _clock.MonotonicSeconds);
        _loading.Add(pending);
        if (GetUIGroup(groupName) is not null)
        {
            pending.Instance = TakeFreeInstance(assetName);
            if (pending.Instance is null && !_resources.TryGetLoaded<NodeTemplate>(assetName, out _))
            {
                _resources.LoadAsset(assetName, typeof(NodeTemplate), _templateCallbacks, pending);
                return pending.SerialId;
            }
        }

        // A free instance or a loaded template still opens at the next step, never inside this call.
        _ready.Add(pending);
        return pending.SerialId;
    }

    /// <summary>True while the opening of that serial id waits to be carried out.</summary>
    public bool IsLoadingUIForm(int serialId) => FindLoading(serialId) is not null;

    /// <summary>True while some opening of the asset waits to be carried out.</summary>
    public bool IsLoadingUIForm(string assetName)
    {
        foreach (var pending in _loading)
        {
            if (pending.AssetName == assetName)
            {
                return true;
            }
        }

        return false;
    }

    private PendingUIForm? FindLoading(int serialId)
    {
        foreach (var pending in _loading)
        {
            if (pending.SerialId == serialId)
            {
                return pending;
            }
        }

        return null;
    }

    private UIForm? TakeFreeInstance(string assetName)
    {
        if (!_freeInstances.TryGetValue(assetName, out var free))
        {
            return null;
        }

        while (free.Count > 0)
        {
            var form = free[^1];
            free.RemoveAt(free.Count - 1);
            if (!Component.IsNone(form))
            {
                return form;
            }
        }

        return null;
    }

    private void ReturnFreeInstance(UIForm form)
    {
        if (Component.IsNone(form))
        {
            return;
        }

        if (!_freeInstances.TryGetValue(form.UIFormAssetName, out var free))
        {
            free = [];
            _freeInstances[form.UIFormAssetName] = free;
        }

        free.Add(form);
    }

    private void RunReadyOpens()
    {
        if (_ready.Count == 0)
        {
            return;
        }

        (_ready, _readyBatch) = (_readyBatch, _ready);
        for (int i = 0; i < _readyBatch.Count; i++)
        {
            var pending = _readyBatch[i];
            if (!pending.Cancelled)
            {
                Open(pending);
            }
        }

        _readyBatch.Clear();
    }

    private void OnTemplateLoaded(string assetName, object asset, float duration, object? userData)
    {
        var pending = (PendingUIForm)userData!;
        if (!pending.Cancelled)
        {
            Open(pending);
        }
    }

    private void OnTemplateFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var pending = (PendingUIForm)userData!;
        if (!pending.Cancelled)
        {
            Fail(pending, $"Can not load UI form '{assetName}': {errorMessage}");
        }
    }

    private void Open(PendingUIForm pending)
    {
        _loading.Remove(pending);
        var group = GetUIGroup(pending.GroupName);
        if (group is null)
        {
            Fail(pending, $"UI group '{pending.GroupName}' does not exist (form '{pending.AssetName}').");
            return;
        }

        bool isNew = pending.Instance is null;
        var form = pending.Instance;
        pending.Instance = null;
        if (form is null)
        {
            form = CreateInstance(pending, group, out string error);
            if (form is null)
            {
                Fail(pending, error);
                return;
            }
        }

        if (form.Node.Parent != group.Node)
        {
            form.Node.SetParent(group.Node, worldPositionStays: false);
        }

        form.SerialId = pending.SerialId;
        form.UIFormAssetName = pending.AssetName;
        form.UIGroup = group;
        form.PauseCoveredUIForm = pending.PauseCovered;
        if (isNew)
        {
            UIGroup.Call(form, static (f, data) => f.Logic.OnInit(data), pending.UserData);
        }

        form.IsOpen = true;
        form.Logic.Available = true;
        group.Add(form);
        UIGroup.Call(form, static (f, data) => f.Logic.OnOpen(data), pending.UserData);
        if (form.IsOpen && form.SerialId == pending.SerialId)
        {
            group.Refresh();
        }

        float duration = (float)(_clock.MonotonicSeconds - pending.RequestedAt);
        _events.Fire(this, OpenUIFormSuccessEventArgs.Create(form, duration, pending.UserData));
    }

    private UIForm? CreateInstance(PendingUIForm pending, UIGroup group, out string error)
    {
        error = string.Empty;
        if (!_resources.TryGetLoaded<NodeTemplate>(pending.AssetName, out var template))
        {
            error = $"UI form '{pending.AssetName}' is not loaded.";
            return null;
        }

        UIFormLogic? logic = null;
        Node node;
        try
        {
            if (_logicFactories.TryGetValue(pending.AssetName, out var factory))
            {
                logic = factory();
            }

            // The logic exists before the nodes, so the layout's handlers bind to it as they are built.
            node = template.Instantiate(_scene, group.Node, logic);
        }
        catch (Exception e)
        {
            error = $"UI form '{pending.AssetName}' could not be built: {e.Message}";
            return null;
        }

        logic ??= node.GetComponent<UIFormLogic>();
        if (logic is null)
        {
            node.Destroy();
            error = $"No logic class is bound to UI form '{pending.AssetName}'.";
            return null;
        }

        node.Name += InstanceSuffix;
        if (logic.Node is null)
        {
            node.AddComponent(logic);
        }

        var form = node.GetOrAddComponent<UIForm>();
        form.Logic = logic;
        logic.UIForm = form;
        return form;
    }

    private void Fail(PendingUIForm pending, string error)
    {
        _loading.Remove(pending);
        if (pending.Instance is { } unused)
        {
            ReturnFreeInstance(unused);
            pending.Instance = null;
        }

        Log.Warning(error);
        _events.Fire(this, OpenUIFormFailureEventArgs.Create(pending.SerialId, pending.AssetName, pending.GroupName,
            pending.PauseCovered, error, pending.UserData));
    }
}
