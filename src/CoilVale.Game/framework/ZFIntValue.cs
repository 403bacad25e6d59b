/*
 * Gives ZFValue a distinct derived type, adding no members itself.
 */
namespace CoilVale.Game.Framework;

public class ZFIntValue : ZFValue
{
}
