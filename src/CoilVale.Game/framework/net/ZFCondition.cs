/*
 * Adds nothing to ZFModelBase beyond a distinct type name.
 */
namespace CoilVale.Game.Framework.Net;

public class ZFCondition : ZFModelBase
{
}
