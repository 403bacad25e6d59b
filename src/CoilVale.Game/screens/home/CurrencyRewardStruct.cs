using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Home;

/// <summary>One row of the task reward popup: the grid it goes into and its goods.</summary>
public readonly record struct CurrencyRewardStruct(Node mParent, GoodsData mGoodData);
