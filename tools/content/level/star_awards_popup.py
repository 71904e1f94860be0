"""The star-award popup's figures: the cheering role "StarAwardsRole" ("guzhang1" once, then "still" looping), the
award burst "StarAwardsAward" ("appear" with the event "showCoin" that lights the coin label, then "still"), and the
popup's parts in Templates/UIPopup/StarAwards.json: "roleHolder" with its skeleton, "awardSpine" behind the coin
box, the activity strip "activityContent" that the level events' strips are placed in, the continue button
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
    return {
        "bones": [{"name": "root"}, {"name": "rays", "parent": "root"}, {"name": "glow", "parent": "root"}],
        "slots": [{"name": "rays", "bone": "rays", "attachment": "rays"},
                  {"name": "glow", "bone": "glow", "attachment": "glow"}],
        "skins": {"default": {
            "rays": {"rays": {"sprite": "Effect/Glow", "width": 5.2, "height": 2.6, "color": "#ffe08299"}},
            "glow": {"glow": {"sprite": "Effect/Spark", "width": 2.4, "height": 2.4, "color": "#fff59dcc"}}}},
        "events": {"showCoin": {}},
        "animations": {
            "appear": {"duration": 0.6, "bones": {
                "root": {"scale": keys("scale", [(0, 0, 0), (0.35, 1.2, 1.2), (0.6, 1, 1)])},
                "glow": {"rotate": keys("rotate", [(0, -60), (0.6, 0)])}},
                "events": [{"time": 0.3, "name": "showCoin"}]},
            "still": {"duration": 3.0, "bones": {
                "glow": {"rotate": keys("rotate", [(0, 0), (3.0, 360)])},
                "rays": {"scale": keys("scale", [(0, 1, 1), (1.5, 1.06, 1.06), (3.0, 1, 1)])}}}}}


def skeleton(name, data, skin="default"):
    return node(name, (0, 0), (10, 10), [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": data, "InitialSkinName": skin}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])


def popup_parts():
    role = node("roleHolder", (-330, -200), (200, 320), children=[skeleton("roleSpine", "StarAwardsRole")], scale=[1.7, 1.7, 1])
    award = node("awardSpine", (0, 40), (10, 10), [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "StarAwardsAward", "InitialSkinName": "default"}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])
    strip = node("activityContent", (40, -80), (600, 64), [
        {"type": "Platform.UI.Widgets.Image",
         "fields": {"Sprite": "UI/Frame/Default", "Type": "Sliced", "Border": [24, 24, 24, 24], "Color": "#ffcc80"}}])
    # The strip stays inside the frame's right part, clear of the role and of the continue button below it.
    strip["anchoredPosition"] = [90, -85]
    strip["sizeDelta"] = [560, 64]
    button = ui.button("btnContinue", (360, 110), (0, -195), "UI/Button/Green",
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
    keyed_title(frame)
    write(POPUP, popup)


def main():
    write(os.path.join(SKELETONS, "StarAwardsRole.json"), role_skeleton())
    write(os.path.join(SKELETONS, "StarAwardsAward.json"), award_skeleton())
    patch_popup()
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
