using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Shell;

/// <summary>
/// The base of list rows and cells: it keeps the row's node and the data shown, and wires the row's own button
/// (or, without one, its toggle) to <see cref="callback"/>, which the list's owner sets.
/// </summary>
public class ItemRender
{
    public ItemRender()
    {
    }

    public ItemRender(Node transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        this.transform = transform;
        if (transform.GetComponent<Button>() is { } button)
        {
            button.AddListener(OnClickButton);
        }
        else if (transform.GetComponent<Toggle>() is { } toggle)
        {
            toggle.ValueChanged.AddListener(OnClickToggle);
        }
    }

    /// <summary>The row's node.</summary>
    public Node? transform { get; }

    /// <summary>The row's scene object: the same node.</summary>
    public Node? gameObject => transform;

    /// <summary>The data the row shows.</summary>
    public object? data { get; protected set; }

    /// <summary>Called with <see cref="data"/> when the row is clicked.</summary>
    public Action<object?>? callback { get; set; }

    /// <summary>Keeps the data; item views override it to fill themselves.</summary>
    public virtual void SetData(object? data) => this.data = data;

    public void OnClickButton() => callback?.Invoke(data);

    /// <summary>Only a toggle switched on calls back.</summary>
    public void OnClickToggle(bool isOn)
    {
        if (isOn)
        {
            callback?.Invoke(data);
        }
    }
}
