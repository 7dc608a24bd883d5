#!/usr/bin/env python3
"""Gives every language the keys that English has, in English's order.

Run after adding or removing English texts: a key a language lacks is added with an empty text
(read as English until someone writes it), a key English no longer has is dropped, and texts a
language already has are kept. Files are written with two-space indents and a final newline.

    python3 tools/sync-text-keys.py
"""
import json, os, sys
from collections import OrderedDict

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "src", "Delvemore", "texts")
LANGS = ["en", "fr", "it", "de", "es", "ja", "ko", "pl", "pt", "ru", "tr", "zh"]

def load(path):
    if not os.path.exists(path):
        return OrderedDict()
    with open(path, encoding="utf-8") as f:
        return json.load(f, object_pairs_hook=OrderedDict)

def save(path, table):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(table, f, ensure_ascii=False, indent=2)
        f.write("\n")

def main():
    en_dir = os.path.join(ROOT, "en")
    subjects = sorted(n for n in os.listdir(en_dir) if n.endswith(".json"))
    for lang in LANGS[1:]:
        d = os.path.join(ROOT, lang)
        os.makedirs(d, exist_ok=True)
        for stale in sorted(set(n for n in os.listdir(d) if n.endswith(".json")) - set(subjects)):
            print(f"{lang}/{stale}: English has no such file", file=sys.stderr)
        for name in subjects:
            english = load(os.path.join(en_dir, name))
            own = load(os.path.join(d, name))
            save(os.path.join(d, name), OrderedDict((k, own.get(k, "")) for k in english))

if __name__ == "__main__":
    main()
