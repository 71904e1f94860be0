#!/usr/bin/env python3
"""Puts the texts of the hand-laid popup templates through the language tables: each label below gets a
UITextLanguage with its key (the key's text replaces the English it was laid out with, in every language), and the
keys that are new get their rows in the four tables (keys already there are left alone). Run from anywhere:
python3 -m tools.content.ui.screen_texts"""
import json
import os

from tools.content.lib import lang_tables

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Templates")

TEXTS = [
    ("alert.sure_title", "Are you sure?", "确定吗？", "Tem certeza?", "確定嗎？"),
    ("alert.noVideo_title", "No video right now", "暂时没有视频", "Nenhum vídeo agora", "暫時沒有影片"),
    ("alert.noVideo_des", "There is no video to watch right now. Please try again later.", "现在没有可观看的视频，请稍后再试。",
     "Não há vídeo para assistir agora. Tente de novo mais tarde.", "現在沒有可觀看的影片，請稍後再試。"),
    ("sync.choose_title", "Choose a save", "选择存档", "Escolha um salvamento", "選擇存檔"),
    ("sync.local_title", "This device", "本设备", "Este aparelho", "本裝置"),
    ("sync.events_notice", "Some events of this save have not started yet.", "此存档的部分活动尚未开始。",
     "Alguns eventos deste salvamento ainda não começaram.", "此存檔的部分活動尚未開始。"),
    ("sync.use_cloud", "Use cloud", "使用云端", "Usar nuvem", "使用雲端"),
    ("sync.use_local", "Use device", "使用本机", "Usar aparelho", "使用本機"),
    ("sync.confirm_title", "Use this save?", "使用此存档？", "Usar este salvamento?", "使用此存檔？"),
    ("download.noStorage_title", "Not enough storage", "存储空间不足", "Espaço insuficiente", "儲存空間不足"),
    ("confirm.title", "Confirm", "确认", "Confirmar", "確認"),
    ("download.noStorage_des", "There is not enough storage on this device for the new content. Free some space and try again.",
     "设备存储空间不足，无法下载新内容。请清理空间后重试。", "Não há espaço suficiente neste aparelho para o novo conteúdo. Libere espaço e tente de novo.",
     "裝置儲存空間不足，無法下載新內容。請清理空間後重試。"),
    ("sync.confirm_tips", "Type OK to use the save of level", "输入 OK 以使用此关卡的存档", "Digite OK para usar o salvamento do nível",
     "輸入 OK 以使用此關卡的存檔"),
    ("ui.cancel", "Cancel", "取消", "Cancelar", "取消"),
    ("area.ready_title", "New area ready", "新区域已就绪", "Nova área pronta", "新區域已就緒"),
    ("area.ready_des", "The new rooms have been downloaded. Reload the house to see them.", "新房间已下载完成，重新载入房子即可看到。",
     "Os novos cômodos foram baixados. Recarregue a casa para vê-los.", "新房間已下載完成，重新載入房子即可看到。"),
    ("task.update_title", "Task update", "任务更新", "Tarefas atualizadas", "任務更新"),
    ("task.update_reduce", "Some tasks you finished now cost fewer stars. Here is the difference!", "你完成的部分任务现在需要的星星更少了，这是差额！",
     "Algumas tarefas que você concluiu agora custam menos estrelas. Aqui está a diferença!", "你完成的部分任務現在需要的星星更少了，這是差額！"),
    ("task.update_add", "New tasks have been added to the house.", "房子里新增了任务。", "Novas tarefas foram adicionadas à casa.", "房子裡新增了任務。"),
    ("task.update_modify", "Some tasks have changed.", "部分任务有变化。", "Algumas tarefas mudaram.", "部分任務有變化。"),
    ("addStar.title", "Not enough stars", "星星不够", "Estrelas insuficientes", "星星不夠"),
    ("task.speedUp_title", "Construction", "施工", "Obra", "施工"),
    ("room.complete_title", "Area complete!", "区域完成了！", "Área concluída!", "區域完成了！"),
    ("room.complete_ok", "Great!", "太好了！", "Ótimo!", "太好了！"),
    ("room.complete_connect", "Connect your account to share your home", "绑定账号即可分享你的家", "Conecte sua conta para compartilhar sua casa",
     "綁定帳號即可分享你的家"),
]

NOTICE = [("Frame/textTitle", "notification_title"), ("Frame/btnEnsure/title", "ui.confirm")]

