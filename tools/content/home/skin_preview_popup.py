#!/usr/bin/env python3
"""The skin preview popup over the home map (Templates/Popup/SkinPreviewUI, whose back button is hand-laid): the
map stays undimmed behind it, and a card at the top (clear of the previewed decor, which the camera centres) names the previewed skin and its kind over the choices of
its set, the previewed one marked (the names and icons are set when the popup shows); and the choice names of the
first tables that stood in English in every language.

    python3 -m tools.content.home.skin_preview_popup
"""
import json

from tools.content.home.overlay_parts import CONTENT, band_bottom, rect, image, text
from tools.content.lib.lang_tables import set_texts

PATH = CONTENT / "Templates" / "Popup" / "SkinPreviewUI.json"
DARK, BROWN = "#3b2a1a", "#7a5a3a"
SLOTS, SLOT, GAP = 5, 130, 20
CARD = (SLOTS * SLOT + (SLOTS + 1) * GAP + 40, 300)


def slot(index):
    x = (index - (SLOTS - 1) / 2) * (SLOT + GAP)
    return rect(f"choice{index}", (0.5, 0.5), (x, 0), (SLOT, SLOT), [image("UI/Frame/Default", raycast=False, sliced=True)], [
        rect("mark", (0.5, 0.5), (0, 0), (SLOT + 16, SLOT + 16), [image("UI/Frame/Header", raycast=False, sliced=True)], active=False),
        rect("icon", (0.5, 0.5), (0, 0), (SLOT - 24, SLOT - 24), [image("UI/Icon/Task", raycast=False)]),
    ])


# The skin's name stands wholly on the card's band, in white; its kind below it on the card.
BAND = band_bottom(CARD[1])


def choices_card():
    return rect("choices", (0.5, 1), (0, -40), CARD, [image("UI/Frame/Dialog", raycast=False, sliced=True)], [
        rect("name", (0.5, 1), (0, -round((4 + BAND) / 2)), (CARD[0] - 60, round(BAND - 12)), [text("", 34, "#ffffff")]),
        rect("type", (0.5, 1), (0, -90), (CARD[0] - 60, 40), [text("", 28, BROWN)]),
        rect("row", (0.5, 0), (0, 100), (CARD[0] - 40, SLOT + 20), [], [slot(i) for i in range(SLOTS)]),
    ], pivot=(0.5, 1))


NAMES = [
    ("skin.name.EntranceGate_0", "Old Gate", "旧大门", "Portão Velho", "舊大門"),
    ("skin.name.EntranceGate_1", "Iron Gate", "铁艺大门", "Portão de Ferro", "鐵藝大門"),
    ("skin.name.EntranceGate_2", "Garden Gate", "花园大门", "Portão de Jardim", "花園大門"),
    ("skin.name.EntranceParrotStand_0", "Perch", "栖架", "Poleiro", "棲架"),
    ("skin.name.LivingRoomSofa_0", "Old Sofa", "旧沙发", "Sofá Velho", "舊沙發"),
    ("skin.name.LivingRoomSofa_1", "Blue Sofa", "蓝色沙发", "Sofá Azul", "藍色沙發"),
    ("skin.name.LivingRoomSofa_2", "Velvet Sofa", "天鹅绒沙发", "Sofá de Veludo", "天鵝絨沙發"),
    ("skin.name.LivingRoomSofa_3", "Leather Sofa", "皮沙发", "Sofá de Couro", "皮沙發"),
]


def main():
    popup = json.loads(PATH.read_text(encoding="utf-8"))
    shade = {"type": "QDRuna.UI.UIBoxOverlayInfo", "fields": {"alphaValue": 0}}
    popup["components"] = [c for c in popup["components"] if c["type"] != shade["type"]] + [shade]
    popup["children"] = [c for c in popup["children"] if c["name"] != "choices"] + [choices_card()]
    PATH.write_text(json.dumps(popup, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")
    set_texts(NAMES)


if __name__ == "__main__":
    main()
