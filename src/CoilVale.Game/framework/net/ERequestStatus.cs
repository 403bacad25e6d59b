/*
 * CommandService sends only RS_MYDATA requests and never times out RS_NONE ones.
 */
namespace CoilVale.Game.Framework.Net;

public enum ERequestStatus
{
    RS_NONE = 0,
    RS_MYDATA = 1,
    RS_URL = 2,
    RS_END = 3,
}
