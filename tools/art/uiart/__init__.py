"""The UI art of the game, one module per atlas. BUILDERS: (name, owned art folders, build function)."""

from . import common

BUILDERS = [
    ("Common", ["Common"], common.build),
]
