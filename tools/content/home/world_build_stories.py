"""The story of every Island and Downtown build, as tools/content/home/world_map_cutscenes.py tells it, in the form of
tools/content/home/house_build_stories.py: per task the beats of its start and end cutscenes (tools/content/home/build_scenes.py) and the
close-up lines said before the work. The helper is the task's first helper (tools/content/home/world_story.py); the builders walk
straight to the decor ("stroll"), the maps' ground being open around it.
"""
from collections import namedtuple

Story = namedtuple('Story', 'start end before')

STORIES = {
    'T_AtticSailToIsland': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'look', 'feathers', 'helperCheer', 'cheer', 'sign'],
        ['curtain', 'camera', 'pan', 'feathers', 'wave', 'reset'], [
        ('C7', 'Smile', 'So you found the note! I am Ruzarer. Hoist the old sail, the island is not far.',
         '你找到字条啦！我是鲁扎勒。升起旧船帆吧，小岛不远了。',
         'Então você achou o bilhete! Sou o Ruzarer. Iça a vela velha, a ilha não fica longe.',
         '你找到字條啦！我是魯扎勒。升起舊船帆吧，小島不遠了。')]),
    'T_IMEntranceExamineSandCastle': Story(
        ['camera', 'stroll', 'look', 'dialogue', 'grow', 'crumbs', 'stars', 'cheer'],
        ['camera', 'stars', 'wiggle', 'reset'], [
        ('C1', 'Surprise', 'A sandcastle with a tiny tree on top... and it sparkles like Grandma\'s!',
         '沙堡顶上长着一棵小树……还像奶奶那棵一样闪闪发光！',
         'Um castelo de areia com uma arvorezinha em cima... e brilha como a da vovó!',
         '沙堡頂上長著一棵小樹……還像奶奶那棵一樣閃閃發光！')]),
    'T_IMEntranceInvestigateMysteriousFigure': Story(
        ['curtain', 'camera', 'pan', 'stroll', 'dialogue', 'glow', 'glow', 'look'],
        ['camera', 'glow', 'pan', 'sniff'], [
        ('C1', 'Sweat', 'Someone is out there in the mist, with a lantern. Hello?',
         '雾里有人提着灯笼。你好？', 'Tem alguém lá na névoa, com uma lanterna. Olá?', '霧裡有人提著燈籠。你好？')]),
    'T_IMEntranceGreetRudovevo': Story(
        ['camera', 'stroll', 'helperStroll', 'helperWave', 'dialogue', 'wave', 'note', 'hearts'],
        ['camera', 'hearts', 'note', 'helperWave'], [
        ('C5', 'Smile', 'Rudo Vevo, fisherman! Any friend of Ruzarer gets the first fish of the day.',
         '我是渔夫鲁多·维沃！鲁扎勒的朋友都能分到今天的头一条鱼。',
         'Rudo Vevo, pescador! Amigo do Ruzarer ganha o primeiro peixe do dia.',
         '我是漁夫魯多·維沃！魯扎勒的朋友都能分到今天的頭一條魚。')]),
    'T_IMEntranceCleanHollinEntrance': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'sweep', 'puffs', 'shards', 'hammer'],
        ['curtain', 'camera', 'sparkles', 'sparkles', 'helperCheer', 'cheer'], [
        ('C13', '', 'The storm piled driftwood all over the shell path. I will carry, you sweep!',
         '暴风雨把漂流木堆满了贝壳小径。我来搬，你来扫！',
         'A tempestade encheu o caminho de conchas de madeira. Eu carrego, você varre!',
         '暴風雨把漂流木堆滿了貝殼小徑。我來搬，你來掃！')]),
    'T_IMEntranceFollowRuzarer': Story(
        ['camera', 'stroll', 'helperStroll', 'pan', 'dialogue', 'swing', 'look', 'sign'],
        ['camera', 'swing', 'helperCheer'], [
        ('C7', '', 'This way! The signpost points to my workshop, if the wind has not turned it again.',
         '这边走！路牌指向我的工坊，要是风没把它又吹歪的话。',
         'Por aqui! A placa aponta para a minha oficina, se o vento não a virou outra vez.',
         '這邊走！路牌指向我的工坊，要是風沒把它又吹歪的話。')]),
    'T_IMEntranceEnterGate': Story(
        ['curtain', 'camera', 'stroll', 'dialogue', 'fix', 'stretch', 'ring', 'helperStroll', 'cheer'],
        ['camera', 'ring', 'stretch', 'helperWave'], [
        ('C7', 'Smile', 'The shell gate! Give it a push, it only opens for friends of the island.',
         '贝壳大门！推一下吧，它只为小岛的朋友打开。',
         'O portão de conchas! Empurre, ele só abre para os amigos da ilha.',
         '貝殼大門！推一下吧，它只為小島的朋友打開。')]),
    'T_IRuzarersRoomCleanRoom': Story(
        ['camera', 'stroll', 'dialogue', 'sweep', 'wiggle', 'puffs', 'helperStroll', 'helperCheer'],
        ['camera', 'puffs', 'wiggle', 'sweep'], [
        ('C7', 'Sweat', 'Crates, crates and more crates. I may have kept a few too many spare parts.',
         '箱子、箱子，还是箱子。我可能留了太多备用零件。',
         'Caixotes, caixotes e mais caixotes. Talvez eu tenha guardado peças demais.',
         '箱子、箱子，還是箱子。我可能留了太多備用零件。')]),
    'T_IRuzarersRoomFixWorkbench': Story(
        ['curtain', 'camera', 'stroll', 'look', 'dialogue', 'fix', 'hammer', 'shards', 'sign'],
        ['curtain', 'camera', 'bounce', 'sparkles', 'read', 'reset'], [
        ('C1', '', 'One leg is shorter than the others. A plane cannot be built on a wobbly bench!',
         '有一条腿比别的短。摇摇晃晃的工作台可造不了飞机！',
         'Uma perna é mais curta que as outras. Não dá para montar um avião numa bancada bamba!',
         '有一條腿比別的短。搖搖晃晃的工作台可造不了飛機！')]),
    'T_IRuzarersRoomClearRunway': Story(
        ['camera', 'pan', 'stroll', 'helperStroll', 'dialogue', 'sweep', 'petals', 'puffs', 'cheer'],
        ['camera', 'pan', 'petals'], [
        ('C13', 'Smile', 'The runway grass is taller than me! Race you to the end?',
         '跑道上的草比我还高！比赛谁先跑到头？',
         'A grama da pista está mais alta do que eu! Uma corrida até o fim?',
         '跑道上的草比我還高！比賽誰先跑到頭？')]),
    'T_IRuzarersRoomGatherParts1': Story(
        ['camera', 'stroll', 'dialogue', 'look', 'helperStroll', 'spray', 'bounce', 'cheer', 'sign'],
        ['camera', 'spray', 'look'], [
        ('C7', 'Smile', 'My propeller! It was hanging over the door all these years.',
         '我的螺旋桨！这些年它一直挂在门上。',
         'A minha hélice! Esteve pendurada em cima da porta todos esses anos.',
         '我的螺旋槳！這些年它一直掛在門上。')]),
    'T_IRuzarersRoomGatherParts2': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'drop', 'wiggle', 'helperWave', 'sparkles'],
        ['camera', 'drop', 'helperCheer'], [
        ('C13', 'Surprise', 'I found the wings under the boat shed! Well, the crabs found them first.',
         '我在船棚下面找到机翼了！好吧，是螃蟹先找到的。',
         'Achei as asas debaixo do barracão! Bem, os caranguejos acharam primeiro.',
         '我在船棚下面找到機翼了！好吧，是螃蟹先找到的。')]),
    'T_IRuzarersRoomGatherParts3': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'smoke', 'hammer', 'sign'],
        ['curtain', 'camera', 'shake', 'smoke', 'sparks', 'helperCheer', 'cheer', 'reset'], [
        ('C7', '', 'The engine is the heart of a plane. Careful now, every bolt counts.',
         '引擎是飞机的心脏。小心点，每颗螺栓都很重要。',
         'O motor é o coração do avião. Cuidado, cada parafuso conta.',
         '引擎是飛機的心臟。小心點，每顆螺栓都很重要。')]),
    'T_IPlayersBedroomSweepHut': Story(
        ['camera', 'stroll', 'sneeze', 'dialogue', 'sweep', 'crumbs', 'puffs', 'unroll'],
        ['camera', 'unroll', 'crumbs'], [
        ('C1', 'Sweat', 'Sand in every corner of my cabin. The sea likes to visit, it seems.',
         '小屋每个角落都是沙子。看来大海很爱来串门。',
         'Areia em todos os cantos da cabana. Parece que o mar gosta de visitar.',
         '小屋每個角落都是沙子。看來大海很愛來串門。')]),
    'T_IPlayersBedroomHangHammock': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'feathers'],
        ['curtain', 'camera', 'swing', 'swing', 'sleep', 'helperWave', 'reset'], [
        ('C12', 'Smile', 'Tie it between the two posts. You will hear the waves all night.',
         '把它系在两根柱子之间。你整晚都能听到海浪声。',
         'Amarre entre os dois postes. Você vai ouvir as ondas a noite toda.',
         '把它繫在兩根柱子之間。你整晚都能聽到海浪聲。')]),
    'T_IPlayersBedroomLightLanterns': Story(
        ['camera', 'stroll', 'dialogue', 'fix', 'glow', 'sparks', 'sparkles', 'cheer'],
        ['camera', 'sparks', 'glow', 'wave'], [
        ('C1', 'Love', 'One lantern for the path, one for the door, and one for Grandma.',
         '一盏照小路，一盏照门口，还有一盏献给奶奶。',
         'Uma lanterna para o caminho, uma para a porta e uma para a vovó.',
         '一盞照小路，一盞照門口，還有一盞獻給奶奶。')]),
    'T_ILighthouseFixLamp': Story(
        ['curtain', 'camera', 'pan', 'stroll', 'helperStroll', 'dialogue', 'fix', 'shake', 'sparks', 'sign'],
        ['curtain', 'camera', 'pan', 'glow', 'ring', 'helperCheer', 'cheer', 'reset'], [
        ('C12', 'Sweat', 'The lamp has been dark since the storm. Boats cannot find the harbour.',
         '暴风雨后灯就一直没亮。船只找不到港口了。',
         'A luz está apagada desde a tempestade. Os barcos não acham o porto.',
         '暴風雨後燈就一直沒亮。船隻找不到港口了。')]),
    'T_ILighthouseRaiseFlag': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'stretch', 'swing', 'helperCheer', 'stars', 'cheer'],
        ['camera', 'stars', 'stretch', 'wave'], [
        ('C5', 'Love', 'Up she goes! Now the whole coast knows the island is awake again.',
         '升起来啦！现在整片海岸都知道小岛苏醒了。',
         'Lá vai ela! Agora toda a costa sabe que a ilha acordou.',
         '升起來啦！現在整片海岸都知道小島甦醒了。')]),
    'T_DRuzarersCottageP1TraveltoDowntown': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'swing', 'feathers', 'helperWave', 'cheer'],
        ['curtain', 'camera', 'feathers', 'swing', 'wave', 'reset'], [
        ('C7', 'Smile', 'The windsock says the wind is just right. Downtown, here we come!',
         '风向袋说风正合适。市中心，我们来啦！',
         'A biruta diz que o vento está perfeito. Baixa, lá vamos nós!',
         '風向袋說風正合適。市中心，我們來啦！')]),
    'T_DMayorsOfficeP1NewWelcomeSign': Story(
        ['camera', 'stroll', 'dialogue', 'fix', 'hammer', 'grow', 'stars', 'wave'],
        ['camera', 'grow', 'stars', 'cheer'], [
        ('C1', 'Smile', 'A town without a welcome sign feels like a door without a handle.',
         '没有欢迎牌的小镇，就像没有把手的门。',
         'Uma cidade sem placa de boas-vindas é como uma porta sem maçaneta.',
         '沒有歡迎牌的小鎮，就像沒有把手的門。')]),
    'T_DMayorsOfficeP1MeetTheMayor': Story(
        ['camera', 'pan', 'stroll', 'helperStroll', 'helperWave', 'dialogue', 'hearts', 'helperCheer'],
        ['camera', 'helperCheer', 'hearts', 'wave'], [
        ('C14', 'Smile', 'Mayor Octavia Penrose. Ruzarer says you can bring a town back to life?',
         '我是市长奥克塔维娅·彭罗斯。鲁扎勒说你能让小镇重焕生机？',
         'Presidente Octávia Penrose. O Ruzarer diz que você consegue dar vida a uma cidade?',
         '我是市長奧克塔維婭·彭羅斯。魯扎勒說你能讓小鎮重煥生機？')]),
    'T_DMayorsOfficeP1FixClockTower': Story(
        ['camera', 'stroll', 'helperStroll', 'look', 'dialogue', 'fix', 'hammer', 'shake', 'sign'],
        ['curtain', 'camera', 'note', 'note', 'bounce', 'helperCheer', 'reset'], [
        ('C15', '', 'Felix, the clockmaker. The tower has said ten past three for eleven years!',
         '我是钟表匠费利克斯。钟楼停在三点十分已经十一年了！',
         'Félix, o relojoeiro. A torre marca três e dez há onze anos!',
         '我是鐘錶匠費利克斯。鐘樓停在三點十分已經十一年了！')]),
    'T_DMayorsOfficeP1PlantFlowerbeds': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'sniff', 'dig', 'grow', 'petals'],
        ['camera', 'petals', 'sniff'], [
        ('C14', 'Love', 'Red and gold, the colours of Downtown. The square will look its best.',
         '红色和金色，是市中心的颜色。广场会焕然一新。',
         'Vermelho e dourado, as cores da Baixa. A praça vai ficar linda.',
         '紅色和金色，是市中心的顏色。廣場會煥然一新。')]),
    'T_DRuzarersCottageP1OpenShutters': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'stretch', 'wiggle', 'puffs'],
        ['camera', 'stretch', 'puffs', 'look'], [
        ('C7', 'Sweat', 'My old cottage! The shutters have not been opened since my last flight.',
         '我的老房子！自从我最后一次飞行后，百叶窗就没打开过。',
         'A minha velha casa! As portadas não se abrem desde o meu último voo.',
         '我的老房子！自從我最後一次飛行後，百葉窗就沒打開過。')]),
    'T_DRuzarersCottageP1PolishTrophies': Story(
        ['camera', 'stroll', 'dialogue', 'sweep', 'sparkles', 'ring', 'stars'],
        ['camera', 'sparkles', 'ring', 'cheer'], [
        ('C1', 'Surprise', '"Fastest flight across the bay"... Ruzarer, you never told me!',
         '“横渡海湾最快飞行奖”……鲁扎勒，你从没告诉过我！',
         '"Voo mais rápido sobre a baía"... Ruzarer, você nunca me contou!',
         '「橫渡海灣最快飛行獎」……魯扎勒，你從沒告訴過我！')]),
    'T_DRuzarersCottageP1HangMap': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'drop', 'swing', 'read', 'sign'],
        ['camera', 'drop', 'read', 'helperWave'], [
        ('C7', 'Love', 'Every line on this map is a flight I made. The dotted one is for you.',
         '地图上每条线都是我飞过的航线。那条虚线是留给你的。',
         'Cada linha deste mapa é um voo que fiz. A tracejada é para você.',
         '地圖上每條線都是我飛過的航線。那條虛線是留給你的。')]),
    'T_DRuzarersCottageP1LightStove': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'crumbs', 'smoke', 'sign'],
        ['curtain', 'camera', 'glow', 'sparks', 'smoke', 'helperSit', 'reset'], [
        ('C1', '', 'Coal, kindling and a little patience. This stove will warm the whole cottage.',
         '煤块、引火柴，再加一点耐心。这个炉子能暖和整间小屋。',
         'Carvão, gravetos e um pouco de paciência. Este fogão vai aquecer a casa toda.',
         '煤塊、引火柴，再加一點耐心。這個爐子能暖和整間小屋。')]),
    'T_DMainStreetP1SweepPavement': Story(
        ['camera', 'pan', 'stroll', 'dialogue', 'sweep', 'petals', 'crumbs', 'cheer'],
        ['camera', 'crumbs', 'sweep', 'wave'], [
        ('C1', 'Sweat', 'Leaves, bottle caps and one very old shoe. Main Street deserves better.',
         '落叶、瓶盖，还有一只很旧的鞋。主街值得更好的样子。',
         'Folhas, tampinhas e um sapato muito velho. A Rua Principal merece mais.',
         '落葉、瓶蓋，還有一隻很舊的鞋。主街值得更好的樣子。')]),
    'T_DMainStreetP1FixAwning': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'unroll', 'drops', 'helperCheer'],
        ['camera', 'unroll', 'drops', 'wave'], [
        ('C15', 'Smile', 'A torn awning lets the rain into the shop. I have a needle and thread!',
         '破了的遮阳篷会让雨水灌进店里。我带了针线！',
         'Um toldo rasgado deixa a chuva entrar na loja. Tenho agulha e linha!',
         '破了的遮陽篷會讓雨水灌進店裡。我帶了針線！')]),
    'T_DMainStreetP1Streetlamps': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'sparks', 'hammer'],
        ['curtain', 'camera', 'pan', 'glow', 'glow', 'helperCheer', 'cheer', 'reset'], [
        ('C15', '', 'New bulbs, new wires. Main Street will shine when the sun goes down.',
         '换新灯泡、新电线。太阳下山后主街会亮起来。',
         'Lâmpadas novas, fios novos. A Rua Principal vai brilhar quando o sol se puser.',
         '換新燈泡、新電線。太陽下山後主街會亮起來。')]),
    'T_DMainStreetP1BusStop': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'drop', 'bounce', 'helperSit', 'sign'],
        ['camera', 'bounce', 'helperSit'], [
        ('C14', '', 'The bus has not stopped here for years. A shelter and a bench, and it will again.',
         '公交车好几年没在这里停了。有了候车亭和长椅，它会再停的。',
         'O ônibus não para aqui há anos. Com abrigo e banco, ele volta a parar.',
         '公車好幾年沒在這裡停了。有了候車亭和長椅，它會再停的。')]),
    'T_DMainStreetP1CafeTables': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'drop', 'drop', 'note', 'sit'],
        ['camera', 'note', 'sit'], [
        ('C15', 'Love', 'Tables outside, music inside. The best coffee in town tastes better in the sun.',
         '外面摆桌子，里面放音乐。镇上最好的咖啡在阳光下更香。',
         'Mesas lá fora, música lá dentro. O melhor café da cidade é mais gostoso ao sol.',
         '外面擺桌子，裡面放音樂。鎮上最好的咖啡在陽光下更香。')]),
    'T_DTownParkP1CleanPond': Story(
        ['camera', 'stroll', 'dialogue', 'sweep', 'spray', 'drops', 'sparkles'],
        ['camera', 'spray', 'drops'], [
        ('C1', 'Surprise', 'Ducks! Under all that weed, there were ducks all along.',
         '鸭子！原来水草底下一直藏着鸭子。', 'Patos! Debaixo de toda essa alga, havia patos o tempo todo.',
         '鴨子！原來水草底下一直藏著鴨子。')]),
    'T_DTownParkP1FixBenches': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'squash', 'helperSit', 'sign'],
        ['camera', 'squash', 'sit'], [
        ('C14', 'Sweat', 'The benches creak like old bones. Sunday picnics need somewhere to sit!',
         '长椅吱呀得像老骨头。周日野餐总得有地方坐！',
         'Os bancos rangem como ossos velhos. O piquenique de domingo precisa de lugar para sentar!',
         '長椅吱呀得像老骨頭。週日野餐總得有地方坐！')]),
    'T_DTownParkP1Bandstand': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'shards', 'sign'],
        ['curtain', 'camera', 'pan', 'note', 'hearts', 'helperCheer', 'wave', 'reset'], [
        ('C15', 'Smile', 'A bandstand needs a roof, a floor and a band. We will start with the roof.',
         '音乐台需要屋顶、地板和乐队。我们先从屋顶开始。',
         'Um coreto precisa de telhado, chão e banda. Vamos começar pelo telhado.',
         '音樂台需要屋頂、地板和樂隊。我們先從屋頂開始。')]),
    'T_DTownParkP1UnveilStatue': Story(
        ['curtain', 'camera', 'pan', 'stroll', 'helperStroll', 'dialogue', 'fadeIn', 'ring', 'stars', 'helperCheer', 'cheer', 'sign'],
        ['camera', 'fadeIn', 'ring', 'stars', 'helperCheer'], [
        ('C7', 'Love', 'A statue of your grandma, with her wishing tree. The whole town wanted to thank her.',
         '这是你奶奶和她的许愿树的雕像。全镇的人都想谢谢她。',
         'Uma estátua da sua avó, com a árvore dos desejos. A cidade inteira quis agradecer a ela.',
         '這是你奶奶和她的許願樹的雕像。全鎮的人都想謝謝她。')]),
}
