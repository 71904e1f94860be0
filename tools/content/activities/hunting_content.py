#!/usr/bin/env python3
"""Writes the hunting popups' templates: the main window (Templates/UIPopup/HuntingActivityMainUI.json) with the
hunter, the countdown, the start button and the hidden description panel (its skeletons in Skeletons/HuntDesc*),
and the ranking (HuntingActivityRankUI.json) with the countdown, the
scrolled list of rows, the row template and the player's own row pinned below the list. Run from anywhere:
python3 -m tools.content.activities.hunting_content"""
from tools.content.activities import balloon_race_screens as balloon
from tools.content.lib.skeletons import even_scale
from tools.content.lib import lang_tables
from tools.content.level import level_start_popups as ui
from tools.content.activities import rank_race_content as race

ROW_W, ROW_H = 880, 90
REWARD_ICONS = ["UI/Icon/Chest", "UI/Icon/Gift", "UI/Icon/Gold", "UI/Icon/Star"]
# The hunt's bomb, as its windows draw it.
BOMB = "Piece/Red/Square"
LIST_H, LIST_Y = 580, 0
TEXTS = [("ui.huntingRankWindow_timeLeft", "Ends in", "剩余时间", "Termina em", "剩餘時間"),
         ("ui.huntingWindow_start", "Start", "开始", "Começar", "開始"),
         ("ui.huntingPrompt_title", "Leave the hunt?", "离开狩猎？", "Sair da caça?", "離開狩獵？"),
         ("ui.huntingPrompt_des", "Leave now and the bombs of this level are lost!", "现在离开，本关的炸弹就没了！",
          "Se sair agora, perde as bombas deste nível!", "現在離開，本關的炸彈就沒了！"),
         ("ui.huntingPrompt_keep", "Keep playing", "继续游戏", "Continuar", "繼續遊戲"),
         ("ui.huntingPrompt_quit", "Give up", "放弃", "Desistir", "放棄"),
         ("ui.huntingWindow_des", "Win levels to collect bombs and outhunt the others!", "过关收集炸弹，赢过其他猎人！",
          "Vença níveis para juntar bombas e vencer os outros caçadores!", "過關收集炸彈，贏過其他獵人！"),
         ("ui.huntingDesc_rules", "Every level you win drops bombs. Collect 5 for the hunter's gift, then climb the ranking!",
          "每赢一关都会掉落炸弹。集满5个领取猎人礼物，然后冲击排行榜！",
          "Cada nível vencido dá bombas. Junte 5 para o presente do caçador e depois suba no ranking!",
          "每贏一關都會掉落炸彈。集滿5個領取獵人禮物，然後衝擊排行榜！"),
         ("ui.huntActivity_info", "Win levels to collect bombs.$Every bomb counts for the ranking.$The best hunters win the biggest prizes when the hunt ends!",
          "过关收集炸弹。$每个炸弹都计入排名。$狩猎结束时，最好的猎人赢得最大的奖励！",
          "Vença níveis para juntar bombas.$Cada bomba conta para o ranking.$Os melhores caçadores ganham os maiores prêmios no fim!",
          "過關收集炸彈。$每個炸彈都計入排名。$狩獵結束時，最好的獵人贏得最大的獎勵！"),
         ("ui.bubbleRankTips", "Place {0} wins:", "第{0}名可以获得：", "O lugar {0} ganha:", "第{0}名可以獲得："),
         ("ui.huntingDesc_rank", "The hunt is on! Keep winning levels: the best hunters win the biggest prizes.",
          "狩猎开始！继续过关：最好的猎人赢得最大的奖励。",
          "A caça começou! Continue a vencer níveis: os melhores caçadores ganham os maiores prêmios.",
          "狩獵開始！繼續過關：最好的獵人贏得最大的獎勵。")]


def row(name, own=False):
    row_ = ui.node(name, (ROW_W, ROW_H), (0, 0), [{"type": "QDRuna.Activities.Hunting.HuntingActivityRankUIItem"},
                                                  {"type": "Platform.UI.Widgets.LayoutElement", "fields": {"PreferredHeight": ROW_H}}], [
        ui.node("picDi1", (ROW_W, ROW_H), (0, 0), [ui.image("UI/Button/Yellow", sliced=True)], active=own),
        # The others' rows on a pale plate without a title band, so a row's names and counts sit in its middle.
        ui.node("picDi2", (ROW_W, ROW_H), (0, 0), [ui.image("UI/Button/Sky", sliced=True)], active=not own),
        ui.node("item1", (76, 76), (-370, 0), [ui.image("UI/Medal/1")], active=False),
        ui.node("item2", (76, 76), (-370, 0), [ui.image("UI/Medal/2")], active=False),
        ui.node("item3", (76, 76), (-370, 0), [ui.image("UI/Medal/3")], active=False),
        ui.node("textRankNumber", (110, 70), (-370, 0), [ui.label("4", 36, "#4e342e")]),
        ui.node("head", (72, 72), (-270, 0), [ui.image("Effect/Dot", "#CBF0F8")]),
        ui.node("textPlayerName", (420, 70), (-10, 0), [ui.label("", 34, "#4e342e", "MiddleLeft")]),
        # The row's bombs: the hunt's bomb, then their count.
        ui.node("bombIcon", (52, 52), (246, 0), [ui.image(BOMB)]),
        ui.node("textNumber", (92, 70), (320, 0), [ui.label("x0", 36, "#BF360C", "MiddleLeft")]),
        ui.button("picTreasure", (64, 64), (400, 0), "UI/White", [ui.node("loaderTreasure", (60, 60), (0, 0), [ui.image("UI/Icon/Gift")])])])
    row_["children"][-1]["components"][0]["fields"]["Color"] = "#00000000"
    return row_


