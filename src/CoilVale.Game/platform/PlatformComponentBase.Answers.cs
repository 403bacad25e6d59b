using System.Collections.Concurrent;
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Game.Platform;

public partial class PlatformComponentBase
{
    public const string AdStatusListenAnswer = nameof(AdStatusListen);
    public const string OnVideoAdRewardAnswer = nameof(OnVideoAdReward);
    public const string LoginDataAnswer = nameof(LoginData);
    public const string FireBaseRemoteConfigDataAnswer = nameof(FireBaseRemoteConfigData);
    public const string PlatformCallBackAnswer = nameof(PlatformCallBack);
    public const string IsOpenDebugAnswer = nameof(IsOpenDebug);
    public const string SimulateBackgroundActionAnswer = nameof(SimulateBackgroundAction);
    public const string OnGetSnapshotAnswer = nameof(OnGetSnapshot);
    public const string OnGetMultipleSnapshotsAnswer = nameof(OnGetMultipleSnapshots);
    public const string EnterForegroundAnswer = nameof(EnterForeground);

    // Answers posted from the platform layer's own thread wait here for the next step of the game.
    private readonly ConcurrentQueue<(string Name, string? Text)> _postedAnswers = new();

    /// <summary>
    /// Posts an answer of the platform layer by its method name, from any thread; it runs on the game's thread at
    /// the component's next update, in the order posted.
    /// </summary>
    public void PostAnswer(string methodName, string? text) => _postedAnswers.Enqueue((methodName ?? string.Empty, text));

    /// <summary>
    /// Runs an answer of the platform layer by its method name, with its one text (none for
    /// <see cref="EnterForeground"/>). Only the answer methods can be reached this way: any other name is refused
    /// with a warning and false, and an answer that throws is logged without stopping the game.
    /// </summary>
    public bool DeliverAnswer(string methodName, string? text)
    {
        bool known;
        try
        {
            known = RunAnswer(methodName ?? string.Empty, text ?? string.Empty);
        }
        catch (Exception e)
        {
            Log.Exception(e, "platform answer " + methodName);
            return true;
        }

        if (!known)
        {
            Log.Warning("The platform layer called '" + methodName + "', which is no answer; it was ignored.");
        }

        return known;
    }

    /// <summary>
    /// Runs the answer of that name; false when the name is none of the answers. A derived component that adds
    /// answers of its own handles their names and passes every other name to the base.
    /// </summary>
    protected virtual bool RunAnswer(string methodName, string text)
    {
        switch (methodName)
        {
            case AdStatusListenAnswer:
                AdStatusListen(text);
                return true;
            case OnVideoAdRewardAnswer:
                OnVideoAdReward(text);
                return true;
            case LoginDataAnswer:
                LoginData(text);
                return true;
            case FireBaseRemoteConfigDataAnswer:
                FireBaseRemoteConfigData(text);
                return true;
            case PlatformCallBackAnswer:
                PlatformCallBack(text);
                return true;
            case IsOpenDebugAnswer:
                IsOpenDebug(text);
                return true;
            case SimulateBackgroundActionAnswer:
                SimulateBackgroundAction(text);
                return true;
            case OnGetSnapshotAnswer:
                OnGetSnapshot(text);
                return true;
            case OnGetMultipleSnapshotsAnswer:
                OnGetMultipleSnapshots(text);
                return true;
            case EnterForegroundAnswer:
                EnterForeground();
                return true;
            default:
                return false;
        }
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (_postedAnswers.IsEmpty)
        {
            return;
        }

        // Only what was posted before this update runs now; an answer that posts another leaves it for the next.
        for (int n = _postedAnswers.Count; n > 0 && _postedAnswers.TryDequeue(out var answer); n--)
        {
            DeliverAnswer(answer.Name, answer.Text);
        }
    }
}
