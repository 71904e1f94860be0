#!/usr/bin/env python3
"""Writes the texts of the privacy consent's three dialogs into the language tables: the consent dialog's words, the
privacy view (what the game keeps and where, in a few paragraphs, and the line that links the privacy page) and the
terms of service. The privacy page's address comes from the platform's settings ("privacyPageUrl" of
"sdk/settings.json"): the line takes it as {0} and the view leaves the line out while no address is set.
Run from anywhere: python3 -m tools.content.ui.privacy_links"""
from tools.content.lib import lang_tables

CONSENT = (
    "Before you play, please read our Privacy Policy and our Terms of Service. The game's servers (cloud save, clubs, "
    "mail, rankings) run inside the program on this computer: nothing is sent over the internet.",
    "开始游戏前，请阅读我们的隐私政策和服务条款。游戏的服务器（云存档、俱乐部、邮件、排行榜）都在这台电脑上的程序内部运行："
    "不会通过互联网发送任何内容。",
    "Antes de jogar, leia a nossa Política de Privacidade e os nossos Termos de Serviço. Os servidores do jogo (nuvem, "
    "clubes, correio, ranking) rodam dentro do programa, neste computador: nada é enviado pela internet.",
    "開始遊戲前，請閱讀我們的隱私政策和服務條款。遊戲的伺服器（雲端存檔、俱樂部、郵件、排行榜）都在這台電腦上的程式內部執行："
    "不會透過網際網路傳送任何內容。",
)

PRIVACY = (
    "What the game keeps: your save (your levels, stars, coins and the rooms you restored), your preferences (sound, "
    "music and language) and the database of the game's servers. All of it stays in the game's data folder on this "
    "computer.\n\n"
    "The servers the game talks to, for your account, cloud save, friends, clubs, mail, events, rankings and the "
    "shop, run inside the program itself, on this computer. The other players you meet are simulated.\n\n"
    "Nothing is sent elsewhere: the game sends no data over the internet, shows no real adverts and takes no "
    "payments. The shop's purchases go to a stand-in store inside the game.\n\n"
    "To take your data away, delete the game's data folder.",
    "游戏保存的内容：你的存档（关卡、星星、金币和你修复的房间）、你的偏好设置（音效、音乐和语言）以及游戏服务器的数据库。"
    "这些都保存在这台电脑上的游戏数据文件夹里。\n\n"
    "游戏所连接的服务器（账号、云存档、好友、俱乐部、邮件、活动、排行榜和商店）都在程序内部运行，就在这台电脑上。你遇到的其他玩家都是模拟的。\n\n"
    "不会发送到其他任何地方：游戏不通过互联网发送任何数据，不显示真实广告，也不收取任何付款。商店的购买都交给游戏内部的模拟商店。\n\n"
    "如需删除你的数据，删除游戏的数据文件夹即可。",
    "O que o jogo guarda: seu progresso (seus níveis, estrelas, moedas e os cômodos que você restaurou), suas "
    "preferências (som, música e idioma) e o banco de dados dos servidores do jogo. Tudo isso fica na pasta de dados "
    "do jogo neste computador.\n\n"
    "Os servidores com que o jogo se comunica, para sua conta, nuvem, amigos, clubes, "
    "correio, eventos, ranking e a loja, rodam dentro do próprio programa, neste computador. Os outros jogadores que você encontra são simulados.\n\n"
    "Nada é enviado para outro lugar: o jogo não envia dados pela internet, não mostra anúncios reais e não cobra "
    "pagamentos. As compras da loja vão para uma loja simulada dentro do jogo.\n\n"
    "Para levar seus dados embora, apague a pasta de dados do jogo.",
    "遊戲保存的內容：你的存檔（關卡、星星、金幣和你修復的房間）、你的偏好設定（音效、音樂和語言）以及遊戲伺服器的資料庫。"
    "這些都保存在這台電腦上的遊戲資料夾裡。\n\n"
    "遊戲所連線的伺服器（帳號、雲端存檔、好友、俱樂部、郵件、活動、排行榜和商店）都在程式內部執行，就在這台電腦上。你遇到的其他玩家都是模擬的。\n\n"
    "不會傳送到其他任何地方：遊戲不透過網際網路傳送任何資料，不顯示真實廣告，也不收取任何付款。商店的購買都交給遊戲內部的模擬商店。\n\n"
    "如需刪除你的資料，刪除遊戲的資料夾即可。",
)

