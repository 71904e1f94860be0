"""The star-award popup's figures: the cheering role "StarAwardsRole" ("guzhang1" once, then "still" looping), the
star award "StarAwardsAward" (the level's star over its rays: "appear" with the event "showCoin" that lights the coin
label, then "still"), and the popup's parts in Templates/UIPopup/StarAwards.json: "roleHolder" with its skeleton,
"awardSpine" left of the coin box, the activity strip "activityContent" that the level events' strips are placed in, the continue button
"btnContinue" with its caption "continueWord", and the title read from the language.

Run from the repository root: python3 -m tools.content.level.star_awards_popup
"""
import json
import os
from tools.content.lib import lang_tables
from tools.content.lib import widgets
from tools.content.level import level_start_popups as ui
from tools.content.lib.presets import preset
from tools.content.lib.skeletons import keys
from tools.content.lib.files import write_json

CONTENT = "content"
POPUP = os.path.join(CONTENT, "Templates", "UIPopup", "StarAwards.json")
SKELETONS = os.path.join(CONTENT, "Skeletons")
PARTS = ["roleHolder", "awardSpine", "activityContent", "btnContinue"]
TITLE_KEY = "ui.levelReward.title"
TEXTS = [(TITLE_KEY, "Level reward", "关卡奖励", "Prêmio do nível", "關卡獎勵")]

node = preset(widgets.rect, order=("name", "at", "size", "components", "children"), lean=True, children_last=True)


write = preset(write_json, ascii=True)


def role_skeleton():
    with open(os.path.join(SKELETONS, "Characters", "C1.json")) as f:
        c1 = json.load(f)
    clap = {"duration": 1.4, "bones": {
        "armL": {"rotate": keys("rotate", [(0, 0), (0.25, -120), (0.45, -80), (0.65, -120), (0.85, -80), (1.4, 0)])},
        "armR": {"rotate": keys("rotate", [(0, 0), (0.25, 120), (0.45, 80), (0.65, 120), (0.85, 80), (1.4, 0)])},
        "hip": {"translate": keys("translate", [(0, 0, 0), (0.3, 0, 0.16), (0.6, 0, 0), (0.9, 0, 0.16), (1.4, 0, 0)])}}}
    still = {"duration": 2.0, "bones": {
        "body": {"rotate": keys("rotate", [(0, 0), (1, 3), (2, 0)])},
        "head": {"rotate": keys("rotate", [(0, 0), (1, -4), (2, 0)])}}}
    return {"bones": c1["bones"], "slots": c1["slots"], "skins": {"default": c1["skins"]["default"]},
            "animations": {"guzhang1": clap, "still": still}}


def award_skeleton():
    # The level's star over its rays and glow: it pops in, then the glow turns and the star breathes.
    return {
        "bones": [{"name": "root"}, {"name": "rays", "parent": "root"}, {"name": "glow", "parent": "root"},
                  {"name": "star", "parent": "root"}],
        "slots": [{"name": "rays", "bone": "rays", "attachment": "rays"},
                  {"name": "glow", "bone": "glow", "attachment": "glow"},
                  {"name": "star", "bone": "star", "attachment": "star"}],
        "skins": {"default": {
            "rays": {"rays": {"sprite": "Effect/Glow", "width": 2.0, "height": 1.5, "color": "#ffe08299"}},
            "glow": {"glow": {"sprite": "Effect/Spark", "width": 1.3, "height": 1.3, "color": "#fff59dcc"}},
            "star": {"star": {"sprite": "UI/Icon/Star", "width": 1.25, "height": 1.25, "color": "#ffffffff"}}}},
        "events": {"showCoin": {}},
        "animations": {
            "appear": {"duration": 0.6, "bones": {
                "root": {"scale": keys("scale", [(0, 0, 0), (0.35, 1.2, 1.2), (0.6, 1, 1)])},
                "glow": {"rotate": keys("rotate", [(0, -60), (0.6, 0)])}},
                "events": [{"time": 0.3, "name": "showCoin"}]},
            "still": {"duration": 3.0, "bones": {
                "glow": {"rotate": keys("rotate", [(0, 0), (3.0, 360)])},
                "rays": {"scale": keys("scale", [(0, 1, 1), (1.5, 1.06, 1.06), (3.0, 1, 1)])},
                "star": {"scale": keys("scale", [(0, 1, 1), (1.5, 1.05, 1.05), (3.0, 1, 1)])}}}}}


def skeleton(name, data, skin="default"):
    return node(name, (0, 0), (10, 10), [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": data, "InitialSkinName": skin}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])


def popup_parts():
    role = node("roleHolder", (-330, -230), (200, 320), children=[skeleton("roleSpine", "StarAwardsRole")], scale=[1.7, 1.7, 1])
    # The star award stands left of the coin box, in the row over the events' strips, its rays below the header and,
    # at their widest, clear of the clapping role on their left and of the coin on their right.
    award = node("awardSpine", (-110, 110), (10, 10), [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "StarAwardsAward", "InitialSkinName": "default"}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])
    # The area draws nothing of its own: only the strips of the events that count the level show in it. It stays
    # inside the frame's right part, between the coin box above and the continue button below.
    strip = node("activityContent", (110, -70), (560, 64))
    button = ui.button("btnContinue", (360, 110), (110, -230), "UI/Button/Green",
                       [ui.text("continueWord", (340, 90), (0, 0), "rewardBox.continue", 44)])
    return [award, role, strip, button]


def keyed_title(frame):
    """The title reads its text from the language (the layout's own words are its English)."""
    title = next(c for c in frame["children"] if c["name"] == "textTitle")
    title["components"] = [c for c in title["components"] if c["type"] != "QDRuna.UI.UITextLanguage"]
    title["components"].append({"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": TITLE_KEY}})


def patch_popup():
    with open(POPUP) as f:
        popup = json.load(f)
    frame = next(c for c in popup["children"] if c["name"] == "Frame")
    kept = [c for c in frame.get("children", []) if c["name"] not in PARTS]
    frame["children"] = kept + popup_parts()
    # Tall enough for the coin box, an event's strip and the continue button one under the other.
    frame["sizeDelta"] = [900, 640]
    keyed_title(frame)
    write(POPUP, popup)


def main():
    write(os.path.join(SKELETONS, "StarAwardsRole.json"), role_skeleton())
    write(os.path.join(SKELETONS, "StarAwardsAward.json"), award_skeleton())
    patch_popup()
    lang_tables.set_texts(TEXTS)


if __name__ == "__main__":
    main()
