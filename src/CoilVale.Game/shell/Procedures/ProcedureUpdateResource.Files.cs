/*
 * Turns the updater's events for single files into one progress figure for the form. Each started
 * file has an entry in m_UpdateLengthData, found by name; change and success events overwrite its
 * length, and a failure that will be retried removes it. RefreshProgress then sums the entries
 * against the total compressed size found by the resource check. Subscribe must run before the
 * check or a download, because it also sets _updater, through which the rest of the class makes
 * its requests.
 */
using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Shell;

/// <summary>The file events of the download and the progress bar they move.</summary>
public sealed partial class ProcedureUpdateResource
{
    public const string TipsKey = "UpdateResource.Tips";

    private const string InvalidFile = "Update resource '{0}' is invalid.";

    /// <summary>
    /// The delegates are kept in fields so that Unsubscribe removes the very instances that
    /// Subscribe added.
    /// </summary>
    private Action<ResourceUpdateStart>? _onStart;
    private Action<ResourceUpdateChanged>? _onChanged;
    private Action<ResourceUpdateSuccess>? _onSuccess;
    private Action<ResourceUpdateFailure>? _onFailure;

    private void Subscribe()
    {
        // Detaches from an earlier updater first; a handler attached twice would count each
        // finished file twice.
        Unsubscribe();
        _onStart ??= OnResourceUpdateStart;
        _onChanged ??= OnResourceUpdateChanged;
        _onSuccess ??= OnResourceUpdateSuccess;
        _onFailure ??= OnResourceUpdateFailure;
        var updater = UpdateResourceService.Instance.Updater;
        updater.UpdateStart += _onStart;
        updater.UpdateChanged += _onChanged;
        updater.UpdateSuccess += _onSuccess;
        updater.UpdateFailure += _onFailure;
        // A non-null _updater means subscribed. Unsubscribe detaches from this stored instance and
        // does not ask the service again.
        _updater = updater;
    }

    private void Unsubscribe()
    {
        if (_updater is not { } updater)
        {
            return;
        }

        updater.UpdateStart -= _onStart;
        updater.UpdateChanged -= _onChanged;
        updater.UpdateSuccess -= _onSuccess;
        updater.UpdateFailure -= _onFailure;
        _updater = null;
    }

    private void OnResourceUpdateStart(ResourceUpdateStart e)
    {
        // A start for a name already listed is logged and its bytes go back to 0, so the file is
        // not summed twice.
        if (Find(e.Name) is { } listed)
        {
            Log.Warning(ZFString.Format(InvalidFile, e.Name));
            listed.Length = 0;
            RefreshProgress();
            return;
        }

        m_UpdateLengthData.Add(new UpdateLengthData(e.Name));
    }

    private void OnResourceUpdateChanged(ResourceUpdateChanged e)
    {
        if (Find(e.Name) is not { } listed)
        {
            Log.Warning(ZFString.Format(InvalidFile, e.Name));
            return;
        }

        // CurrentLength replaces the old value and is not added to it: reports of 100 and then 250
        // bytes leave 250.
        listed.Length = e.CurrentLength;
        RefreshProgress();
    }

    private void OnResourceUpdateSuccess(ResourceUpdateSuccess e)
    {
        if (Find(e.Name) is not { } listed)
        {
            Log.Warning(ZFString.Format(InvalidFile, e.Name));
            return;
        }

        Log.Info("Update resource '" + e.Name + "' success.");
        // The compressed size is the unit of m_UpdateTotalZipLength, so a finished file adds its
        // exact share of the total.
        listed.Length = e.CompressedLength;
        m_UpdateSuccessCount++;
        RefreshProgress();
    }

    private void OnResourceUpdateFailure(ResourceUpdateFailure e)
    {
        if (Find(e.Name) is not { } listed)
        {
            Log.Warning(ZFString.Format(InvalidFile, e.Name));
            return;
        }

        string message = ZFString.Format("Update resource '{0}' failure from '{1}' with error message '{2}', retry count '{3}'.",
            e.Name, e.DownloadUri, e.ErrorMessage, e.RetryCount);
        // With a TotalRetryCount of 3, counts 0 to 2 go on to remove the entry, while 3 is logged
        // as an error and the entry stays.
        if (e.RetryCount >= e.TotalRetryCount)
        {
            Log.Error(message);
            return;
        }

        Log.Info(message);
        // Removing the entry takes its partial bytes out of the sum and lets the next start of
        // this file add it afresh, without the warning for a listed name.
        m_UpdateLengthData.Remove(listed);
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        long downloaded = 0;
        foreach (var data in m_UpdateLengthData)
        {
            downloaded += data.Length;
        }

        // A total of 0 gives 0 and avoids the division. The cast to float prevents an integer
        // division, which would give 0 until the end.
        float progress = m_UpdateTotalZipLength > 0 ? (float)downloaded / m_UpdateTotalZipLength : 0f;
        long speed = _updater?.CurrentSpeed ?? 0;
        // The cast cuts off decimals: 1,572,864 of 2,097,152 bytes is 0.75 and shows "75%", while
        // 0.999 shows "99%". The clamp limits only this text.
        string percent = ((int)(Math.Clamp(progress, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        // The order of the arguments must match the placeholders of the text: files done, files in
        // all, bytes done, bytes in all, percent, speed.
        string description = GameEntryBase.Localization.GetString(TipsKey, m_UpdateSuccessCount, m_UpdateCount,
            StringUtils.GetLengthString(downloaded), StringUtils.GetLengthString(m_UpdateTotalZipLength), percent,
            StringUtils.GetLengthString(speed));
        m_UpdateResourceForm?.SetProgress(progress, description);
    }

    private UpdateLengthData? Find(string name)
    {
        foreach (var data in m_UpdateLengthData)
        {
            if (data.Name == name)
            {
                return data;
            }
        }

        return null;
    }
}