SERVICE = (
    "Welcome to Wrenfield Hollin! The game is free to play, and by playing it you agree to these few terms.\n\n"
    "Play fair: do not change the game's files or its data to cheat, and be kind to the people in your club and in "
    "your messages.\n\n"
    "Coins, boosters, lives and the other things you win or buy have their worth only inside the game. The shop "
    "shows its prices in US dollars as a store would, but no money changes hands: its purchases go to a stand-in "
    "store inside the game.\n\n"
    "Your save is yours and stays on this computer, "
    "even saved to the cloud. Keep a copy of the game's data folder if you never want to lose "
    "it.\n\n"
    "The game may change as it is updated. We hope you enjoy bringing the house back to life!",
    "欢迎来到 Wrenfield Hollin！游戏免费畅玩，开始游戏即表示你同意以下几条条款。\n\n"
    "公平游戏：不要为了作弊修改游戏的文件或数据，在俱乐部和消息中请友善待人。\n\n"
    "金币、道具、生命以及你赢得或购买的其他物品只在游戏中有价值。商店像真正的商店一样以美元标价，但不会有任何真实的钱易手：其中的购买都交给游戏内部的模拟商店。\n\n"
    "你的存档属于你，保存在这台电脑上，存到云端也是如此。如果你不想丢失它，请备份游戏的数据文件夹。\n\n"
    "游戏可能会随着更新而变化。祝你修复房子的过程愉快！",
    "Boas-vindas a Wrenfield Hollin! O jogo é gratuito e, ao jogar, você concorda com estes poucos termos.\n\n"
    "Jogue limpo: não altere os arquivos nem os dados do jogo para trapacear e seja gentil com as pessoas do seu "
    "clube e nas suas mensagens.\n\n"
    "Moedas, reforços, vidas e as outras coisas que você ganha ou compra só valem dentro do jogo. A loja mostra os "
    "preços em dólares, como uma loja de verdade, mas nenhum dinheiro muda de mãos: as compras vão para uma loja "
    "simulada dentro do jogo.\n\n"
    "Seu progresso é seu e fica neste computador, "
    "mesmo salvo na nuvem. Guarde uma cópia da pasta de dados do jogo se não quiser perdê-lo "
    "nunca.\n\n"
    "O jogo pode mudar com as atualizações. Esperamos que você goste de dar vida nova à casa!",
    "歡迎來到 Wrenfield Hollin！遊戲免費暢玩，開始遊戲即表示你同意以下幾條條款。\n\n"
    "公平遊戲：不要為了作弊修改遊戲的檔案或資料，在俱樂部和訊息中請友善待人。\n\n"
    "金幣、道具、生命以及你贏得或購買的其他物品只在遊戲中有價值。商店像真正的商店一樣以美元標價，但不會有任何真實的錢易手：其中的購買都交給遊戲內部的模擬商店。\n\n"
    "你的存檔屬於你，保存在這台電腦上，存到雲端也是如此。如果你不想遺失它，請備份遊戲的資料夾。\n\n"
    "遊戲可能會隨著更新而變化。祝你修復房子的過程愉快！",
)

# {0} is the privacy page's link, made by the view from the address the settings give.
CONTACT = ("The privacy policy is also on our page: {0}", "隐私政策也可以在我们的网页上查看：{0}",
           "A política de privacidade também está na nossa página: {0}", "隱私政策也可以在我們的網頁上查看：{0}")


def row(key, texts):
    en, cn, pt, zh = texts
    return (key, en, cn, pt, zh)


def paragraphs(key, texts):
    """One row per paragraph, each a text block of its own in the view: the first under the key itself, the next
    under the key and 2, 3, ...; every block but the last ends in an empty line, which parts it from the next."""
    split = [text.split("\n\n") for text in texts]
    count = len(split[0])
    assert all(len(parts) == count for parts in split), key + ": the languages differ in their paragraphs"
    rows = []
    for i in range(count):
        ending = "\n" if i < count - 1 else ""
        rows.append(row(key if i == 0 else "%s%d" % (key, i + 1), [parts[i] + ending for parts in split]))
    return rows


TEXTS = [row("gdpr.consent", CONSENT), *paragraphs("gdpr.privacyText", PRIVACY), *paragraphs("gdpr.serviceText", SERVICE),
         row("gdpr.privacyContact", CONTACT)]

if __name__ == "__main__":
    lang_tables.set_texts(TEXTS)
