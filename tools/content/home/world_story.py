"""The Island and Downtown maps as the story tells them: their areas, tasks, decor objects, characters and the texts of
each, in the four languages (en, cn, pt, zh). tools/content/home/world_maps.py writes the tables and templates from here and
tools/content/home/world_map_cutscenes.py the build cutscenes and their dialogue.

Coordinates are world units on the map's x-y plane; a decor spot is relative to its area's centre (an area is 8.2
by 6.1 units, like a room of the House).
"""
from collections import namedtuple

Area = namedtuple('Area', 'id map int_id order active at kind characters names descs descs1')
Task = namedtuple('Task', 'id area int_id star active decor builder helpers build_time unlock_characters fun_facts names group_pre skin')
Decor = namedtuple('Decor', 'id area spot kind active show skin_id click')
Character = namedtuple('Character', 'id map task group screen full_name relation bio names')
FunFact = namedtuple('FunFact', 'id character task texts')

HOUSE_LAST_TASK = 'T_BedroomHangPainting'
SAIL_TASK = 'T_AtticSailToIsland'
TRAVEL_TASK = 'T_DRuzarersCottageP1TraveltoDowntown'
ISLAND_TREE_TASK = 'T_IMEntranceExamineSandCastle'
DOWNTOWN_TREE_TASK = 'T_DMayorsOfficeP1NewWelcomeSign'

MAPS = ('Island', 'Downtown')

AREAS = [
    Area('IMEntrance', 'Island', 11, 0, SAIL_TASK, (0.0, -5.6), 'cove', ['C1', 'C7', 'C12', 'C13', 'C5'],
         ('Misty Cove', '迷雾海湾', 'Enseada da Névoa', '迷霧海灣'),
         ('A misty cove where the boat comes ashore.', '小船靠岸的迷雾海湾。', 'Uma enseada nebulosa onde o barco chega à praia.', '小船靠岸的迷霧海灣。'),
         ('Sand, shells and a gate in the mist.', '沙滩、贝壳和雾中的大门。', 'Areia, conchas e um portão na névoa.', '沙灘、貝殼和霧中的大門。')),
    Area('IRuzarersRoom', 'Island', 12, 1, 'T_IMEntranceEnterGate', (-9.4, 1.2), 'hangar', ['C1', 'C7', 'C13'],
         ("Ruzarer's Workshop", '鲁扎勒的工坊', 'Oficina do Ruzarer', '魯扎勒的工坊'),
         ('The old hangar where Ruzarer built his first plane.', '鲁扎勒造出第一架飞机的旧机库。', 'O velho hangar onde Ruzarer construiu o seu primeiro avião.', '魯扎勒造出第一架飛機的舊機庫。'),
         ('Tools, crates and a grass runway.', '工具、木箱和一条草地跑道。', 'Ferramentas, caixotes e uma pista de relva.', '工具、木箱和一條草地跑道。')),
    Area('IPlayersBedroom', 'Island', 13, 2, 'T_IRuzarersRoomClearRunway', (9.4, 0.4), 'cabin', ['C1', 'C12'],
         ('Beach Cabin', '海滩小屋', 'Cabana da Praia', '海灘小屋'),
         ("Ellie's own cabin above the beach.", '艾莉在海滩上方的小屋。', 'A cabana da Ellie acima da praia.', '艾莉在海灘上方的小屋。'),
         ('A hammock, lanterns and the sound of waves.', '吊床、灯笼和海浪声。', 'Uma rede, lanternas e o som das ondas.', '吊床、燈籠和海浪聲。')),
    Area('ILighthouse', 'Island', 14, 3, 'T_IPlayersBedroomHangHammock', (0.4, 6.4), 'cliff', ['C1', 'C12', 'C5'],
         ('Lighthouse Cliff', '灯塔悬崖', 'Falésia do Farol', '燈塔懸崖'),
         ('The lighthouse that guards the island.', '守护小岛的灯塔。', 'O farol que guarda a ilha.', '守護小島的燈塔。'),
         ('Its lamp can be seen from the town.', '从镇上就能看见它的灯光。', 'A sua luz vê-se da cidade.', '從鎮上就能看見它的燈光。')),
    Area('DMayorsOffice', 'Downtown', 21, 0, TRAVEL_TASK, (0.0, -5.0), 'square', ['C1', 'C7', 'C14', 'C15'],
         ('Town Square', '市政广场', 'Praça da Cidade', '市政廣場'),
         ("The square before the mayor's office.", '市长办公楼前的广场。', 'A praça em frente à câmara.', '市長辦公樓前的廣場。'),
         ('The heart of Downtown.', '市中心的心脏。', 'O coração da Baixa.', '市中心的心臟。')),
    Area('DRuzarersCottage', 'Downtown', 22, 1, 'T_DMayorsOfficeP1MeetTheMayor', (-9.6, 2.9), 'cottage', ['C1', 'C7'],
         ("Ruzarer's Cottage", '鲁扎勒的小屋', 'Casa do Ruzarer', '魯扎勒的小屋'),
         ("Ruzarer's town cottage, shut for years.", '鲁扎勒在镇上的小屋，已关闭多年。', 'A casa do Ruzarer na cidade, fechada há anos.', '魯扎勒在鎮上的小屋，已關閉多年。'),
         ('Trophies, maps and a cold stove.', '奖杯、地图和冷冰冰的炉子。', 'Troféus, mapas e um fogão frio.', '獎盃、地圖和冷冰冰的爐子。')),
    Area('DMainStreet', 'Downtown', 23, 2, 'T_DRuzarersCottageP1OpenShutters', (9.6, 2.9), 'street', ['C1', 'C15', 'C14'],
         ('Main Street', '主街', 'Rua Principal', '主街'),
         ('Shops, lamps and a sleepy bus stop.', '商店、路灯和冷清的公交站。', 'Lojas, candeeiros e uma paragem sonolenta.', '商店、路燈和冷清的公車站。'),
         ('Bring the street back to life.', '让街道重新热闹起来。', 'Devolva a vida à rua.', '讓街道重新熱鬧起來。')),
    Area('DTownPark', 'Downtown', 24, 3, 'T_DMainStreetP1Streetlamps', (0.0, 6.8), 'park', ['C1', 'C14', 'C7'],
         ('Town Park', '城镇公园', 'Parque da Cidade', '城鎮公園'),
         ('A park with a pond and an old bandstand.', '有池塘和旧音乐台的公园。', 'Um parque com um lago e um velho coreto.', '有池塘和舊音樂台的公園。'),
         ('Where the whole town meets on Sundays.', '全镇人周日聚会的地方。', 'Onde a cidade inteira se encontra ao domingo.', '全鎮人週日聚會的地方。')),
]