def reward_bubble():
    """The rewards of a place: a screen-wide tap catcher holding the bubble with its text and reward cards."""
    cards = race.rewards()
    cards["name"], cards["anchoredPosition"], cards["anchorMin"], cards["anchorMax"] = "itemGroup", [0, -30], [0.5, 0.5], [0.5, 0.5]
    label = ui.node("label", (380, 170), (0, 0), [ui.image("UI/Frame/Dialog", sliced=True),
                                                  {"type": "QDRuna.Activities.Hunting.HuntingActivityRankRewardLabel"}], [
        ui.node("text1", (340, 50), (0, 50), [ui.label("", 28, "#4e342e")]), cards])
    catcher = ui.node("rewardBubble", (0, 0), (0, 0), [ui.image("UI/White", "#00000000"), ui.BUTTON], [label], anchor=(0, 0))
    catcher["anchorMax"] = [1, 1]
    return catcher


def popup():
    content = ui.node("content", (ROW_W, 0), (0, 0), [
        {"type": "Platform.UI.Widgets.VerticalLayoutGroup", "fields": {"Spacing": 8, "ChildControlHeight": True, "ChildControlWidth": True,
                                                                      "ChildForceExpandHeight": False, "ChildForceExpandWidth": True}},
        {"type": "Platform.UI.Widgets.ContentSizeFitter", "fields": {"VerticalFit": "PreferredSize"}}], anchor=(0.5, 1))
    content["pivot"] = [0.5, 1]
    viewport = ui.node("viewport", (ROW_W, LIST_H), (0, 0), [ui.image("UI/White", "#00000000"), {"type": "Platform.UI.Widgets.RectMask2D"}], [content])
    lst = ui.node("listPlayer", (ROW_W, LIST_H), (0, LIST_Y), [{"type": "Platform.UI.Widgets.ScrollRect", "fields": {"Horizontal": False, "Vertical": True}}], [viewport])
    template = row("rowTemplate")
    own = row("picMainPlayer", own=True)
    own["anchoredPosition"] = [0, LIST_Y - LIST_H / 2 - ROW_H / 2 - 16]
    frame = ui.node("Frame", (1040, 900), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (1040, 110), (0, 395), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (800, 100), (0, 395), "ui.huntingRankWindow_title", 48),
        ui.badge_button("btnClose", (80, 80), (470, 395), "X"),
        ui.text("countDownTitle", (240, 50), (150, 310), "ui.huntingRankWindow_timeLeft", 30, "#4e342e"),
        ui.node("textCountDown", (240, 50), (370, 310), [ui.label("", 32, "#1565C0")]),
        ui.badge_button("btnHelp", (70, 70), (-450, 390), "?"),
        lst, template, own])
    bubble = ui.node("bubble", (520, 220), (-450 + 45 + 260, 390 - 100 - 110), [ui.image("UI/Frame/Dialog", sliced=True)], [
        ui.node("text", (480, 190), (0, 0), [ui.label("", 28, "#4e342e")])])
    help_bubble = ui.node("helpBubble", (0, 0), (0, 0), [ui.image("UI/White", "#00000000"), ui.BUTTON], [bubble], anchor=(0, 0))
    help_bubble["anchorMax"] = [1, 1]
    ui.write("Templates/UIPopup/HuntingActivityRankUI.json", {
        "name": "HuntingActivityRankUI", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": "QDRuna.Activities.Hunting.HuntingActivityRankUI", "fields": {"selfRankTopPosY": LIST_Y + LIST_H / 2 - ROW_H / 2,
                                                                                           "rankRewardIconUIs": REWARD_ICONS}}],
        "children": [frame, help_bubble, reward_bubble()]})


def hunter():
    """The hunter: a figure of the cast's look for the name, standing in the window's corner."""
    return ui.node("picPersonSpine", (320, 420), (-620, -200), children=[ui.node("figure", (280, 420), (0, 0), [ui.image("Character/Hunter")])])


