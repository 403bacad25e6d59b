/*
 * Builds the skin record when SnakeSkinData is first read: a stored record is repaired, otherwise
 * one is made from the free table rows, and then two older records are merged in and their
 * settings removed. LoadSkinData drives the sequence. The Convert methods write through the Add
 * and Put helpers, which look up the id first, so merging the same id twice adds no second entry
 * to a list. AddFace and AddOwnedSkin also raise the player statistics, and later purchases and
 * grants use them too.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

public sealed partial class SkinService
{
    private void LoadSkinData()
    {
        if (ProgressionStore.TryRead(NewSkinDataKey, out NewSnakeSkinData stored))
        {
            FillMissingLists(stored);
        }
        else
        {
            stored = CreateFirstStartData();
        }

        // Held before the conversion, so that what the conversion calls finds the record being built.
        mSnakeSkinData = stored;
        // The order decides conflicts: SkinData is merged second, so its skin in use, face in use
        // and custom colours replace those taken from PlayerSnakeData.
        ConvertPlayerSnakeData(stored);
        ConvertSkinData(stored);
        RebuildShowData();
        // Writes the merged result under the new key, since the conversions have already removed
        // the old ones.
        SaveSkinData();
    }

    private static void FillMissingLists(NewSnakeSkinData data)
    {
        data.mFaceList ??= [];
        data.mSkinList ??= [];
        data.mCustomizeSkinList ??= [];
        data.mUnLockSkinList ??= [];
        // Null entries must go before the loop below and before later lookups by id, which read
        // each entry's members unchecked.
        data.mCustomizeSkinList.RemoveAll(c => c is null);
        data.mUnLockSkinList.RemoveAll(u => u is null);
        foreach (var custom in data.mCustomizeSkinList)
        {
            custom.mColorList ??= [];
        }
    }

    /// <summary>The free skins and faces, in table order; the first of each in use. The statistics are not told.</summary>
    private NewSnakeSkinData CreateFirstStartData()
    {
        var data = new NewSnakeSkinData();
        foreach (var row in GetSkinInfo())
        {
            // A skin is free by CostType, a face by Cost. The Contains test keeps a repeated row
            // id from being listed twice and raising GetSkinNums.
            if (row.CostType == 0 && !data.mSkinList.Contains(row.Id))
            {
                data.mSkinList.Add(row.Id);
            }
        }

        foreach (var row in GetFaceInfo())
        {
            if (row.Cost == 0 && !data.mFaceList.Contains(row.Id))
            {
                data.mFaceList.Add(row.Id);
            }
        }

        // Falls back to 0 when the table has no free row.
        data.mSkinId = data.mSkinList.Count > 0 ? data.mSkinList[0] : 0;
        data.mFaceId = data.mFaceList.Count > 0 ? data.mFaceList[0] : 0;
        return data;
    }

    private static void ConvertPlayerSnakeData(NewSnakeSkinData data)
    {
        var setting = GameEntryBase.Setting;
        if (setting is null || !setting.HasSetting(PlayerSnakeDataKey))
        {
            return;
        }

        if (ProgressionStore.TryRead(PlayerSnakeDataKey, out PlayerSnakeData old))
        {
            foreach (int face in old.OwnedExpressionIds ?? [])
            {
                AddFace(data, face);
            }

            foreach (int skin in old.OwnedSkinIDList ?? [])
            {
                AddOwnedSkin(data, skin);
            }

            foreach (var custom in old.CustomSkin ?? [])
            {
                PutCustomSkin(data, custom.Id, custom.ColorList);
            }

            // Taken over even when the old lists are empty, unlike in ConvertFaces and
            // ConvertSkins.
            data.mSkinId = old.SkinId;
            data.mFaceId = old.SnakeExpressionId;
        }

        // Reached even when the read fails, so an unreadable record is dropped too and the next
        // load returns early.
        setting.RemoveSetting(PlayerSnakeDataKey);
    }

    private static void ConvertSkinData(NewSnakeSkinData data)
    {
        var setting = GameEntryBase.Setting;
        if (setting is null || !setting.HasSetting(SkinDataKey))
        {
            return;
        }

        if (ProgressionStore.TryRead(SkinDataKey, out SnakeSkinData old))
        {
            ConvertFaces(data, old);
            ConvertSkins(data, old);
        }

        setting.RemoveSetting(SkinDataKey);
    }

    private static void ConvertFaces(NewSnakeSkinData data, SnakeSkinData old)
    {
        // Matches null as well as empty; returning here leaves the face in use as it was.
        if (old.mFaceList is not { Count: > 0 })
        {
            return;
        }

        data.mFaceId = old.mFaceId;
        foreach (var face in old.mFaceList)
        {
            if (face is not null)
            {
                AddFace(data, face.mId);
            }
        }
    }

    private static void ConvertSkins(NewSnakeSkinData data, SnakeSkinData old)
    {
        if (old.mSkinList is not { Count: > 0 })
        {
            return;
        }

        data.mSkinId = old.mSkinId;
        foreach (var item in old.mSkinList)
        {
            if (item is null)
            {
                continue;
            }

            // Ids below 1 are custom skins, as in HasSkinById. For example, id -2 goes to the
            // custom list, id 24 with state 2 becomes owned, and id 24 with state 1 keeps its ad
            // progress and trial end.
            if (item.mId < 1)
            {
                PutCustomSkin(data, item.mId, item.mColorList);
            }
            else if (item.mSkinState > 1)
            {
                AddOwnedSkin(data, item.mId);
            }
            else
            {
                PutUnlockEntry(data, item.mId, item.mCurrUnlockNum, item.mUseTime);
            }
        }
    }

    /// <summary>
    /// Replaces the colours of an existing id and copies the list, so the record shares none with
    /// its source; null colours become an empty list.
    /// </summary>
    private static void PutCustomSkin(NewSnakeSkinData data, int id, List<int>? colours)
    {
        var custom = data.mCustomizeSkinList.Find(c => c.mId == id);
        if (custom is null)
        {
            data.mCustomizeSkinList.Add(new CustomizeSkinData { mId = id, mColorList = [.. colours ?? []] });
        }
        else
        {
            custom.mColorList = [.. colours ?? []];
        }
    }

    /// <summary>
    /// Overwrites progress rather than adding to it, unlike RefreshSkinUnLockData. If the skin is
    /// also owned, RebuildShowData shows the owned entry because it is added first.
    /// </summary>
    private static void PutUnlockEntry(NewSnakeSkinData data, int id, int unlockNum, long tryUseTime)
    {
        var entry = data.mUnLockSkinList.Find(u => u.mId == id);
        if (entry is null)
        {
            data.mUnLockSkinList.Add(new NewSnakeSkinItemData { mId = id, mCurrUnlockNum = unlockNum, mTryUseTime = tryUseTime });
        }
        else
        {
            entry.mCurrUnlockNum = unlockNum;
            entry.mTryUseTime = tryUseTime;
        }
    }

    /// <summary>A face gained: appended when not owned, one more for the face statistic.</summary>
    private static void AddFace(NewSnakeSkinData data, int faceId)
    {
        if (data.mFaceList.Contains(faceId))
        {
            return;
        }

        // Counted before it is added: a statistic made by this very call seeds from the list without it.
        ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_FaceNum, 1);
        data.mFaceList.Add(faceId);
    }

    /// <summary>A table skin gained: appended when not owned, one more for the skin statistic. True when new.</summary>
    private static bool AddOwnedSkin(NewSnakeSkinData data, int skinId)
    {
        if (data.mSkinList.Contains(skinId))
        {
            return false;
        }

        // Must precede the Add, because GetSkinNums seeds a new statistic: with 3 skins owned it
        // seeds 2 and becomes 3, matching 4 - 1 afterwards; adding first would give 4.
        ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_SkinCollect, 1);
        data.mSkinList.Add(skinId);
        return true;
    }
}
