using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>One expression icon; a tap has the preview snake play that expression of the face being previewed.</summary>
public sealed class FaceItem : ItemRender
{
    public Image mImage_Icon;
    public Node Image_SelectIcon;
    public FaceItemData? m_FaceItemData;

    public FaceItem(Node icon)
        : base(icon)
    {
        mImage_Icon = icon.FindRequired<Image>("Image_Icon");
        Image_SelectIcon = icon.FindRequired("Image_Select");
        var button = CollectionUI.Require<Button>(icon);
        // An icon with no plate of its own (those inside a face cell) brightens its picture under the pointer.
        button.TargetGraphic ??= icon.GetComponent<Graphic>() ?? mImage_Icon;
        button.AddListener(OnItemClick);
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        m_FaceItemData = data as FaceItemData;
        if (m_FaceItemData is not null)
        {
            RefeashItemUI(m_FaceItemData);
        }

        SetSelect(false);
    }

    public void RefeashItemUI(FaceItemData data)
    {
        transform!.SetActive(true);
        UIUtils.ReplaceImageInAtlas(mImage_Icon, data.FaceIconPath + data.FaceIconName, false);
        Image_SelectIcon.SetActive(false);
    }

    public void SetSelect(bool on) => Image_SelectIcon.SetActive(on);

    public void Hide() => transform!.SetActive(false);

    public void OnItemClick()
    {
        CollectionUI.PlayButton();
        ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.ChangeSelectFace, m_FaceItemData?.Index ?? 0);
    }
}