def desc_skeletons():
    balloon.skeleton("HuntDescRibbon", {"ribbon": ("UI/Button/Green", 7.0, 1.1, 0, 0)}, balloon.strike_still("ribbon", 0.4))
    balloon.skeleton("HuntDescHunter", {"figure": ("Character/C1", 1.9, 2.85, 0, 0)}, balloon.strike_still("figure", 0.6))
    balloon.skeleton("HuntDescBombs", {b: ("Effect/Dot", 1.1, 1.1, x, 0) for b, x in [("left", -1.3), ("mid", 0), ("right", 1.3)]},
                     {"strike": {"duration": 0.8, "bones": {b: {"translate": [{"time": 0, "x": 0, "y": -1.5}, {"time": 0.5 + i * 0.1, "x": 0, "y": 0.2},
                                                                             {"time": 0.8, "x": 0, "y": 0}]} for i, b in enumerate(["left", "mid", "right"])}},
                      "still": {"duration": 2.4, "bones": {b: {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.8 + i * 0.4, "x": 0, "y": 0.12},
                                                                            {"time": 2.4, "x": 0, "y": 0}]} for i, b in enumerate(["left", "mid", "right"])}}})
    balloon.skeleton("HuntDescBubble", {"bubble": ("UI/Frame/Dialog", 3.2, 1.4, 0, 0)},
                     {"still": {"duration": 2, "bones": {"bubble": {"scale": even_scale([(0, 1), (1, 1.04), (2, 1)])}}}})


def desc_panel():
    """The description panel over the window's frame: the rules page in the collect period, the rank page after."""
    brown = "#4e342e"
    rules = ui.node("ruleDescContent", (860, 420), (0, -20), children=[
        balloon.ui_skeleton("bubble", "HuntDescBubble", (320, 140), (200, 120)),
        balloon.ui_skeleton("character", "HuntDescHunter", (150, 225), (-280, 60)),
        balloon.ui_skeleton("bombs", "HuntDescBombs", (340, 110), (170, 10)),
        ui.node("des", (780, 130), (0, -140), [ui.label("", 30, brown), ui.lang("ui.huntingDesc_rules")])])
    ranks = ui.node("rankDescContent", (860, 420), (0, -20), children=[
        ui.node("cup", (180, 180), (0, 80), [ui.image("UI/Medal/1")]),
        ui.node("des", (780, 130), (0, -120), [ui.label("", 30, brown), ui.lang("ui.huntingDesc_rank")])], active=False)
    return ui.node("DescUI", (900, 560), (160, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True),
                                                    {"type": "QDRuna.Activities.Hunting.HuntingActivityDescUI"}], [
        balloon.ui_skeleton("caidai", "HuntDescRibbon", (700, 100), (0, 225)),
        ui.node("timeLabel", (360, 60), (0, 225), [ui.label("0:00:00", 34)]), rules, ranks], active=False)


def main_window():
    # The hunt's forest edge over the map: boughs, trunks and ferns round a dim clearing where the window stands.
    tree = ui.node("picTree", (0, 0), (0, 0), [ui.image("Art/AbResources/Activity/Hunting/ForestEdge")], anchor=(0, 0))
    tree["anchorMax"] = [1, 1]
    frame = ui.node("Frame", (900, 560), (160, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (900, 110), (0, 225), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (700, 100), (0, 225), "ui.huntingWindow_title", 48),
        ui.badge_button("btnClose", (80, 80), (400, 225), "X"),
        ui.text("textDes", (760, 140), (0, 60), "ui.huntingWindow_des", 34, "#4e342e"),
        ui.text("countDownTitle", (240, 50), (-110, -70), "ui.huntingRankWindow_timeLeft", 30, "#4e342e"),
        ui.node("textCountDown", (240, 50), (110, -70), [ui.label("", 32, "#1565C0")]),
        ui.button("btnContinue", (330, 110), (0, -190), "UI/Button/Green", [ui.text("textContinue", (300, 60), (0, 0), "ui.huntingWindow_start", 38)])])
    ui.write("Templates/UIPopup/HuntingActivityMainUI.json", {
        "name": "HuntingActivityMainUI", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": "QDRuna.Activities.Hunting.HuntingActivityMainUI"}], "children": [tree, hunter(), frame, desc_panel()]})


def quit_prompt():
    """The out-of-moves warning: the bombs counted in the level ("textCountCollected"), keep playing and give up."""
    frame = ui.node("Frame", (900, 640), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (900, 110), (0, 265), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (700, 100), (0, 265), "ui.huntingPrompt_title", 46),
        ui.node("bomb", (120, 120), (-90, 110), [ui.image(BOMB)]),
        ui.node("textCountCollected", (200, 100), (90, 110), [ui.label("0", 64, "#4e342e")]),
        ui.text("des", (760, 120), (0, -50), "ui.huntingPrompt_des", 32, "#4e342e"),
        ui.button("btnKeepPlaying", (330, 110), (-190, -220), "UI/Button/Green", [ui.text("title", (300, 60), (0, 0), "ui.huntingPrompt_keep", 34)]),
        ui.button("btnClose", (330, 110), (190, -220), "UI/Button/Red", [ui.text("title", (300, 60), (0, 0), "ui.huntingPrompt_quit", 34)])])
    ui.write("Templates/UIPopup/HuntingCollectPromptAddFive.json", {
        "name": "HuntingCollectPromptAddFive", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": "QDRuna.Activities.Hunting.HuntingCollectPromptAddFive"}], "children": [frame]})


if __name__ == "__main__":
    quit_prompt()
    desc_skeletons()
    main_window()
    popup()
    lang_tables.add_texts(TEXTS)
