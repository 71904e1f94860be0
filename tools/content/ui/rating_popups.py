#!/usr/bin/env python3
"""Lays out the two rating popups on their frames and adds their texts in the four languages: the feedback
box's description, its input block with the input line and the holder the block moves to, its send button; the
transition popup's description and OK button. Run from the repository root, then rebuild the tables pack:
    python3 -m tools.content.ui.rating_popups
"""
import json
import os

from tools.content.lib import lang_tables  # noqa: E402
from tools.content.lib import widgets  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402

TEMPLATES = os.path.join("content", "Templates")
BROWN = "#4e342e"

node = preset(widgets.rect, order=("name", "size", "at", "components", "children"), lean=True)
text = preset(widgets.label, order=("name", "size", "at", "value", "font", "color", "key", "align"), color=BROWN, lean=True)

TEXTS = [
    ("Rating.feedbackTitle", "Feedback", "反馈", "Opinião", "反饋"),
    ("Rating.feedbackDesc", "What don't you like about the game? Tell us and we will make it better.",
     "你不喜欢游戏的哪些地方？告诉我们，我们会做得更好。",
     "Do que você não gosta no jogo? Conte para nós e vamos melhorá-lo.",
     "你不喜歡遊戲的哪些地方？告訴我們，我們會做得更好。"),
    ("Rating.feedbackHint", "Type here...", "在这里输入……", "Digite aqui...", "在這裡輸入……"),
    ("Rating.feedbackSend", "Send", "发送", "Enviar", "發送"),
    ("Rating.ratingsendSucc", "Thank you for your feedback!", "感谢你的反馈！", "Obrigado pela sua opinião!", "感謝你的反饋！"),
    ("Rating.transitionTitle", "Thank you!", "谢谢！", "Obrigado!", "謝謝！"),
    ("Rating.transitionDesc", "Thank you for playing! Your opinion helps us make the game better.",
     "感谢你的游玩！你的意见帮助我们把游戏做得更好。",
     "Obrigado por jogar! Sua opinião nos ajuda a melhorar o jogo.",
     "感謝你的遊玩！你的意見幫助我們把遊戲做得更好。"),
    ("Rating.transitionOK", "OK", "确定", "OK", "確定"),
]


def button(name, label, key, position):
    return node(name, (320, 110), position, [
        widgets.image("UI/Button/Green", "#ffffff"),
        {"type": "Platform.UI.Widgets.Button"}], [text("title", (320, 110), (0, 0), label, 44, "#ffffff", key)])


def feedback_widgets():
    line = node("input", (780, 150), (0, 0), [
        widgets.image("UI/Bubble", sliced=(44, 44, 44, 44)),
        {"type": "Platform.UI.Widgets.InputField", "fields": {"CharacterLimit": 120}}], [
        text("text", (740, 130), (0, 0), "", 30, align="MiddleLeft"),
        text("placeholder", (740, 130), (0, 0), "Type here...", 30, "#a1887f", "Rating.feedbackHint", "MiddleLeft"),
    ])
    # Under the header, one above the other with a margin between: the question, the input block (which slides up
    # to its holder as the box shows) and the send button.
    return [
        text("textDesc", (780, 90), (0, 105), "What don't you like about the game? Tell us and we will make it better.",
             32, key="Rating.feedbackDesc"),
        node("endHolder", (10, 10), (0, -35), []),
        node("inputContent", (780, 150), (0, -95), [], [line]),
        button("btnConfirm", "Send", "Rating.feedbackSend", (0, -190)),
    ]


def transition_widgets():
    return [
        text("textDesc", (780, 200), (0, 40), "Thank you for playing! Your opinion helps us make the game better.",
             36, key="Rating.transitionDesc"),
        button("btnOK", "OK", "Rating.transitionOK", (0, -170)),
    ]


def lay_out(path, widgets, title_key):
    file = os.path.join(TEMPLATES, path + ".json")
    with open(file) as f:
        data = json.load(f)
    frame = data["children"][0]
    keep = {"Header", "textTitle", "btnClose"}
    frame["children"] = [c for c in frame["children"] if c["name"] in keep] + widgets
    for child in frame["children"]:
        if child["name"] == "textTitle" and len(child["components"]) == 1:
            child["components"].append(widgets.language(title_key))
    with open(file, "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


def main():
    lay_out("Popup/RatingGameFeedbackBox", feedback_widgets(), "Rating.feedbackTitle")
    lay_out("Popup/RatingTransistionPopup", transition_widgets(), "Rating.transitionTitle")
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
