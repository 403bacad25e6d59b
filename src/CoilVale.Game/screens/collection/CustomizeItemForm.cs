using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// A colour cell of the custom colour page: its swatch, and a tap that adds the colour to the draft. The cell
/// wires its own button, so copies made from the template answer taps too.
/// </summary>
public sealed class CustomizeItemForm : Component
{
    private bool _wired;

    /// <summary>Path of the swatch image from the cell.</summary>
    public string IconPath { get; set; } = "Icon";

    public Image? Image_CustomizeItemIcon { get; private set; }

    public CustomizeItemData? m_CustomizeItemData { get; private set; }

    public void SetData(object? data)
    {
        m_CustomizeItemData = data as CustomizeItemData;
        if (m_CustomizeItemData is not null)
        {
            RefeashItemUI(m_CustomizeItemData);
        }
    }

    public void RefeashItemUI(CustomizeItemData data)
    {
        Wire();
        m_CustomizeItemData = data;
        UIUtils.ReplaceImageInAtlas(Image_CustomizeItemIcon, data.IconPath, false);
        Node.SetActive(true);
    }

    public void OnItemClick()
    {
        CollectionUI.PlayButton();
        if (m_CustomizeItemData is { } data)
        {
            SkinService.Instance.AddCustomizeSkin(data.ItemId);
        }
    }

    public void Hide() => Node.SetActive(false);

    private void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        Image_CustomizeItemIcon = Node.Find(IconPath)?.GetComponent<Image>();
        Node.GetComponent<Button>()?.AddListener(OnItemClick);
    }
}
