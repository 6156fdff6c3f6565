"""The words the pictures carry: every line a player reads in a picture comes from the table of
the language being drawn, content/strings/<language>/pictures.json, by a stable key.

A table is one JSON object of key to text; a text of several lines holds them split by "\\n", so
that each language breaks its own lines; "{name}" places a value the drawing gives (a number).
Numerals and symbols that a puzzle needs are drawn as they are, in every language."""

import json
import os
import re

HERE = os.path.dirname(os.path.abspath(__file__))
STRINGS = os.path.join(os.path.dirname(os.path.dirname(HERE)), "content", "strings")
# English first: it is the house's own, and the other tables are held to its keys.
LANGUAGES = ["en"] + sorted(d for d in os.listdir(STRINGS) if d != "en" and os.path.isfile(os.path.join(STRINGS, d, "pictures.json")))

# The families each language draws its words in (the numerals keep the house's own).
SERIF, SANS = "DejaVu Serif, Georgia, serif", "DejaVu Sans, Verdana, sans-serif"
FAMILIES = {"ja": {"DejaVu Serif": "Noto Serif CJK JP, serif", "DejaVu Sans": "Noto Sans CJK JP, sans-serif"}}

# Languages whose players read kana at sight: a clue made of kana is no puzzle for them, so it
# takes another form (the karuta cards read as verses whose first kana counts).
READS_KANA = {"ja"}

LANG = "en"
_tables = {}
used = set()      # keys asked for while drawing
missing = set()   # (language, key) asked for that the table lacks


class Word(str):
    """A line of text that came from a table, in the language being drawn."""


def table(language):
    if language not in _tables:
        path = os.path.join(STRINGS, language, "pictures.json")
        with open(path, encoding="utf-8") as f:
            _tables[language] = json.load(f)
    return _tables[language]


def word(key, **values):
    """The text of key in the language being drawn."""
    used.add(key)
    text = table(LANG).get(key)
    if text is None:
        missing.add((LANG, key))
        text = key
    return Word(text.format(**values) if values else text)


def lines(key, **values):
    """The lines of key's text."""
    return [Word(ln) for ln in word(key, **values).split("\n")]


def reads_kana():
    return LANG in READS_KANA


def family(value, family_list):
    """The font family a line is drawn in: a table's words in their language's families."""
    if not isinstance(value, Word):
        return family_list
    return FAMILIES.get(LANG, {}).get(family_list.split(",")[0].strip(), family_list)


def faults(complete=True):
    """What is wrong with the tables: keys missing in some language, and once every picture has
    been drawn (complete), keys no picture asks for, empty texts, and texts whose placeholders
    differ from English's."""
    out = [f"{lang}/pictures.json has no key \"{key}\"" for lang, key in sorted(missing)]
    if not complete:
        return out
    english = table("en")
    for lang in LANGUAGES:
        t = table(lang)
        for key in sorted(set(english) - set(t)):
            if (lang, key) not in missing:
                out.append(f"{lang}/pictures.json has no key \"{key}\"")
        for key, text in sorted(t.items()):
            if key not in used:
                out.append(f"{lang}/pictures.json: no picture uses the key \"{key}\"")
            elif not isinstance(text, str) or not text.strip():
                out.append(f"{lang}/pictures.json: the key \"{key}\" has no text")
            elif key in english and placeholders(text) != placeholders(english[key]):
                out.append(f"{lang}/pictures.json: \"{key}\" places {sorted(placeholders(text))}, "
                           f"English places {sorted(placeholders(english[key]))}")
    return out


def placeholders(text):
    return set(re.findall(r"\{(\w+)\}", text))
