namespace CoilVale.Game.Framework;

/// <summary>Base of the value models of server replies.</summary>
public class ZFValue : ZFModelBase
{
}
