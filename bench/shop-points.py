#!/usr/bin/env python3
"""Where a coin purchase's presses land in the desktop window, for the idle-map benchmark's purchase.

    python3 bench/shop-points.py coin-pack <window-w> <window-h>   # the shop's first coin pack's buy button
    python3 bench/shop-points.py pay <window-w> <window-h>         # Pay in the store's dialog (release profile)

Prints "X Y" in window pixels from the window's top-left. The shop's short selection shows two big cards (a player
who has bought nothing can buy at least two packs) and then the coin card of packs 901 and 902: the first pack's
button is that card's. The store's dialog stands on the engine UI's 1920 x 1080 reference canvas: Pay sits 150
reference pixels left of the screen's middle and 170 below it, beside Cancel.
"""
import sys
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent.parent / "tools"))
import ui_point  # noqa: E402

BIG_CARDS_BEFORE = 2
PAY_FROM_MIDDLE = (-150, 170)


def coin_pack(ww, wh):
    sw, sh = ui_point.surface_size(ww, wh)
    root_w, root_h, scale = ui_point.root_size(sw, sh)
    x, y, _ = ui_point.locate("Shop", "ShopWindow", "frame/listCard/listCard", root_w, root_h)
    _, card_list = ui_point.component("Shop", "CardList")
    gap = ui_point.find_child(card_list["children"], "listCard").get("columnGap", 0)
    big_w = ui_point.component("Shop", "PackCard_pack_newcomer")[1]["size"][0]
    _, half = ui_point.component("Shop", "CoinHalf_shop_coin_1")
    button = ui_point.find_child(half["children"], "btnBuy")
    bw, bh = ui_point.child_size("Shop", button)
    bx, by = button["xy"]
    left = x + BIG_CARDS_BEFORE * (big_w + gap) + bx + bw / 2
    top = y + by + bh / 2
    return left * scale * ww / sw, top * scale * wh / sh


def pay(ww, wh):
    scale = min(ww / ui_point.DESIGN_W, wh / ui_point.DESIGN_H)
    return ww / 2 + PAY_FROM_MIDDLE[0] * scale, wh / 2 + PAY_FROM_MIDDLE[1] * scale


def main(argv):
    points = {"coin-pack": coin_pack, "pay": pay}
    if len(argv) != 4 or argv[1] not in points:
        ui_point.fail("usage: shop-points.py coin-pack|pay <window-w> <window-h>")
    x, y = points[argv[1]](int(argv[2]), int(argv[3]))
    print(f"{round(x)} {round(y)}")


if __name__ == "__main__":
    main(sys.argv)
