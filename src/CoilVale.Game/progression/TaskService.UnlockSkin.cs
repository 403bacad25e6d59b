using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class TaskService
{
    public const string UnlockSkinDataKey = "UnlockSkinData";

    private const int TargetScoreParamId = 1004;
    private const int UnlockLevel = 2;

    private UnlockSkinData? mUnlockSkinData;

    /// <summary>The score-unlock offer, loaded or made on first use.</summary>
    public UnlockSkinData UnlockSkinData
    {
        get
        {
            if (mUnlockSkinData is null)
            {
                InitUnlockSkinData();
            }

            return mUnlockSkinData!;
        }
    }

    public void InitUnlockSkinData()
    {
        if (ProgressionStore.TryRead(UnlockSkinDataKey, out UnlockSkinData stored))
        {
            mUnlockSkinData = stored;
            return;
        }

        DataTableExtension.TryParseInt(ProgressionStore.Row<ZFParamInfo>(TargetScoreParamId)?.Value ?? string.Empty, out int target);
        mUnlockSkinData = new UnlockSkinData
        {
            SkinId = SkinService.Instance.GetUnlockSkinId(),
            TargetScore = target,
            CurrScore = 0,
            NextScore = 0,
        };
        SaveUnlockSkinData();
    }

    /// <summary>When the skin on offer is owned already (won elsewhere), offers the next one; 0 when none is left.</summary>
    public void CheckSkinState()
    {
        var data = UnlockSkinData;
        if (SkinService.Instance.HasSkinById(data.SkinId))
        {
            data.SkinId = SkinService.Instance.GetUnlockSkinId();
        }

        SaveUnlockSkinData();
    }

    /// <summary>
    /// Whether the unlock screen may open: a skin is on offer and the player is at least level 2. The offer is
    /// checked first, so a skin won meanwhile by a chest or a trial is not offered again.
    /// </summary>
    public bool HasUnlockSkin()
    {
        CheckSkinState();
        return UnlockSkinData.SkinId > 0 && (PlayerService.Instance.UserData?.PlayerLevel ?? 0) >= UnlockLevel;
    }

    public void RefreshUnlockSkinData(int score)
    {
        UnlockSkinData.NextScore += score;
        SaveUnlockSkinData();
    }

    public void ResetScore()
    {
        var data = UnlockSkinData;
        if (data.CurrScore != data.NextScore)
        {
            data.CurrScore = data.NextScore;
            SaveUnlockSkinData();
        }
    }

    /// <summary>Grants and wears the skin on offer (after the unlock screen's ad), then offers the next. Nothing without a skin.</summary>
    public void BuyUnlockSkin()
    {
        var data = UnlockSkinData;
        if (data.SkinId <= 0)
        {
            return;
        }

        SkinService.Instance.AddSkin(data.SkinId, true);
        data.CurrScore = 0;
        data.NextScore = 0;
        SaveUnlockSkinData();
        CheckSkinState();
    }

    /// <summary>Closing the unlock screen with the target reached starts the total again, whether or not the skin was taken.</summary>
    public void ClearData()
    {
        var data = UnlockSkinData;
        if (data.NextScore >= data.TargetScore)
        {
            data.CurrScore = 0;
            data.NextScore = 0;
        }

        SaveUnlockSkinData();
    }

    public void SaveUnlockSkinData()
    {
        if (mUnlockSkinData is null)
        {
            InitUnlockSkinData();
            return;
        }

        ProgressionStore.Write(UnlockSkinDataKey, mUnlockSkinData);
    }
}
