#!/usr/bin/env python3
"""Writes the premium gift's and the pet gift's content: the UI packages "PremiumPack" (content/UI/PremiumPack.json:
the window "PremiumGiftWindow" with its pack card and three reward slots) and "PetBag" (content/UI/PetBag.json: the
window "PetGiftWindow" with the parrot, its coins and four reward texts), the pet's shine and light effects as
sprite bursts, the parrot's skeleton with "idle0", the parrot's preview and arrival films, and the offers' texts at
the end of the language tables (keys already there are left alone). Run from anywhere:
python3 -m tools.content.economy.premium_pet_gift_content, then dotnet run --project tools/PackBuilder."""
import json
import os

from tools.content.lib import lang_tables

from tools.content.economy.offer_packs_content import BUTTON_PAGES, ROOT, comp, effect, graph, img, particle, scale_in, scale_out, text, write

PET_EFFECTS = "Templates/Art/AbResources/KelUI/Activity/PremiumGiftActivity/Effect/"

# Texts written over the tables' rows.
SET_TEXTS = [
    # The old price is written as the store writes the new one beside it ("USD 4.99"), in every language.
    ("ui.PremiumActivity_oldPrice", "Was USD 19.99", "原价 USD 19.99", "Antes USD 19.99", "原價 USD 19.99"),
    # The premium gift goes by one name: the window's title, its card and the store's product name.
    ("ui.PremiumGift_title", "Premium Gift", "超值礼包", "Presente Premium", "超值禮包"),
    ("iap.name.ValuePack", "Premium Gift", "超值礼包", "Presente Premium", "超值禮包"),
    # The premium gift's buy button: the word to buy, the price standing on the card above it.
    ("ui.PremiumGift_buy", "Buy", "购买", "Comprar", "購買"),
]
TEXTS = [
    ("ui.petGiftDic", "Bring the parrot home to its own stand!", "把鹦鹉和它的栖架带回家！", "Leve o papagaio e o poleiro para casa!", "把鸚鵡和牠的棲架帶回家！"),
    ("iap.name.PetPack", "Parrot pack", "宠物礼包", "Pacote do papagaio", "寵物禮包"),
]

PICTURES = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
            "box": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
            "coin": "UI/Icon/Gold", "btnGreen": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]}}


def old_price(name, left, right, top, height, font, colour):
    """The old price ("Was USD 19.99"), set flush right so that its price ends at `right` in every language, each
    writing the price last, and struck through the price alone, about 4.9 font sizes wide, not through the word before
    it."""
    width = round(font * 4.9)
    return [text(name, [left, top], [right - left, height], font, colour, align="right"),
            {"type": "graph", "name": "strike", "xy": [right - width, top + height // 2 - 1], "size": [width + 2, 3],
             "shape": "rect", "fill": "#c62828"}]


def count_down():
    return {"size": [320, 60], "opaque": False, "children": [
        # The clock label moves its clock 35 left and 20 up, and its skeleton draws some 40 below the loader's middle:
        # it then stands level with the time, which starts just right of it.
        {"type": "loader3d", "name": "clock", "xy": [28, -20], "size": [60, 60]},
        text("textCountDown", [80, 0], [240, 60], 34, "#6d4c41", align="left")]}


def window(frame_src):
    return {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
         "relations": ["width-width", "height-height"]},
        comp("frame", frame_src, [510, 130])]}


