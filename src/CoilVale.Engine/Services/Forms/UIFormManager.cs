using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Engine.Services.Forms;

/// <summary>
/// Opens and closes the game's screens. A form is a node template (its asset) with a logic class bound to
/// that asset name; instances are made once and reused. <see cref="OpenUIForm"/> returns a serial id at once
/// and opens at a later step, also when a free instance is at hand: meanwhile the form counts as loading and
/// not as open. Closing is immediate, safe twice, and safe inside any form callback. The outcome of each
/// opening and closing is fired on the event pool (<see cref="OpenUIFormSuccessEventArgs"/>,
/// <see cref="OpenUIFormFailureEventArgs"/>, <see cref="CloseUIFormCompleteEventArgs"/>), delivered a step later.
/// </summary>
public sealed partial class UIFormManager : IHostService<UIFormManager>, IStepper
{
    /// <summary>Where the game's own UI root keeps form instances, when its scene has one.</summary>
    public const string DefaultInstanceRootPath = "Builtin/UI/UI Form Instances";

    /// <summary>The screen canvas made at the scene's root when the scene has no such node.</summary>
    public const string FallbackInstanceRootName = "UI Form Instances";

    /// <summary>Appended to an instance's name, as the game's "Third" gate expects (7 characters).</summary>
    public const string InstanceSuffix = "(Clone)";

    private readonly SceneGraph _scene;
    private readonly ResourceManager _resources;
    private readonly IClock _clock;
    private readonly OwnedWorkStoppers _stoppers;
    private readonly EventPool _events;
    private readonly List<UIGroup> _groups = [];
    private readonly Dictionary<string, Func<UIFormLogic>> _logicFactories = [];
    private readonly Dictionary<string, List<UIForm>> _freeInstances = [];
    private readonly List<UIForm> _updateBuffer = [];
    private readonly LoadAssetCallbacks _templateCallbacks;
    private Node? _instanceRoot;
    private int _serial;

    private UIFormManager(SceneGraph scene, ResourceManager resources, IClock clock, OwnedWorkStoppers stoppers,
        EventPool events)
    {
        _events = events;
        _scene = scene;
        _resources = resources;
        _clock = clock;
        _stoppers = stoppers;
        _templateCallbacks = new LoadAssetCallbacks(OnTemplateLoaded, OnTemplateFailed);
    }

    /// <summary>Order of the form step in the early phase: after event delivery, before entities and procedures.</summary>
    public const int StepOrderInEarlyPhase = StepOrder.Default;

    public static UIFormManager Create(EngineHost host)
    {
        var manager = new UIFormManager(host.Scene, host.Service<ResourceManager>(), host.Services.Clock,
            host.Service<OwnedWorkStoppers>(), host.Events);
        host.AddStepper(StepPhase.Early, manager, StepOrderInEarlyPhase);
        return manager;
    }

    /// <summary>
    /// The parent of the groups' nodes, set by the game or found at <see cref="DefaultInstanceRootPath"/> on
    /// first use; failing both, a screen canvas <see cref="FallbackInstanceRootName"/> is made at the scene root.
    /// </summary>
    public Node InstanceRoot
    {
        get => _instanceRoot ??= FindOrCreateRoot();
        set => _instanceRoot = value;
    }

    public int UIGroupCount => _groups.Count;

    /// <summary>Binds a logic class to a form asset; the factory runs once per new instance.</summary>
    public void BindLogic(string assetName, Func<UIFormLogic> factory) => _logicFactories[assetName] = factory;

    public void BindLogic<T>(string assetName) where T : UIFormLogic, new() => BindLogic(assetName, static () => new T());

    /// <summary>Adds a group at <paramref name="depth"/>; false when the name is taken or empty.</summary>
    public bool AddUIGroup(string groupName, int depth = 0)
    {
        if (string.IsNullOrEmpty(groupName) || HasUIGroup(groupName))
        {
            return false;
        }

        var node = new Node($"UI Group - {groupName}", InstanceRoot);
        _groups.Add(new UIGroup(groupName, depth, node));
        return true;
    }

    public bool HasUIGroup(string groupName) => GetUIGroup(groupName) is not null;

    public UIGroup? GetUIGroup(string groupName)
    {
        foreach (var group in _groups)
        {
            if (group.Name == groupName)
            {
                return group;
            }
        }

        return null;
    }

    public void GetAllUIGroups(List<UIGroup> results) => results.AddRange(_groups);

    /// <summary>True when an opening of that serial id is open (not still loading, not closed).</summary>
    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    /// <summary>True when some instance of the asset is open in any group.</summary>
    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var group in _groups)
        {
            if (group.GetUIForm(serialId) is { } form)
            {
                return form;
            }
        }

        return null;
    }

    public UIForm? GetUIForm(string assetName)
    {
        foreach (var group in _groups)
        {
            if (group.GetUIForm(assetName) is { } form)
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>Appends every open instance of the asset.</summary>
    public void GetUIForms(string assetName, List<UIForm> results)
    {
        foreach (var group in _groups)
        {
            group.GetUIForms(assetName, results);
        }
    }

    public void GetAllLoadedUIForms(List<UIForm> results)
    {
        foreach (var group in _groups)
        {
            group.GetAllUIForms(results);
        }
    }

    /// <summary>True while the form is open under this serial id.</summary>
    public bool IsValidUIForm(UIForm? uiForm) => uiForm is not null && uiForm.IsOpen && !Component.IsNone(uiForm);

    /// <summary>Every step: the open forms' updates, top form first in each group, paused forms skipped.</summary>
    public void Step()
    {
        RunReadyOpens();
        float elapse = Time.DeltaTime;
        float real = Time.UnscaledDeltaTime;
        for (int g = 0; g < _groups.Count; g++)
        {
            _groups[g].CopyForms(_updateBuffer);
            for (int i = 0; i < _updateBuffer.Count; i++)
            {
                var form = _updateBuffer[i];
                if (!form.IsOpen || form.Paused)
                {
                    continue;
                }

                try
                {
                    form.Logic.OnUpdate(elapse, real);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{form.Logic.GetType().Name}.OnUpdate");
                }
            }
        }

        _updateBuffer.Clear();
    }

    private Node FindOrCreateRoot()
    {
        var found = _scene.Find(DefaultInstanceRootPath) ?? _scene.FindRoot(FallbackInstanceRootName);
        if (found is not null)
        {
            return found;
        }

        var root = new Node(FallbackInstanceRootName, _scene);
        root.AddComponent<UICanvas>();
        root.GetOrAddComponent<RectTransform>().Stretch();
        return root;
    }
}