# (template below content/Templates, path of child names below the template's root, language key)
LABELS = [
    ("Popup/Alert_Close", "Frame/textTitle", "notification_title"),
    *(("Popup/Alert_CloseOK", path, key) for path, key in NOTICE),
    *(("Popup/Alert_OK", path, key) for path, key in NOTICE),
    ("Popup/Alert_OK_ItemAward", "Frame/textTitle", "ui.letter_Reword"),
    ("Popup/Alert_OK_ItemAward", "Frame/btnEnsure/title", "ui.confirm"),
    ("Popup/Alert_YesAndNo", "Frame/textTitle", "alert.sure_title"),
    ("Popup/Alert_YesAndNo", "Frame/btnEnsure/title", "ui.yes"),
    ("Popup/Alert_YesAndNo", "Frame/btnCancel/title", "ui.no"),
    ("Popup/Alert_NoAds", "Frame/textTitle", "alert.noVideo_title"),
    ("Popup/Alert_NoAds", "Frame/txtMessage", "alert.noVideo_des"),
    ("Popup/UserSyncChooseBox", "Frame/textTitle", "sync.choose_title"),
    ("Popup/UserSyncChooseBox", "Frame/serverTitle", "ui.saveLoad_title"),
    ("Popup/UserSyncChooseBox", "Frame/localTitle", "sync.local_title"),
    *(("Popup/UserSyncChooseBox", f"Frame/{side}{label}", key) for side in ("server", "local")
      for label, key in (("LevelLabel", "ui.level"), ("GoldLabel", "Item.name.Coin"), ("StarLabel", "Item.name.Star"))),
    ("Popup/UserSyncChooseBox", "Frame/notifyText", "sync.events_notice"),
    ("Popup/UserSyncChooseBox", "Frame/btnServer/title", "sync.use_cloud"),
    ("Popup/UserSyncChooseBox", "Frame/btnLocal/title", "sync.use_local"),
    ("Popup/UserSyncConfirmBox", "Frame/textTitle", "sync.confirm_title"),
    ("Popup/UserSyncConfirmBox", "Frame/tips", "sync.confirm_tips"),
    ("Popup/UserSyncConfirmBox", "Frame/notifyText", "sync.events_notice"),
    ("Popup/UserSyncConfirmBox", "Frame/okButton/title", "ui.confirm"),
    ("Popup/UserSyncConfirmBox", "Frame/btnCancel/title", "ui.cancel"),
    ("Popup/ConfirmBox", "Frame/textTitle", "confirm.title"),
    ("Popup/ConfirmBox", "Frame/btnCancel/title", "ui.cancel"),
    ("Popup/NotEnoughStorageBox", "Frame/textTitle", "download.noStorage_title"),
    ("UIPopup/ChangeNameNew", "Frame/textTitle", "ui.your_name"),
    ("UIPopup/HelpBox", "Frame/textTitle", "ui.help"),
    ("Popup/NotEnoughStorageBox", "Frame/textDescribe", "download.noStorage_des"),
    ("Popup/SkinPreviewUI", "backButton/Content/title", "ui.back"),
    ("Popup/AreaResourcesReadyBox", "Frame/textTitle", "area.ready_title"),
    ("Popup/AreaResourcesReadyBox", "Frame/textDes", "area.ready_des"),
    ("Popup/AreaResourcesReadyBox", "Frame/btnOk/title", "ui.confirm"),
    ("Popup/TaskUpdateUI", "Frame/textTitle", "task.update_title"),
    ("Popup/TaskUpdateUI", "Frame/contentReduce", "task.update_reduce"),
    ("Popup/TaskUpdateUI", "Frame/contentAdd", "task.update_add"),
    ("Popup/TaskUpdateUI", "Frame/contentModify", "task.update_modify"),
    ("Popup/TaskUpdateUI", "Frame/btn_ok/title", "ui.confirm"),
    ("Popup/AddStarBox", "Frame/textTitle", "addStar.title"),
    ("Popup/TimeSpeedUpBox", "Frame/textTitle", "task.speedUp_title"),
    ("Popup/RoomCompeleteBox", "Frame/textTitle", "room.complete_title"),
    ("Popup/RoomCompeleteBox", "Frame/btnClose/title", "room.complete_ok"),
    ("Popup/RoomCompeleteBox", "Frame/share/title", "ui.share"),
    ("Popup/RoomCompeleteBox", "Frame/downObj/tip", "room.complete_connect"),
]


def patch(template, path, key):
    file = os.path.join(ROOT, template + ".json")
    with open(file, encoding="utf-8") as f:
        data = json.load(f)
    node = data
    for name in path.split("/"):
        node = next(c for c in node.get("children", []) if c["name"] == name)
    components = node["components"]
    language = next((c for c in components if c["type"] == "QDRuna.UI.UITextLanguage"), None)
    if language is None:
        components.append({"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": key}})
    else:
        language.setdefault("fields", {})["langKey"] = key
    with open(file, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


# Titles whose words changed after their rows were first written: the tables take the words above.
REWORDED = ("task.speedUp_title", "room.complete_title")


def main():
    lang_tables.add_texts(TEXTS, rewrite=REWORDED)
    for template, path, key in LABELS:
        patch(template, path, key)


if __name__ == "__main__":
    main()
