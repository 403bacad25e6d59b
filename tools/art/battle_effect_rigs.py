"""Rigs of the battle effects: Assets/GameMain/ZResources/Entity/Effect/<Name>.json, drawn from the
Effect_Battle atlas. Units: one unit is a normal snake head (the effects hang under the head, scale 54).
The death effect plays "wait_1" once (about 1 s; its entity hides itself after 3 s); the others loop "loop".
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import snake_rigs
from snake_rigs import Rig, Tracks

snake_rigs.ATLAS = "Effect_Battle/"


def die():
    rig = Rig("Snake_Die")
    rig.part("fx")
    rig.part("ring", "fx", "Effect_Die_Ring", alpha=0, order=0)
    rig.part("burst", "fx", "Effect_Die_Burst", alpha=0, order=1)
    for i in range(6):
        rig.part(f"puff{i}", "fx", "Effect_Die_Puff", alpha=0, order=2)
    for i in range(8):
        rig.part(f"star{i}", "fx", "Effect_Die_Star", alpha=0, order=3)
    tr = Tracks()
    tr.keys("ring", "scale", [(0, (0.3, 0.3)), (0.45, (2.2, 2.2))]).keys("ring", "alpha", [(0, 1), (0.45, 0)])
    tr.keys("burst", "scale", [(0, (0.2, 0.2)), (0.12, (1.3, 1.3)), (0.35, (0.9, 0.9))])
    tr.keys("burst", "alpha", [(0, 1), (0.2, 1), (0.35, 0)]).keys("burst", "rotation", [(0, 0), (0.35, 40)])
    import math
    for i in range(6):
        a = math.radians(i * 60 + 15)
        end = (math.cos(a) * 0.9, math.sin(a) * 0.9)
        tr.keys(f"puff{i}", "position", [(0, (0, 0)), (0.7, end)])
        tr.keys(f"puff{i}", "scale", [(0, (0.3, 0.3)), (0.25, (0.8, 0.8)), (0.8, (1.0, 1.0))])
        tr.keys(f"puff{i}", "alpha", [(0, 0), (0.06, 0.9), (0.5, 0.7), (0.85, 0)])
    for i in range(8):
        a = math.radians(i * 45)
        end = (math.cos(a) * 1.6, math.sin(a) * 1.6 - 0.3)
        tr.keys(f"star{i}", "position", [(0.05, (0, 0)), (0.8, end)])
        tr.keys(f"star{i}", "rotation", [(0.05, 0), (0.8, 360 if i % 2 else -360)])
        tr.keys(f"star{i}", "alpha", [(0, 0), (0.05, 1), (0.6, 1), (0.9, 0)])
        tr.keys(f"star{i}", "scale", [(0.05, (0.6, 0.6)), (0.3, (1.1, 1.1)), (0.9, (0.5, 0.5))])
    rig.clip("wait_1", 1.0, False, tr)
    return rig


def looping(name, parts, make, dur):
    rig = Rig(name)
    rig.part("fx")
    for p in parts:
        rig.part(*p)
    tr = Tracks()
    make(tr)
    rig.clip("loop", dur, True, tr)
    return rig


def shield(tr):
    tr.keys("shield", "scale", [(0, (1.5, 1.5)), (0.5, (1.6, 1.6)), (1.0, (1.5, 1.5))])
    tr.keys("shield", "alpha", [(0, 0.85), (0.5, 0.6), (1.0, 0.85)])
    tr.keys("shield", "rotation", [(0, 0), (1.0, -30)])


def magnet(tr):
    for i, k in enumerate(("ringA", "ringB", "ringC")):
        t0 = i * 0.4
        tr.keys(k, "scale", [(0, _ring(t0, 0)), (1.2 - t0 - 0.001 if t0 else 1.2, (3.0, 3.0))] + ([(1.2 - t0, (0.6, 0.6)), (1.2, _ring(t0, 1.2))] if t0 else []))
        tr.keys(k, "alpha", [(0, _alpha(t0, 0)), (1.2 - t0 - 0.001 if t0 else 1.2, 0.0)] + ([(1.2 - t0, 0.9), (1.2, _alpha(t0, 1.2))] if t0 else []))
    tr.keys("sparkA", "rotation", [(0, 0), (1.2, 360)])
    tr.keys("spin", "rotation", [(0, 0), (1.2, -360)])


def _ring(t0, t):
    u = ((t + t0) % 1.2) / 1.2
    return (0.6 + 2.4 * u, 0.6 + 2.4 * u)


def _alpha(t0, t):
    u = ((t + t0) % 1.2) / 1.2
    return 0.9 * (1 - u)


def x5(tr):
    tr.keys("badge", "position", [(0, (0, 0.75)), (0.5, (0, 0.85)), (1.0, (0, 0.75))])
    tr.keys("badge", "scale", [(0, (0.8, 0.8)), (0.25, (0.88, 0.88)), (0.5, (0.8, 0.8)), (1.0, (0.8, 0.8))])
    for i, k in enumerate(("starA", "starB")):
        t0 = i * 0.5
        tr.keys(k, "alpha", [(0, 0), (t0 + 0.05, 0), (t0 + 0.2, 1), (t0 + 0.45, 0), (1.0, 0)])
        tr.keys(k, "rotation", [(0, 0), (1.0, 180)])


def boost(tr):
    tr.keys("lines", "alpha", [(0, 0.9), (0.1, 0.5), (0.2, 0.9)])
    tr.keys("lines", "position", [(0, (0, -0.9)), (0.2, (0, -1.1))])
    tr.keys("glow", "scale", [(0, (1.6, 1.6)), (0.1, (1.8, 1.8)), (0.2, (1.6, 1.6))])


def turn(tr):
    tr.keys("arrow", "alpha", [(0, 0.4), (0.3, 1), (0.6, 0.4)])
    tr.keys("arrow", "scale", [(0, (1, 1)), (0.3, (1.1, 1.1)), (0.6, (1, 1))])


RIGS = [
    die(),
    looping("Effect_Invincible", [("shield", "fx", "Effect_Shield", 0, 0, 0, 1.5, 1.5, 0.85, 0)], shield, 1.0),
    looping("Effect_Magnet", [("ringA", "fx", "Effect_Magnet_Ring", 0, 0, 0, 0.6, 0.6, 0.9, 0),
                              ("ringB", "fx", "Effect_Magnet_Ring", 0, 0, 0, 1.4, 1.4, 0.6, 0),
                              ("ringC", "fx", "Effect_Magnet_Ring", 0, 0, 0, 2.2, 2.2, 0.3, 0),
                              ("spin", "fx", None, 0, 0, 0, 1, 1, 1, 1),
                              ("sparkA", "spin", "Effect_Magnet_Spark", 0.9, 0, 0, 1, 1, 1, 1)], magnet, 1.2),
    looping("Effect_X5", [("badge", "fx", "Effect_X5_Badge", 0, 0.75, 0, 0.8, 0.8, 1, 1),
                          ("starA", "badge", "Effect_X5_Star", -0.5, 0.2, 0, 0.6, 0.6, 0, 2),
                          ("starB", "badge", "Effect_X5_Star", 0.5, -0.15, 0, 0.5, 0.5, 0, 2)], x5, 1.0),
    looping("Effect_Boost", [("glow", "fx", "Effect_Boost_Glow", 0, 0, 0, 1.6, 1.6, 0.7, 0),
                             ("lines", "fx", "Effect_Speed_Lines", 0, -0.9, 0, 1, 1, 0.9, 1)], boost, 0.2),
    looping("Effect_TurnTo", [("arrow", "fx", "Effect_TurnTo", 0, 0.9, 0, 1, 1, 1, 0)], turn, 0.6),
]


def main(root):
    folder = os.path.join(root, "Assets", "GameMain", "ZResources", "Entity", "Effect")
    os.makedirs(folder, exist_ok=True)
    for rig in RIGS:
        with open(os.path.join(folder, rig.name + ".json"), "w", encoding="utf-8", newline="\n") as fh:
            json.dump(rig.json(), fh, indent=1)
            fh.write("\n")
    return [r.name for r in RIGS]


if __name__ == "__main__":
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    print("\n".join(main(repo)))
