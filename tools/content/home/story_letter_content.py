#!/usr/bin/env python3
"""Adds the texts of the story letter, the construction-complete window (its title, the tip on its language ribbon
and its button) and the account-switch warning to the
language tables (content/Resources/GameConfig/langConf_*.json and langConfKeys.json), at their ends. Keys
already present are left as they are. Run from the repository root:
    python3 -m tools.content.home.story_letter_content
"""
import json
import os
import re

ROOT = os.path.join("content", "Resources", "GameConfig")

TEXTS = {
    "ui.letter_Letterhead": {
        "en": "Dear friend,", "zh": "親愛的朋友：", "cn": "亲爱的朋友：", "pt": "Querido amigo,"},
    "ui.letter_Letter": {
        "en": "Thank you for bringing the old manor back to life. Every room you restore makes the whole street smile. Please take these coins for the work ahead!",
        "zh": "謝謝你讓老莊園重現生機。你修好的每個房間都讓整條街充滿笑容。請收下這些金幣，繼續加油！",
        "cn": "谢谢你让老庄园重现生机。你修好的每个房间都让整条街充满笑容。请收下这些金币，继续加油！",
        "pt": "Obrigado por trazer a velha mansão de volta à vida. Cada cômodo que você restaura faz a rua inteira sorrir. Aceite estas moedas para o trabalho que vem!"},
    "ui.letter_Letter_tail": {"en": "With love, Martha", "zh": "愛你的瑪莎", "cn": "爱你的玛莎", "pt": "Com carinho, Martha"},
    "ui.letter_Reword": {"en": "A gift for you", "zh": "送給你的禮物", "cn": "送给你的礼物", "pt": "Um presente para você"},
    "ui.congratulations_repair": {"en": "Area restored!", "zh": "區域修復完成！", "cn": "区域修复完成！", "pt": "Área restaurada!"},
    "ui.keep_playing": {"en": "Keep playing", "zh": "繼續遊戲", "cn": "继续游戏", "pt": "Continuar jogando"},
    "ui.construction_tip": {"en": "Win levels to restore the next area!", "zh": "贏下關卡，修復下一個區域吧！",
                            "cn": "赢下关卡，修复下一个区域吧！", "pt": "Vença níveis para restaurar a próxima área!"},
    "ui.refrashScenesTitle": {"en": "Account changed", "zh": "帳號已切換", "cn": "账号已切换", "pt": "Conta alterada"},
    "ui.refrashScenesDes": {
        "en": "You signed in with another account. The game now continues with that account's progress.",
        "zh": "你已登入另一個帳號，遊戲將以該帳號的進度繼續。",
        "cn": "你已登录另一个账号，游戏将以该账号的进度继续。",
        "pt": "Você entrou com outra conta. O jogo continua agora com o progresso dessa conta."},
    "ui.sure": {"en": "OK", "zh": "確定", "cn": "确定", "pt": "OK"},
}


def append_lines(path, closing, lines):
    """Inserts the lines before the closing bracket of the table inside the file's object, keeping the layout."""
    text = open(path, encoding="utf-8").read()
    outer = text.rstrip().rfind("}")
    cut = text.rfind(closing, 0, outer)
    body = text[:cut].rstrip()
    added = "".join(",\n" + line for line in lines)
    open(path, "w", encoding="utf-8").write(body + added + "\n  " + text[cut:].lstrip())


def main():
    keys_path = os.path.join(ROOT, "langConfKeys.json")
    keys = json.load(open(keys_path, encoding="utf-8"))["langConf"]
    new = [key for key in TEXTS if key not in keys]
    if not new:
        return
    count = max(keys.values()) + 1
    append_lines(keys_path, "}", [f'    {json.dumps(key, ensure_ascii=False)}: {count + i}' for i, key in enumerate(new)])
    for code in ("en", "zh", "cn", "pt"):
        path = os.path.join(ROOT, f"langConf_{code}.json")
        rows = json.load(open(path, encoding="utf-8"))[f"langConf_{code}"]
        assert len(rows) == count, (path, len(rows), count)
        append_lines(path, "]", ["    " + json.dumps(TEXTS[key][code], ensure_ascii=False) for key in new])


if __name__ == "__main__":
    main()
