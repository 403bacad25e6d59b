using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

public sealed partial class SkinService
{
    /// <summary>The colour every draft starts with.</summary>
    public const int DraftStartColour = 20;

    /// <summary>Coins per colour beyond the first, which is free.</summary>
    public const int ColourPrice = 50;

    /// <summary>Resets the draft to the start colour and previews the skin in use.</summary>
    public void RefreshShowData()
    {
        TempSkin = [DraftStartColour];
        mShowSkinId = SnakeSkinData.mSkinId;
    }

    /// <summary>Entering the custom editor: a fresh draft, previewed on skin 1.</summary>
    public void ShowCustomizeSkin()
    {
        TempSkin = [DraftStartColour];
        mShowSkinId = DefaultSkinId;
    }

    public void AddCustomizeSkin(int color)
    {
        TempSkin.Add(color);
        Notify(CustomizeSkin);
    }

    /// <summary>Drops the draft's last colour while more than one remains.</summary>
    public void RemoveCustomizeSkin()
    {
        if (TempSkin.Count <= 1)
        {
            return;
        }

        TempSkin.RemoveAt(TempSkin.Count - 1);
        Notify(CustomizeSkin);
    }

    public int GetCalculatePrice() => ColourPrice * (TempSkin.Count - 1);

    /// <summary>At least two distinct colours, and not a copy of a custom skin already bought.</summary>
    public bool AllowBuyCustomize() => TempSkin.Distinct().Count() >= 2 && !HasCustomizeSkin();

    public bool HasCustomizeSkin()
    {
        foreach (var custom in SnakeSkinData.mCustomizeSkinList)
        {
            if (custom.mColorList.SequenceEqual(TempSkin))
            {
                ZFDebug.Log("已经拥有该皮肤");
                return true;
            }
        }

        return false;
    }

    /// <summary>The id of the next custom skin: one below the lowest so far (-1 for the first).</summary>
    public int GetCostomizeId()
    {
        int lowest = 0;
        foreach (var custom in SnakeSkinData.mCustomizeSkinList)
        {
            lowest = Math.Min(lowest, custom.mId);
        }

        return lowest - 1;
    }

    /// <summary>Buys the draft (the caller has taken the coins) and puts it in use, whatever <paramref name="change"/> says.</summary>
    public void AddCustonizeSkin(bool change)
    {
        var custom = new CustomizeSkinData { mId = GetCostomizeId(), mColorList = [.. TempSkin] };
        SnakeSkinData.mCustomizeSkinList.Add(custom);
        ChangeHomeSnake(custom.mId);
        ShowSnakeSkinDict[custom.mId] = new NewShowSnakeSkinData(custom.mId, custom.mColorList);
        SaveSkinData();
        RefreshShowData();
        Notify(BuySkin);
    }

    /// <summary>Adds the face when missing (face statistic + 1); with <paramref name="change"/> it is worn.</summary>
    public void BuyFace(int faceId, bool change)
    {
        var data = SnakeSkinData;
        AddFace(data, faceId);
        if (change)
        {
            data.mFaceId = faceId;
            Notify(ResetHomeSnake);
        }

        SaveSkinData();
    }

    public void UseFace(int id)
    {
        var data = SnakeSkinData;
        if (id == data.mFaceId)
        {
            return;
        }

        data.mFaceId = id;
        Notify(ResetHomeSnake);
        SaveSkinData();
    }
}
