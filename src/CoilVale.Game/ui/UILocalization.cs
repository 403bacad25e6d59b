using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>
/// A label filled from the localisation store by a text key, by the form base that gathers it. It does no
/// per-step work, so it switches itself off once it has found its label.
/// </summary>
public sealed class UILocalization : Component
{
    private List<string>? m_Values;
    private Label? m_Text;

    /// <summary>The localisation key, set in the layout or by <see cref="SetKey"/>.</summary>
    public string m_Key { get; set; } = string.Empty;

    public string Key => m_Key;

    /// <summary>The label on this node, found the first time it is needed.</summary>
    public Label? Text => m_Text ??= GetComponent<Label>();

    /// <summary>The argument list; created empty by <see cref="SetText(List{string})"/>.</summary>
    public IReadOnlyList<string>? Values => m_Values;

    public void SetKey(string key)
    {
        m_Key = key;
        SetText();
    }

    /// <summary>Fills the label with the key's text; an empty key is logged and changes nothing.</summary>
    public void SetText()
    {
        if (string.IsNullOrEmpty(m_Key))
        {
            ZFDebug.Error("Key is null or empty!");
            return;
        }

        if (Text is { } label)
        {
            label.Text = GameEntryBase.Localization?.GetString(m_Key) ?? string.Empty;
        }
    }

    /// <summary>Makes the argument list when there is none; the given texts are not used and the label is not changed.</summary>
    public void SetText(List<string> arv) => m_Values ??= [];

    protected override void Awake()
    {
        _ = Text;
        Enabled = false;
    }
}
