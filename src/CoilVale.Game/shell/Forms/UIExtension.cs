using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Shell;

/// <summary>
/// How every screen opens, closes and finds another: by <see cref="UIFormId"/>, through its UIFormInfo row
/// (asset, group, several instances, pause-covered). Opens are asynchronous: the serial id comes back at once
/// and the form counts as loading until its open step. The group "Third" shows one form at a time; a second
/// open while one is up or opening is dropped.
/// </summary>
public static partial class UIExtension
{
    public const string ThirdGroupName = "Third";
    public const string SecondGroupName = "Second";

    private const string UIRoot = "UI";

    private static readonly List<UIShowData> FormDictionary = [];
    private static readonly List<UIForm> s_formBuffer = [];
    private static bool IsShowForm;
    private static int? s_ThirdSerialId;
    private static EventPool? s_subscribedPool;

    static UIExtension()
    {
        ProcessState.Register(nameof(UIExtension), Init);
    }

    /// <summary>Raised for every open asked for, before any check (form id, user data); for diagnostics and tests.</summary>
    public static event Action<UIFormId, object?>? OpenRequested;

    /// <summary>True while a form of the group "Third" is open or opening.</summary>
    public static bool IsThirdGateShut => IsShowForm;

    /// <summary>Forms of the group "Third" waiting for the gate.</summary>
    public static IReadOnlyList<UIShowData> PendingThirdForms => FormDictionary;

    /// <summary>Empties the waiting list and opens the gate.</summary>
    public static void Init()
    {
        FormDictionary.Clear();
        IsShowForm = false;
        s_ThirdSerialId = null;
        s_UIFormSerialId = null;
        s_UIFormTcs = null;
        s_subscribedPool = null;
        s_awaitPool = null;
        OpenRequested = null;
    }

    /// <summary>The UIFormInfo row of a form id, or none (also while the table is not loaded).</summary>
    public static ZFUIFormInfo? GetUIFormInfo(UIFormId uiFormId) =>
        GameEntryBase.DataTable?.GetDataTable<ZFUIFormInfo>()?.GetDataRow((int)uiFormId);

    /// <summary>The asset path of a form's layout.</summary>
    public static string GetAssetPath(ZFUIFormInfo row) => AssetUtility.GetUIFormAsset(row.AssetName, row.ModuleName, UIRoot);

    /// <summary>
    /// Opens a form; the serial id, or none when nothing opens: no row (warning), no layout (warning), a
    /// single-instance form already open or loading, or the "Third" gate shut.
    /// </summary>
    public static int? OpenUIForm(this UIFormManager uiComponent, UIFormId uiFormId, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        OpenRequested?.Invoke(uiFormId, userData);
        if (GetUIFormInfo(uiFormId) is not { } row)
        {
            ZFDebug.LogWarning("Can not load UI form '" + ((int)uiFormId).ToString(System.Globalization.CultureInfo.InvariantCulture) + "' from data table.");
            return null;
        }

        string assetName = GetAssetPath(row);
        if (GameEntryBase.Resource is { } resources && !resources.HasAsset(assetName))
        {
            Log.Warning($"UI form '{uiFormId}' has no layout '{assetName}'; it is not opened.");
            return null;
        }

        bool third = row.UIGroupName == ThirdGroupName;
        if (third && !TryShutThirdGate(uiComponent))
        {
            return null;
        }

        if (!row.AllowMultiInstance && (uiComponent.IsLoadingUIForm(assetName) || uiComponent.HasUIForm(assetName)))
        {
            if (third)
            {
                ReleaseThirdGate();
            }

            return null;
        }

        WatchThirdGate();
        int serialId = uiComponent.OpenUIForm(assetName, row.UIGroupName, 0, row.PauseCoveredUIForm, userData);
        if (third)
        {
            s_ThirdSerialId = serialId;
        }

        return serialId;
    }

