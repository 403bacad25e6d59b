// Stand-in: the game shell (shell/) owns this type; it goes when that code is merged.
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Shell;

/// <summary>The base of every screen: the component on a form's root.</summary>
public class UGuiForm : Component
{
    public UIFormId FormId { get; set; }
}
