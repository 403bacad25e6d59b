using System.Reflection;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// The listeners of one widget event (a toggle's value change, a scroll view's move). Listeners run in the
/// order added; one added or removed while the event runs takes effect from the next run; a throwing one is
/// logged and the rest still run.
/// </summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _running = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener))
        {
            _changed = true;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Runs the listeners; <paramref name="owner"/> names the widget in a logged failure.</summary>
    public void Invoke(T value, Node? owner)
    {
        if (_changed)
        {
            _running = [.. _listeners];
            _changed = false;
        }

        var running = _running;
        for (int i = 0; i < running.Length; i++)
        {
            try
            {
                running[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"listener of '{owner?.GetPath()}'");
            }
        }
    }

    /// <summary>Binds a method taking a <typeparamref name="T"/>, or nothing, as a listener (templates).</summary>
    public bool TryBind(object target, MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (method.ReturnType != typeof(void))
        {
            return false;
        }

        if (parameters.Length == 1 && parameters[0].ParameterType == typeof(T))
        {
            AddListener(method.CreateDelegate<Action<T>>(target));
            return true;
        }

        if (parameters.Length == 0)
        {
            var call = method.CreateDelegate<Action>(target);
            AddListener(_ => call());
            return true;
        }

        return false;
    }
}
