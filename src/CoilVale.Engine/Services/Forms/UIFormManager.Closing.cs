namespace CoilVale.Engine.Services.Forms;

public sealed partial class UIFormManager
{
    private readonly List<UIForm> _closeBuffer = [];

    /// <summary>
    /// Closes the opening of that serial id at once, or drops it when it is still loading. False when it is
    /// neither open nor loading (closed already, or never opened).
    /// </summary>
    public bool CloseUIForm(int serialId, object? userData = null)
    {
        if (FindLoading(serialId) is { } pending)
        {
            Cancel(pending);
            return true;
        }

        return GetUIForm(serialId) is { } form && CloseUIForm(form, userData);
    }

    /// <summary>Closes an open form at once; false when it is not open (closing twice is harmless).</summary>
    public bool CloseUIForm(UIForm uiForm, object? userData = null) => Close(uiForm, isShutdown: false, userData);

    /// <summary>
    /// Closes every open form and drops every opening still loading, including those that the closing forms
    /// ask for on their way out.
    /// </summary>
    public void CloseAllLoadedUIForms(object? userData = null) => CloseAll(isShutdown: false, userData);

    /// <summary>Drops every opening still loading; open forms stay.</summary>
    public void CloseAllLoadingUIForms()
    {
        for (int i = _loading.Count - 1; i >= 0; i--)
        {
            if (i < _loading.Count)
            {
                Cancel(_loading[i]);
            }
        }
    }

    /// <summary>Drops the openings of one asset that are still loading; returns how many were dropped.</summary>
    public int CancelLoadingUIForms(string assetName)
    {
        int dropped = 0;
        for (int i = _loading.Count - 1; i >= 0; i--)
        {
            if (i < _loading.Count && _loading[i].AssetName == assetName)
            {
                Cancel(_loading[i]);
                dropped++;
            }
        }

        return dropped;
    }

    /// <summary>The game is ending: every form closes with its shutdown flag set.</summary>
    public void Shutdown() => CloseAll(isShutdown: true, userData: null);

    /// <summary>Brings an open form back to the top of its group.</summary>
    public void RefocusUIForm(UIForm uiForm, object? userData = null)
    {
        if (!IsValidUIForm(uiForm))
        {
            return;
        }

        uiForm.UIGroup.BringToTop(uiForm);
        uiForm.UIGroup.Refresh();
        UIGroup.Call(uiForm, static (f, data) => f.Logic.OnRefocus(data), userData);
    }

    /// <summary>
    /// Hands an open form to another logic on the form's root node, which gets every later call in place of
    /// the old one (a patch layer taking a screen over). The old logic is closed first, so what it took up
    /// when it opened is let go; the new one is bound, then opened once with <paramref name="userData"/> and
    /// told its place in the group. The new logic's <see cref="UIFormLogic.OnInit"/> is its caller's to run.
    /// False when the form is not open or the logic sits on another node.
    /// </summary>
    public bool SetUIFormLogic(UIForm uiForm, UIFormLogic logic, object? userData = null)
    {
        if (!IsValidUIForm(uiForm) || logic is null || !ReferenceEquals(logic.Node, uiForm.Node))
        {
            return false;
        }

        if (ReferenceEquals(uiForm.Logic, logic))
        {
            return true;
        }

        UIGroup.Call(uiForm, static (f, data) => f.Logic.OnClose(false, data), userData);
        uiForm.Logic.Available = false;
        uiForm.Logic = logic;
        logic.UIForm = uiForm;
        logic.Available = true;
        UIGroup.Call(uiForm, static (f, data) => f.Logic.OnOpen(data), userData);
        // The new logic has heard nothing of the form's depth, cover or pause yet: the refresh tells it again.
        UIGroup.ForgetPlacement(uiForm);
        uiForm.UIGroup.Refresh();
        return true;
    }

    private void CloseAll(bool isShutdown, object? userData)
    {
        CloseAllLoadingUIForms();
        _closeBuffer.Clear();
        GetAllLoadedUIForms(_closeBuffer);
        var snapshot = _closeBuffer.ToArray();
        _closeBuffer.Clear();
        foreach (var form in snapshot)
        {
            Close(form, isShutdown, userData);
        }

        CloseAllLoadingUIForms();
    }

    private void Cancel(PendingUIForm pending)
    {
        pending.Cancelled = true;
        _loading.Remove(pending);
        if (pending.Instance is { } unused)
        {
            ReturnFreeInstance(unused);
            pending.Instance = null;
        }
    }

    private bool Close(UIForm form, bool isShutdown, object? userData)
    {
        if (!IsValidUIForm(form))
        {
            return false;
        }

        var group = form.UIGroup;
        int serialId = form.SerialId;
        form.IsOpen = false;
        group.Remove(form);
        UIGroup.Call(form, static (f, data) => f.Logic.OnClose(data.isShutdown, data.userData), (isShutdown, userData));
        form.Logic.Available = false;
        _stoppers.StopWorkOf(form.Node);
        group.Refresh();
        UIGroup.Call(form, static (f, _) => f.Logic.OnRecycle(), 0);
        // Back in the pool before anyone hears of the close, so a handler that reopens it gets this instance.
        ReturnFreeInstance(form);
        _events.Fire(this, CloseUIFormCompleteEventArgs.Create(serialId, form.UIFormAssetName, group, userData));
        return true;
    }
}