def premium_package():
    # The window's children sit in its frame; the window opens and closes with the frame's own transitions.
    slots = [comp("picReward%d" % (k + 1), "PremiumReward", [60 + k * 200, 225]) for k in range(3)]
    # The sparkle sweeps behind the coin, clear of the amount beside it: drawn under the coin, it lights the coin up
    # without veiling it.
    card = {"size": [680, 500], "opaque": False, "children": [
        img("bg", "box", [0, 0], [680, 500], alpha=0.5),
        graph("storckEffect", [230, 142]),
        text("textTitle", [40, 10], [600, 70], 44, "#4e342e"),
        img("coin", "coin", [170, 82], [120, 120]),
        text("textNum", [310, 102], [260, 80], 52, "#e65100", align="left"),
        *slots,
        *old_price("textPriceOld", 50, 320, 418, 60, 30, "#8d6e63"),
        text("textPriceNew", [360, 408], [260, 80], 48, "#2e7d32")]}
    slot = {"size": [160, 180], "opaque": False, "children": [
        img("bg", "box", [10, 0], [140, 140], alpha=0.45),
        {"type": "loader", "name": "loaderReward", "xy": [20, 10], "size": [120, 120], "fill": "scale", "align": "center", "valign": "middle"},
        text("textNum", [0, 140], [160, 40], 30, "#4e342e")]}
    button = {"size": [360, 120], "extension": {"type": "Button", "sound": ""}, "controllers": BUTTON_PAGES, "children": [
        img("bg", "btnGreen", [0, 0], [360, 120], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
        text("textContinue", [0, 10], [360, 100], 46, "#ffffff", stroke=2, strokeColor="#1b5e20"),
        graph("storckEffect", [180, 60])]}
    frame = {"size": [900, 870], "children": [
        img("bg", "frame", [0, 0], [900, 870]),
        text("title", [100, 24], [700, 80], 56, "#4e342e"),
        # Under the title: the time left, then the card, then the buy button clear of the frame's rim.
        comp("picCountDown", "PremiumCountDown", [300, 114]),
        comp("picCard", "PremiumCard", [110, 188]),
        comp("btnBuy", "PremiumBuyButton", [270, 712]),
        comp("closeButton", "ui://Common/CloseButton", [816, 20])],
             "transitions": [scale_in("tanru", "bg"), scale_out("tanchu", "bg")]}
    root = window("PremiumFrame")
    write("UI/PremiumPack.json", {"name": "PremiumPack", "id": "prpk031", "pictures": PICTURES, "components": {
        "PremiumGiftWindow": root, "PremiumFrame": frame, "PremiumCard": card, "PremiumReward": slot,
        "PremiumBuyButton": button, "PremiumCountDown": count_down()}})


def pet_package():
    texts = [text("textReward%d" % (k + 1), [20 + k * 150, 150], [140, 44], 30, "#4e342e") for k in range(4)]
    icons = [{"type": "loader", "name": "icon%d" % (k + 1), "xy": [40 + k * 150, 30], "size": [100, 100], "fill": "scale",
              "align": "center", "valign": "middle"}
             for k in range(4)]
    # The shine plays behind the rewards, under their pictures, so that none looks veiled or greyed by it.
    rewards = {"size": [620, 200], "extension": "Label", "children": [
        img("bg", "box", [0, 0], [620, 200], alpha=0.45), graph("storckEffect", [310, 100]), *icons, *texts]}
    coins = {"size": [300, 110], "extension": "Label", "children": [
        img("coin", "coin", [10, 5], [100, 100]),
        text("title", [115, 15], [180, 80], 48, "#e65100", align="left", stroke=2, strokeColor="#fff3e0")]}
    # The old price under the price, clear of the button's lower lip.
    button = {"size": [400, 140], "extension": {"type": "Button", "sound": ""}, "controllers": BUTTON_PAGES, "children": [
        img("bg", "btnGreen", [0, 0], [400, 140], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
        text("title", [0, 8], [400, 70], 44, "#ffffff", stroke=2, strokeColor="#1b5e20"),
        *old_price("titleOld", 20, 295, 76, 38, 26, "#e8f5e9"),
        graph("storckEffect", [200, 70])]}
    # Top to bottom: the title, the time left, the parrot on its perch beside its coins, the line under the perch,
    # the rewards and the buy button.
    frame = {"size": [900, 880], "children": [
        img("bg", "frame", [0, 0], [900, 880]),
        text("textTitle", [100, 20], [700, 80], 56, "#4e342e"),
        comp("picCountDown", "PetCountDown", [300, 100]),
        graph("lightEffect", [250, 300]),
        {"type": "loader3d", "name": "spinePet", "xy": [100, 150], "size": [300, 270]},
        comp("picCoinNum", "PetCoins", [460, 230]),
        text("textPay", [100, 430], [700, 50], 28, "#6d4c41"),
        comp("picReward", "PetRewards", [140, 490]),
        comp("btnPay", "PetPayButton", [250, 705]),
        comp("closeButton", "ui://Common/CloseButton", [816, 20])],
             "transitions": [scale_in("tanru", "bg"), scale_out("tanchu", "bg")]}
    write("UI/PetBag.json", {"name": "PetBag", "id": "ptbg030", "pictures": PICTURES, "components": {
        "PetGiftWindow": window("PetFrame"), "PetFrame": frame, "PetRewards": rewards, "PetCoins": coins,
        "PetPayButton": button, "PetCountDown": count_down()}})


def pet_effects():
    effect(PET_EFFECTS + "active_premium_storckEffect.json", "active_premium_storckEffect",
           particle("shine", "Effect/Glow", "#FFE082C0", 1.6, 2.2, 0.6, 20, 0.2),
           particle("stars", "Effect/Star", "#FFFDE7", 0.3, 0.1, 0.8, 60, 0.3, radius=2.5, speed=1.2))
    effect(PET_EFFECTS + "active_premium_lightEffect.json", "active_premium_lightEffect",
           particle("rays", "Effect/Glow", "#FFF59DA0", 5.0, 1.1, 2.0, 2, 2.0, loop=True, order=5))


def pet_skeleton():
    """The parrot on its stand, bobbing and leaning in "idle0"; the stand's picture is drawn large, its perch filling the
    window's place for the pet."""
    write("Skeletons/PetGift.json", {
        "bones": [{"name": "root"}, {"name": "stand", "parent": "root"}, {"name": "bird", "parent": "stand", "y": 0.9}],
        "slots": [{"name": "stand", "bone": "stand", "attachment": "stand"}, {"name": "bird", "bone": "bird", "attachment": "bird"}],
        "skins": {"default": {
            "stand": {"stand": {"sprite": "Map/Decor/EntranceParrotStand/0", "width": 1.7, "height": 1.7}},
            "bird": {"bird": {"sprite": "Effect/Star", "width": 0.45, "height": 0.45}}}},
        "animations": {"idle0": {"duration": 1.6, "bones": {"bird": {
            "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.8, "x": 0, "y": 0.06}, {"time": 1.6, "x": 0, "y": 0}],
            "rotate": [{"time": 0, "angle": 0}, {"time": 0.4, "angle": 8}, {"time": 1.2, "angle": -8}, {"time": 1.6, "angle": 0}]}}}}})
    write("Templates/FGUI/UISpine/PetGift.json", {"name": "PetGift", "scale": [260, 260, 1], "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "PetGift", "InitialSkinName": "default", "Loop": True}},
        {"type": "SkeletonRenderer"}]})


def film(name, colour, rise):
    """A short film over the parrot's stand on the map: a glow pops above it and fades."""
    write("Cutscenes/%s.json" % name, {"duration": 2.0, "objects": [
        {"name": "Glow", "position": [0, 1.2, 2], "scale": [0.3, 0.3, 1], "components": [
            {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "Effect/Glow", "Color": colour, "SortingOrder": 800}}]}],
        "groups": [{"name": "Glow", "actor": "Glow", "tracks": [{"name": "Pop", "items": [
            {"kind": "transform", "time": 0, "duration": 0.6, "fields": {"scale": [1.2, 1.2, 1], "position": [0, 1.2 + rise, 2], "ease": "OutBack"}},
            {"kind": "fade", "time": 1.3, "duration": 0.6, "fields": {"alpha": 0}}]}]}]})


if __name__ == "__main__":
    premium_package()
    pet_package()
    pet_effects()
    pet_skeleton()
    if not os.path.exists(os.path.join(ROOT, "Cutscenes", "CS_ParrotPreview.json")):
        film("CS_ParrotPreview", "#B3E5FC", 0.6)
    if not os.path.exists(os.path.join(ROOT, "Cutscenes", "CS_ParrotArrives.json")):
        film("CS_ParrotArrives", "#FFF59D", 1.0)
    lang_tables.add_texts(TEXTS)
    lang_tables.set_texts(SET_TEXTS)
