"""The UI art of the game, one module per group of atlases.
BUILDERS: (name, art folders it owns, build function)."""

from . import battle_ui, common, games, goods, menus

BUILDERS = [
    ("Common", ["Common"], common.build),
    ("Battle", ["Battle", "BattleRank", "BattleUI"], battle_ui.build),
    ("Menus", ["CommonHome", "Home", "Ranking", "Challenge", "Wardrobe", "Shop", "SignIn", "Mode"], menus.build),
    ("Goods", ["Goods", "Setting"], goods.build),
    ("Games", ["Slots", "Wheel", "pictures/Slots", "pictures/Background"], games.build),
]
