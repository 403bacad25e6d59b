using System.Reflection;

namespace CoilVale.Engine.Templates;

/// <summary>
/// A layout handler written with a fixed argument ("OnNodeBtnClick(2)"): the event calls the logic's method
/// with that value, so one handler serves a row of tabs.
/// </summary>
internal sealed class BoundCall(object target, MethodInfo method, object argument)
{
    public static readonly MethodInfo InvokeMethod = typeof(BoundCall).GetMethod(nameof(Invoke))!;

    private readonly object?[] _arguments = [argument];

    public void Invoke() => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, _arguments, null);

    /// <summary>Splits "Name(argument)"; false for a plain method name.</summary>
    public static bool TryParse(string text, out string name, out string argument)
    {
        int open = text.IndexOf('(');
        if (open <= 0 || !text.EndsWith(')'))
        {
            name = text;
            argument = string.Empty;
            return false;
        }

        name = text[..open].Trim();
        argument = text[(open + 1)..^1].Trim();
        return true;
    }
}
