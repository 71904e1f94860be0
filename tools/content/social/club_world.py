"""Writes content/Servers/ClubWorld.json, the loopback club service's first world (deterministic: seeded random)."""
import json, random, os

rng = random.Random(20261227)
first = ["Anna", "Ben", "Clara", "Dario", "Elif", "Finn", "Greta", "Hugo", "Ines", "Jonas", "Kira", "Leo", "Mila",
         "Nora", "Oskar", "Pia", "Quinn", "Rosa", "Sami", "Tara", "Uma", "Vito", "Wren", "Xena", "Yuki", "Zoe",
         "小雨", "明轩", "Lucas", "Sofia", "Mateus", "Beatriz"]
clubs = ["Sunny Gardens", "Blue Roof Crew", "Cozy Corner", "Sweet Stripes", "Candle Makers", "The Restorers",
         "Brick by Brick", "Lemon Tree", "Harbour Lights", "Paint & Paper", "Rainbow Row", "Morning Tea",
         "Star Bakers", "Garden Gnomes", "Old Mill", "Combo Kings", "Jelly Jam", "Velvet Sofa", "Fresh Start",
         "Maple Street", "Cottage Club", "花园之家", "Happy Hammers", "Window Box", "Puzzle Pals"]
more = ["Night Owls", "Moonlit Porch", "Daisy Chain", "Quiet Lane", "Copper Kettle", "Tile Team", "Clover Field",
        "Sea Breeze", "Honey Pot", "Lantern Hill", "Pebble Path", "Cherry Lane", "Wild Roses", "Blue Door",
        "Pine Cabin", "Sugar Rush", "Snowdrop", "Golden Gate", "Firefly", "Little Barn", "River Stones",
        "Open Shutters", "Picket Fence", "Warm Hearth", "Kite Flyers"]

players, teams, messages = {}, {}, {}
npc = 0

def member(team_id, level_floor):
    global npc
    npc += 1
    uid = "club_npc_%03d" % npc
    players[uid] = {"uid": uid, "teamId": team_id,
                    "name": rng.choice(first) + str(rng.randint(1, 99)),
                    "icon": rng.randint(1, 12), "pass": rng.randint(level_floor, level_floor + 120),
                    "cup": rng.randint(0, 3000), "help": rng.randint(0, 20),
                    "isPassCard": 1 if rng.random() < 0.3 else 0}
    return uid

def club(index, name, size, join_pass, kind):
    team_id = str(index)
    ids = [member(team_id, join_pass) for _ in range(size)]
    teams[team_id] = {"id": team_id, "name": name, "describe": "Welcome to " + name + "!", "icon": rng.randint(1, 20),
                      "captainId": ids[0], "joinPass": join_pass, "type": kind, "maxMemberNum": 30,
                      "weekHelp": rng.randint(0, 60), "members": ids}
    messages[team_id] = []

levels = [1, 1, 1, 5, 5, 10, 10, 15, 20, 20, 25, 30, 30, 35, 40, 45, 50, 50, 55, 60, 65, 70, 75, 80, 1]
for i, name in enumerate(clubs):
    size = 30 if i == 2 else rng.randint(4, 24)
    club(i + 1, name, size, levels[i], 0 if i % 4 == 3 else 1)
for i, name in enumerate(more):
    club(len(clubs) + i + 1, name, rng.randint(2, 8), rng.choice([1, 5, 10, 20]), rng.choice([0, 1]))

lines = ["Hello everyone!", "Who needs lives?", "Level done, finally!", "Good luck with the new house!",
         "Thanks for the help!", "That jam level is tough.", "Morning all :)"]
# Each club's lines are dated by their age when the service first runs: days, hours and minutes back, oldest first.
ages = [(2 * 86400, 4 * 86400), (2 * 3600, 20 * 3600), (3 * 60, 50 * 60)]
msg_id = 0
for team_id, team in teams.items():
    for low, high in ages:
        msg_id += 1
        sender = players[rng.choice(team["members"])]
        messages[team_id].append({"id": msg_id, "uid": sender["uid"], "member": dict(sender), "type": 1, "msgType": 1,
                                  "msg": rng.choice(lines), "secondsAgo": rng.randint(low, high)})

world = {"nextTeamId": len(teams) + 1, "nextMsgId": msg_id + 1, "nextMailId": 1,
         "players": players, "teams": teams, "messages": messages, "mails": {}}
path = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Servers", "ClubWorld.json")
with open(path, "w", encoding="utf-8") as f:
    json.dump(world, f, ensure_ascii=False, indent=1)
print(len(teams), "clubs,", len(players), "members")
