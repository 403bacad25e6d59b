/*
 * Adds nothing to ZFModelBase beyond a distinct type.
 */
namespace CoilVale.Game.Framework.Net;

public class NoticeData : ZFModelBase
{
}
