using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>
/// Closes a text field's on-screen keyboard when the field is pressed again while the keyboard is open and the
/// field hides the keyboard's own input line. The field is set in the layout, or found on this node. A desktop
/// screen has no on-screen keyboard (typing goes to the field directly), so there a press leaves editing alone.
/// </summary>
public sealed class InputFieldReactive : Component, IPointerDownHandler
{
    private InputField? _field;

    public InputField? Field
    {
        get => _field ??= GetComponent<InputField>();
        set => _field = value;
    }

    /// <summary>Path of the field from this node, for layouts.</summary>
    public string? FieldPath { get; set; }

    /// <summary>The field hides the on-screen keyboard's input line.</summary>
    public bool HideMobileInput { get; set; }

    /// <summary>Whether an on-screen keyboard is open for the field; none exists on the desktop.</summary>
    public static bool IsKeyboardOpen => false;

    public void OnPointerDown(PointerEventData data)
    {
        if (Field is null && FieldPath is { Length: > 0 } path)
        {
            _field = NodePaths.Resolve<InputField>(Node, path);
        }

        if (Field is { } field && HideMobileInput && IsKeyboardOpen)
        {
            field.DeactivateInputField();
        }
    }
}
