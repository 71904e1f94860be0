#!/usr/bin/env python3
"""Gives the board features of tools/content/level/board_feature_levels.py their art. The toy train: the carriage and station skeleton Skeletons/ToyTrain.json (every "still_", "click_",
"stop_", "hinder_", "broken_" and "go_" animation the carriage asks for, with the bones "joint" and "jointHead" its
coupling hangs on), the track skeleton Skeletons/TrainTracks.json, the templates Level/Elements/TrainCarriage,
Level/Elements/TrainStation, Level/TrainTracks/RoadNodeNormal and RoadNodeTurn, and their create-config rows.
The teleporters: Skeletons/Teleporters.json (the entrance ring "chuansong" and the exit ring "chuansong1") and the
template Level/OutElements/Teleporters with a ring and a flash on each of its two children. The fan of a sideways
board: Skeletons/Fan.json (it grows in as "fengshan_in", its blades give a turn as "fengshan_open", then spin as
"fengshan_still") and the template Level/OutElements/FanDown, which stands it upstream of its cell. The edge bubble
nozzle's "launch" animation, and the cotton-candy foam corner item Level/Foam/Foam1. The red carpet: the corner pieces
Level/RedCarpetSmooth/RedCarpetSmooth{1..15} (the art "Floor/Carpet/Corner/{mask}"), the rolling carpets
RedCarpetMoveLeft and RedCarpetMoveRight, and the roll piece Level/Elements/RedCarpetRolls with its create-config row. The train's goal picture
Requires/TrainCarriage.
Running it again rewrites the same entries; rebuild the bundles afterwards (dotnet run --project tools/BundleBuilder).
"""
import json, pathlib
from tools.content.board.feature_elements import write, ROOT
from tools.content.lib.rows import put_row

DIRECTIONS = ["ce", "up", "down", "45up", "45down"]
# The pairs a track can produce: a straight cell or a turn entered one way and left another (the diagonal between).
TURNS = {("ce", "45up"), ("45up", "up"), ("ce", "45down"), ("45down", "down"), ("up", "45up"), ("45up", "ce"),
         ("down", "45down"), ("45down", "ce")}
TILT = {"ce": 0, "up": 90, "down": -90, "45up": 45, "45down": -45}


def attachment(sprite, w, h, x=0.0, y=0.0, color=None):
    a = {"sprite": sprite, "width": w, "height": h, "x": x, "y": y}
    if color:
        a["color"] = color
    return a


def rotate(bone, keys):
    return {bone: {"rotate": [{"time": t, "angle": a} for t, a in keys]}}


def bob(bone, duration, height):
    return {bone: {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": duration / 2, "x": 0, "y": height}, {"time": duration, "x": 0, "y": 0}]}}


def carriage_animations():
    animations = {}
    for d in DIRECTIONS:
        tilt = TILT[d] if d in ("45up", "45down") else 0
        body = rotate("body", [(0, tilt), (1, tilt)])
        animations["still_" + d] = {"duration": 1.0, "bones": body}
        animations["click_" + d] = {"duration": 0.667, "bones": {**bob("body", 0.667, 0.25)}}
        animations["stop_" + d] = {"duration": 0.533, "bones": rotate("body", [(0, tilt - 6), (0.27, tilt + 4), (0.533, tilt)])}
        animations["hinder_" + d] = {"duration": 0.533, "bones": {"body": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.15, "x": -0.12, "y": 0}, {"time": 0.533, "x": 0, "y": 0}]}}}
        animations["broken_" + d] = {"duration": 0.28, "bones": {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.28, "x": 0.2, "y": 0.2}]}}}
        animations["go_" + d] = {"duration": 0.5, "bones": {**rotate("body", [(0, tilt), (0.5, tilt)]), **bob("wheels", 0.5, 0.04)}}
    for a, b in sorted(TURNS):
        animations[f"go_{a}_{b}"] = {"duration": 0.5, "bones": rotate("body", [(0, TILT[a] if a.startswith("45") else 0), (0.5, TILT[b] if b.startswith("45") else 0)])}
    animations["still"] = {"duration": 1.0}
    animations["in_1"] = {"duration": 0.6, "bones": bob("roof", 0.6, 0.06)}
    animations["in_2"] = {"duration": 0.4, "bones": {"roof": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.2, "x": 1.12, "y": 0.9}, {"time": 0.4, "x": 1, "y": 1}]}}}
    return animations


