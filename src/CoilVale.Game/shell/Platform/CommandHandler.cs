using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Shell;

/// <summary>
/// The game's reply handler of the command protocol: it keeps each reply's text on its request, reads the
/// version check's reply as a build record, and registers itself as the protocol's handler on first use.
/// </summary>
public sealed class CommandHandler : CommandDelegate
{
    public const string VersionCheckCommand = "hotter";
    public const string PropertiesCommand = "properties";

    private static CommandHandler? m_instance;

    static CommandHandler()
    {
        ProcessState.Register(nameof(CommandHandler), static () => m_instance = null);
    }

    private CommandHandler()
    {
    }

    /// <summary>The handler, made and registered on first use.</summary>
    public static CommandHandler Instance
    {
        get
        {
            if (m_instance is null || !ReferenceEquals(Delegate, m_instance))
            {
                m_instance ??= new CommandHandler();
                Delegate = m_instance;
            }

            return m_instance;
        }
    }

    public override void AddCommand(NetData request) => CommandService.Instance.AddCommand(request);

    /// <summary>Sends a command that expects no answer over the socket kind of connection.</summary>
    public void AddCommand(string command, object? data) =>
        CommandService.Instance.AddCommand(new NetData(command, data, null, false, true, true)
        {
            RequestConnectType = ERequestConnectType.RCT_WSocket,
        });

    public override void ExecuteCommand(NetData request, string data)
    {
        if (request.RequestConnectType == ERequestConnectType.RCT_WSocket)
        {
            return;
        }

        request.ResponseData = data;
        if (request.Command == VersionCheckCommand)
        {
            request.DeSerialize<BuildInfo>(data);
        }
    }

    /// <summary>Registers the protocol's pump timer again.</summary>
    public void RestarTimer() => CommandService.Instance.InitData();

    /// <summary>Sends "properties" to the common server (the test one in debug-address builds).</summary>
    public void TestProperties() =>
        CommandService.Instance.AddCommand(new NetData(PropertiesCommand, null, static (_, _) => { }) { UrlStr = CommonServerUrl() });

    /// <summary>The common server's address: the test one in debug-address builds; empty when not configured.</summary>
    public static string CommonServerUrl()
    {
        var config = GameEntryBase.ZFConfig;
        string key = config is { IsDebugTestUrl: true } ? ZFConfigComponent.CommonTestUrlKey : ZFConfigComponent.CommonUrlKey;
        return config?.GetNetConfig(key) ?? string.Empty;
    }
}