# (id, area, intID, star, active, decor, builder, helpers, build seconds, characters unlocked, fun facts, names, groupPre, builds a skin)
TASKS = [
    Task(SAIL_TASK, 'IMEntrance', 11001, 2, [HOUSE_LAST_TASK], 'IMEntranceJetty', 'C1', ['C7'], 0, [], ['FF150'],
         ('Sail to the island', '扬帆去小岛', 'Velejar até à ilha', '揚帆去小島'), '', False),
    Task(ISLAND_TREE_TASK, 'IMEntrance', 11002, 2, [SAIL_TASK], 'IMEntranceSandCastle', 'C1', [], 0, ['C13'], ['FF151'],
         ('Examine the sandcastle', '查看沙堡', 'Examinar o castelo de areia', '查看沙堡'), '', False),
    Task('T_IMEntranceInvestigateMysteriousFigure', 'IMEntrance', 11003, 2, [ISLAND_TREE_TASK], 'IMEntranceMistLantern', 'C1', [], 0, ['C12'], ['FF138', 'FF139'],
         ('Investigate the mysterious figure', '调查神秘身影', 'Investigar a figura misteriosa', '調查神秘身影'), '', False),
    Task('T_IMEntranceGreetRudovevo', 'IMEntrance', 11004, 3, ['T_IMEntranceInvestigateMysteriousFigure'], 'IMEntranceFishingHut', 'C1', ['C5'], 0, [], ['FF140', 'FF141'],
         ('Greet Rudo Vevo', '问候鲁多·维沃', 'Cumprimentar o Rudo Vevo', '問候魯多·維沃'), '', False),
    Task('T_IMEntranceCleanHollinEntrance', 'IMEntrance', 11005, 3, ['T_IMEntranceGreetRudovevo'], 'IMEntrancePath', 'C1', ['C13'], 300, [], ['FF142'],
         ('Clear the Hollin path', '清理霍林小径', 'Limpar o caminho Hollin', '清理霍林小徑'), '', False),
    Task('T_IMEntranceFollowRuzarer', 'IMEntrance', 11006, 3, ['T_IMEntranceCleanHollinEntrance'], 'IMEntranceSignpost', 'C1', ['C7'], 0, [], ['FF143', 'FF144'],
         ('Follow Ruzarer', '跟着鲁扎勒', 'Seguir o Ruzarer', '跟著魯扎勒'), '', False),
    Task('T_IMEntranceEnterGate', 'IMEntrance', 11007, 3, ['T_IMEntranceFollowRuzarer'], 'IMEntranceShellGate', 'C1', ['C7'], 0, [], ['FF152'],
         ('Open the shell gate', '打开贝壳大门', 'Abrir o portão de conchas', '打開貝殼大門'), '', True),
    Task('T_IRuzarersRoomCleanRoom', 'IRuzarersRoom', 12001, 2, ['T_IMEntranceEnterGate'], 'IRuzarersRoomCrates', 'C1', ['C7'], 0, [], ['FF145'],
         ('Tidy the workshop', '整理工坊', 'Arrumar a oficina', '整理工坊'), '', False),
    Task('T_IRuzarersRoomFixWorkbench', 'IRuzarersRoom', 12002, 3, ['T_IRuzarersRoomCleanRoom'], 'IRuzarersRoomWorkbench', 'C1', [], 600, [], ['FF153'],
         ('Fix the workbench', '修好工作台', 'Consertar a bancada', '修好工作台'), '', False),
    Task('T_IRuzarersRoomClearRunway', 'IRuzarersRoom', 12003, 3, ['T_IRuzarersRoomCleanRoom'], 'IRuzarersRoomRunway', 'C1', ['C13'], 0, [], ['FF146', 'FF147'],
         ('Clear the runway', '清理跑道', 'Limpar a pista', '清理跑道'), '', False),
    Task('T_IRuzarersRoomGatherParts1', 'IRuzarersRoom', 12004, 3, ['T_IRuzarersRoomFixWorkbench', 'T_IRuzarersRoomClearRunway'], 'IRuzarersRoomPlane', 'C1', ['C7'], 0, [], [],
         ('Find the propeller', '找到螺旋桨', 'Encontrar a hélice', '找到螺旋槳'), '', False),
    Task('T_IRuzarersRoomGatherParts2', 'IRuzarersRoom', 12005, 3, ['T_IRuzarersRoomGatherParts1'], 'IRuzarersRoomPlane', 'C1', ['C13'], 0, [], [],
         ('Find the wings', '找到机翼', 'Encontrar as asas', '找到機翼'), 'T_IRuzarersRoomGatherParts1', False),
    Task('T_IRuzarersRoomGatherParts3', 'IRuzarersRoom', 12006, 3, ['T_IRuzarersRoomGatherParts2'], 'IRuzarersRoomPlane', 'C1', ['C7'], 900, [], ['FF148', 'FF149'],
         ('Fit the engine', '装上引擎', 'Montar o motor', '裝上引擎'), 'T_IRuzarersRoomGatherParts2', False),
    Task('T_IPlayersBedroomSweepHut', 'IPlayersBedroom', 13001, 2, ['T_IRuzarersRoomClearRunway'], 'IPlayersBedroomMat', 'C1', [], 0, [], ['FF154'],
         ('Sweep the cabin', '打扫小屋', 'Varrer a cabana', '打掃小屋'), '', False),
    Task('T_IPlayersBedroomHangHammock', 'IPlayersBedroom', 13002, 3, ['T_IPlayersBedroomSweepHut'], 'IPlayersBedroomHammock', 'C1', ['C12'], 600, [], ['FF155'],
         ('Hang the hammock', '挂起吊床', 'Pendurar a rede', '掛起吊床'), '', True),
    Task('T_IPlayersBedroomLightLanterns', 'IPlayersBedroom', 13003, 3, ['T_IPlayersBedroomSweepHut'], 'IPlayersBedroomLanterns', 'C1', [], 0, [], ['FF156'],
         ('Light the lanterns', '点亮灯笼', 'Acender as lanternas', '點亮燈籠'), '', False),
    Task('T_ILighthouseFixLamp', 'ILighthouse', 14001, 3, ['T_IPlayersBedroomHangHammock'], 'ILighthouseTower', 'C1', ['C12'], 900, [], ['FF157'],
         ('Fix the lighthouse lamp', '修好灯塔的灯', 'Consertar a luz do farol', '修好燈塔的燈'), '', False),
    Task('T_ILighthouseRaiseFlag', 'ILighthouse', 14002, 3, ['T_ILighthouseFixLamp', 'T_IRuzarersRoomGatherParts3', 'T_IPlayersBedroomLightLanterns'], 'ILighthouseFlag', 'C1', ['C5'], 0, [], ['FF158'],
         ('Raise the flag', '升起旗帜', 'Içar a bandeira', '升起旗幟'), '', False),

    Task(TRAVEL_TASK, 'DMayorsOffice', 21001, 3, ['T_ILighthouseRaiseFlag'], 'DMayorsOfficeWindsock', 'C1', ['C7'], 0, [], ['FF159'],
         ('Fly to Downtown', '飞往市中心', 'Voar até à Baixa', '飛往市中心'), '', False),
    Task(DOWNTOWN_TREE_TASK, 'DMayorsOffice', 21002, 3, [TRAVEL_TASK], 'DMayorsOfficeWelcomeSign', 'C1', [], 0, [], ['FF160'],
         ('Put up a welcome sign', '立起欢迎牌', 'Pôr uma placa de boas-vindas', '立起歡迎牌'), '', False),
    Task('T_DMayorsOfficeP1MeetTheMayor', 'DMayorsOffice', 21003, 3, [DOWNTOWN_TREE_TASK], 'DMayorsOfficeTownHallSteps', 'C1', ['C14'], 0, ['C14'], ['FF161', 'FF162'],
         ('Meet the mayor', '拜见市长', 'Conhecer a presidente', '拜見市長'), '', False),
    Task('T_DMayorsOfficeP1FixClockTower', 'DMayorsOffice', 21004, 3, ['T_DMayorsOfficeP1MeetTheMayor'], 'DMayorsOfficeClockTower', 'C1', ['C15'], 600, ['C15'], ['FF163', 'FF164'],
         ('Fix the clock tower', '修好钟楼', 'Consertar a torre do relógio', '修好鐘樓'), '', False),
    Task('T_DMayorsOfficeP1PlantFlowerbeds', 'DMayorsOffice', 21005, 3, ['T_DMayorsOfficeP1MeetTheMayor'], 'DMayorsOfficeFlowerbeds', 'C1', ['C14'], 0, [], ['FF165'],
         ('Plant the flowerbeds', '种满花坛', 'Plantar os canteiros', '種滿花壇'), '', False),
    Task('T_DRuzarersCottageP1OpenShutters', 'DRuzarersCottage', 22001, 3, ['T_DMayorsOfficeP1MeetTheMayor'], 'DRuzarersCottageShutters', 'C1', ['C7'], 0, [], ['FF166'],
         ('Open the shutters', '打开百叶窗', 'Abrir as portadas', '打開百葉窗'), '', False),
    Task('T_DRuzarersCottageP1PolishTrophies', 'DRuzarersCottage', 22002, 3, ['T_DRuzarersCottageP1OpenShutters'], 'DRuzarersCottageTrophies', 'C1', [], 0, [], ['FF167'],
         ('Polish the trophies', '擦亮奖杯', 'Polir os troféus', '擦亮獎盃'), '', False),
    Task('T_DRuzarersCottageP1HangMap', 'DRuzarersCottage', 22003, 3, ['T_DRuzarersCottageP1OpenShutters'], 'DRuzarersCottageFlightMap', 'C1', ['C7'], 0, [], ['FF168'],
         ('Hang the flight map', '挂上飞行地图', 'Pendurar o mapa de voo', '掛上飛行地圖'), '', False),
    Task('T_DRuzarersCottageP1LightStove', 'DRuzarersCottage', 22004, 4, ['T_DRuzarersCottageP1PolishTrophies', 'T_DRuzarersCottageP1HangMap'], 'DRuzarersCottageStove', 'C1', ['C7'], 900, [], ['FF169'],
         ('Light the stove', '生起炉火', 'Acender o fogão', '生起爐火'), '', False),
    Task('T_DMainStreetP1SweepPavement', 'DMainStreet', 23001, 3, ['T_DRuzarersCottageP1OpenShutters'], 'DMainStreetPavement', 'C1', [], 0, [], ['FF170'],
         ('Sweep the pavement', '清扫人行道', 'Varrer o passeio', '清掃人行道'), '', False),
    Task('T_DMainStreetP1FixAwning', 'DMainStreet', 23002, 3, ['T_DMainStreetP1SweepPavement'], 'DMainStreetAwning', 'C1', ['C15'], 0, [], ['FF171'],
         ('Mend the shop awning', '修补店铺遮阳篷', 'Arranjar o toldo da loja', '修補店鋪遮陽篷'), '', True),
    Task('T_DMainStreetP1Streetlamps', 'DMainStreet', 23003, 3, ['T_DMainStreetP1FixAwning'], 'DMainStreetStreetlamps', 'C1', ['C15'], 900, [], ['FF172'],
         ('Light the streetlamps', '点亮路灯', 'Acender os candeeiros', '點亮路燈'), '', False),
    Task('T_DMainStreetP1BusStop', 'DMainStreet', 23004, 3, ['T_DMainStreetP1FixAwning'], 'DMainStreetBusStop', 'C1', ['C14'], 0, [], ['FF173'],
         ('Build a bus stop', '建一个公交站', 'Construir uma paragem', '建一個公車站'), '', False),
    Task('T_DMainStreetP1CafeTables', 'DMainStreet', 23005, 3, ['T_DMainStreetP1BusStop'], 'DMainStreetCafeTables', 'C1', ['C15'], 0, [], ['FF174'],
         ('Set out the café tables', '摆出咖啡桌', 'Pôr as mesas do café', '擺出咖啡桌'), '', False),
    Task('T_DTownParkP1CleanPond', 'DTownPark', 24001, 3, ['T_DMainStreetP1Streetlamps'], 'DTownParkPond', 'C1', [], 0, [], ['FF175'],
         ('Clean the pond', '清理池塘', 'Limpar o lago', '清理池塘'), '', False),
    Task('T_DTownParkP1FixBenches', 'DTownPark', 24002, 3, ['T_DTownParkP1CleanPond'], 'DTownParkBenches', 'C1', ['C14'], 0, [], ['FF176'],
         ('Fix the benches', '修好长椅', 'Consertar os bancos', '修好長椅'), '', True),
    Task('T_DTownParkP1Bandstand', 'DTownPark', 24003, 4, ['T_DTownParkP1FixBenches', 'T_DMainStreetP1CafeTables'], 'DTownParkBandstand', 'C1', ['C15'], 1200, [], ['FF177'],
         ('Build the bandstand', '搭建音乐台', 'Construir o coreto', '搭建音樂台'), '', False),
    Task('T_DTownParkP1UnveilStatue', 'DTownPark', 24004, 4, ['T_DTownParkP1Bandstand', 'T_DRuzarersCottageP1LightStove', 'T_DMayorsOfficeP1FixClockTower', 'T_DMayorsOfficeP1PlantFlowerbeds'],
         'DTownParkStatue', 'C1', ['C7', 'C14'], 0, [], ['FF178'],
         ('Unveil the statue', '为雕像揭幕', 'Inaugurar a estátua', '為雕像揭幕'), '', False),
]