def toy_train_skeleton():
    return {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "wheels", "parent": "body", "y": -0.42},
                  {"name": "joint", "parent": "body", "x": -0.62, "y": -0.2}, {"name": "jointHead", "parent": "body", "x": 0.62, "y": -0.2},
                  {"name": "roof", "parent": "root", "y": 0.35}],
        "slots": [{"name": "wheels", "bone": "wheels", "attachment": "wheels"}, {"name": "body", "bone": "body", "attachment": "body"},
                  {"name": "sign", "bone": "body", "attachment": "sign"}, {"name": "roof", "bone": "roof", "attachment": "roof"}],
        "skins": {
            "Carriage": {
                "wheels": {"wheels": attachment("Effect/Dot", 1.2, 0.36, color="#3a2a2aff")},
                "body": {"body": attachment("Feature/TrainCarriage", 1.3, 1.0)},
                "sign": {"sign": attachment("Feature/TrainArrow", 0.6, 0.6, y=0.05)},
            },
            "Station": {
                "body": {"body": attachment("Map/House", 1.6, 1.6)},
                "roof": {"roof": attachment("Feature/StationRoof", 0.7, 0.7)},
            },
        },
        "animations": carriage_animations(),
    }


def track_skeleton():
    rail = "#7a5634ff"
    return {
        "bones": [{"name": "root"}],
        "slots": [{"name": "bed", "bone": "root", "attachment": "bed"}, {"name": "a", "bone": "root", "attachment": "a"},
                  {"name": "b", "bone": "root", "attachment": "b"}],
        "skins": {
            # Straight track along x; the turn joins the top and the left side of the cell.
            "Normal": {"bed": {"bed": attachment("UI/White", 1.0, 0.5, color="#c9a27aff")},
                       "a": {"a": attachment("UI/White", 1.0, 0.08, y=0.16, color=rail)},
                       "b": {"b": attachment("UI/White", 1.0, 0.08, y=-0.16, color=rail)}},
            "Turn": {"bed": {"bed": attachment("UI/White", 0.5, 0.5, color="#c9a27aff")},
                     "a": {"a": attachment("UI/White", 0.58, 0.5, x=-0.21, color="#c9a27aff")},
                     "b": {"b": attachment("UI/White", 0.5, 0.58, y=0.21, color="#c9a27aff")}},
        },
        "animations": {"still": {"duration": 1.0}},
    }


def spine(name, skeleton, skin, animation="still"):
    return {"name": name, "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": skeleton, "InitialSkinName": skin, "Loop": True, "AnimationName": animation}},
        {"type": "SkeletonRenderer"}]}


def follower(name, bone, children=()):
    node = {"name": name, "components": [{"type": "BoneFollower", "fields": {"BoneName": bone, "FollowRotation": False}}]}
    if children:
        node["children"] = list(children)
    return node


def carriage_template():
    bar = {"name": "bar", "position": [-0.41, 0, 0], "scale": [10.25, 1.6, 1],
           "components": [{"type": "SpriteRenderer", "fields": {"Sprite": "UI/White", "Color": "#5a4632ff"}}]}
    scaler = {"name": "scaler", "children": [bar]}
    effect = {"name": "effect", "position": [0, 0.6, -0.01],
              "components": [{"type": "SpriteRenderer", "fields": {"Sprite": "Effect/Glow", "Color": "#ffffff55"}}]}
    return {"name": "TrainCarriage", "components": [{"type": "ElementTrainCarriage"}, {"type": "PooledObj", "fields": {"place": 2}}],
            "children": [spine("body", "ToyTrain", "Carriage", "still_ce"), follower("joint", "joint", [scaler]),
                         follower("jointHead", "jointHead"), effect]}


def station_template():
    return {"name": "TrainStation", "components": [{"type": "ElementTrainStation"}, {"type": "PooledObj", "fields": {"place": 2}}],
            "children": [spine("body", "ToyTrain", "Station")]}


def track_template(name, skin):
    node = spine(name, "TrainTracks", skin)
    node["components"].append({"type": "PooledObj", "fields": {"place": 2}})
    return node


