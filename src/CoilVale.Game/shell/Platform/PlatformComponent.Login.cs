using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

public sealed partial class PlatformComponent
{
    private const char LoginSeparator = '|';

    /// <summary>
    /// Answer: the login result "name|picture address". Any non-empty answer counts as success; with two or
    /// more pieces it sets the player's name and picture.
    /// </summary>
    public override void LoginData(string text)
    {
        ZFDebug.Log("[XU]---收到登录回调：" + text, ZFDebug.FlowColor);
        var state = CallBackStatus.CALL_FALIED;
        var player = PlayerService.Instance;
        if (!string.IsNullOrEmpty(text))
        {
            string[] pieces = text.Split(LoginSeparator);
            if (pieces.Length >= 2 && player.UserData is { } user)
            {
                user.NickName = pieces[0];
                user.IconUrl = pieces[1];
            }

            state = CallBackStatus.CALL_SUCCESS;
        }

        // The record's fields are the game's own: the name goes in openid, the picture in name.
        var data = new NetLoginData { openid = player.GetName(), name = player.UserData?.IconUrl ?? string.Empty, mState = state };
        if (mCallBacks.Remove(LoginCallBackKey, out var callBack))
        {
            callBack(data);
        }
        else
        {
            ZFDebug.Log("[XU]---登录回调为空", ZFDebug.FlowColor);
        }
    }

    /// <summary>Answer: remote values; keys with "new_event" are A/B values, keys with "event_time" activity windows.</summary>
    public void InitFirebaseData(string text)
    {
        ZFDebug.Log("[XU]---Firebase初始化数据：" + text, ZFDebug.FlowColor);
        ZFDebug.Log("[XU]---Firebase转义后的数据：" + text, ZFDebug.FlowColor);
        var list = ZFModelBase.Create<ZFList<FBCData>>(text);
        int count = list?.mValue.Count ?? 0;
        ZFDebug.Log("[XU]---Firebase初始化数据：" + count.ToString(System.Globalization.CultureInfo.InvariantCulture), ZFDebug.FlowColor);
        if (list is null || count == 0)
        {
            return;
        }

        foreach (var entry in list.mValue)
        {
            Log.Info("[XU]--- Firebase:" + entry.mKey);
            if (entry.mKey.Contains("new_event", StringComparison.Ordinal))
            {
                AddABTest(entry.mKey, entry);
            }
            else if (entry.mKey.Contains("event_time", StringComparison.Ordinal))
            {
                Log.Info("[XU]---Firebase team：" + entry.mValue.Replace("\"\"", string.Empty, StringComparison.Ordinal));
                AddActivity(entry.mKey, entry);
            }
        }
    }
}
