"""One palette per season; the hall keeps the house's own warm woods."""

BASE = dict(
    beam="#4a3222", beam2="#6e4b31", wood="#a8764a", wood2="#7d5432", wood3="#c99a68",
    paper="#fbf5e6", paper2="#efe2c4", lattice="#7a5535", ink="#3b2a1a",
    tatami="#d9d08f", tatami2="#bdb36c", gold="#d8a63a", lacquer="#8e2a22",
)

PALETTES = {
    "start": dict(BASE, wall="#efe1c4", wall2="#dcc8a2", heri="#3d5a3a", accent="#b0412e",
                  accent2="#d8a63a", sky1="#f6e6c8", sky2="#e9cfa0", light="#fff3d6"),
    "spring": dict(BASE, wall="#f5e7d6", wall2="#e8d3bd", heri="#4f7d3f", accent="#e88aa0",
                   accent2="#9cc96b", sky1="#cfe8f5", sky2="#fbe3ea", light="#fff4f6",
                   leaf="#7fb35a", leaf2="#4f8a3a", bloom="#f6c1cd", bloom2="#e98aa2"),
    "summer": dict(BASE, wall="#e7e0cf", wall2="#cfc5ae", heri="#2e3f7f", accent="#3b5bab",
                   accent2="#e9894a", sky1="#0f1638", sky2="#2e3f7f", light="#ffe6b0",
                   leaf="#4f9a6a", leaf2="#2f6e4a"),
    "autumn": dict(BASE, wall="#f0dcc0", wall2="#dcc09a", heri="#7a2a1f", accent="#c0392b",
                   accent2="#e0a82e", sky1="#f8cf86", sky2="#e07b4a", light="#ffe3b8",
                   leaf="#d9542a", leaf2="#a8321e"),
    "winter": dict(BASE, wall="#eef1f5", wall2="#d7dee8", heri="#3f5f80", accent="#6f94b8",
                   accent2="#bcd4e6", sky1="#e6eef6", sky2="#a9c3dc", light="#f7fbff",
                   tatami="#d6d3a8", tatami2="#bab78a", leaf="#6f94b8", leaf2="#3f5f80"),
}