# Decor objects: (id, area, spot, art kind, build stages by task, shown from these tasks, skin set, tap feedback)
DECOR = [
    Decor('IMEntranceJetty', 'IMEntrance', (1.7, -2.15), 'Jetty', [SAIL_TASK], [], '', 'Shake'),
    Decor('IMEntranceSailboat', 'IMEntrance', (3.25, -2.55), 'Boat', [], [SAIL_TASK], '', 'Shake'),
    Decor('IMEntranceSandCastle', 'IMEntrance', (-2.5, -1.3), 'SandCastle', [ISLAND_TREE_TASK], [], '', 'Spine'),
    Decor('IMEntranceMistLantern', 'IMEntrance', (3.0, 0.2), 'Lantern', ['T_IMEntranceInvestigateMysteriousFigure'], [], '', 'Shake'),
    Decor('IMEntranceFishingHut', 'IMEntrance', (-3.0, 1.55), 'Hut', ['T_IMEntranceGreetRudovevo'], [], '', 'Shake'),
    Decor('IMEntrancePath', 'IMEntrance', (0.0, 0.3), 'ShellPath', ['T_IMEntranceCleanHollinEntrance'], [], '', ''),
    Decor('IMEntranceSignpost', 'IMEntrance', (1.75, 1.55), 'Signboard', ['T_IMEntranceFollowRuzarer'], [], '', 'Shake'),
    Decor('IMEntranceShellGate', 'IMEntrance', (0.0, 2.3), 'ShellGate', ['T_IMEntranceEnterGate'], [], 'IMEntranceShellGate', 'Shake'),
    Decor('IRuzarersRoomCrates', 'IRuzarersRoom', (-2.6, 1.5), 'Crate', ['T_IRuzarersRoomCleanRoom'], [], '', 'Shake'),
    Decor('IRuzarersRoomWorkbench', 'IRuzarersRoom', (2.5, 1.5), 'Workbench', ['T_IRuzarersRoomFixWorkbench'], [], '', 'Shake'),
    Decor('IRuzarersRoomRunway', 'IRuzarersRoom', (0.0, -2.2), 'Runway', ['T_IRuzarersRoomClearRunway'], [], '', ''),
    Decor('IRuzarersRoomPlane', 'IRuzarersRoom', (0.0, 0.1), 'Plane',
          [['T_IRuzarersRoomGatherParts1'], ['T_IRuzarersRoomGatherParts2'], ['T_IRuzarersRoomGatherParts3']], [], '', 'Shake'),
    Decor('IPlayersBedroomMat', 'IPlayersBedroom', (0.0, -0.7), 'Mat', ['T_IPlayersBedroomSweepHut'], [], '', ''),
    Decor('IPlayersBedroomHammock', 'IPlayersBedroom', (-2.2, 1.2), 'Hammock', ['T_IPlayersBedroomHangHammock'], [], 'IPlayersBedroomHammock', 'Shake'),
    Decor('IPlayersBedroomLanterns', 'IPlayersBedroom', (2.4, 1.4), 'Lantern', ['T_IPlayersBedroomLightLanterns'], [], '', 'Shake'),
    Decor('ILighthouseTower', 'ILighthouse', (0.9, 0.6), 'Lighthouse', ['T_ILighthouseFixLamp'], [], '', 'Shake'),
    Decor('ILighthouseFlag', 'ILighthouse', (-2.5, -0.8), 'Flag', ['T_ILighthouseRaiseFlag'], [], '', 'Shake'),
    Decor('DMayorsOfficeWindsock', 'DMayorsOffice', (-3.3, -1.9), 'Windsock', [TRAVEL_TASK], [], '', 'Shake'),
    Decor('DMayorsOfficePlane', 'DMayorsOffice', (-1.6, -2.35), 'Plane', [], [TRAVEL_TASK], '', 'Shake'),
    Decor('DMayorsOfficeWelcomeSign', 'DMayorsOffice', (2.6, -2.0), 'WelcomeSign', [DOWNTOWN_TREE_TASK], [], '', 'Spine'),
    Decor('DMayorsOfficeTownHallSteps', 'DMayorsOffice', (0.0, 1.35), 'Steps', ['T_DMayorsOfficeP1MeetTheMayor'], [], '', ''),
    Decor('DMayorsOfficeClockTower', 'DMayorsOffice', (2.9, 1.7), 'ClockTower', ['T_DMayorsOfficeP1FixClockTower'], [], '', 'Shake'),
    Decor('DMayorsOfficeFlowerbeds', 'DMayorsOffice', (-2.7, 0.2), 'Flowerbed', ['T_DMayorsOfficeP1PlantFlowerbeds'], [], '', 'Shake'),
    Decor('DRuzarersCottageShutters', 'DRuzarersCottage', (0.0, 2.2), 'Shutters', ['T_DRuzarersCottageP1OpenShutters'], [], '', 'Change'),
    Decor('DRuzarersCottageTrophies', 'DRuzarersCottage', (-2.6, 1.3), 'Trophy', ['T_DRuzarersCottageP1PolishTrophies'], [], '', 'Shake'),
    Decor('DRuzarersCottageFlightMap', 'DRuzarersCottage', (2.5, 2.1), 'Chart', ['T_DRuzarersCottageP1HangMap'], [], '', 'Shake'),
    Decor('DRuzarersCottageStove', 'DRuzarersCottage', (2.6, -0.5), 'Stove', ['T_DRuzarersCottageP1LightStove'], [], '', 'Shake'),
    Decor('DMainStreetPavement', 'DMainStreet', (0.0, -1.8), 'Pavement', ['T_DMainStreetP1SweepPavement'], [], '', ''),
    Decor('DMainStreetAwning', 'DMainStreet', (-2.0, 1.9), 'Awning', ['T_DMainStreetP1FixAwning'], [], 'DMainStreetAwning', 'Shake'),
    Decor('DMainStreetStreetlamps', 'DMainStreet', (3.3, -0.5), 'Streetlamp', ['T_DMainStreetP1Streetlamps'], [], '', 'Shake'),
    Decor('DMainStreetBusStop', 'DMainStreet', (2.2, 1.5), 'BusStop', ['T_DMainStreetP1BusStop'], [], '', 'Shake'),
    Decor('DMainStreetCafeTables', 'DMainStreet', (-2.5, -0.3), 'CafeTable', ['T_DMainStreetP1CafeTables'], [], '', 'Shake'),
    Decor('DTownParkPond', 'DTownPark', (-1.7, -0.7), 'Pond', ['T_DTownParkP1CleanPond'], [], '', 'Shake'),
    Decor('DTownParkBenches', 'DTownPark', (1.9, -1.7), 'ParkBench', ['T_DTownParkP1FixBenches'], [], 'DTownParkBenches', 'Shake'),
    Decor('DTownParkBandstand', 'DTownPark', (2.3, 1.3), 'Bandstand', ['T_DTownParkP1Bandstand'], [], '', 'Shake'),
    Decor('DTownParkStatue', 'DTownPark', (-2.5, 1.6), 'Statue', ['T_DTownParkP1UnveilStatue'], [], '', 'Shake'),
]