def portal_skeleton():
    spin = lambda turn: {"duration": 2, "bones": rotate("root", [(0, 0), (1, turn / 2), (2, turn)])}
    ring = lambda sprite: {"ring": {"ring": attachment(sprite, 0.9, 0.9)}}
    return {"bones": [{"name": "root"}], "slots": [{"name": "ring", "bone": "root", "attachment": "ring"}],
            "skins": {"chuansong": ring("Feature/Portal/In"), "chuansong1": ring("Feature/Portal/Out")},
            "animations": {"chuansong_still": spin(360), "chuansong1_still": spin(-360)}}


def portal_end(name, skin, color, y):
    """One end of a teleporter: its ring, a glow under it (child 0) and the flash (child 1), placed at the cell's
    edge the pieces cross (the bottom for an entrance, the top for an exit, before the portal is turned)."""
    glow = {"name": "glow", "components": [{"type": "SpriteRenderer", "fields": {"Sprite": "Effect/Glow", "Color": color + "66"}}]}
    flash = {"name": "flash", "position": [0, 0, -0.01], "components": [
        {"type": "Platform.Rendering.ParticleSystem", "fields": {
            "Sprite": "Effect/Spark", "Loop": False, "Duration": 0.2, "StartLifetime": 0.4, "StartSpeed": 1.2, "StartSize": 0.35,
            "StartColor": color + "ff", "ColorOverLifetimeStart": "#ffffff", "ColorOverLifetimeEnd": "#ffffff00",
            "RateOverTime": 40, "Shape": "Circle", "ShapeAngle": 180.0, "ShapeRadius": 0.3, "SimulationSpace": "Local",
            "MaxParticles": 30, "SortingOrder": 5}}]}
    node = spine(name, "Teleporters", skin, skin + "_still")
    node["position"] = [0, y, -0.02]
    node["scale"] = [1, 0.45, 1]
    node["children"] = [glow, flash]
    return node


def portal_template():
    return {"name": "Teleporters", "components": [{"type": "PortalView"}, {"type": "PooledObj", "fields": {"place": 2}}],
            "children": [portal_end("in", "chuansong", "#60e0ff", -0.45), portal_end("out", "chuansong1", "#ff9040", 0.45)]}


# The template faces down, so upstream is up: the fan stands this far above its cell's centre, in cells, beyond the
# cell's edge with the whole of its turning blades, so the piece in the cell is never drawn under it.
FAN_AT = 0.74
FAN_SIZE = 0.36
FAN_BLADES = 0.34


def fan_skeleton():
    return {
        "bones": [{"name": "root"}, {"name": "fan", "parent": "root", "y": FAN_AT}, {"name": "blades", "parent": "fan"}],
        "slots": [{"name": "blades", "bone": "blades", "attachment": "blades"}, {"name": "guard", "bone": "fan", "attachment": "guard"}],
        "skins": {"default": {"blades": {"blades": attachment("Feature/Fan/Blades", FAN_BLADES, FAN_BLADES)},
                              "guard": {"guard": attachment("Feature/Fan/Guard", FAN_SIZE, FAN_SIZE)}}},
        "animations": {
            "fengshan_in": {"duration": 0.3, "bones": {"fan": {"scale": [{"time": 0, "x": 0, "y": 0}, {"time": 0.3, "x": 1, "y": 1}]}}},
            "fengshan_open": {"duration": 0.5, "bones": rotate("blades", [(0, 0), (0.5, -120)])},
            "fengshan_still": {"duration": 0.6, "bones": rotate("blades", [(0, 0), (0.6, -360)])},
        },
    }


def fan_template():
    node = spine("fan", "Fan", "", "fengshan_still")
    return {"name": "FanDown", "components": [{"type": "QDRuna.Board.FanView"}], "children": [node]}


def nozzle_launch():
    path = ROOT / "Skeletons/OutBubbleNozzle.json"
    nozzle = json.loads(path.read_text())
    nozzle["animations"]["launch"] = {"duration": 0.4, "bones": {"root": {"scale": [
        {"time": 0, "x": 1, "y": 1}, {"time": 0.1, "x": 1.15, "y": 0.8}, {"time": 0.4, "x": 1, "y": 1}]}}}
    write(path, nozzle)


