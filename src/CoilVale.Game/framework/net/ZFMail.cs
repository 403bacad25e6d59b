/*
 * Gives ZFModelBase another type name and no further members.
 */
namespace CoilVale.Game.Framework.Net;

public class ZFMail : ZFModelBase
{
}