    /// <summary>Closes an open form; a form of the group "Third" opens the gate for the next.</summary>
    public static void CloseUIForm(this UIFormManager uiComponent, UGuiForm uiForm)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        ArgumentNullException.ThrowIfNull(uiForm);
        var form = uiForm.UIForm;
        bool third = form.UIGroup?.Name == ThirdGroupName;
        uiComponent.CloseUIForm(form);
        if (third)
        {
            ShowNextForm(uiForm.Node.Name);
        }
    }

    /// <summary>Closes the open form of that id; warns when none is open.</summary>
    public static void CloseUIForm(this UIFormManager uiComponent, UIFormId uiFormId)
    {
        if (uiComponent.GetUIForm(uiFormId) is { } form)
        {
            uiComponent.CloseUIForm(form);
            return;
        }

        Log.Warning($"Can not close UI form '{uiFormId}'");
    }

    /// <summary>Drops the openings of that form that are still loading; true when there was one.</summary>
    public static bool CancelLoadingUIForm(this UIFormManager uiComponent, UIFormId uiFormId)
    {
        if (GetUIFormInfo(uiFormId) is not { } row)
        {
            return false;
        }

        return uiComponent.CancelLoadingUIForms(GetAssetPath(row)) > 0;
    }

    public static bool HasUIForm(this UIFormManager uiComponent, UIFormId uiFormId, string? uiGroupName = null)
    {
        if (GetUIFormInfo(uiFormId) is not { } row)
        {
            return false;
        }

        string assetName = GetAssetPath(row);
        if (string.IsNullOrEmpty(uiGroupName))
        {
            return uiComponent.HasUIForm(assetName);
        }

        return uiComponent.GetUIGroup(uiGroupName)?.HasUIForm(assetName) ?? false;
    }

    public static bool IsLoadingUIForm(this UIFormManager uiComponent, UIFormId uiFormId) =>
        GetUIFormInfo(uiFormId) is { } row && uiComponent.IsLoadingUIForm(GetAssetPath(row));

    /// <summary>The logic of the open form of that id, or none.</summary>
    public static UGuiForm? GetUIForm(this UIFormManager uiComponent, UIFormId uiFormId, string? uiGroupName = null)
    {
        if (GetUIFormInfo(uiFormId) is not { } row)
        {
            return null;
        }

        string assetName = GetAssetPath(row);
        var form = string.IsNullOrEmpty(uiGroupName)
            ? uiComponent.GetUIForm(assetName)
            : uiComponent.GetUIGroup(uiGroupName)?.GetUIForm(assetName);
        return form?.Logic as UGuiForm;
    }

    /// <summary>Every open instance of the form, or none (with a warning) when it has no row.</summary>
    public static UGuiForm[]? GetUIForms(this UIFormManager uiComponent, UIFormId uiFormId)
    {
        if (GetUIFormInfo(uiFormId) is not { } row)
        {
            Log.Warning($"Can not load UI form '{uiFormId}' from data table.");
            return null;
        }

        s_formBuffer.Clear();
        uiComponent.GetUIForms(GetAssetPath(row), s_formBuffer);
        var result = new List<UGuiForm>(s_formBuffer.Count);
        foreach (var form in s_formBuffer)
        {
            if (form.Logic is UGuiForm logic)
            {
                result.Add(logic);
            }
        }

        s_formBuffer.Clear();
        return [.. result];
    }

    /// <summary>
    /// The "Third" gate's release: drops the waiting record of that instance (its name without the 7-character
    /// instance suffix), opens the gate and opens the next waiting form.
    /// </summary>
    public static void ShowNextForm(string assetName)
    {
        string name = assetName.Length >= UIFormManager.InstanceSuffix.Length
            ? assetName[..^UIFormManager.InstanceSuffix.Length]
            : assetName;
        int at = FormDictionary.FindIndex(r => r.AssetName == name);
        if (at >= 0)
        {
            FormDictionary.RemoveAt(at);
        }

        ReleaseThirdGate();
        if (FormDictionary.Count > 0 && GameEntryBase.UI is { } ui)
        {
            var next = FormDictionary[0];
            ui.OpenUIForm((UIFormId)next.Id, next.UserData);
        }
    }

    /// <summary>Forms open in the groups "Second" and "Third" together.</summary>
    public static int GetIUIGroup() => GetIUICount(SecondGroupName) + GetIUICount(ThirdGroupName);

    /// <summary>Forms open in one group; 0 for a group that does not exist.</summary>
    public static int GetIUICount(string uiGroupName) => GameEntryBase.UI?.GetUIGroup(uiGroupName)?.UIFormCount ?? 0;

    public static int GetIUIGroup(string uiGroupName) => GetIUICount(uiGroupName);

    // The gate is shut while the form that shut it is open or still opening; one that left by any way (closed,
    // close-all, a failed or cancelled open) no longer holds it.
    private static bool TryShutThirdGate(UIFormManager ui)
    {
        if (IsShowForm && s_ThirdSerialId is { } held && (ui.HasUIForm(held) || ui.IsLoadingUIForm(held)))
        {
            return false;
        }

        IsShowForm = true;
        s_ThirdSerialId = null;
        return true;
    }

    private static void ReleaseThirdGate()
    {
        IsShowForm = false;
        s_ThirdSerialId = null;
    }

    private static void WatchThirdGate()
    {
        if (GameEntryBase.Event is not { } events || ReferenceEquals(events, s_subscribedPool))
        {
            return;
        }

        s_subscribedPool = events;
        events.Subscribe(CloseUIFormCompleteEventArgs.EventId, OnThirdFormLeft);
        events.Subscribe(OpenUIFormFailureEventArgs.EventId, OnThirdFormLeft);
    }

    private static void OnThirdFormLeft(object? sender, GameEventArgs e)
    {
        int serialId = e switch
        {
            CloseUIFormCompleteEventArgs closed => closed.SerialId,
            OpenUIFormFailureEventArgs failed => failed.SerialId,
            _ => 0,
        };
        if (IsShowForm && s_ThirdSerialId == serialId)
        {
            ReleaseThirdGate();
        }
    }
}
