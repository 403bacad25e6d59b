using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>The display entry of one skin for the wardrobe and the menu snakes (in memory only).</summary>
public sealed class NewShowSnakeSkinData
{
    private ZFSkinInfo? mSkinInfo;
    private bool mSkinInfoLooked;

    public NewShowSnakeSkinData(int id, int currUnlockNum, long useTime)
    {
        Id = id;
        mCurrUnlockNum = currUnlockNum;
        UseTime = useTime;
    }

    public NewShowSnakeSkinData(int id, List<int> colorList)
    {
        Id = id;
        ColorList = colorList;
        UseTime = -1;
        mCurrUnlockNum = -1;
    }

    /// <summary>Skin id; custom skins are 0 or below.</summary>
    public int Id { get; }

    /// <summary>Custom skins only: their colours, head first.</summary>
    public List<int>? ColorList { get; set; }

    /// <summary>-1 owned; 0 no trial given; otherwise the trial's end in ms (a trial runs while now is before it).</summary>
    public long UseTime { get; set; }

    /// <summary>-1 owned; otherwise ads watched toward the unlock.</summary>
    public int mCurrUnlockNum { get; set; }

    /// <summary>The skin row, looked up on first use; none for custom skins and ids without a row.</summary>
    public ZFSkinInfo? SkinInfo
    {
        get
        {
            if (!mSkinInfoLooked && Id > 0)
            {
                mSkinInfo = SkinService.Instance.GetSkinInfoById(Id);
                mSkinInfoLooked = mSkinInfo is not null;
            }

            return mSkinInfo;
        }
    }

    /// <summary>Body colours, head first: a custom skin's own list, else a new copy of the row's.</summary>
    public List<int> GetColorList()
    {
        if (Id <= 0)
        {
            return ColorList ?? [];
        }

        return SkinInfo is { } row ? [.. row.IconAsset] : [];
    }

    /// <summary>The skin row's own face when it has one, else the face in use.</summary>
    public int GetExpressionId() =>
        SkinInfo is { ExpressionID: > 0 } row ? row.ExpressionID : SkinService.Instance.SnakeSkinData.mFaceId;

    /// <summary>The skin brings its own head and face.</summary>
    public bool HasHead() => SkinInfo is { ExpressionID: > 0 };

    public bool HasTail() => SkinInfo is { HasTail: true };
}
