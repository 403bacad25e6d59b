using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The one reply handler of the command protocol. The base turns a reply's data into the command's model; the
/// game's handler replaces <see cref="ExecuteCommand"/> and <see cref="AddCommand"/>.
/// </summary>
public class CommandDelegate
{
    private static CommandDelegate? s_delegate;

    static CommandDelegate()
    {
        ProcessState.Register(nameof(CommandDelegate), static () => s_delegate = null);
    }

    /// <summary>The registered handler; none until the game registers its own.</summary>
    public static CommandDelegate? Delegate
    {
        get => s_delegate;
        set => s_delegate = value;
    }

    /// <summary>Sets the request's reply model from the reply's data (the JSON text of "mData").</summary>
    public virtual void ExecuteCommand(NetData request, string data)
    {
        switch (request.Command)
        {
            case "findCondition":
                request.DeSerialize<ZFArray<ZFCondition>>(data);
                break;
            case "findDictionaryApi":
                request.DeSerialize<ZFArray<ZFDictionary>>(data);
                break;
            case "time":
                request.DeSerialize<ZFStringValue>(data);
                break;
            case "findNotice":
                request.DeSerialize<ZFArray<NoticeData>>(data);
                break;
            case "findMail":
                request.DeSerialize<ZFArray<ZFMail>>(data);
                break;
            case "checkMail":
                request.DeSerialize<ZFIntValue>(data);
                break;
        }
    }

    public virtual void AddCommand(NetData request) => CommandService.Instance.AddExecuteCommand(request);

    /// <summary>Runs after an error or a time-out has reached the request's callback.</summary>
    public virtual void ErrorCommand(NetData request)
    {
    }
}
