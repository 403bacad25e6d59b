/*
 * Adds only a distinct type; row parsing and JSON members come from ZFModelBase.
 */
namespace CoilVale.Game.Framework;

public class ZFStringValue : ZFValue
{
}