def foam_template():
    return {"name": "Foam1", "components": [
        {"type": "SpriteRenderer", "fields": {"Sprite": "Obstacle/Cotton/1", "Color": "#ffffffcc"}},
        {"type": "PooledObj", "fields": {"place": 2}}]}


def carpet_corner(mask):
    return {"name": f"RedCarpetSmooth{mask}", "components": [
        {"type": "SpriteRenderer", "fields": {"Sprite": f"Floor/Carpet/Corner/{mask}"}},
        {"type": "PooledObj", "fields": {"place": 2}}]}


def carpet_roll(name):
    roll = {"name": "roll", "scale": [9, 9, 1], "components": [{"type": "SpriteRenderer", "fields": {"Sprite": "Effect/Dot", "Color": "#c81e2eff", "SortingOrder": 2}}]}
    return {"name": name, "components": [{"type": "RedCarpetMove"}, {"type": "PooledObj", "fields": {"place": 2}}], "children": [roll]}


def roll_piece():
    special_path = ROOT / "Skeletons/SpecialElements.json"
    special = json.loads(special_path.read_text())
    special["skins"]["RedCarpetRolls"] = {"body": {"body": attachment("Floor/Carpet", 1.2, 0.8)}}
    write(special_path, special)
    node = {"name": "RedCarpetRolls", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "SpecialElements", "InitialSkinName": "RedCarpetRolls", "Loop": True, "AnimationName": "still"}},
        {"type": "SkeletonRenderer"}, {"type": "ElementRedCarpetRolls"}, {"type": "PooledObj", "fields": {"place": 2}}]}
    write(ROOT / "Templates/Level/Elements/RedCarpetRolls.json", node)


def main():
    write(ROOT / "Templates/Requires/TrainCarriage.json", {"name": "TrainCarriage", "components": [
        {"type": "SpriteRenderer", "fields": {"Sprite": "Obstacle/Box/1", "Color": "#e24b4bff"}}]})
    smooth = ROOT / "Templates/Level/RedCarpetSmooth"
    smooth.mkdir(exist_ok=True)
    for mask in range(1, 16):
        write(smooth / f"RedCarpetSmooth{mask}.json", carpet_corner(mask))
    write(smooth / "RedCarpetMoveLeft.json", carpet_roll("RedCarpetMoveLeft"))
    write(smooth / "RedCarpetMoveRight.json", carpet_roll("RedCarpetMoveRight"))
    roll_piece()
    nozzle_launch()
    (ROOT / "Templates/Level/Foam").mkdir(exist_ok=True)
    write(ROOT / "Templates/Level/Foam/Foam1.json", foam_template())
    write(ROOT / "Skeletons/Teleporters.json", portal_skeleton())
    write(ROOT / "Templates/Level/OutElements/Teleporters.json", portal_template())
    write(ROOT / "Skeletons/Fan.json", fan_skeleton())
    write(ROOT / "Templates/Level/OutElements/FanDown.json", fan_template())
    write(ROOT / "Skeletons/ToyTrain.json", toy_train_skeleton())
    write(ROOT / "Skeletons/TrainTracks.json", track_skeleton())
    write(ROOT / "Templates/Level/Elements/TrainCarriage.json", carriage_template())
    write(ROOT / "Templates/Level/Elements/TrainStation.json", station_template())
    tracks = ROOT / "Templates/Level/TrainTracks"
    tracks.mkdir(exist_ok=True)
    write(tracks / "RoadNodeNormal.json", track_template("RoadNodeNormal", "Normal"))
    write(tracks / "RoadNodeTurn.json", track_template("RoadNodeTurn", "Turn"))

    config_path = ROOT / "Templates/Level/ElementCreateConfig.json"
    config = json.loads(config_path.read_text())
    rows = config["components"][0]["fields"]["elementCreateConfigs"]
    for name in ("TrainCarriage", "TrainStation", "RedCarpetRolls"):
        put_row(rows, {"createName": name, "createPath": f"Level/Elements/{name}", "localScale": [0.61, 0.61, 1]}, "createName")
    write(config_path, config)


if __name__ == "__main__":
    main()
