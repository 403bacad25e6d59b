using System.Reflection;

namespace CoilVale.Engine.Templates;

/// <summary>
/// A component whose events a template can bind to methods of the logic object by name
/// (<c>Button: { onClick: OnBtnCloseClick }</c>).
/// </summary>
public interface ITemplateEvents
{
    /// <summary>Binds <paramref name="method"/> of <paramref name="target"/>; false when the event or the method's shape does not fit.</summary>
    bool TryBind(string eventName, object target, MethodInfo method);

    /// <summary>Whether the component has an event of this name (checked at load, before any binding).</summary>
    bool HasEvent(string eventName);
}
