using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Forms;

/// <summary>
/// A named layer of forms ("Default", "Second", "Third" ...) with its own depth. Its node holds a canvas
/// that sorts at depth x 10000; the newest (or refocused) form lies on top. A form that pauses the forms it
/// covers pauses every form below it in the group.
/// </summary>
public sealed class UIGroup
{
    private const int MaxRefreshPasses = 8;

    private readonly List<UIForm> _forms = [];
    private readonly List<UIForm> _refreshBuffer = [];
    private int _depth;
    private bool _refreshing;
    private bool _refreshAgain;

    internal UIGroup(string name, int depth, Node node)
    {
        Name = name;
        Node = node;
        Canvas = node.GetOrAddComponent<UICanvas>();
        Canvas.OverrideSorting = true;
        node.GetOrAddComponent<RectTransform>().Stretch();
        _depth = depth;
        Canvas.SortingOrder = depth * UIFormLogic.GroupDepthFactor;
    }

    public string Name { get; }

    /// <summary>The group's node: forms of the group are its children.</summary>
    public Node Node { get; }

    public UICanvas Canvas { get; }

    /// <summary>Setting the depth re-sorts the group's canvas and tells every form.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value)
            {
                return;
            }

            _depth = value;
            Canvas.SortingOrder = value * UIFormLogic.GroupDepthFactor;
            Refresh();
        }
    }

    public int UIFormCount => _forms.Count;

    /// <summary>The form on top, or null.</summary>
    public UIForm? CurrentUIForm => _forms.Count > 0 ? _forms[0] : null;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var form in _forms)
        {
            if (form.SerialId == serialId)
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>The topmost open form of that asset, or null.</summary>
    public UIForm? GetUIForm(string assetName)
    {
        foreach (var form in _forms)
        {
            if (form.UIFormAssetName == assetName)
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>Appends the open forms of that asset to <paramref name="results"/>, top first.</summary>
    public void GetUIForms(string assetName, List<UIForm> results)
    {
        foreach (var form in _forms)
        {
            if (form.UIFormAssetName == assetName)
            {
                results.Add(form);
            }
        }
    }

    /// <summary>Appends every open form to <paramref name="results"/>, top first.</summary>
    public void GetAllUIForms(List<UIForm> results) => results.AddRange(_forms);

    internal void Add(UIForm form)
    {
        ForgetPlacement(form);
        _forms.Insert(0, form);
    }

    /// <summary>Makes the next refresh tell the form its depth, cover and pause as if it were new.</summary>
    internal static void ForgetPlacement(UIForm form)
    {
        form.Covered = false;
        form.Paused = false;
        form.DepthInUIGroup = 0;
        form.AppliedGroupDepth = int.MinValue;
    }

    internal bool Remove(UIForm form) => _forms.Remove(form);

    internal void BringToTop(UIForm form)
    {
        if (_forms.Remove(form))
        {
            _forms.Insert(0, form);
        }
    }

    /// <summary>Copies the forms for a pass that may open or close forms as it goes.</summary>
    internal void CopyForms(List<UIForm> into)
    {
        into.Clear();
        into.AddRange(_forms);
    }

    /// <summary>
    /// Gives every form its depth and its covered and paused state. A callback that opens or closes forms of
    /// this group makes the pass run again, so the last pass sees the final order.
    /// </summary>
    internal void Refresh()
    {
        if (_refreshing)
        {
            _refreshAgain = true;
            return;
        }

        _refreshing = true;
        try
        {
            int pass = 0;
            do
            {
                _refreshAgain = false;
                RefreshPass();
            }
            while (_refreshAgain && ++pass < MaxRefreshPasses);
        }
        finally
        {
            _refreshing = false;
            _refreshBuffer.Clear();
        }
    }

    private void RefreshPass()
    {
        CopyForms(_refreshBuffer);
        bool pause = false;
        bool cover = false;
        int depth = _refreshBuffer.Count;
        foreach (var form in _refreshBuffer)
        {
            if (!form.IsOpen || form.UIGroup != this)
            {
                continue;
            }

            SetDepth(form, depth--);
            if (pause)
            {
                SetCovered(form, true);
                SetPaused(form, true);
                continue;
            }

            SetPaused(form, false);
            pause |= form.PauseCoveredUIForm;
            SetCovered(form, cover);
            cover = true;
        }
    }

    private void SetDepth(UIForm form, int depth)
    {
        if (form.DepthInUIGroup == depth && form.AppliedGroupDepth == _depth)
        {
            return;
        }

        form.DepthInUIGroup = depth;
        form.AppliedGroupDepth = _depth;
        Call(form, static (f, d) => f.Logic.OnDepthChanged(d.Group, d.InGroup), (Group: _depth, InGroup: depth));
    }

    private static void SetCovered(UIForm form, bool covered)
    {
        if (form.Covered == covered)
        {
            return;
        }

        form.Covered = covered;
        if (covered)
        {
            Call(form, static (f, _) => f.Logic.OnCover(), 0);
        }
        else
        {
            Call(form, static (f, _) => f.Logic.OnReveal(), 0);
        }
    }

    private static void SetPaused(UIForm form, bool paused)
    {
        if (form.Paused == paused)
        {
            return;
        }

        form.Paused = paused;
        if (paused)
        {
            Call(form, static (f, _) => f.Logic.OnPause(), 0);
        }
        else
        {
            Call(form, static (f, _) => f.Logic.OnResume(), 0);
        }
    }

    internal static void Call<T>(UIForm form, Action<UIForm, T> call, T arg)
    {
        try
        {
            call(form, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{form.Logic.GetType().Name} ('{form.UIFormAssetName}')");
        }
    }
}
