"""Every sound the game plays: its id, asset name, how it is made and the levels it must meet.

The game looks sounds up by id and plays "<name>.ogg" from the sound folder.
"""

from dataclasses import dataclass
from typing import Callable

import effects

EFFECT_PEAK_LIMIT_DB = -1.0
MUSIC_PEAK_TARGET_DB = -6.0
MUSIC_PEAK_TOLERANCE_DB = 0.5
MUSIC_MIN_SECONDS = 45.0


@dataclass(frozen=True)
class Sound:
    id: int
    name: str
    make: Callable  # returns a list of channels (each a list of floats)
    target_secs: float
    peak_db: float  # level the build aims the decoded file's peak at
    looping: bool = False
    music: bool = False
    quality: int = 6  # encoder quality, -1..10
    # For loops: frames in one bar (or tick). The seam must sound like any other bar line.
    loop_unit_frames: int = 0


def _mono(builder):
    return lambda: [builder()]


def _theme():
    import theme  # rendering the theme takes a while; only load it when asked
    left, right, _ = theme.render()
    return [left, right]


SOUNDS = [
    Sound(100, "KillingSpree", _mono(effects.killing_spree), 0.8, -1.5),
    # Eaten food comes in fast runs: keep this one well below the others.
    Sound(102, "Eat", _mono(effects.eat), 0.08, -9.0),
    Sound(103, "PropPickup", _mono(effects.prop_pickup), 0.4, -1.5),
    Sound(106, "Death", _mono(effects.death), 0.9, -1.5),
    Sound(107, "Kill", _mono(effects.kill), 0.5, -1.5),
    # A steady tone where the ear is most sensitive: it sounds louder than its peak says.
    Sound(109, "Coin", _mono(effects.coin), 0.3, -6.5),
    Sound(110, "SlotSpin", _mono(effects.slot_spin), 0.6, -2.0),
    Sound(111, "RewardPopup", _mono(effects.reward_popup), 1.0, -1.5),
    Sound(112, "ReelLoop", _mono(effects.reel_loop), 1.0, -7.0, looping=True,
          loop_unit_frames=effects.REEL_LOOP_SAMPLES // effects.REEL_TICKS_PER_LOOP),
    Sound(113, "ReelStop", _mono(effects.reel_stop), 0.12, -3.0),
    Sound(201, "Button", _mono(effects.button), 0.06, -4.0),
    Sound(202, "Close", _mono(effects.close), 0.07, -4.0),
    Sound(203, "GoodsGain", _mono(effects.goods_gain), 0.6, -1.5),
    Sound(1000, "MainTheme", _theme, 72.0, MUSIC_PEAK_TARGET_DB, looping=True, music=True, quality=5,
          loop_unit_frames=88200),  # one 4/4 bar at 120 bpm
]


def by_name(name):
    for sound in SOUNDS:
        if sound.name == name:
            return sound
    raise KeyError(name)
