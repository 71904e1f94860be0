"""The story of every Island and Downtown build, as tools/content/home/world_map_cutscenes.py tells it, in the form of
tools/content/home/house_build_stories.py: per task the beats of its start and end cutscenes (tools/content/home/build_scenes.py)
and the close-up lines said before the work, a conversation of two to six lines between the people of its place (the
area's characters and the task's builders) in front of the place's own backdrop. The helper is the task's first helper
(tools/content/home/world_story.py); the builders walk straight to the decor ("stroll"), the maps' ground being open
around it. A line is (speaker, emote, en, cn, pt, zh); "<P0>" is the player's name for Ellie.
"""
from collections import namedtuple

Story = namedtuple('Story', 'start end before')

STORIES = {
    'T_AtticSailToIsland': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'look', 'feathers', 'helperCheer', 'cheer', 'sign'],
        ['curtain', 'camera', 'pan', 'feathers', 'wave', 'reset'], [
        ('C7', 'Smile', "So you found the note! I am Ruzarer, your grandma's old flying friend.", '你找到字条啦！我是鲁扎勒，你奶奶的老飞行伙伴。',
         'Então você achou o bilhete! Sou o Ruzarer, velho amigo de voo da sua avó.', '你找到字條啦！我是魯扎勒，你奶奶的老飛行夥伴。'),
        ('C1', 'Surprise', 'Grandma flew? She never told me! And which island is waiting?', '奶奶会飞？她从没跟我说过！还有，是哪个小岛在等我？',
         'A vovó voava? Ela nunca me contou! E que ilha está esperando?', '奶奶會飛？她從沒跟我說過！還有，是哪個小島在等我？'),
        ('C7', '', 'The one past the mist. My old sailboat has waited up here for thirty years.', '就是雾那边的小岛。我的旧帆船在这阁楼里等了三十年。',
         'A que fica depois da névoa. Meu velho veleiro esperou aqui em cima por trinta anos.', '就是霧那邊的小島。我的舊帆船在這閣樓裡等了三十年。'),
        ('C1', 'Smile', 'Then let us hoist the old sail. The sea breeze is calling!', '那就升起旧船帆吧。海风在召唤我们！',
         'Então vamos içar a vela velha. A brisa do mar está chamando!', '那就升起舊船帆吧。海風在召喚我們！')]),
    'T_IMEntranceExamineSandCastle': Story(
        ['camera', 'stroll', 'look', 'dialogue', 'grow', 'crumbs', 'stars', 'cheer'],
        ['camera', 'stars', 'wiggle', 'reset'], [
        ('C1', 'Surprise', "A sandcastle with a tiny tree on top... and it sparkles like Grandma's wishing tree!", '沙堡顶上长着一棵小树……还像奶奶的许愿树一样闪闪发光！',
         'Um castelo de areia com uma arvorezinha em cima... e brilha como a árvore dos desejos da vovó!', '沙堡頂上長著一棵小樹……還像奶奶的許願樹一樣閃閃發光！'),
        ('C13', 'Smile', 'Careful, that is my castle! I am Kai. I add a new tower every morning.', '小心，那是我的城堡！我叫凯，每天早上都加一座新塔。',
         'Cuidado, esse castelo é meu! Eu sou o Kai. Ponho uma torre nova toda manhã.', '小心，那是我的城堡！我叫凱，每天早上都加一座新塔。'),
        ('C1', '', 'It is wonderful, Kai. What are all those little flags?', '太棒了，凯。那些小旗子是做什么的？',
         'É maravilhoso, Kai. E essas bandeirinhas todas?', '太棒了，凱。那些小旗子是做什麼的？'),
        ('C13', 'Love', 'Wishes! Every visitor plants one. Yours can go on the tallest tower.', '是心愿！每位来访的人都插一面。你的可以插在最高的塔上。',
         'São desejos! Cada visitante finca uma. A sua pode ir na torre mais alta.', '是心願！每位來訪的人都插一面。你的可以插在最高的塔上。')]),
    'T_IMEntranceInvestigateMysteriousFigure': Story(
        ['curtain', 'camera', 'pan', 'stroll', 'dialogue', 'glow', 'glow', 'look'],
        ['camera', 'glow', 'pan', 'sniff'], [
        ('C1', 'Sweat', 'Someone is out there in the mist, with a lantern. Hello?', '雾里有人提着灯笼。你好？',
         'Tem alguém lá na névoa, com uma lanterna. Olá?', '霧裡有人提著燈籠。你好？'),
        ('C13', '', 'That is the lantern lady. She walks the shore every night.', '那是提灯的阿姨。她每天晚上都在海边巡走。',
         'É a moça da lanterna. Ela anda pela praia toda noite.', '那是提燈的阿姨。她每天晚上都在海邊巡走。'),
        ('C12', 'Smile', 'Nell Marsh, keeper of the lighthouse. I see that no boat loses its way in the mist.', '我是内尔·马什，灯塔看守人。我负责不让任何船在雾里迷路。',
         'Nell Marsh, guardiã do farol. Cuido para que nenhum barco se perca na névoa.', '我是內爾·馬什，燈塔看守人。我負責不讓任何船在霧裡迷路。'),
        ('C1', 'Smile', 'Your lantern was the only light we saw as we came in!', '我们靠岸的时候，只看到你的灯笼在亮！',
         'A sua lanterna foi a única luz que vimos ao chegar!', '我們靠岸的時候，只看到你的燈籠在亮！'),
        ('C12', 'Sweat', 'Since the storm it is the only one left. The lighthouse lamp has gone dark.', '暴风雨以后，就只剩它还亮着了。灯塔的灯已经熄了。',
         'Desde a tempestade, é a única que resta. A luz do farol se apagou.', '暴風雨以後，就只剩它還亮著了。燈塔的燈已經熄了。')]),
    'T_IMEntranceGreetRudovevo': Story(
        ['camera', 'stroll', 'helperStroll', 'helperWave', 'dialogue', 'wave', 'note', 'hearts'],
        ['camera', 'hearts', 'note', 'helperWave'], [
        ('C1', 'Surprise', "A postman's cap, out here on the pier? Do you bring the island's mail too?", '码头上怎么有顶邮差帽？你也给岛上送信吗？',
         'Um boné de carteiro, aqui no píer? Você também entrega as cartas da ilha?', '碼頭上怎麼有頂郵差帽？你也給島上送信嗎？'),
        ('C5', 'Smile', 'Rudo, the Wrenfield postman, on holiday! No letters, no stamps, just me and the fish.', '我是鲁多，小镇的邮递员，来度假的！没有信件，没有邮票，只有我和鱼。',
         'Sou o Rudo, o carteiro de Wrenfield, de férias! Sem cartas, sem selos, só eu e os peixes.', '我是魯多，小鎮的郵差，來度假的！沒有信件，沒有郵票，只有我和魚。'),
        ('C5', 'Sweat', 'Well, me and no fish. Not a single bite all morning.', '好吧，是我，没有鱼。一上午一条都没咬钩。',
         'Quer dizer, eu e nenhum peixe. Nem uma mordida a manhã toda.', '好吧，是我，沒有魚。一上午一條都沒咬鉤。'),
        ('C1', 'Smile', 'Then share my sandwiches, and tell me how you know Ruzarer.', '那就分我的三明治吃吧，顺便说说你是怎么认识鲁扎勒的。',
         'Então divida meus sanduíches comigo e me conte como conhece o Ruzarer.', '那就分我的三明治吃吧，順便說說你是怎麼認識魯扎勒的。'),
        ('C5', 'Love', 'Who do you think carried his letters across the bay? Thirty years of them!', '你以为是谁把他的信送过海湾的？足足送了三十年！',
         'Quem você acha que levava as cartas dele pela baía? Trinta anos delas!', '你以為是誰把他的信送過海灣的？足足送了三十年！')]),
    'T_IMEntranceCleanHollinEntrance': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'sweep', 'puffs', 'shards', 'hammer'],
        ['curtain', 'camera', 'sparkles', 'sparkles', 'helperCheer', 'cheer'], [
        ('C13', '', 'The storm piled driftwood all over the shell path. I will carry, you sweep!', '暴风雨把漂流木堆满了贝壳小径。我来搬，你来扫！',
         'A tempestade encheu o caminho de conchas de madeira. Eu carrego, você varre!', '暴風雨把漂流木堆滿了貝殼小徑。我來搬，你來掃！'),
        ('C1', 'Smile', 'Deal. Why do the signs call it the Hollin path, Kai?', '一言为定。凯，为什么路牌上叫它霍林小径？',
         'Combinado. Kai, por que as placas chamam de caminho Hollin?', '一言為定。凱，為什麼路牌上叫它霍林小徑？'),
        ('C13', 'Surprise', 'Because a Hollin laid it, shell by shell! Your family, right?', '因为是一位霍林家的人一片一片贝壳铺成的呀！就是你家的人，对吧？',
         'Porque uma Hollin fez o caminho, concha por concha! A sua família, né?', '因為是一位霍林家的人一片一片貝殼鋪成的呀！就是你家的人，對吧？'),
        ('C1', 'Love', 'Grandma... Then we will make it shine for her.', '是奶奶……那我们就为她把小径擦得亮亮的。',
         'A vovó... Então vamos deixá-lo brilhando para ela.', '是奶奶……那我們就為她把小徑擦得亮亮的。'),
        ('C13', 'Smile', 'The pink shells go in my biscuit tin, though!', '不过粉色的贝壳要归我的饼干盒！',
         'Mas as conchas cor-de-rosa vão para a minha lata de bolachas!', '不過粉色的貝殼要歸我的餅乾盒！')]),
    'T_IMEntranceFollowRuzarer': Story(
        ['camera', 'stroll', 'helperStroll', 'pan', 'dialogue', 'swing', 'look', 'sign'],
        ['camera', 'swing', 'helperCheer'], [
        ('C7', '', 'This way! The signpost points to my workshop, if the wind has not turned it again.', '这边走！路牌指向我的工坊，要是风没把它又吹歪的话。',
         'Por aqui! A placa aponta para a minha oficina, se o vento não a virou outra vez.', '這邊走！路牌指向我的工坊，要是風沒把它又吹歪的話。'),
        ('C1', 'Sweat', 'Ruzarer, slow down! How can you walk so fast in the sand?', '鲁扎勒，慢一点！你在沙地上怎么走得这么快？',
         'Ruzarer, mais devagar! Como você anda tão rápido na areia?', '魯扎勒，慢一點！你在沙地上怎麼走得這麼快？'),
        ('C7', 'Smile', 'I always hurry when I am happy. I learned to fly on this very island, you know.', '我一高兴就走得快。你知道吗，我就是在这座岛上学会飞行的。',
         'Eu sempre apresso o passo quando estou feliz. Sabia que aprendi a voar nesta ilha?', '我一高興就走得快。你知道嗎，我就是在這座島上學會飛行的。'),
        ('C1', 'Love', 'Then lead on, Captain. I want to see where it all began.', '那就带路吧，机长。我想看看一切开始的地方。',
         'Então mostre o caminho, comandante. Quero ver onde tudo começou.', '那就帶路吧，機長。我想看看一切開始的地方。')]),
    'T_IMEntranceEnterGate': Story(
        ['curtain', 'camera', 'stroll', 'dialogue', 'fix', 'stretch', 'ring', 'helperStroll', 'cheer'],
        ['camera', 'ring', 'stretch', 'helperWave'], [
        ('C7', 'Smile', 'The shell gate! Give it a push, it only opens for friends of the island.', '贝壳大门！推一下吧，它只为小岛的朋友打开。',
         'O portão de conchas! Empurre, ele só abre para os amigos da ilha.', '貝殼大門！推一下吧，它只為小島的朋友打開。'),
        ('C1', 'Surprise', 'The shells make a pattern... it is the flower Grandma stitched on all her quilts!', '这些贝壳拼成了图案……是奶奶绣在每床被子上的那朵花！',
         'As conchas formam um desenho... é a flor que a vovó bordava em todas as colchas!', '這些貝殼拼成了圖案……是奶奶繡在每床被子上的那朵花！'),
        ('C7', 'Love', 'Of course it is. She built this gate herself, one summer long ago.', '当然啦。这扇门是她很多年前的一个夏天亲手建的。',
         'Claro que é. Ela mesma construiu este portão, em um verão muito antigo.', '當然啦。這扇門是她很多年前的一個夏天親手建的。'),
        ('C1', 'Smile', 'Then it will open for me. Here goes!', '那它一定会为我打开。来吧！',
         'Então ele vai abrir para mim. Lá vai!', '那它一定會為我打開。來吧！')]),
    'T_IRuzarersRoomCleanRoom': Story(
        ['camera', 'stroll', 'dialogue', 'sweep', 'wiggle', 'puffs', 'helperStroll', 'helperCheer'],
        ['camera', 'puffs', 'wiggle', 'sweep'], [
        ('C7', 'Sweat', 'Crates, crates and more crates. I may have kept a few too many spare parts.', '箱子、箱子，还是箱子。我可能留了太多备用零件。',
         'Caixotes, caixotes e mais caixotes. Talvez eu tenha guardado peças demais.', '箱子、箱子，還是箱子。我可能留了太多備用零件。'),
        ('C1', '', 'This one says "Spoons". It is full of bolts.', '这个箱子上写着“勺子”，里面装的全是螺栓。',
         'Esta diz "Colheres". Está cheia de parafusos.', '這個箱子上寫著「勺子」，裡面裝的全是螺栓。'),
        ('C7', 'Smile', 'Ah, yes. I label every box, then forget what the labels mean.', '啊，对。我给每个箱子贴标签，然后就忘了标签是什么意思。',
         'Ah, sim. Eu etiqueto todas as caixas e depois esqueço o que as etiquetas querem dizer.', '啊，對。我給每個箱子貼標籤，然後就忘了標籤是什麼意思。'),
        ('C1', 'Smile', 'New rule: we open, we sort, and we write it down properly.', '新规矩：打开，分类，再好好写清楚。',
         'Regra nova: a gente abre, separa e anota direitinho.', '新規矩：打開，分類，再好好寫清楚。')]),
    'T_IRuzarersRoomFixWorkbench': Story(
        ['curtain', 'camera', 'stroll', 'look', 'dialogue', 'fix', 'hammer', 'shards', 'sign'],
        ['curtain', 'camera', 'bounce', 'sparkles', 'read', 'reset'], [
        ('C1', '', 'One leg is shorter than the others. A plane cannot be built on a wobbly bench!', '有一条腿比别的短。摇摇晃晃的工作台可造不了飞机！',
         'Uma perna é mais curta que as outras. Não dá para montar um avião em uma bancada bamba!', '有一條腿比別的短。搖搖晃晃的工作台可造不了飛機！'),
        ('C7', 'Surprise', 'Look under the dust, <P0>. I drew the whole plane on that bench top.', '看看灰尘底下，<P0>。我把整架飞机都画在工作台面上了。',
         'Olhe debaixo da poeira, <P0>. Desenhei o avião inteiro no tampo da bancada.', '看看灰塵底下，<P0>。我把整架飛機都畫在工作台面上了。'),
        ('C1', 'Surprise', 'Wings, wheels, a propeller... it is the plan of your plane!', '机翼、轮子、螺旋桨……这是你飞机的图纸！',
         'Asas, rodas, hélice... é a planta do seu avião!', '機翼、輪子、螺旋槳……這是你飛機的圖紙！'),
        ('C7', 'Love', 'Paper blows away. A workbench stays. Mend that leg and we can start.', '纸会被风吹走，工作台不会。把那条腿修好，我们就能开工了。',
         'Papel voa com o vento. Bancada fica. Conserte essa perna e podemos começar.', '紙會被風吹走，工作台不會。把那條腿修好，我們就能開工了。')]),
    'T_IRuzarersRoomClearRunway': Story(
        ['camera', 'pan', 'stroll', 'helperStroll', 'dialogue', 'sweep', 'petals', 'puffs', 'cheer'],
        ['camera', 'pan', 'petals'], [
        ('C13', 'Smile', 'The runway grass is taller than me! Race you to the end?', '跑道上的草比我还高！比赛谁先跑到头？',
         'A grama da pista está mais alta do que eu! Uma corrida até o fim?', '跑道上的草比我還高！比賽誰先跑到頭？'),
        ('C1', 'Smile', 'Only if you pull up the thistles on the way. Ready, steady...', '可以，但你得一路拔掉蓟草。预备，准备……',
         'Só se você arrancar os cardos pelo caminho. Preparar, apontar...', '可以，但你得一路拔掉薊草。預備，準備……'),
        ('C13', 'Surprise', "Wait, look! A plover's nest. We have to go round it.", '等等，看！有个鸻鸟窝。我们得绕过去。',
         'Espera, olha! Um ninho de tarambola. Temos que dar a volta.', '等等，看！有個鴴鳥窩。我們得繞過去。'),
        ('C1', 'Love', 'Good eye, Kai. We will ring it with shells so the plane keeps clear.', '好眼力，凯。我们用贝壳把它围起来，飞机就不会碰到了。',
         'Bem visto, Kai. Vamos cercar com conchas para o avião passar longe.', '好眼力，凱。我們用貝殼把它圍起來，飛機就不會碰到了。')]),
    'T_IRuzarersRoomGatherParts1': Story(
        ['camera', 'stroll', 'dialogue', 'look', 'helperStroll', 'spray', 'bounce', 'cheer', 'sign'],
        ['camera', 'spray', 'look'], [
        ('C1', '', 'Ruzarer, the drawing on the bench has a propeller. Where is the real one?', '鲁扎勒，工作台上的图画着螺旋桨。真的那个在哪儿？',
         'Ruzarer, o desenho da bancada tem uma hélice. Onde está a de verdade?', '魯扎勒，工作台上的圖畫著螺旋槳。真的那個在哪兒？'),
        ('C7', 'Sweat', 'Somewhere safe. So safe that I cannot remember where.', '放在一个安全的地方。安全到我自己都想不起来了。',
         'Em algum lugar seguro. Tão seguro que nem me lembro onde.', '放在一個安全的地方。安全到我自己都想不起來了。'),
        ('C1', 'Surprise', 'Is that it, over the door? Holding up the cobwebs?', '是门上面那个吗？挂满蜘蛛网的那个？',
         'É aquela em cima da porta? Segurando as teias de aranha?', '是門上面那個嗎？掛滿蜘蛛網的那個？'),
        ('C7', 'Smile', 'My propeller! It was hanging over the door all these years.', '我的螺旋桨！这些年它一直挂在门上。',
         'A minha hélice! Esteve pendurada em cima da porta todos esses anos.', '我的螺旋槳！這些年它一直掛在門上。')]),
    'T_IRuzarersRoomGatherParts2': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'drop', 'wiggle', 'helperWave', 'sparkles'],
        ['camera', 'drop', 'helperCheer'], [
        ('C13', 'Surprise', 'I found the wings under the boat shed! Well, the crabs found them first.', '我在船棚下面找到机翼了！好吧，是螃蟹先找到的。',
         'Achei as asas debaixo do barracão! Bem, os caranguejos acharam primeiro.', '我在船棚下面找到機翼了！好吧，是螃蟹先找到的。'),
        ('C1', 'Sweat', 'Kai, there are six crabs living in the left wing.', '凯，左边机翼里住着六只螃蟹呢。',
         'Kai, tem seis caranguejos morando na asa esquerda.', '凱，左邊機翼裡住著六隻螃蟹呢。'),
        ('C13', 'Smile', 'Seven. The small one is called Pebble. I will move them all to the rock pool.', '是七只。小的那只叫小石子。我把它们都搬到礁石水潭去。',
         'Sete. O pequeno se chama Pedrinha. Eu levo todos para a poça das pedras.', '是七隻。小的那隻叫小石子。我把牠們都搬到礁石水潭去。'),
        ('C1', 'Love', 'Gently, please. Then we wash off the sand and bolt the wings on.', '轻一点哦。然后我们把沙子洗掉，再用螺栓把机翼装上去。',
         'Com cuidado, por favor. Depois lavamos a areia e aparafusamos as asas.', '輕一點哦。然後我們把沙子洗掉，再用螺栓把機翼裝上去。')]),
    'T_IRuzarersRoomGatherParts3': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'smoke', 'hammer', 'sign'],
        ['curtain', 'camera', 'shake', 'smoke', 'sparks', 'helperCheer', 'cheer', 'reset'], [
        ('C7', '', 'The engine is the heart of a plane. Careful now, every bolt counts.', '引擎是飞机的心脏。小心点，每颗螺栓都很重要。',
         'O motor é o coração do avião. Cuidado, cada parafuso conta.', '引擎是飛機的心臟。小心點，每顆螺栓都很重要。'),
        ('C1', 'Surprise', 'And to think Kai dug it out from under his sandcastle!', '没想到是凯从他的沙堡下面挖出来的！',
         'E pensar que o Kai desenterrou o motor debaixo do castelo de areia!', '沒想到是凱從他的沙堡下面挖出來的！'),
        ('C13', 'Smile', 'I thought it was a treasure chest. It was better than treasure.', '我还以为是个宝箱呢。结果比宝藏还好。',
         'Eu achei que era um baú de tesouro. Era melhor que tesouro.', '我還以為是個寶箱呢。結果比寶藏還好。'),
        ('C7', 'Love', 'Hand me the spanner, <P0>. Soon the Wren will sing again.', '<P0>，把扳手递给我。“鹪鹩号”很快就会再次歌唱了。',
         'Me passe a chave inglesa, <P0>. Logo a Carriça vai cantar de novo.', '<P0>，把扳手遞給我。「鷦鷯號」很快就會再次歌唱了。')]),
    'T_IPlayersBedroomSweepHut': Story(
        ['camera', 'stroll', 'sneeze', 'dialogue', 'sweep', 'crumbs', 'puffs', 'unroll'],
        ['camera', 'unroll', 'crumbs'], [
        ('C1', 'Sweat', 'Sand in every corner of my cabin. The sea likes to visit, it seems.', '小屋每个角落都是沙子。看来大海很爱来串门。',
         'Areia em todos os cantos da cabana. Parece que o mar gosta de visitar.', '小屋每個角落都是沙子。看來大海很愛來串門。'),
        ('C12', 'Smile', 'It always did. I lived in this cabin when I was a girl.', '一直都是这样。我小时候就住在这间小屋里。',
         'Sempre foi assim. Eu morei nesta cabana quando era menina.', '一直都是這樣。我小時候就住在這間小屋裡。'),
        ('C1', 'Surprise', 'You did? Then you must know all its secrets.', '真的吗？那你一定知道它所有的秘密。',
         'Morou? Então você deve conhecer todos os segredos dela.', '真的嗎？那你一定知道它所有的秘密。'),
        ('C12', 'Love', 'Only one: sweep towards the door, and leave a little sand for luck.', '只有一个：朝门口扫，再留一点沙子图个吉利。',
         'Só um: varra em direção à porta e deixe um pouco de areia para dar sorte.', '只有一個：朝門口掃，再留一點沙子圖個吉利。')]),
    'T_IPlayersBedroomHangHammock': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'feathers'],
        ['curtain', 'camera', 'swing', 'swing', 'sleep', 'helperWave', 'reset'], [
        ('C12', 'Smile', 'Tie it between the two posts. You will hear the waves all night.', '把它系在两根柱子之间。你整晚都能听到海浪声。',
         'Amarre entre os dois postes. Você vai ouvir as ondas a noite toda.', '把它繫在兩根柱子之間。你整晚都能聽到海浪聲。'),
        ('C1', '', "A double knot? Or a sailor's hitch?", '打个双结？还是水手结？',
         'Um nó duplo? Ou um nó de marinheiro?', '打個雙結？還是水手結？'),
        ('C12', 'Smile', "A sailor's hitch, always. I nap in a hammock between my night walks.", '当然是水手结。我巡夜的间隙就睡在吊床上。',
         'Nó de marinheiro, sempre. Eu cochilo em uma rede entre as rondas da noite.', '當然是水手結。我巡夜的間隙就睡在吊床上。'),
        ('C1', 'Love', 'Then this one is for both of us. The first nap is yours, Nell.', '那这张吊床就是我们俩的。第一觉归你，内尔。',
         'Então esta é das duas. O primeiro cochilo é seu, Nell.', '那這張吊床就是我們倆的。第一覺歸你，內爾。')]),
    'T_IPlayersBedroomLightLanterns': Story(
        ['camera', 'stroll', 'dialogue', 'fix', 'glow', 'sparks', 'sparkles', 'cheer'],
        ['camera', 'sparks', 'glow', 'wave'], [
        ('C1', 'Love', 'One lantern for the path, one for the door, and one for Grandma.', '一盏照小路，一盏照门口，还有一盏献给奶奶。',
         'Uma lanterna para o caminho, uma para a porta e uma para a vovó.', '一盞照小路，一盞照門口，還有一盞獻給奶奶。'),
        ('C12', '', "There is a fish painted on each one. Kai's work, I would guess.", '每盏灯笼上都画着一条鱼。我猜是凯画的。',
         'Tem um peixe pintado em cada uma. Obra do Kai, eu diria.', '每盞燈籠上都畫著一條魚。我猜是凱畫的。'),
        ('C1', 'Smile', 'He says fish like the light. So do I, on a dark beach.', '他说鱼喜欢光。在漆黑的海滩上，我也喜欢。',
         'Ele diz que os peixes gostam de luz. Eu também, em uma praia escura.', '他說魚喜歡光。在漆黑的海灘上，我也喜歡。'),
        ('C12', 'Love', 'From the lighthouse I will see them, and know you are home.', '我在灯塔上看到它们，就知道你到家了。',
         'Do farol vou vê-las e saber que você está em casa.', '我在燈塔上看到它們，就知道你到家了。')]),
    'T_ILighthouseFixLamp': Story(
        ['curtain', 'camera', 'pan', 'stroll', 'helperStroll', 'dialogue', 'fix', 'shake', 'sparks', 'sign'],
        ['curtain', 'camera', 'pan', 'glow', 'ring', 'helperCheer', 'cheer', 'reset'], [
        ('C12', 'Sweat', 'The lamp has been dark since the storm. Boats cannot find the harbour.', '暴风雨后灯就一直没亮。船只找不到港口了。',
         'A luz está apagada desde a tempestade. Os barcos não acham o porto.', '暴風雨後燈就一直沒亮。船隻找不到港口了。'),
        ('C1', '', 'Then we climb. How many steps to the top?', '那我们就爬上去。到顶上有多少级台阶？',
         'Então vamos subir. Quantos degraus até o topo?', '那我們就爬上去。到頂上有多少級台階？'),
        ('C12', 'Smile', 'Two hundred and twelve. Old Bright is worth every one of them.', '两百一十二级。为了老亮亮，每一级都值得。',
         'Duzentos e doze. A Velha Brilhante vale cada um deles.', '兩百一十二級。為了老亮亮，每一級都值得。'),
        ('C1', 'Surprise', 'Old Bright?', '老亮亮？',
         'Velha Brilhante?', '老亮亮？'),
        ('C12', 'Love', 'The lamp. Every good light deserves a name.', '就是那盏灯。每一盏好灯都该有个名字。',
         'A luz do farol. Toda boa luz merece um nome.', '就是那盞燈。每一盞好燈都該有個名字。')]),
    'T_ILighthouseRaiseFlag': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'stretch', 'swing', 'helperCheer', 'stars', 'cheer'],
        ['camera', 'stars', 'stretch', 'wave'], [
        ('C5', '', 'A flag on the cliff, and every boat on the coast will know the island is awake.', '在悬崖上升起旗子，沿岸的每条船都会知道小岛醒了。',
         'Uma bandeira na falésia, e todo barco da costa vai saber que a ilha acordou.', '在懸崖上升起旗子，沿岸的每條船都會知道小島醒了。'),
        ('C1', 'Smile', 'Can they really read a flag from that far?', '隔那么远，他们真能看懂旗子吗？',
         'Eles conseguem mesmo ler uma bandeira de tão longe?', '隔那麼遠，他們真能看懂旗子嗎？'),
        ('C5', 'Smile', 'I read flags as easily as letters. This one says: come and visit!', '我读旗语就像读信一样容易。这面旗说的是：快来玩吧！',
         'Eu leio bandeiras tão bem quanto cartas. Esta diz: venham visitar!', '我讀旗語就像讀信一樣容易。這面旗說的是：快來玩吧！'),
        ('C12', 'Love', 'And with Old Bright lit again, they will find the way.', '老亮亮又亮起来了，他们一定找得到路。',
         'E com a Velha Brilhante acesa de novo, eles vão achar o caminho.', '老亮亮又亮起來了，他們一定找得到路。'),
        ('C1', 'Love', 'Up she goes! Wrenfield, the island says hello!', '升起来啦！雷恩菲尔德，小岛向你问好！',
         'Lá vai ela! Wrenfield, a ilha manda um olá!', '升起來啦！雷恩菲爾德，小島向你問好！')]),
    'T_DRuzarersCottageP1TraveltoDowntown': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'swing', 'feathers', 'helperWave', 'cheer'],
        ['curtain', 'camera', 'feathers', 'swing', 'wave', 'reset'], [
        ('C1', 'Sweat', 'My knees are still shaking. Was that landing meant to bounce three times?', '我的膝盖还在发抖。降落时本来就要弹三下吗？',
         'Meus joelhos ainda tremem. O pouso era para quicar três vezes?', '我的膝蓋還在發抖。降落時本來就要彈三下嗎？'),
        ('C7', 'Smile', 'Three bounces is a perfect landing for the Wren. Welcome to Downtown!', '弹三下对“鹪鹩号”来说就是完美降落。欢迎来到市中心！',
         'Três quicadas é um pouso perfeito para a Carriça. Bem-vinda à Baixa!', '彈三下對「鷦鷯號」來說就是完美降落。歡迎來到市中心！'),
        ('C1', '', 'It is so quiet. Where is everyone?', '这里好安静。大家都去哪儿了？',
         'Está tão quieto. Cadê todo mundo?', '這裡好安靜。大家都去哪兒了？'),
        ('C7', 'Sweat', 'The town has been dozing for years. Let us tie down the Wren and wake it up.', '这座小镇已经打了好几年瞌睡了。我们把“鹪鹩号”系好，去叫醒它吧。',
         'A cidade está cochilando há anos. Vamos amarrar a Carriça e acordá-la.', '這座小鎮已經打了好幾年瞌睡了。我們把「鷦鷯號」繫好，去叫醒它吧。')]),
    'T_DMayorsOfficeP1NewWelcomeSign': Story(
        ['camera', 'stroll', 'dialogue', 'fix', 'hammer', 'grow', 'stars', 'wave'],
        ['camera', 'grow', 'stars', 'cheer'], [
        ('C1', 'Smile', 'A town without a welcome sign feels like a door without a handle.', '没有欢迎牌的小镇，就像没有把手的门。',
         'Uma cidade sem placa de boas-vindas é como uma porta sem maçaneta.', '沒有歡迎牌的小鎮，就像沒有把手的門。'),
        ('C7', '', 'The old one blew down the year I left. It counted every visitor, you know.', '旧牌子在我离开那年被风吹倒了。你知道吗，它会数出每一位访客。',
         'A antiga caiu com o vento no ano em que fui embora. Ela contava cada visitante, sabia?', '舊牌子在我離開那年被風吹倒了。你知道嗎，它會數出每一位訪客。'),
        ('C1', 'Surprise', 'A sign that counts? Then let us give it someone to count.', '会数数的牌子？那我们就给它找些人来数吧。',
         'Uma placa que conta? Então vamos dar a ela alguém para contar.', '會數數的牌子？那我們就給它找些人來數吧。'),
        ('C7', 'Love', 'Starting with you. Number one!', '就从你开始。第一位！',
         'Começando por você. Número um!', '就從你開始。第一位！')]),
    'T_DMayorsOfficeP1MeetTheMayor': Story(
        ['camera', 'pan', 'stroll', 'helperStroll', 'helperWave', 'dialogue', 'hearts', 'helperCheer'],
        ['camera', 'helperCheer', 'hearts', 'wave'], [
        ('C14', 'Smile', 'Mayor Octavia Penrose. Ruzarer says you can bring a town back to life?', '我是市长奥克塔维娅·彭罗斯。鲁扎勒说你能让小镇重焕生机？',
         'Presidente Octávia Penrose. O Ruzarer diz que você consegue dar vida a uma cidade?', '我是市長奧克塔維婭·彭羅斯。魯扎勒說你能讓小鎮重煥生機？'),
        ('C1', '', 'I brought a house and an island back. A town is only bigger!', '我已经让一座房子和一座小岛重焕生机了。小镇只是大一点而已！',
         'Já fiz uma casa e uma ilha voltarem à vida. Uma cidade é só maior!', '我已經讓一座房子和一座小島重煥生機了。小鎮只是大一點而已！'),
        ('C7', 'Smile', 'Octavia was my very first passenger. She screamed the whole way.', '奥克塔维娅是我的第一位乘客。她一路都在尖叫。',
         'A Octávia foi a minha primeira passageira. Ela gritou o caminho todo.', '奧克塔維婭是我的第一位乘客。她一路都在尖叫。'),
        ('C14', 'Love', 'With joy, Ruzarer! ...Mostly. Now, <P0>, shall we start with the square?', '那是开心的尖叫，鲁扎勒！……大部分是。好了，<P0>，我们先从广场开始？',
         'De alegria, Ruzarer! ...Quase toda. Então, <P0>, começamos pela praça?', '那是開心的尖叫，魯扎勒！……大部分是。好了，<P0>，我們先從廣場開始？')]),
    'T_DMayorsOfficeP1FixClockTower': Story(
        ['camera', 'stroll', 'helperStroll', 'look', 'dialogue', 'fix', 'hammer', 'shake', 'sign'],
        ['curtain', 'camera', 'note', 'note', 'bounce', 'helperCheer', 'reset'], [
        ('C15', '', 'Felix, the clockmaker. The tower has said ten past three for eleven years!', '我是钟表匠费利克斯。钟楼停在三点十分已经十一年了！',
         'Félix, o relojoeiro. A torre marca três e dez há onze anos!', '我是鐘錶匠費利克斯。鐘樓停在三點十分已經十一年了！'),
        ('C1', 'Surprise', 'Eleven years? How did the town know when to have lunch?', '十一年？那镇上的人怎么知道什么时候吃午饭？',
         'Onze anos? E como a cidade sabia a hora do almoço?', '十一年？那鎮上的人怎麼知道什麼時候吃午飯？'),
        ('C15', 'Sweat', 'They asked me. Every day. Hundreds of times.', '他们问我。每天都问。问了几百遍。',
         'Perguntavam para mim. Todo dia. Centenas de vezes.', '他們問我。每天都問。問了幾百遍。'),
        ('C14', 'Smile', 'Then mend it, please, before Felix runs out of patience.', '那就请修好它吧，趁费利克斯还没失去耐心。',
         'Então conserte, por favor, antes que o Félix perca a paciência.', '那就請修好它吧，趁費利克斯還沒失去耐心。'),
        ('C15', 'Smile', 'Patience I have plenty of. It is time I am short of. Tick, tock!', '耐心我多的是，缺的是时间。嘀嗒，嘀嗒！',
         'Paciência eu tenho de sobra. O que me falta é tempo. Tique-taque!', '耐心我多的是，缺的是時間。嘀嗒，嘀嗒！')]),
    'T_DMayorsOfficeP1PlantFlowerbeds': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'sniff', 'dig', 'grow', 'petals'],
        ['camera', 'petals', 'sniff'], [
        ('C14', 'Love', 'Red and gold, the colours of Downtown. The square will look its best.', '红色和金色，是市中心的颜色。广场会焕然一新。',
         'Vermelho e dourado, as cores da Baixa. A praça vai ficar linda.', '紅色和金色，是市中心的顏色。廣場會煥然一新。'),
        ('C1', '', 'Marigolds? They look so cheerful.', '金盏花？它们看起来好开心。',
         'Malmequeres? Parecem tão alegres.', '金盞花？它們看起來好開心。'),
        ('C14', 'Smile', 'My favourite. I planted them here as a girl, right where you are kneeling.', '我最喜欢的花。我小时候就种在这里，就在你跪着的地方。',
         'As minhas preferidas. Plantei aqui quando era menina, bem onde você está ajoelhada.', '我最喜歡的花。我小時候就種在這裡，就在你跪著的地方。'),
        ('C1', 'Love', 'Then they are coming home, just like the rest of us.', '那它们也回家了，就像我们大家一样。',
         'Então elas estão voltando para casa, como todos nós.', '那它們也回家了，就像我們大家一樣。')]),
    'T_DRuzarersCottageP1OpenShutters': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'stretch', 'wiggle', 'puffs'],
        ['camera', 'stretch', 'puffs', 'look'], [
        ('C7', 'Sweat', 'My old cottage! The shutters have not been opened since my last flight.', '我的老房子！自从我最后一次飞行后，百叶窗就没打开过。',
         'A minha velha casa! As portadas não se abrem desde o meu último voo.', '我的老房子！自從我最後一次飛行後，百葉窗就沒打開過。'),
        ('C1', '', 'They are stuck with salt and rust. On three, we pull together.', '它们被盐和锈卡住了。数到三，我们一起拉。',
         'Estão presas de sal e ferrugem. No três, puxamos juntos.', '它們被鹽和鏽卡住了。數到三，我們一起拉。'),
        ('C7', 'Smile', 'One, two... I was born in this very cottage, you know. Three!', '一、二……你知道吗，我就是在这间小屋里出生的。三！',
         'Um, dois... Sabia que eu nasci nesta casa? Três!', '一、二……你知道嗎，我就是在這間小屋裡出生的。三！'),
        ('C1', 'Love', 'Look at the light pouring in. It is as if the cottage took a deep breath.', '看，阳光洒进来了。小屋好像深深吸了一口气。',
         'Olha a luz entrando. É como se a casa respirasse fundo.', '看，陽光灑進來了。小屋好像深深吸了一口氣。')]),
    'T_DRuzarersCottageP1PolishTrophies': Story(
        ['camera', 'stroll', 'dialogue', 'sweep', 'sparkles', 'ring', 'stars'],
        ['camera', 'sparkles', 'ring', 'cheer'], [
        ('C1', 'Surprise', '"Fastest flight across the bay"... Ruzarer, you never told me!', '“横渡海湾最快飞行奖”……鲁扎勒，你从没告诉过我！',
         '"Voo mais rápido sobre a baía"... Ruzarer, você nunca me contou!', '「橫渡海灣最快飛行獎」……魯扎勒，你從沒告訴過我！'),
        ('C7', 'Sweat', 'It was a long time ago. The bay was smaller then.', '那是很久以前的事了。那时候的海湾比较小。',
         'Foi há muito tempo. A baía era menor naquela época.', '那是很久以前的事了。那時候的海灣比較小。'),
        ('C1', 'Smile', 'And this big cup? "Safe landing in a storm"?', '那这个大奖杯呢？“暴风雨中安全降落”？',
         'E esta taça grande? "Pouso seguro na tempestade"?', '那這個大獎盃呢？「暴風雨中安全降落」？'),
        ('C7', 'Love', 'That one I am proud of. Your grandma was my navigator that night.', '那个我很自豪。那天晚上，你奶奶是我的领航员。',
         'Dessa eu tenho orgulho. A sua avó foi a minha navegadora naquela noite.', '那個我很自豪。那天晚上，你奶奶是我的領航員。')]),
    'T_DRuzarersCottageP1HangMap': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'drop', 'swing', 'read', 'sign'],
        ['camera', 'drop', 'read', 'helperWave'], [
        ('C7', 'Love', 'Every line on this map is a flight I made. The dotted one is for you.', '地图上每条线都是我飞过的航线。那条虚线是留给你的。',
         'Cada linha deste mapa é um voo que fiz. A tracejada é para você.', '地圖上每條線都是我飛過的航線。那條虛線是留給你的。'),
        ('C1', 'Surprise', 'For me? It runs from Wrenfield to the island... and on, off the edge of the map!', '给我的？它从雷恩菲尔德通到小岛……然后一直延伸，跑出了地图！',
         'Para mim? Vai de Wrenfield até a ilha... e segue, para fora do mapa!', '給我的？它從雷恩菲爾德通到小島……然後一直延伸，跑出了地圖！'),
        ('C7', 'Smile', 'Maps end. Journeys do not. Hang it where you can see it from the door.', '地图会有尽头，旅程不会。把它挂在进门就能看到的地方。',
         'Mapas acabam. Viagens, não. Pendure onde dê para ver da porta.', '地圖會有盡頭，旅程不會。把它掛在進門就能看到的地方。')]),
    'T_DRuzarersCottageP1LightStove': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'crumbs', 'smoke', 'sign'],
        ['curtain', 'camera', 'glow', 'sparks', 'smoke', 'helperSit', 'reset'], [
        ('C1', '', 'Coal, kindling and a little patience. This stove will warm the whole cottage.', '煤块、引火柴，再加一点耐心。这个炉子能暖和整间小屋。',
         'Carvão, gravetos e um pouco de paciência. Este fogão vai aquecer a casa toda.', '煤塊、引火柴，再加一點耐心。這個爐子能暖和整間小屋。'),
        ('C7', 'Smile', 'And warm the milk. I make the best cocoa in Downtown.', '还能热牛奶。我煮的可可是市中心最好喝的。',
         'E aquecer o leite. Eu faço o melhor chocolate quente da Baixa.', '還能熱牛奶。我煮的可可是市中心最好喝的。'),
        ('C1', 'Surprise', 'Says who?', '谁说的？',
         'Quem disse?', '誰說的？'),
        ('C7', 'Love', 'Says everyone who has tasted it. Which is me. Soon there will be two of us.', '尝过的人都这么说。目前就我一个。马上就有第二个了。',
         'Todo mundo que já provou. Ou seja, eu. Logo seremos dois.', '嘗過的人都這麼說。目前就我一個。馬上就有第二個了。')]),
    'T_DMainStreetP1SweepPavement': Story(
        ['camera', 'pan', 'stroll', 'dialogue', 'sweep', 'petals', 'crumbs', 'cheer'],
        ['camera', 'crumbs', 'sweep', 'wave'], [
        ('C1', 'Sweat', 'Leaves, bottle caps and one very old shoe. Main Street deserves better.', '落叶、瓶盖，还有一只很旧的鞋。主街值得更好的样子。',
         'Folhas, tampinhas e um sapato muito velho. A Rua Principal merece mais.', '落葉、瓶蓋，還有一隻很舊的鞋。主街值得更好的樣子。'),
        ('C14', 'Sweat', 'I am afraid that shoe has been there since before I was mayor.', '恐怕那只鞋在我当上市长之前就在那儿了。',
         'Receio que esse sapato esteja aí desde antes de eu ser presidente da câmara.', '恐怕那隻鞋在我當上市長之前就在那兒了。'),
        ('C1', 'Smile', 'Then it is time it retired. Into the bin it goes!', '那它也该退休了。扔进垃圾桶吧！',
         'Então está na hora de ele se aposentar. Para o lixo!', '那它也該退休了。扔進垃圾桶吧！'),
        ('C14', 'Love', 'A clean street is a proud street. The shopkeepers will open their doors again.', '干净的街道才是体面的街道。店主们会重新开门的。',
         'Rua limpa é rua orgulhosa. Os lojistas vão voltar a abrir as portas.', '乾淨的街道才是體面的街道。店主們會重新開門的。')]),
    'T_DMainStreetP1FixAwning': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'unroll', 'drops', 'helperCheer'],
        ['camera', 'unroll', 'drops', 'wave'], [
        ('C15', 'Smile', 'A torn awning lets the rain into my shop. I have a needle and thread!', '破了的遮阳篷会让雨水灌进我的店里。我带了针线！',
         'Um toldo rasgado deixa a chuva entrar na minha loja. Tenho agulha e linha!', '破了的遮陽篷會讓雨水灌進我的店裡。我帶了針線！'),
        ('C1', '', 'Is this your shop? The sign is a clock with no hands.', '这是你的店吗？招牌是一座没有指针的钟。',
         'Esta é a sua loja? A placa é um relógio sem ponteiros.', '這是你的店嗎？招牌是一座沒有指針的鐘。'),
        ('C15', 'Smile', 'So that every customer can choose the time for themselves. Clever, no?', '这样每位客人都能自己决定时间。很聪明吧？',
         'Assim cada cliente escolhe a hora que quiser. Esperto, não?', '這樣每位客人都能自己決定時間。很聰明吧？'),
        ('C1', 'Love', 'Very. Hold the ladder, and I will stitch.', '非常聪明。你扶着梯子，我来缝。',
         'Muito. Segure a escada que eu costuro.', '非常聰明。你扶著梯子，我來縫。')]),
    'T_DMainStreetP1Streetlamps': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'sparks', 'hammer'],
        ['curtain', 'camera', 'pan', 'glow', 'glow', 'helperCheer', 'cheer', 'reset'], [
        ('C15', '', 'New bulbs, new wires. Main Street will shine when the sun goes down.', '换新灯泡、新电线。太阳下山后主街会亮起来。',
         'Lâmpadas novas, fios novos. A Rua Principal vai brilhar quando o sol se puser.', '換新燈泡、新電線。太陽下山後主街會亮起來。'),
        ('C1', 'Smile', 'Which lamp first?', '先修哪一盏？',
         'Qual candeeiro primeiro?', '先修哪一盞？'),
        ('C15', 'Smile', "The one by the bakery. When it comes on, it is six o'clock exactly. I tell the time by them.", '面包店旁边那盏。它一亮就正好六点。我看路灯就知道时间。',
         'O da padaria. Quando ele acende, são seis em ponto. Eu vejo as horas pelos candeeiros.', '麵包店旁邊那盞。它一亮就正好六點。我看路燈就知道時間。'),
        ('C14', 'Love', 'Light on Main Street again. People will stroll after supper, like in the old days.', '主街又亮起来了。大家晚饭后又会出来散步，就像从前一样。',
         'Luz na Rua Principal de novo. As pessoas vão passear depois do jantar, como antigamente.', '主街又亮起來了。大家晚飯後又會出來散步，就像從前一樣。')]),
    'T_DMainStreetP1BusStop': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'drop', 'bounce', 'helperSit', 'sign'],
        ['camera', 'bounce', 'helperSit'], [
        ('C14', '', 'The bus has not stopped here for years. A shelter and a bench, and it will again.', '公交车好几年没在这里停了。有了候车亭和长椅，它会再停的。',
         'O ônibus não para aqui há anos. Com abrigo e banco, ele volta a parar.', '公車好幾年沒在這裡停了。有了候車亭和長椅，它會再停的。'),
        ('C1', '', 'Where does the bus go?', '公交车开往哪里？',
         'Para onde vai o ônibus?', '公車開往哪裡？'),
        ('C14', 'Smile', 'Everywhere, if I have my way. A bus to every street in Downtown!', '如果我说了算，哪儿都去。市中心的每条街都要通公交车！',
         'Para todo lugar, se depender de mim. Um ônibus em cada rua da Baixa!', '如果我說了算，哪兒都去。市中心的每條街都要通公車！'),
        ('C1', 'Smile', 'Then this stop needs a timetable. I know a clockmaker who would love that job.', '那这一站需要一张时刻表。我认识一位钟表匠，他一定乐意干这活儿。',
         'Então esta parada precisa de um horário. Conheço um relojoeiro que ia adorar esse trabalho.', '那這一站需要一張時刻表。我認識一位鐘錶匠，他一定樂意幹這活兒。')]),
    'T_DMainStreetP1CafeTables': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'drop', 'drop', 'note', 'sit'],
        ['camera', 'note', 'sit'], [
        ('C15', 'Love', 'Tables outside, music inside. Even my tea tastes better in the sun.', '外面摆桌子，里面放音乐。连我的茶在阳光下都更香了。',
         'Mesas lá fora, música lá dentro. Até o meu chá fica mais gostoso ao sol.', '外面擺桌子，裡面放音樂。連我的茶在陽光下都更香了。'),
        ('C1', 'Smile', 'Shall we try a cup now?', '现在就来一杯？',
         'Vamos tomar uma xícara agora?', '現在就來一杯？'),
        ('C15', 'Sweat', 'Now? It is only three fifty-nine. Tea is at four minutes past four.', '现在？才三点五十九分。喝茶要等到四点零四分。',
         'Agora? São só três e cinquenta e nove. O chá é às quatro e quatro.', '現在？才三點五十九分。喝茶要等到四點零四分。'),
        ('C1', 'Love', 'Then we have five minutes to set out the chairs.', '那我们还有五分钟摆好椅子。',
         'Então temos cinco minutos para arrumar as cadeiras.', '那我們還有五分鐘擺好椅子。')]),
    'T_DTownParkP1CleanPond': Story(
        ['camera', 'stroll', 'dialogue', 'sweep', 'spray', 'drops', 'sparkles'],
        ['camera', 'spray', 'drops'], [
        ('C1', 'Surprise', 'Ducks! Under all that weed, there were ducks all along.', '鸭子！原来水草底下一直藏着鸭子。',
         'Patos! Debaixo de toda essa alga, havia patos o tempo todo.', '鴨子！原來水草底下一直藏著鴨子。'),
        ('C14', 'Love', 'I fed the ducks here every Sunday as a girl. These must be their great-grandchildren.', '我小时候每个星期天都来这里喂鸭子。这些大概是它们的曾孙辈了。',
         'Eu dava comida aos patos daqui todo domingo quando era menina. Estes devem ser os bisnetos deles.', '我小時候每個星期天都來這裡餵鴨子。這些大概是牠們的曾孫輩了。'),
        ('C1', 'Smile', 'Then they will want clear water and fresh bread, just like back then.', '那它们一定想要清水和新鲜面包，就跟那时候一样。',
         'Então eles vão querer água limpa e pão fresquinho, como antes.', '那牠們一定想要清水和新鮮麵包，就跟那時候一樣。')]),
    'T_DTownParkP1FixBenches': Story(
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'squash', 'helperSit', 'sign'],
        ['camera', 'squash', 'sit'], [
        ('C14', 'Sweat', 'The benches creak like old bones. Sunday picnics need somewhere to sit!', '长椅吱呀得像老骨头。周日野餐总得有地方坐！',
         'Os bancos rangem como ossos velhos. O piquenique de domingo precisa de lugar para sentar!', '長椅吱呀得像老骨頭。週日野餐總得有地方坐！'),
        ('C1', 'Surprise', 'There is a name on a brass plate on every bench.', '每张长椅上都有一块刻着名字的铜牌。',
         'Cada banco tem um nome em uma plaquinha de latão.', '每張長椅上都有一塊刻著名字的銅牌。'),
        ('C14', 'Love', 'Each one for someone who loved this park. We polish the plates before we mend the wood.', '每一块都献给一位热爱这个公园的人。修木头之前，我们先把铜牌擦亮。',
         'Cada uma para alguém que amava este parque. Vamos polir as placas antes de consertar a madeira.', '每一塊都獻給一位熱愛這個公園的人。修木頭之前，我們先把銅牌擦亮。'),
        ('C1', 'Smile', 'Then the picnics can start again where they left off.', '这样野餐就能从上次停下的地方接着开始了。',
         'Aí os piqueniques podem recomeçar de onde pararam.', '這樣野餐就能從上次停下的地方接著開始了。')]),
    'T_DTownParkP1Bandstand': Story(
        ['curtain', 'camera', 'stroll', 'helperStroll', 'dialogue', 'fix', 'hammer', 'shards', 'sign'],
        ['curtain', 'camera', 'pan', 'note', 'hearts', 'helperCheer', 'wave', 'reset'], [
        ('C15', 'Smile', 'A bandstand needs a roof, a floor and a band. We will start with the roof.', '音乐台需要屋顶、地板和乐队。我们先从屋顶开始。',
         'Um coreto precisa de telhado, chão e banda. Vamos começar pelo telhado.', '音樂台需要屋頂、地板和樂隊。我們先從屋頂開始。'),
        ('C1', '', 'And the band?', '那乐队呢？',
         'E a banda?', '那樂隊呢？'),
        ('C15', 'Love', 'I play the tuba. The mayor plays the triangle, very loudly.', '我吹大号。市长敲三角铁，敲得可响了。',
         'Eu toco tuba. A presidente toca triângulo, bem alto.', '我吹大號。市長敲三角鐵，敲得可響了。'),
        ('C14', 'Smile', 'Loudly and proudly, Felix. Downtown will dance on Sundays again!', '响亮又骄傲，费利克斯。市中心的星期天又要跳起舞来了！',
         'Alto e com orgulho, Félix. A Baixa vai voltar a dançar aos domingos!', '響亮又驕傲，費利克斯。市中心的星期天又要跳起舞來了！')]),
    'T_DTownParkP1UnveilStatue': Story(
        ['curtain', 'camera', 'pan', 'stroll', 'helperStroll', 'dialogue', 'fadeIn', 'ring', 'stars', 'helperCheer', 'cheer', 'sign'],
        ['camera', 'fadeIn', 'ring', 'stars', 'helperCheer'], [
        ('C14', '', '<P0>, the town has a gift for you. Ruzarer, would you pull the cloth?', '<P0>，全镇为你准备了一份礼物。鲁扎勒，你来揭开幕布好吗？',
         '<P0>, a cidade tem um presente para você. Ruzarer, puxa o pano?', '<P0>，全鎮為你準備了一份禮物。魯扎勒，你來揭開幕布好嗎？'),
        ('C7', 'Love', 'A statue of your grandma, waving the Wren off on its first flight.', '这是你奶奶的雕像，她正挥手送“鹪鹩号”首次起飞。',
         'Uma estátua da sua avó, acenando para a Carriça no seu primeiro voo.', '這是你奶奶的雕像，她正揮手送「鷦鷯號」首次起飛。'),
        ('C1', 'Surprise', 'She is holding a little tree... her wishing tree!', '她手里捧着一棵小树……是她的许愿树！',
         'Ela está segurando uma arvorezinha... a árvore dos desejos!', '她手裡捧著一棵小樹……是她的許願樹！'),
        ('C14', 'Love', 'She helped every one of us once. The whole town wanted to thank her.', '她曾经帮助过我们每一个人。全镇的人都想谢谢她。',
         'Ela ajudou cada um de nós um dia. A cidade inteira quis agradecer a ela.', '她曾經幫助過我們每一個人。全鎮的人都想謝謝她。'),
        ('C1', 'Love', 'Thank you. She would say her wish came true: the town is awake again.', '谢谢大家。她一定会说，她的愿望成真了：小镇又醒过来了。',
         'Obrigada. Ela diria que o desejo dela se realizou: a cidade acordou de novo.', '謝謝大家。她一定會說，她的願望成真了：小鎮又醒過來了。')]),
}
