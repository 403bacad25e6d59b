/*
 * Sends leaderboard and saved-game requests to the platform layer as named actions with text
 * parameters, and takes in the saved-game answers. A request fills a dictionary from ParamDic and
 * hands it to CustomMethod; one that expects an answer goes through SendWithCallBack, which
 * registers the caller's callback under a new name and sends that name along. Key endings mark the
 * kind of value: _int, _long and _boolean, with plain keys for text. OnGetSnapshot and
 * OnGetMultipleSnapshots handle the other direction, through GPSaveGameService.
 */
using System.Globalization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

public partial class PlatformComponentBase
{
    /// <summary>Sends a score; the board id is not part of what the platform layer takes.</summary>
    public virtual void SubmitScore(int type, long score, string leaderBoardId)
    {
        // Reading ParamDic takes a dictionary out of the pool, so it is read once into a local; a
        // second read would give a different dictionary.
        var dic = ParamDic;
        dic["type_int"] = Int(type);
        // The invariant culture keeps the digits and sign the same on every device: type 3 with
        // score 1500 is sent as type_int "3" and score_long "1500".
        dic["score_long"] = score.ToString(CultureInfo.InvariantCulture);
        CustomMethod(ZFConstant.ActionName.SubmitScore, dic);
    }

    public virtual void LeaderboardsData(int type)
    {
        var dic = ParamDic;
        dic["type_int"] = Int(type);
        CustomMethod(ZFConstant.ActionName.LeaderboardScores, dic);
    }

    public virtual void LocalUserAuthenticate(Action? callBack)
    {
    }

    public virtual void GetMyScore(string board, Action<string>? callBack)
    {
    }

    public virtual void LoadTopScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callBack) =>
        SendScoresQuery(ZFConstant.ActionName.LoadTopScores, type, timeSpan, collection, maxResults, forceReload, callBack);

    public virtual void LoadPlayerCenteredScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callBack) =>
        SendScoresQuery(ZFConstant.ActionName.LoadPlayerCenteredScores, type, timeSpan, collection, maxResults, forceReload, callBack);

    /// <summary>
    /// Sends the same action and parameters as SubmitScore, plus the callback name under which the
    /// answer comes back.
    /// </summary>
    public virtual void SubmitScoreByCallBack(int type, long score, Action<string>? callBack)
    {
        var dic = ParamDic;
        dic["type_int"] = Int(type);
        dic["score_long"] = score.ToString(CultureInfo.InvariantCulture);
        SendWithCallBack(ZFConstant.ActionName.SubmitScore, ZFConstant.ActionName.SubmitScore, dic, callBack);
    }

    public virtual void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<string>? callBack)
    {
        var dic = ParamDic;
        dic["type_int"] = Int(type);
        // Null becomes an empty text, so the dictionary holds no null values.
        dic["timeSpan"] = timeSpan ?? string.Empty;
        dic["collection"] = collection ?? string.Empty;
        SendWithCallBack(ZFConstant.ActionName.LoadCurrentPlayerScore, ZFConstant.ActionName.LoadCurrentPlayerScore, dic, callBack);
    }

    public virtual void GetLeaderboardPlayIcon(string playerId, Action<string>? callBack)
    {
        var dic = ParamDic;
        dic["playerId"] = playerId ?? string.Empty;
        SendWithCallBack(ZFConstant.ActionName.GetLeaderboardPlayIcon, ZFConstant.ActionName.GetLeaderboardPlayIcon, dic, callBack);
    }

    /// <summary>
    /// There is nothing to pass, so this calls the bridge directly with null and leaves the
    /// dictionary pool alone.
    /// </summary>
    public virtual void ShowSavedGamesUI() => Platform.CustomMethod(ZFConstant.ActionName.ShowSavedGamesUI, null);

    public virtual void WriteSnapshot(string saveData, Action<string>? callBack)
    {
        var dic = ParamDic;
        dic["saveData"] = saveData ?? string.Empty;
        SendWithCallBack(ZFConstant.ActionName.WriteSnapshot, ZFConstant.ActionName.WriteSnapshot, dic, callBack);
    }

    /// <summary>Its callback name is formed with the "WriteSnapshot" action name, as the platform layer expects.</summary>
    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<string>? callBack)
    {
        var dic = ParamDic;
        dic["isSaveConflict_boolean"] = isSaveConflict ? "True" : "False";
        SendWithCallBack(ZFConstant.ActionName.ResolvedSnapshot, ZFConstant.ActionName.WriteSnapshot, dic, callBack);
    }

    public virtual void LoadSnapshot(string saveName)
    {
        var dic = ParamDic;
        dic["saveName"] = saveName ?? string.Empty;
        CustomMethod(ZFConstant.ActionName.LoadSnapshot, dic);
    }

    public virtual void LoadSnapshotByPlayerId() => LoadSnapshot(string.Empty);

    /// <summary>Answer: one saved game.</summary>
    public virtual void OnGetSnapshot(string json)
    {
        var data = ZFModelBase.Create<SnapshotData>(json);
        var service = GPSaveGameService.Instance;
        // Stored before the handler runs, so a handler that reads the service finds this answer
        // and not the previous one.
        service.SnapshotData = data;
        service.OnGetSnapshotCallBack?.Invoke(data);
    }

    /// <summary>Answer: the list of saved games.</summary>
    public virtual void OnGetMultipleSnapshots(string json)
    {
        var data = ZFModelBase.Create<SnapshotDataList>(json);
        var service = GPSaveGameService.Instance;
        // Same order as in OnGetSnapshot: the service holds the new list by the time the handler
        // is called.
        service.SnapshotDataList = data;
        service.OnGetMultipleSnapshotsCallBack?.Invoke(data);
    }

    /// <summary>
    /// Shared by the two score-list requests, which differ only in the action name. With type 2,
    /// null timeSpan and collection, 25 results and a forced reload, it sends "2", "", "", "25" and
    /// "True".
    /// </summary>
    private void SendScoresQuery(string action, int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callBack)
    {
        var dic = ParamDic;
        dic["type_int"] = Int(type);
        dic["timeSpan"] = timeSpan ?? string.Empty;
        dic["collection"] = collection ?? string.Empty;
        dic["maxResults_int"] = Int(maxResults);
        dic["forceReload_boolean"] = forceReload ? "True" : "False";
        SendWithCallBack(action, action, dic, callBack);
    }

    /// <summary>
    /// The callback name is formed from callBackAction, which may differ from the action sent, as
    /// it does for ResolvedSnapshot.
    /// </summary>
    private void SendWithCallBack(string action, string callBackAction, Dictionary<string, string> dic, Action<string>? callBack)
    {
        string callBackName = NewCallBackName(callBackAction);
        dic["callBackName"] = callBackName;
        // Registered before the send, so an answer that arrives while CustomMethod is still
        // running finds its callback.
        AddCustomCallBack(callBackName, callBack);
        CustomMethod(action, dic);
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
