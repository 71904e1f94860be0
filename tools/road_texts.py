#!/usr/bin/env python3
"""Adds to the language tables the texts of the player's road that no screen's own tool writes: the tutor's skip
button and the answers of buttons that cannot act. Keys already there keep their texts.

Run from the repository root: python3 tools/road_texts.py
"""
import lang_tables

TEXTS = [
    # key, en, cn, pt, zh
    ("tutor.skip", "Skip", "跳过", "Pular", "跳過"),
]

if __name__ == "__main__":
    lang_tables.add_texts(TEXTS)
