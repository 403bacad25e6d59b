using System.Collections;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

public static partial class UIExtension
{
    private static int? s_UIFormSerialId;
    private static TaskCompletionSource<UGuiForm>? s_UIFormTcs;
    private static EventPool? s_awaitPool;

    /// <summary>
    /// Opens a form and completes with its logic when it has opened, or fails with the open's error. One awaited
    /// open is tracked at a time; a second replaces the first.
    /// </summary>
    public static Task<UGuiForm> AwaitOpenUIForm(this UIFormManager uiComponent, UIFormId uiFormId, object? userData = null)
    {
        InitEvent();
        var tcs = new TaskCompletionSource<UGuiForm>();
        s_UIFormTcs = tcs;
        s_UIFormSerialId = uiComponent.OpenUIForm(uiFormId, userData);
        if (s_UIFormSerialId is null)
        {
            s_UIFormTcs = null;
            tcs.SetException(new InvalidOperationException($"UI form '{uiFormId}' was not opened."));
        }

        return tcs.Task;
    }

    /// <summary>Subscribes the two handlers an awaited open needs (once per game).</summary>
    public static void InitEvent()
    {
        if (GameEntryBase.Event is not { } events || ReferenceEquals(events, s_awaitPool))
        {
            return;
        }

        s_awaitPool = events;
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccess);
        events.Subscribe(OpenUIFormFailureEventArgs.EventId, OnOpenUIFormFailure);
    }

    /// <summary>Fades a canvas group to <paramref name="alpha"/> over <paramref name="duration"/> seconds of game time.</summary>
    public static IEnumerator FadeToAlpha(CanvasGroup canvasGroup, float alpha, float duration)
    {
        float start = canvasGroup.Alpha;
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            canvasGroup.Alpha = start + Math.Clamp(t / duration, 0f, 1f) * (alpha - start);
            yield return WaitForEndOfStep.Instance;
        }

        canvasGroup.Alpha = alpha;
    }

    /// <summary>Scales a canvas group's node uniformly to <paramref name="value"/> over <paramref name="duration"/> seconds.</summary>
    public static IEnumerator SclaeTo(CanvasGroup canvasGroup, float value, float duration)
    {
        var node = canvasGroup.Node;
        float start = node.LocalScale.X;
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            float s = start + Math.Clamp(t / duration, 0f, 1f) * (value - start);
            node.LocalScale = new System.Numerics.Vector3(s);
            yield return WaitForEndOfStep.Instance;
        }

        node.LocalScale = new System.Numerics.Vector3(value);
    }

    /// <summary>Moves a slider to <paramref name="value"/> over <paramref name="duration"/> seconds of game time.</summary>
    public static IEnumerator SmoothValue(Slider slider, float value, float duration)
    {
        float start = slider.Value;
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            slider.Value = start + Math.Clamp(t / duration, 0f, 1f) * (value - start);
            yield return WaitForEndOfStep.Instance;
        }

        slider.Value = value;
    }

    private static void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        if (e is not OpenUIFormSuccessEventArgs args || s_UIFormTcs is not { } tcs || args.UIForm.SerialId != s_UIFormSerialId)
        {
            return;
        }

        s_UIFormTcs = null;
        if (args.UIForm.Logic is UGuiForm form)
        {
            tcs.TrySetResult(form);
        }
        else
        {
            tcs.TrySetException(new InvalidOperationException($"The form '{args.UIForm.UIFormAssetName}' has no game logic."));
        }
    }

    private static void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        if (e is not OpenUIFormFailureEventArgs args || s_UIFormTcs is not { } tcs || args.SerialId != s_UIFormSerialId)
        {
            return;
        }

        s_UIFormTcs = null;
        tcs.TrySetException(new InvalidOperationException(args.ErrorMessage));
    }
}
