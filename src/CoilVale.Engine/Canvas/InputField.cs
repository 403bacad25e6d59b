using System.Globalization;
using System.Reflection;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A one-line text field. A press on it (or <see cref="ActivateInputField"/>, or selecting its node through
/// the event system) starts editing: typed text goes in at the blinking caret, Backspace and Delete remove,
/// the arrows, Home and End move the caret, Ctrl+V pastes the clipboard's first line, Enter submits and ends
/// editing, Escape ends editing and restores the text it started with; a press elsewhere or the field's
/// deactivation ends editing too. <see cref="CharacterLimit"/> counts characters as the player sees them
/// (text elements). The text shows through the <see cref="Label"/> at <see cref="TextComponentPath"/>, the
/// <see cref="Placeholder"/> while the text is empty; long text scrolls sideways to keep the caret in view
/// (put a <see cref="RectMask2D"/> on the field to clip it). <see cref="Text"/> can be read at any time,
/// also while the field's form closes. Events (templates): "onValueChanged" for every change of the text,
/// "onEndEdit" when editing ends, "onSubmit" on Enter; each takes a method with a string or nothing.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler, ITemplateEvents
{
    private string _text = string.Empty;
    private int _characterLimit;
    private Label? _textComponent;
    private string? _textComponentPath = "Text";
    private Label? _placeholder;
    private string? _placeholderPath = "Placeholder";

    public UIEvent<string> ValueChanged { get; } = new();

    public UIEvent<string> EndEdit { get; } = new();

    public UIEvent<string> Submit { get; } = new();

    /// <summary>The text; setting it (cut to the limit, line breaks dropped) tells the value listeners.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>True while the player edits the field.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Caret position as an index into <see cref="Text"/> (always at a text element boundary).</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = SnapToElement(Math.Clamp(value, 0, _text.Length));
            RestartBlink();
            Refresh();
        }
    }

    public Label? TextComponent
    {
        get
        {
            if (IsNone(_textComponent) && _textComponentPath is not null && Node is not null)
            {
                _textComponent = NodePaths.Resolve<Label>(Node, _textComponentPath);
            }

            return IsNone(_textComponent) ? null : _textComponent;
        }
        set
        {
            _textComponent = value;
            _textComponentPath = null;
            Refresh();
        }
    }

    /// <summary>Path of the text's label from this node (templates); "Text" unless set.</summary>
    public string? TextComponentPath
    {
        get => _textComponentPath;
        set
        {
            _textComponentPath = value;
            _textComponent = null;
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder
    {
        get
        {
            if (IsNone(_placeholder) && _placeholderPath is not null && Node is not null)
            {
                _placeholder = NodePaths.Resolve<Label>(Node, _placeholderPath);
            }

            return IsNone(_placeholder) ? null : _placeholder;
        }
        set
        {
            _placeholder = value;
            _placeholderPath = null;
            Refresh();
        }
    }

    /// <summary>Path of the placeholder's label from this node (templates); "Placeholder" unless set.</summary>
    public string? PlaceholderPath
    {
        get => _placeholderPath;
        set
        {
            _placeholderPath = value;
            _placeholder = null;
        }
    }

    protected internal override bool WantsUpdate => true;

    protected override bool SinksWhenPressed => false;

    /// <summary>Changes the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string? value) => SetText(value, notify: false);

    /// <summary>Starts editing, as a press on the field would.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (Events is { } events && events.SelectedNode != Node)
        {
            events.SetSelected(Node);
        }
        else
        {
            BeginEdit();
        }
    }

    /// <summary>Ends editing (telling the end-edit listeners), keeping the text.</summary>
    public void DeactivateInputField()
    {
        if (Events is { } events && events.SelectedNode == Node)
        {
            events.SetSelected(null);
        }
        else
        {
            FinishEdit();
        }
    }

    public void OnSelect()
    {
        if (IsInteractable())
        {
            BeginEdit();
        }
    }

    public void OnDeselect() => FinishEdit();

    /// <summary>A press on a field being edited puts the caret where it landed.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (IsFocused)
        {
            PlaceCaretAt(data);
        }
    }

    public bool HasEvent(string eventName) => eventName is "onValueChanged" or "onEndEdit" or "onSubmit";

    public bool TryBind(string eventName, object target, MethodInfo method) => eventName switch
    {
        "onValueChanged" => ValueChanged.TryBind(target, method),
        "onEndEdit" => EndEdit.TryBind(target, method),
        "onSubmit" => Submit.TryBind(target, method),
        _ => false,
    };

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
        ShowCaret(false);
    }

    private static EventSystem? Events => EngineHost.HasCurrent ? EngineHost.Current.EventSystem : null;

    private void BeginEdit()
    {
        if (IsFocused)
        {
            return;
        }

        IsFocused = true;
        _textAtStart = _text;
        _caret = _text.Length;
        ResetRepeat();
        RestartBlink();
        Refresh();
    }

    private void FinishEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        ShowCaret(false);
        Refresh();
        EndEdit.Invoke(_text, Node);
    }

    private void SetText(string? value, bool notify)
    {
        value = Clean(value ?? string.Empty);
        value = Limit(value);
        if (value == _text)
        {
            return;
        }

        _text = value;
        _caret = SnapToElement(Math.Min(_caret, _text.Length));
        Refresh();
        if (notify)
        {
            ValueChanged.Invoke(_text, Node);
        }
    }

    /// <summary>Drops line breaks and other control characters: the field holds one line.</summary>
    private static string Clean(string value)
    {
        int i = 0;
        while (i < value.Length && !char.IsControl(value[i]))
        {
            i++;
        }

        if (i == value.Length)
        {
            return value;
        }

        var kept = new System.Text.StringBuilder(value.Length);
        foreach (char c in value)
        {
            if (!char.IsControl(c))
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    private string Limit(string value)
    {
        if (_characterLimit <= 0 || value.Length <= _characterLimit)
        {
            return value;
        }

        int elements = 0;
        int i = 0;
        while (i < value.Length)
        {
            if (elements == _characterLimit)
            {
                return value[..i];
            }

            i += StringInfo.GetNextTextElementLength(value, i);
            elements++;
        }

        return value;
    }

    private int ElementCount(string value)
    {
        int count = 0;
        for (int i = 0; i < value.Length; i += StringInfo.GetNextTextElementLength(value, i))
        {
            count++;
        }

        return count;
    }
}
