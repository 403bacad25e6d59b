using System.Reflection;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas;

/// <summary>A control that runs its listeners when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ITemplateEvents
{
    private readonly List<Action> _listeners = [];

    /// <summary>Listeners run in the order added; a throwing one is logged and the rest still run.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _listeners.Count;

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable() && IsActiveAndEnabled)
        {
            Click();
        }
    }

    public bool HasEvent(string eventName) => eventName == "onClick";

    public bool TryBind(string eventName, object target, MethodInfo method)
    {
        if (eventName != "onClick" || method.GetParameters().Length != 0)
        {
            return false;
        }

        AddListener(method.CreateDelegate<Action>(target));
        return true;
    }

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"button '{Node.Name}'");
            }
        }
    }
}
