"""The texts of the late-purchase reward window on the map."""
from tools.content.lib.lang_tables import add_texts

TEXTS = [
    ("ui.supplementTips",
     "Your earlier purchase has arrived. Enjoy!",
     "您之前购买的商品已到账，请查收！",
     "Sua compra anterior chegou. Aproveite!",
     "您之前購買的商品已到賬，請查收！"),
]

if __name__ == "__main__":
    add_texts(TEXTS)
