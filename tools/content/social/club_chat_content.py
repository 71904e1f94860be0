"""The club chat's assets: the pass holder's name glow, the key and cat lights of a season-pass purchase row, the
coin spin skeleton of the help button ("FGUI/UISpine/CoinButton", animation "spin") and the English texts of the
chat, help and member rows. The row templates themselves live in content/UI/Common.json.

Run: python3 -m tools.content.social.club_chat_content, then dotnet run --project tools/PackBuilder.
"""
import os

from tools.content.lib import lang_tables
from tools.content.lib.files import write_json
from tools.content.lib.presets import preset

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
TEMPLATES = os.path.join(CONTENT, "Templates")
SKELETONS = os.path.join(CONTENT, "Skeletons")


write = preset(write_json, ascii=True)


def particles(name, sprite, colour, life, speed, size, rate, radius, shape="Circle", end="#ffffff00"):
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": sprite, "Loop": True, "Duration": 2, "StartLifetime": life, "StartSpeed": speed, "StartSize": size,
        "StartColor": colour, "ColorOverLifetimeStart": "#ffffff", "ColorOverLifetimeEnd": end,
        "SizeOverLifetimeEnd": 0.4, "RateOverTime": rate, "Shape": shape, "ShapeAngle": 180, "ShapeRadius": radius,
        "SimulationSpace": "Local", "UseUnscaledTime": True, "MaxParticles": 24}}]}


def effects():
    write(os.path.join(TEMPLATES, "Effects", "Particle", "txz", "txz_name_lightEffect.json"), {
        "name": "txz_name_lightEffect", "children": [
            particles("band", "Effect/Glow", "#ffe08277", 1.0, 0, 0.9, 5, 0.3),
            particles("sparks", "Effect/Star", "#fff59d", 0.7, 0.2, 0.15, 8, 0.45)]})
    lights = {"college_chat_keyLight": ("#ffd54f", "#ffecb3aa"), "college_chat_catLight": ("#ce93d8", "#f3e5f5aa")}
    for name, (spark, glow) in lights.items():
        write(os.path.join(TEMPLATES, "Effects", "Particle", "collegeWindow", name + ".json"), {
            "name": name, "scale": [1.4, 1.4, 1], "children": [
                particles("glow", "Effect/Glow", glow, 1.2, 0, 1.1, 3, 0.05),
                particles("twinkle", "Effect/Star", spark, 0.8, 0.5, 0.22, 10, 0.5)]})


def coin_spin():
    """A coin turning twice about its upright axis (scale x through 0) while it rises a little, once."""
    turns = [{"time": t, "x": x, "y": 1} for t, x in
             [(0, 1), (0.15, 0), (0.3, -1), (0.45, 0), (0.6, 1), (0.75, 0), (0.9, -1), (1.05, 0), (1.2, 1)]]
    write(os.path.join(SKELETONS, "CoinButton.json"), {
        "bones": [{"name": "root"}, {"name": "coin", "parent": "root"}],
        "slots": [{"name": "glow", "bone": "coin", "attachment": "glow"}, {"name": "coin", "bone": "coin", "attachment": "coin"}],
        "skins": {"default": {
            "glow": {"glow": {"sprite": "Effect/Glow", "width": 1.6, "height": 1.6}},
            "coin": {"coin": {"sprite": "UI/Icon/Gold", "width": 1, "height": 1}}}},
        "animations": {"spin": {"duration": 1.2, "bones": {"coin": {
            "scale": turns,
            "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.6, "x": 0, "y": 0.3}, {"time": 1.2, "x": 0, "y": 0}]}}}}})
    write(os.path.join(TEMPLATES, "FGUI", "UISpine", "CoinButton.json"), {"name": "CoinButton", "scale": [60, 60, 1], "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "CoinButton", "InitialSkinName": "default", "Loop": False}},
        {"type": "SkeletonRenderer"}]})


TEXTS = [
    ("ui.college_physicalRequestTips", "You can ask for lives again when the countdown ends.", "倒计时结束后才能再次请求生命。", "Você poderá pedir vidas de novo quando a contagem terminar.", "倒計時結束後才能再次請求生命。"),
    ("ui.Msg_JoinResult_Request", "This request is still being answered.", "该申请正在处理中。", "Este pedido ainda está sendo respondido.", "該申請正在處理中。"),
    ("ui.Msg_JoinResult_Fail", "The request was declined.", "已拒绝该申请。", "O pedido foi recusado.", "已拒絕該申請。"),
    ("ui.has_team_tip", "This player has already joined another club.", "该玩家已加入其他俱乐部。", "Este jogador já entrou em outro clube.", "該玩家已加入其他俱樂部。"),
    ("ui.a_moment_ago", "just now", "刚刚", "agora mesmo", "剛剛"),
    ("ui.minutes_ago", "{0} min ago", "{0}分钟前", "há {0} min", "{0}分鐘前"),
    ("ui.hours_ago", "{0} h ago", "{0}小时前", "há {0} h", "{0}小時前"),
    ("ui.days_ago", "{0} d ago", "{0}天前", "há {0} d", "{0}天前"),
    ("ui.requesting_lives", "Asking for lives", "请求生命", "Pedindo vidas", "請求生命"),
    ("ui.leave_for_mailbox", "Lives go to your mailbox", "生命将送到邮箱", "As vidas vão para a caixa de correio", "生命將送到郵箱"),
    ("ui.lives_received", "Lives received", "已收到生命", "Vidas recebidas", "已收到生命"),
    ("ui.help", "Help", "帮助", "Ajudar", "幫助"),
    ("ui.receive", "Collect", "领取", "Coletar", "領取"),
    ("ui.apply_to_join", "wants to join", "申请加入", "quer entrar", "申請加入"),
    ("ui.yes", "Yes", "同意", "Sim", "同意"),
    ("ui.no", "No", "拒绝", "Não", "拒絕"),
    ("ui.chat_member_joined", "{0} joined the club", "{0}加入了俱乐部", "{0} entrou no clube", "{0}加入了俱樂部"),
    ("ui.chat_member_left", "{0} left the club", "{0}离开了俱乐部", "{0} saiu do clube", "{0}離開了俱樂部"),
    ("ui.chat_member_kicked", "{0} was removed from the club", "{0}被移出了俱乐部", "{0} foi removido do clube", "{0}被移出了俱樂部"),
    ("ui.chatByBuyPass1", "{0} got the season pass!", "{0}购买了通行证！", "{0} comprou o passe da temporada!", "{0}購買了通行證！"),
    ("ui.chatByBuyPass2", "The castle key is theirs", "获得城堡钥匙", "A chave do castelo é deles", "獲得城堡鑰匙"),
    ("ui.chatByBuyPass3", "Every clubmate shares in the rewards", "全体成员共享奖励", "Todo o clube compartilha as recompensas", "全體成員共享獎勵"),
    ("ui.College_dean", "Captain", "会长", "Capitão", "會長"),
    ("ui.level", "Level", "关卡", "Nível", "關卡"),
    ("ui.Members", "Members", "成员", "Membros", "成員"),
    ("ui.scores", "Score", "分数", "Pontos", "分數"),
    ("ui.cups", "Cups", "奖杯", "Troféus", "獎盃"),
    ("ui.kick", "Remove", "移出", "Remover", "移出"),
    ("ui.delete", "Delete", "删除", "Apagar", "刪除"),
    ("ui.copy", "Copy", "复制", "Copiar", "複製"),
]


if __name__ == "__main__":
    effects()
    coin_spin()
    lang_tables.add_texts(TEXTS)
