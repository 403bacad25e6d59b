/*
 * Selects the transport: CommandService sends RCT_WSocket and RCT_Http requests, no others.
 */
namespace CoilVale.Game.Framework.Net;

public enum ERequestConnectType
{
    RCT_NONE = 0,
    RCT_Http = 1,
    RCT_SocketIO = 2,
    RCT_WSocket = 3,
}
