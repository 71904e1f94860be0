#!/usr/bin/env python3
"""Writes the two map events' cutscenes (content/Cutscenes/Art/AbResources/Activity/BeachPartyEvent/Cutscenes/ and
.../HalloweenEvent/Cutscenes/), the paths their controllers and map controllers play:

- beach party: the start on the house, island and downtown maps ("E_BeachParty_Start_Hollin", "_Island",
  "_Downtown"), the end on them ("E_BeachParty_end_Hollin", "_Island", "_Downtown"), the sandcastle's intro on the
  beach map ("E_BeachParty_Sandcastl_Intro"), the three stage cutscenes and the castle upgrade
  ("E_BeachParty_Build_Sandcastle_1" to "_4") and the castle's fall ("E_BeachParty_Sandcastle_fail");
- Halloween: the event map's intro ("E_Seasonal_Halloween_Intro"), the end on the house and island maps
  ("E_Seasonal_Halloween_End", "E_Seasonal_Halloween_End_Island"), each period's win cutscenes
  ("E_Seasonal_Halloween_Stage{period}_{win}" and "_Complete") and its fail cutscene ("E_Seasonal_Halloween_Fail{period}").

Each tints the view in the event's colours for a moment while the event's sign (the shovel, the candy) drifts across;
on the house map C1 reacts as well. On the event maps no character takes part: a cutscene's characters are reset to
their home places, and the event map's cast stands on points of its own. Run from anywhere:
python3 -m tools.content.activities.map_event_cutscenes"""
from tools.content.activities import level_events_content as shared

BEACH = "Cutscenes/Art/AbResources/Activity/BeachPartyEvent/Cutscenes/"
HALLOWEEN = "Cutscenes/Art/AbResources/Activity/HalloweenEvent/Cutscenes/"
SAND, DUSK, NIGHT = [1.0, 0.86, 0.55], [0.42, 0.22, 0.55], [0.1, 0.06, 0.16]
HALLOWEEN_PERIODS, HALLOWEEN_WINS = 4, 2


def curtain(colour, strength, duration):
    """A tint over the whole view that fades in and out again."""
    obj = {"name": "Curtain", "position": [0, 0, 1], "scale": [200, 200, 1],
           "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "UI/White", "Color": colour + [0], "SortingOrder": 900}}]}
    group = {"name": "Curtain", "actor": "Curtain", "tracks": [{"name": "Fade", "items": [
        {"kind": "fade", "time": 0, "duration": 0.4, "fields": {"from": 0, "alpha": strength}},
        {"kind": "fade", "time": duration - 0.4, "duration": 0.4, "fields": {"alpha": 0}}]}]}
    return obj, group


def sign(picture, duration, rise):
    """The event's sign drifting across the middle of the view, rising or sinking as it goes."""
    obj = {"name": "Sign", "position": [-3, -0.5, 2], "scale": [1.6, 1.6, 1],
           "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": picture, "SortingOrder": 910}}]}
    group = {"name": "Sign", "actor": "Sign", "tracks": [{"name": "Drift", "items": [
        {"kind": "transform", "time": 0.3, "duration": duration - 0.8, "fields": {"position": [3, -0.5 + rise, 2], "ease": "QuadInOut"}}]}]}
    return obj, group


def cast(names, animation, duration):
    """The house map's characters play one animation, then go back to their idle."""
    return [{"name": n, "actor": n, "character": True, "tracks": [{"name": "Moves", "items": []}, {"name": "Animations", "items": [
        {"kind": "skeletonAnimation", "time": 0.2 + 0.15 * i, "fields": {"animation": animation, "loop": False}},
        {"kind": "skeletonAnimation", "time": duration - 0.4, "fields": {"animation": "idle", "loop": True}}]}]}
        for i, n in enumerate(names)]


def scene(colour, strength, picture, rise, sound=None, duration=2.6, names=(), animation="cheer"):
    tint, tint_group = curtain(colour, strength, duration)
    mark, mark_group = sign(picture, duration, rise)
    groups = [tint_group, mark_group] + cast(names, animation, duration)
    if sound:
        groups.append({"name": "Director", "tracks": [{"name": "Signals", "items": [{"kind": "sound", "time": 1.0, "fields": {"sound": sound}}]}]})
    return {"duration": duration, "objects": [tint, mark], "groups": groups}


def beach():
    for home, names in (("Hollin", ["C1"]), ("Island", []), ("Downtown", [])):
        shared.write(BEACH + "E_BeachParty_Start_%s.json" % home, scene(SAND, 0.35, "UI/Icon/Shovel", 0.6, "Economy_Stars_Gain", names=names))
        shared.write(BEACH + "E_BeachParty_end_%s.json" % home, scene(SAND, 0.35, "UI/Icon/Shovel", -0.6, names=names, animation="talk"))
    shared.write(BEACH + "E_BeachParty_Sandcastl_Intro.json", scene(SAND, 0.3, "UI/Icon/Shovel", 0.8, "Economy_Stars_Gain", 3.0))
    for stage in (1, 2, 3):
        shared.write(BEACH + "E_BeachParty_Build_Sandcastle_%d.json" % stage,
                     scene(SAND, 0.25, "Effect/Star", 1.0, "Economy_Stars_Gain"))
    shared.write(BEACH + "E_BeachParty_Build_Sandcastle_4.json", scene(SAND, 0.15, "Effect/Star", 0.8, duration=1.4))
    shared.write(BEACH + "E_BeachParty_Sandcastle_fail.json", scene(NIGHT, 0.35, "UI/Icon/Shovel", -1.0, duration=2.2))


def halloween():
    shared.write(HALLOWEEN + "E_Seasonal_Halloween_Intro.json", scene(DUSK, 0.4, "UI/Icon/Candy", 0.8, "Economy_Stars_Gain", 3.0))
    for home, names in (("", ["C1"]), ("_Island", [])):
        shared.write(HALLOWEEN + "E_Seasonal_Halloween_End%s.json" % home, scene(DUSK, 0.4, "UI/Icon/Candy", -0.6, names=names, animation="talk"))
    for period in range(1, HALLOWEEN_PERIODS + 1):
        for win in [str(w) for w in range(1, HALLOWEEN_WINS + 1)] + ["Complete"]:
            shared.write(HALLOWEEN + "E_Seasonal_Halloween_Stage%d_%s.json" % (period, win),
                         scene(DUSK, 0.3, "UI/Icon/Candy", 1.0, "Economy_Stars_Gain"))
        shared.write(HALLOWEEN + "E_Seasonal_Halloween_Fail%d.json" % period, scene(NIGHT, 0.4, "UI/Icon/Candy", -1.0, duration=2.2))


if __name__ == "__main__":
    beach()
    halloween()