# The skin sets: decor id -> (coin prices of skins 1 and 2, furniture type key, its name in four languages)
SKINS = {
    'IMEntranceShellGate': ((900, 1300), 'furniture.type.islandgate', ('Island gate', '海岛大门', 'Portão da ilha', '海島大門')),
    'IPlayersBedroomHammock': ((800, 1100), 'furniture.type.hammock', ('Hammock', '吊床', 'Rede', '吊床')),
    'DMainStreetAwning': ((900, 1200), 'furniture.type.awning', ('Awning', '遮阳篷', 'Toldo', '遮陽篷')),
    'DTownParkBenches': ((700, 1000), 'furniture.type.bench', ('Bench', '长椅', 'Banco', '長椅')),
}

CHARACTERS = [
    Character('C12', 'Island', 'T_IMEntranceInvestigateMysteriousFigure', 2, 8,
              ('Nell Marsh', '内尔·马什', 'Nell Marsh', '內爾·馬什'),
              ('The lighthouse keeper', '灯塔看守人', 'A guarda do farol', '燈塔看守人'),
              ('Nell walks the shore each night with her lantern, so no boat is lost in the mist.',
               '内尔每晚提着灯笼巡视海岸，不让任何船只在雾中迷失。',
               'A Nell percorre a costa todas as noites com a lanterna, para que nenhum barco se perca na névoa.',
               '內爾每晚提著燈籠巡視海岸，不讓任何船隻在霧中迷失。'),
              ('Nell', '内尔', 'Nell', '內爾')),
    Character('C13', 'Island', ISLAND_TREE_TASK, 2, 9,
              ('Kai Rivers', '凯·里弗斯', 'Kai Rivers', '凱·里弗斯'),
              ('The sandcastle builder', '沙堡建造者', 'O construtor de castelos de areia', '沙堡建造者'),
              ('Kai has built a new tower on the island sandcastle every morning since he could walk.',
               '凯从会走路起，每天早上都给岛上的沙堡添一座新塔。',
               'O Kai constrói uma nova torre no castelo de areia da ilha todas as manhãs desde que aprendeu a andar.',
               '凱從會走路起，每天早上都給島上的沙堡添一座新塔。'),
              ('Kai', '凯', 'Kai', '凱')),
    Character('C14', 'Downtown', 'T_DMayorsOfficeP1MeetTheMayor', 3, 10,
              ('Octavia Penrose', '奥克塔维娅·彭罗斯', 'Octávia Penrose', '奧克塔維婭·彭羅斯'),
              ('The mayor', '市长', 'A presidente da câmara', '市長'),
              ('Mayor Penrose knows every street of Downtown and wants them all to shine again.',
               '彭罗斯市长熟悉市中心的每一条街，希望它们重新焕发光彩。',
               'A presidente Penrose conhece todas as ruas da Baixa e quer vê-las brilhar outra vez.',
               '彭羅斯市長熟悉市中心的每一條街，希望它們重新煥發光彩。'),
              ('Octavia', '奥克塔维娅', 'Octávia', '奧克塔維婭')),
    Character('C15', 'Downtown', 'T_DMayorsOfficeP1FixClockTower', 3, 11,
              ('Felix Marlow', '费利克斯·马洛', 'Félix Marlow', '費利克斯·馬洛'),
              ('The clockmaker', '钟表匠', 'O relojoeiro', '鐘錶匠'),
              ('Felix mends every clock in town and is never, ever late.',
               '费利克斯修好了镇上每一座钟，而且从不迟到。',
               'O Félix conserta todos os relógios da cidade e nunca, mas nunca, se atrasa.',
               '費利克斯修好了鎮上每一座鐘，而且從不遲到。'),
              ('Felix', '费利克斯', 'Félix', '費利克斯')),
]

