"""The texts of the name entry, the profile window and the background window. Run from the repository root:
python3 -m tools.content.social.profile_texts (then rebuild the pack with PackBuilder)."""
from tools.content.lib.lang_tables import add_texts

# The prompts of the pets' name fields, short enough for the field in every language.
PET_PROMPTS = [
    ("ui.Setting_InputCatName", "Name the cat", "给猫取名", "Nome do gato", "給貓取名"),
    ("ui.Setting_InputDogName", "Name the dog", "给狗取名", "Nome do cachorro", "給狗取名"),
]
TEXTS = [
    ("inputNameBox.ErrorNull", "Please enter a name.", "请输入名字。", "Digite um nome.", "請輸入名字。"),
    ("inputNameBox.ErrorSize1", "That name is too short.", "名字太短了。", "Esse nome é muito curto.", "名字太短了。"),
    ("inputNameBox.ErrorTip1", "Names can't contain spaces or symbols.", "名字不能包含空格或符号。", "O nome não pode ter espaços ou símbolos.", "名字不能包含空格或符號。"),
    ("inputNameBox.ErrorSize2", "That name is too long.", "名字太长了。", "Esse nome é muito longo.", "名字太長了。"),
    ("inputNameBox.ErrorTip", "That name can't be used. Try another one.", "该名字无法使用，请换一个。", "Esse nome não pode ser usado. Tente outro.", "該名字無法使用，請換一個。"),
    ("ui.name_of_violation", "That name isn't allowed.", "该名字不符合规定。", "Esse nome não é permitido.", "該名字不符合規定。"),
    ("ui.inputName_tryAgen", "Try again", "再试一次", "Tentar de novo", "再試一次"),
    ("ui.networking _failure", "No connection. We picked a name for you.", "网络连接失败，已为你取了名字。", "Sem conexão. Escolhemos um nome para você.", "網路連線失敗，已為你取了名字。"),
    ("ui.rename_tips", "You can change your name later in the settings.", "之后可以在设置中修改名字。", "Você pode mudar o nome depois nas configurações.", "之後可以在設定中修改名字。"),
    ("ui.inputNameWindow.sureBtn", "OK", "确定", "OK", "確定"),
    ("ui.input_your_name", "Your name", "你的名字", "Seu nome", "你的名字"),
    ("ui.input_nikeName", "Choose a nickname", "起个昵称", "Escolha um apelido", "起個暱稱"),
    ("ui.edit_profile", "Edit profile", "编辑资料", "Editar perfil", "編輯資料"),
    ("ui.your_name", "Your name", "你的名字", "Seu nome", "你的名字"),
    ("ui.avatar_not_available", "This avatar isn't available yet.", "该头像暂不可用。", "Este avatar ainda não está disponível.", "該頭像暫不可用。"),
    ("ui.set_input_name", "Please enter a name.", "请输入名字。", "Digite um nome.", "請輸入名字。"),
    ("ui.setwindow_name", "That name can't be used.", "该名字无法使用。", "Esse nome não pode ser usado.", "該名字無法使用。"),
    ("ui.role_not_unlocked_cat", "The cat hasn't moved in yet.", "猫咪还没有到来。", "O gato ainda não chegou.", "貓咪還沒有到來。"),
    ("ui.role_not_unlocked_dog", "The dog hasn't moved in yet.", "狗狗还没有到来。", "O cachorro ainda não chegou.", "狗狗還沒有到來。"),
    ("ui.changeBack.title", "Board background", "棋盘背景", "Fundo do tabuleiro", "棋盤背景"),
    ("ui.changBack.btnTitle", "Apply", "使用", "Aplicar", "使用"),
    ("ui.choose_avatar", "Choose an avatar", "选择头像", "Escolha um avatar", "選擇頭像"),
]

# The board backgrounds' names, which the tables held in English in every language.
BACKGROUND_NAMES = [
    ("ui.garden", "Garden", "花园", "Jardim", "花園"),
    ("ui.beach", "Beach", "海滩", "Praia", "海灘"),
    ("ui.bedroom", "Bedroom", "卧室", "Quarto", "臥室"),
]

if __name__ == "__main__":
    add_texts(TEXTS + PET_PROMPTS, rewrite={key for key, *_ in PET_PROMPTS})
