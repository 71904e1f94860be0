#!/usr/bin/env python3
"""Writes the linked contact line of the privacy view of the consent dialog at the end of the language tables
(keys already there are left alone). A link is marked in the text by two zero-width quad tags around the link
text, and the link colour around them, so the underline takes it too; the opening one carries the address after "href=". The addresses stand for the publisher's privacy desk and
policy page. Run from anywhere: python3 -m tools.content.ui.privacy_links"""
from tools.content.lib import lang_tables

MAIL = "privacy@example.com"
POLICY = "www.example.com/privacy"
LINK_COLOUR = "#1F5BB3"


def link(text, address):
    return "<color=%s><quad width=0 s=0 href=%s/>%s<quad width=0 s=1/></color>" % (LINK_COLOUR, address, text)


MAIL_LINK = link(MAIL, "mailto:" + MAIL)
POLICY_LINK = link(POLICY, "https://" + POLICY)

TEXTS = [
    ("gdpr.privacyContact",
     "Questions about your data? Write to %s or read the full policy at %s." % (MAIL_LINK, POLICY_LINK),
     "对你的数据有疑问？请写信至 %s，或在 %s 阅读完整的隐私政策。" % (MAIL_LINK, POLICY_LINK),
     "Dúvidas sobre os seus dados? Escreva para %s ou leia a política completa em %s." % (MAIL_LINK, POLICY_LINK),
     "對你的資料有疑問？請寫信至 %s，或在 %s 閱讀完整的隱私政策。" % (MAIL_LINK, POLICY_LINK)),
]

if __name__ == "__main__":
    lang_tables.add_texts(TEXTS)
