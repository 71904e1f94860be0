#!/usr/bin/env python3
"""Writes the event schedule the simulated parameter service serves, content/Sdk/gameParams.json: an eleven-week
round of events that a live game would run, a few at a time, starting over with new instance ids after "cycleDays".

The events that greet a player on the map with their opening cutscene and window run in two lanes, one after the
other, the second lane starting a day later so that no two of them open on the same day; the calendar's fortnight
of daily shows runs beside the season pass, which opens before it and brings nothing daily. Offers, promotions, the
level bonus wheel and the savings box run beside them; they open from their entries, but for the lives pack, which
offers itself on the map once a day while it runs and so runs on days that no lane opens or closes an event on (a
player past level 40, greeted daily by the calendar and the parrot pass, meets a lane's change of events too, and no
more than four windows in all). Times are seconds after
the schedule's start (day 0 is the first run of the simulated services on a data folder); a test picks its day by
setting that start ("gameParamsStartedAt" in sdk/settings.json), a tester by --event-day N in the development
profile.

Run from the repository root: python3 -m tools.content.activities.event_schedule
"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
DAY = 86400
CYCLE_DAYS = 77

# Per event kind: the level a player must have passed, and what else its configuration carries.
SETTINGS = {
    1: {"level": 3, "previewLevel": 1},  # level chest, announced from the first level
    2: {"level": 2}, 3: {"level": 5}, 4: {"level": 2}, 5: {"level": 5}, 6: {"level": 10}, 7: {"level": 7},
    8: {"level": 12}, 9: {"level": 5}, 10: {"level": 10}, 11: {"level": 1}, 12: {"level": 3}, 13: {"level": 6},
    14: {"level": 7}, 15: {"level": 12}, 16: {"level": 10}, 17: {"level": 80}, 18: {"level": 15}, 19: {"level": 8},
    20: {"level": 5}, 21: {"level": 15}, 22: {"level": 5}, 24: {"level": 4}, 25: {"level": 4}, 26: {"level": 4},
    27: {"level": 6}, 28: {"level": 10}, 29: {"level": 10}, 30: {"level": 4}, 31: {"level": 12}, 32: {"level": 40},
    33: {"level": 40}, 34: {"level": 1}, 35: {"level": 4}, 36: {"level": 3}, 37: {"level": 3}, 38: {"level": 3},
    39: {"level": 3, "unlockHouseIds": "house1"}, 40: {"level": 10}, 41: {"level": 10}, 42: {"level": 40, "levelGroup": 2},
}

# (kind, first day, days): the first lane, from day 0.
LANE_A = [
    (12, 0, 6),    # lucky wheel
    (2, 6, 4),     # kitchen streak
    (35, 10, 6),   # board game
    (38, 16, 4),   # snowball
    (37, 20, 7),   # Christmas calendar, beside the season pass
    (25, 27, 4),   # balloon race
    (7, 31, 4),    # hunting
    (13, 35, 5),   # mini traveler
    (10, 40, 4),   # flower planting
    (31, 44, 4),   # bake
    (32, 48, 8),   # Halloween map
    (14, 56, 4),   # whack-a-mole
    (30, 60, 4),   # toy-car race
    (40, 64, 6),   # spring sale
    (8, 70, 6),    # manuscripts
]

# The second lane, from day 1.
LANE_B = [
    (1, 1, 4),     # level chest
    (11, 5, 4),    # small plane
    (36, 9, 4),    # guitar streak
    (9, 13, 16),   # season pass, over the calendar's days
    (26, 29, 4),   # lucky streak
    (3, 33, 4),    # time-limited rank
    (5, 37, 4),    # music show
    (6, 41, 4),    # dog treasure
    (27, 45, 4),   # find the ducks
    (15, 49, 4),   # sailing
    (16, 53, 4),   # piggy bank
    (39, 57, 5),   # room decoration
    (42, 62, 7),   # beach map
    (24, 69, 4),   # food truck
]

# Offers, promotions, the level bonus wheel and the savings box, beside the lanes; the lives pack (22), which offers
# itself on the map each day, between the Halloween map's opening and the sailing's close.
BESIDE = [
    (4, 0, 7), (21, 0, 14), (17, 7, 7), (19, 14, 7), (28, 21, 7), (20, 28, 7), (4, 35, 7), (22, 50, 3),
    (34, 48, 8), (33, 48, 8), (18, 56, 7), (41, 63, 7), (29, 70, 7),
]


def lane_checked(lane, name):
    """The lane's slots, each after the one before, all inside the round."""
    end = 0
    for kind, first, days in lane:
        assert first >= end, f"{name}: kind {kind} starts on day {first} before the slot before ends on day {end}"
        end = first + days
    assert end <= CYCLE_DAYS + 1, f"{name} runs to day {end}, past the round of {CYCLE_DAYS} days"
    return lane


def entries():
    starts_a = {first for _, first, _ in LANE_A}
    assert not starts_a & {first for _, first, _ in LANE_B}, "two lanes open an event on the same day"
    slots = sorted(lane_checked(LANE_A, "lane A") + lane_checked(LANE_B, "lane B") + BESIDE, key=lambda s: (s[1], s[0]))
    count = {}
    for kind, first, days in slots:
        count[kind] = count.get(kind, 0) + 1
        settings = SETTINGS[kind]
        entry = {"activityID": kind * 100 + count[kind], "type": kind}
        if "previewLevel" in settings:
            entry["previewStartAtOffset"] = first * DAY
            entry["startAtOffset"] = first * DAY + 600
        else:
            entry["startAtOffset"] = first * DAY
        entry["endAtOffset"] = (first + days) * DAY
        entry["duration"] = -1
        entry.update(settings)
        yield entry


def main():
    schedule = {"cycleDays": CYCLE_DAYS, "Activities": list(entries())}
    path = os.path.join(ROOT, "Sdk", "gameParams.json")
    with open(path, "w", encoding="utf-8") as f:
        f.write("{\n")
        f.write(f'  "cycleDays": {CYCLE_DAYS},\n')
        f.write('  "Activities": [\n')
        f.write(",\n".join("    " + json.dumps(e) for e in schedule["Activities"]))
        f.write("\n  ]\n}\n")


if __name__ == "__main__":
    main()