# The existing cast who appear on the new maps as well: C5 the postman and C7 the inventor.
VISITING_CAST = ['C5', 'C7']

FUN_FACTS = [
    FunFact('FF138', 'C12', 'T_IMEntranceInvestigateMysteriousFigure', ('Nell has never once let her lantern go out.', '内尔的灯笼从来没有熄灭过。', 'A Nell nunca deixou a lanterna apagar-se.', '內爾的燈籠從來沒有熄滅過。')),
    FunFact('FF139', 'C12', 'T_IMEntranceInvestigateMysteriousFigure', ('She knows the mist by its smell.', '她能闻出雾的味道。', 'Ela conhece a névoa pelo cheiro.', '她能聞出霧的味道。')),
    FunFact('FF140', 'C5', 'T_IMEntranceGreetRudovevo', ('Rudo spends every holiday fishing on the island.', '鲁多每个假期都在岛上钓鱼。', 'O Rudo passa todas as férias a pescar na ilha.', '魯多每個假期都在島上釣魚。')),
    FunFact('FF141', 'C5', 'T_IMEntranceGreetRudovevo', ('He once delivered a letter by rowing boat.', '他曾经划着小船送过一封信。', 'Uma vez entregou uma carta de barco a remos.', '他曾經划著小船送過一封信。')),
    FunFact('FF142', 'C13', 'T_IMEntranceCleanHollinEntrance', ('Kai keeps the prettiest shells in a biscuit tin.', '凯把最漂亮的贝壳收在饼干盒里。', 'O Kai guarda as conchas mais bonitas em uma lata de bolachas.', '凱把最漂亮的貝殼收在餅乾盒裡。')),
    FunFact('FF143', 'C7', 'T_IMEntranceFollowRuzarer', ('Ruzarer learned to fly on this very island.', '鲁扎勒就是在这座岛上学会飞行的。', 'O Ruzarer aprendeu a voar nesta mesma ilha.', '魯扎勒就是在這座島上學會飛行的。')),
    FunFact('FF144', 'C7', 'T_IMEntranceFollowRuzarer', ('He walks faster when he is excited.', '他一兴奋就走得特别快。', 'Ele anda mais depressa quando está entusiasmado.', '他一興奮就走得特別快。')),
    FunFact('FF145', 'C7', 'T_IRuzarersRoomCleanRoom', ('He labels every box, then forgets the labels.', '他给每个箱子贴标签，然后忘了贴的是什么。', 'Ele etiqueta todas as caixas e depois esquece as etiquetas.', '他給每個箱子貼標籤，然後忘了貼的是什麼。')),
    FunFact('FF146', 'C13', 'T_IRuzarersRoomClearRunway', ('Kai can name every bird on the island.', '凯叫得出岛上每种鸟的名字。', 'O Kai sabe o nome de todas as aves da ilha.', '凱叫得出島上每種鳥的名字。')),
    FunFact('FF147', 'C7', 'T_IRuzarersRoomClearRunway', ('His first runway was only forty steps long.', '他的第一条跑道只有四十步长。', 'A sua primeira pista tinha só quarenta passos.', '他的第一條跑道只有四十步長。')),
    FunFact('FF148', 'C13', 'T_IRuzarersRoomGatherParts3', ('Kai found the engine under his sandcastle.', '凯在他的沙堡下面找到了引擎。', 'O Kai encontrou o motor debaixo do castelo de areia.', '凱在他的沙堡下面找到了引擎。')),
    FunFact('FF149', 'C5', 'T_IRuzarersRoomGatherParts3', ('Rudo carried the engine parts in his mail bag.', '鲁多用邮袋背来了引擎零件。', 'O Rudo trouxe as peças do motor no saco do correio.', '魯多用郵袋背來了引擎零件。')),
    FunFact('FF150', 'C7', SAIL_TASK, ('Ruzarer kept his sailboat in the attic for thirty years.', '鲁扎勒把帆船在阁楼里放了三十年。', 'O Ruzarer guardou o veleiro no sótão durante trinta anos.', '魯扎勒把帆船在閣樓裡放了三十年。')),
    FunFact('FF151', 'C13', ISLAND_TREE_TASK, ('Every flag on the sandcastle is a visitor\'s wish.', '沙堡上的每面小旗都是一位访客的心愿。', 'Cada bandeira do castelo de areia é o desejo de um visitante.', '沙堡上的每面小旗都是一位訪客的心願。')),
    FunFact('FF152', 'C7', 'T_IMEntranceEnterGate', ('The shell gate was built by Ellie\'s grandmother.', '贝壳大门是艾莉的祖母建的。', 'O portão de conchas foi construído pela avó da Ellie.', '貝殼大門是艾莉的祖母建的。')),
    FunFact('FF153', 'C7', 'T_IRuzarersRoomFixWorkbench', ('He drew his plane on the workbench, not on paper.', '他把飞机画在工作台上，而不是纸上。', 'Ele desenhou o avião na bancada e não em papel.', '他把飛機畫在工作台上，而不是紙上。')),
    FunFact('FF154', 'C12', 'T_IPlayersBedroomSweepHut', ('Nell lived in the beach cabin as a girl.', '内尔小时候住在这间海滩小屋里。', 'A Nell viveu na cabana da praia em menina.', '內爾小時候住在這間海灘小屋裡。')),
    FunFact('FF155', 'C12', 'T_IPlayersBedroomHangHammock', ('She naps in a hammock between her night walks.', '她在夜间巡视的间隙睡在吊床上。', 'Ela dorme em uma rede entre as rondas da noite.', '她在夜間巡視的間隙睡在吊床上。')),
    FunFact('FF156', 'C13', 'T_IPlayersBedroomLightLanterns', ('Kai paints a fish on every lantern.', '凯在每盏灯笼上都画一条鱼。', 'O Kai pinta um peixe em cada lanterna.', '凱在每盞燈籠上都畫一條魚。')),
    FunFact('FF157', 'C12', 'T_ILighthouseFixLamp', ('The lighthouse lamp has a name: Old Bright.', '灯塔的灯有个名字，叫“老亮亮”。', 'A luz do farol tem nome: Velha Brilhante.', '燈塔的燈有個名字，叫「老亮亮」。')),
    FunFact('FF158', 'C5', 'T_ILighthouseRaiseFlag', ('Rudo reads flags as easily as letters.', '鲁多读旗语就像读信一样容易。', 'O Rudo lê bandeiras tão bem como cartas.', '魯多讀旗語就像讀信一樣容易。')),
    FunFact('FF159', 'C7', TRAVEL_TASK, ('The plane is called the Wren.', '这架飞机名叫“鹪鹩号”。', 'O avião chama-se Carriça.', '這架飛機名叫「鷦鷯號」。')),
    FunFact('FF160', 'C14', DOWNTOWN_TREE_TASK, ('The welcome sign counts every visitor.', '欢迎牌会数出每一位访客。', 'A placa de boas-vindas conta cada visitante.', '歡迎牌會數出每一位訪客。')),
    FunFact('FF161', 'C14', 'T_DMayorsOfficeP1MeetTheMayor', ('The mayor rides a tricycle to work.', '市长骑三轮车上班。', 'A presidente vai de triciclo para o trabalho.', '市長騎三輪車上班。')),
    FunFact('FF162', 'C14', 'T_DMayorsOfficeP1MeetTheMayor', ('She was Ruzarer\'s first passenger.', '她是鲁扎勒的第一位乘客。', 'Foi a primeira passageira do Ruzarer.', '她是魯扎勒的第一位乘客。')),
    FunFact('FF163', 'C15', 'T_DMayorsOfficeP1FixClockTower', ('Felix sets his watch by the stars.', '费利克斯按星星来校准手表。', 'O Félix acerta o relógio pelas estrelas.', '費利克斯按星星來校準手錶。')),
    FunFact('FF164', 'C15', 'T_DMayorsOfficeP1FixClockTower', ('He owns two hundred clocks and one cuckoo.', '他有两百座钟和一只布谷鸟。', 'Tem duzentos relógios e um cuco.', '他有兩百座鐘和一隻布穀鳥。')),
    FunFact('FF165', 'C14', 'T_DMayorsOfficeP1PlantFlowerbeds', ('Her favourite flower is the marigold.', '她最喜欢的花是金盏花。', 'A sua flor preferida é o malmequer.', '她最喜歡的花是金盞花。')),
    FunFact('FF166', 'C7', 'T_DRuzarersCottageP1OpenShutters', ('Ruzarer was born in this cottage.', '鲁扎勒就出生在这间小屋里。', 'O Ruzarer nasceu nesta casa.', '魯扎勒就出生在這間小屋裡。')),
    FunFact('FF167', 'C7', 'T_DRuzarersCottageP1PolishTrophies', ('His biggest cup is for landing in a storm.', '他最大的奖杯是因为在暴风雨中降落。', 'A sua maior taça foi por aterrar em uma tempestade.', '他最大的獎盃是因為在暴風雨中降落。')),
    FunFact('FF168', 'C7', 'T_DRuzarersCottageP1HangMap', ('The flight map shows the way to the island.', '飞行地图上画着去小岛的航线。', 'O mapa de voo mostra o caminho para a ilha.', '飛行地圖上畫著去小島的航線。')),
    FunFact('FF169', 'C7', 'T_DRuzarersCottageP1LightStove', ('He makes the best cocoa in Downtown.', '他煮的可可是市中心最好喝的。', 'Faz o melhor cacau da Baixa.', '他煮的可可是市中心最好喝的。')),
    FunFact('FF170', 'C15', 'T_DMainStreetP1SweepPavement', ('Felix sweeps his doorstep at noon sharp.', '费利克斯每天正午准时扫门前的台阶。', 'O Félix varre a entrada ao meio-dia em ponto.', '費利克斯每天正午準時掃門前的台階。')),
    FunFact('FF171', 'C15', 'T_DMainStreetP1FixAwning', ('His shop sign is a clock with no hands.', '他店铺的招牌是一座没有指针的钟。', 'A tabuleta da loja é um relógio sem ponteiros.', '他店鋪的招牌是一座沒有指針的鐘。')),
    FunFact('FF172', 'C15', 'T_DMainStreetP1Streetlamps', ('Felix can tell the time by the lamps.', '费利克斯看路灯就知道几点了。', 'O Félix sabe as horas pelos candeeiros.', '費利克斯看路燈就知道幾點了。')),
    FunFact('FF173', 'C14', 'T_DMainStreetP1BusStop', ('The mayor wants a bus to every street.', '市长希望每条街都通公交车。', 'A presidente quer um ônibus em cada rua.', '市長希望每條街都通公車。')),
    FunFact('FF174', 'C15', 'T_DMainStreetP1CafeTables', ('He drinks his tea at four minutes past four.', '他总在四点零四分喝茶。', 'Bebe o chá às quatro e quatro.', '他總在四點零四分喝茶。')),
    FunFact('FF175', 'C14', 'T_DTownParkP1CleanPond', ('She fed the park ducks as a child.', '她小时候常喂公园里的鸭子。', 'Em criança dava de comer aos patos do parque.', '她小時候常餵公園裡的鴨子。')),
    FunFact('FF176', 'C14', 'T_DTownParkP1FixBenches', ('Every bench has a name on a brass plate.', '每张长椅上都有一块刻着名字的铜牌。', 'Cada banco tem um nome em uma placa de latão.', '每張長椅上都有一塊刻著名字的銅牌。')),
    FunFact('FF177', 'C15', 'T_DTownParkP1Bandstand', ('Felix plays the tuba in the town band.', '费利克斯在镇乐队里吹大号。', 'O Félix toca tuba na banda da cidade.', '費利克斯在鎮樂隊裡吹大號。')),
    FunFact('FF178', 'C14', 'T_DTownParkP1UnveilStatue', ('The statue shows the Wren\'s first flight.', '雕像纪念的是“鹪鹩号”的首次飞行。', 'A estátua mostra o primeiro voo da Carriça.', '雕像紀念的是「鷦鷯號」的首次飛行。')),
]


def task(task_id):
    return next(t for t in TASKS if t.id == task_id)


def area(area_id):
    return next(a for a in AREAS if a.id == area_id)


def decor(decor_id):
    return next(d for d in DECOR if d.id == decor_id)


def decor_world(decor_id):
    """World (x, y) of a decor object: its area's centre plus its spot."""
    d = decor(decor_id)
    at = area(d.area).at
    return round(at[0] + d.spot[0], 2), round(at[1] + d.spot[1], 2)


def map_areas(map_name):
    return [a for a in AREAS if a.map == map_name]


def map_tasks(map_name):
    ids = {a.id for a in map_areas(map_name)}
    return [t for t in TASKS if t.area in ids]
