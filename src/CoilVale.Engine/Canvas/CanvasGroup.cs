using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>Fades a subtree (alphas multiply when nested) and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
