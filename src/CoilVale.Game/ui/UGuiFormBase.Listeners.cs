/*
 * Finds the child at a path, takes its control, or adds one if isAutoAdd is set, and then attaches
 * the callback. The three methods differ only in the control type and in the event they listen to.
 */
using CoilVale.Engine.Canvas;

namespace CoilVale.Game.UI;

/// <summary>Wiring controls by child path.</summary>
public abstract partial class UGuiFormBase
{
    /// <summary>Adds <paramref name="callBack"/> to the click of the button at <paramref name="path"/>, adding a button when asked; the child must exist.</summary>
    public Button? AddButtonListener(string path, Action callBack, bool isAutoAdd)
    {
        var child = Node.FindRequired(path);
        var button = child.GetComponent<Button>();
        if (button is null && isAutoAdd)
        {
            button = child.AddComponent<Button>();
        }

        // Without a button and with isAutoAdd false, the callback is dropped silently and null is
        // returned, so callers must check the result to know whether it was attached.
        button?.AddListener(callBack);
        return button;
    }

    public Slider? AddSliderListener(string path, Action<float> callBack, bool isAutoAdd)
    {
        var child = Node.FindRequired(path);
        var slider = child.GetComponent<Slider>();
        if (slider is null && isAutoAdd)
        {
            slider = child.AddComponent<Slider>();
        }

        slider?.ValueChanged.AddListener(callBack);
        return slider;
    }

    public Toggle? AddToggleListener(string path, Action<bool> callBack, bool isAutoAdd)
    {
        var child = Node.FindRequired(path);
        var toggle = child.GetComponent<Toggle>();
        if (toggle is null && isAutoAdd)
        {
            toggle = child.AddComponent<Toggle>();
        }

        toggle?.ValueChanged.AddListener(callBack);
        return toggle;
    }
}
