using CoilVale.Engine.Diagnostics;

namespace CoilVale.Engine.Services;

/// <summary>Raises an event so that a throwing handler is logged and the others still run.</summary>
internal static class SafeEvents
{
    public static void Raise<T>(Action<T>? handlers, T args, string what)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)d)(args);
            }
            catch (Exception e)
            {
                Log.Exception(e, what);
            }
        }
    }
}
