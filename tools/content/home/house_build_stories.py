"""The story of every House build, as tools/content/home/home_cutscenes.py tells it in the task's start and end cutscenes.

Per task: the helper who joins the builder (a character the player has met by then, or None), the beats of the start
cutscene and of the end cutscene (tools/content/home/home_cutscenes.py, BEATS, says what each does), and the close-up lines said
before the work ("before") and once it is done ("after"). A line is (speaker, emote, en, cn, pt, zh); its close-up
row is "CU_{task without T_}_{n}", its text "Cu.default.{row}". A build without build time finishes in its start
cutscene, so its "after" lines are said there; a timed build says them in its end cutscene.

The first build (T_EntranceCleanPath) keeps its own told start cutscene; its dialogue is the CU_Path chain of
FIRST_BUILD_BEFORE (said before the sweeping) and FIRST_BUILD_AFTER (said once the path is swept).

Each character meets the player once: Mira introduces herself at the gate's painting, the first time she helps;
Martha at the neighbours' visit; Grandma's cat turns up on the mended sofa and her dog in the bedroom, where Ellie
first calls them by name. Later lines speak as to someone already met.
"""
from collections import namedtuple

Story = namedtuple('Story', 'helper start end before after')

# Tasks taken out of the House's story (an old fountain and a reading corner no chain led to): the task table, the
# decor rows, the close-up table and the language tables lose what they held of them.
RETIRED = ('T_EntranceOldFountain', 'T_BedroomReadingCorner')

# The first build's lines, by Ellie alone on her first day (the welcome before it is hers alone too): before the
# sweeping, the path under the leaves and the gate to come; after it, the clean path.
FIRST_BUILD_BEFORE = [
    ('C1', 'Surprise', 'My first star! So where do I start? The [b]path to the door[/b] is lost under the leaves.',
     '我的第一颗星星！从哪里开始呢？通往门口的[b]小路[/b]都埋在落叶下面了。',
     'Minha primeira estrela! Por onde começo? O [b]caminho até a porta[/b] sumiu debaixo das folhas.',
     '我的第一顆星星！從哪裡開始呢？通往門口的[b]小路[/b]都埋在落葉下面了。'),
    ('C1', 'Smile', 'Then the path comes first. [color=#2e7d32]Time for a broom![/color]', '那就先从小路开始。[color=#2e7d32]拿扫帚来！[/color]',
     'Então o caminho vem primeiro. [color=#2e7d32]Hora da vassoura![/color]', '那就先從小路開始。[color=#2e7d32]拿掃帚來！[/color]'),
    ('C1', 'Sweat', "Grandma's old [i]stone[/i] path must be under there [b]somewhere[/b].", '奶奶的老[i]石板[/i]路一定就在[b]下面[/b]。',
     'O velho caminho de [i]pedra[/i] da vovó deve estar [b]em algum lugar[/b] ali embaixo.', '奶奶的老[i]石板[/i]路一定就在[b]下面[/b]。'),
    ('C1', 'Love', 'Sweep the path, then mend the squeaky gate. One job at a time!', '先扫小路，再修吱呀响的大门。一件一件来！',
     'Varrer o caminho, depois consertar o portão que range. Uma coisa de cada vez!', '先掃小路，再修吱呀響的大門。一件一件來！'),
]
FIRST_BUILD_AFTER = [
    ('C1', 'Love', 'The path is clean. [size=48]Hooray![/size]', '小路干净了。[size=48]好耶！[/size]',
     'O caminho está limpo. [size=48]Viva![/size]', '小路乾淨了。[size=48]好耶！[/size]'),
    ('C1', '', 'Next stop: the old gate. I can hear it squeak from here!', '下一站：那扇旧大门。我在这儿都能听见它吱呀响！',
     'Próxima parada: o portão velho. Dá para ouvir ele rangendo daqui!', '下一站：那扇舊大門。我在這兒都能聽見它吱呀響！'),
]

STORIES = {
    'T_EntranceCleanPath': Story(None, [], ['camera', 'pan', 'stroll', 'sparkles', 'wave', 'sign'], [], []),
    'T_EntranceFixGate': Story(None,
        ['curtain', 'camera', 'dialogue', 'walk', 'look', 'fix', 'shake', 'puffs', 'hammer', 'sign'],
        ['curtain', 'camera', 'stroll', 'swing', 'sparkles', 'cheer', 'dialogue', 'reset'], [
        ('C1', 'Sweat', 'This gate squeaks like an old door in a storm. Time for the toolbox.', '这扇门吱呀得像暴风雨里的旧门。该拿工具箱了。',
         'Este portão range como porta velha na tempestade. Hora da caixa de ferramentas.', '這扇門吱呀得像暴風雨裡的舊門。該拿工具箱了。')], [
        ('C1', 'Smile', 'New hinges, no squeak. Now visitors can find their way in!', '换了新铰链，不再吱呀了。客人们可以进来啦！',
         'Dobradiças novas, sem rangido. Agora as visitas podem entrar!', '換了新鉸鏈，不再吱呀了。客人們可以進來啦！')]),
    'T_EntrancePaintGate': Story('C6',
        ['camera', 'dialogue', 'walk', 'helperWalk', 'fix', 'fadeIn', 'drops', 'helperCheer', 'cheer', 'dialogue'],
        ['camera', 'fadeIn', 'sparkles', 'helperWave'], [
        ('C6', 'Smile', "Hello! I'm Mira from the corner house. I brought my brushes: what colour shall the gate be?",
         '你好！我是街角那家的米拉。我带画笔来啦：大门要刷成什么颜色？',
         'Olá! Sou a Mira, da casa da esquina. Trouxe os meus pincéis: de que cor vai ser o portão?',
         '你好！我是街角那家的米拉。我帶畫筆來啦：大門要刷成什麼顏色？'),
        ('C1', '', 'Nice to meet you, Mira! Something bright, so the whole street smiles when it walks by.',
         '很高兴认识你，米拉！要明亮一点，让整条街的人路过都会微笑。',
         'Prazer, Mira! Algo alegre, para a rua toda sorrir ao passar.', '很高興認識你，米拉！要明亮一點，讓整條街的人路過都會微笑。')], [
        ('C6', 'Love', 'Fresh paint, and not a drop on your shoes. We make a good team.', '新漆刷好了，鞋上一滴都没沾。我们真是好搭档。',
         'Tinta fresca e nem uma gota nos sapatos. Somos uma boa equipe.', '新漆刷好了，鞋上一滴都沒沾。我們真是好搭檔。')]),
    'T_EntrancePlantFlowers': Story('C6',
        ['camera', 'stroll', 'helperStroll', 'dialogue', 'sniff', 'crumbs', 'dig'],
        ['curtain', 'camera', 'grow', 'petals', 'sniff', 'helperCheer', 'dialogue', 'reset'], [
        ('C6', '', "Let's plant tulips by the fence and roses by the door, just like your grandma had them.", '我们在篱笆边种郁金香，门口种玫瑰，就像你奶奶那时一样。',
         'Vamos plantar tulipas junto à cerca e rosas junto à porta, como a sua avó tinha.', '我們在籬笆邊種鬱金香，門口種玫瑰，就像你奶奶那時一樣。')], [
        ('C1', 'Love', 'They are up already! Grandma would love this.', '它们已经开花了！奶奶一定会喜欢。',
         'Já floresceram! A vovó ia adorar.', '它們已經開花了！奶奶一定會喜歡。')]),
    'T_EntranceFixMailbox': Story(None,
        ['curtain', 'camera', 'stroll', 'look', 'dialogue', 'fix', 'wiggle', 'bounce', 'note', 'cheer', 'dialogue'],
        ['camera', 'wiggle', 'look'], [
        ('C1', 'Surprise', 'The mailbox lid is hanging by one screw. No wonder the letters got wet.', '信箱盖只剩一颗螺丝挂着。难怪信都湿了。',
         'A tampa da caixa de correio está presa por um parafuso. Por isso as cartas se molharam.', '信箱蓋只剩一顆螺絲掛著。難怪信都濕了。')], [
        ('C1', 'Smile', 'Fixed! Now the mail has a dry home too.', '修好了！现在信件也有个干爽的家了。',
         'Consertada! Agora as cartas também têm um lar seco.', '修好了！現在信件也有個乾爽的家了。')]),
    'T_EntranceMeettheNeighbors': Story('C2',
        ['camera', 'pan', 'dialogue', 'helperWalk', 'helperWave', 'wave', 'hearts', 'dialogue'],
        ['camera', 'helperStroll', 'hearts', 'helperWave', 'wave'], [
        ('C2', 'Smile', 'Hello there! I am Martha from next door. I saw the lights on at last.', '你好呀！我是隔壁的玛莎。终于看到这里亮灯了。',
         'Olá! Sou a Martha, a vizinha. Finalmente vi as luzes acesas.', '你好呀！我是隔壁的瑪莎。終於看到這裡亮燈了。'),
        ('C1', '', 'Nice to meet you, Martha! I am fixing up Grandma\'s house.', '很高兴认识你，玛莎！我正在修整奶奶的房子。',
         'Prazer, Martha! Estou arrumando a casa da vovó.', '很高興認識你，瑪莎！我正在修整奶奶的房子。')], [
        ('C2', 'Love', 'Then you will need cake, and a neighbour who knows every squeaky floorboard.', '那你需要蛋糕，还需要一个熟悉每块吱呀地板的邻居。',
         'Então vai precisar de bolo e de uma vizinha que conhece cada tábua que range.', '那你需要蛋糕，還需要一個熟悉每塊吱呀地板的鄰居。'),
        ('C1', 'Smile', 'Come in, the living room is next!', '请进，下一站是客厅！',
         'Entre, a sala é a próxima!', '請進，下一站是客廳！')]),
    'T_LivingRoomCleanFloor': Story('C2',
        ['curtain', 'camera', 'dialogue', 'walk', 'sweep', 'puffs', 'puffs', 'sparkles', 'helperStroll', 'dialogue', 'cheer'],
        ['camera', 'sparkles', 'sweep'], [
        ('C2', 'Sweat', 'Goodness, the dust in here is older than me!', '天哪，这里的灰尘比我年纪还大！',
         'Nossa, a poeira aqui é mais velha do que eu!', '天哪，這裡的灰塵比我年紀還大！'),
        ('C1', '', 'Then it has had a long rest. Out it goes!', '那它也歇够了。统统扫出去！',
         'Então já descansou bastante. Fora com ela!', '那它也歇夠了。統統掃出去！')], [
        ('C2', 'Smile', 'I can see the floorboards again. Oak, just as I remembered.', '我又能看见地板了。是橡木的，跟我记得的一样。',
         'Já vejo o chão de novo. Carvalho, como eu lembrava.', '我又能看見地板了。是橡木的，跟我記得的一樣。')]),
    'T_LivingRoomDustShelves': Story('C2',
        ['camera', 'dialogue', 'stroll', 'helperWalk', 'sweep', 'feathers', 'wiggle', 'sneeze', 'cheer', 'dialogue'],
        ['camera', 'feathers', 'helperWave'], [
        ('C1', 'Surprise', 'Grandma\'s books! Every shelf is full of them.', '奶奶的书！每层书架都塞满了。',
         'Os livros da vovó! Todas as prateleiras estão cheias.', '奶奶的書！每層書架都塞滿了。'),
        ('C2', 'Smile', 'She read to the whole street on rainy days. Dust them gently.', '下雨天她会给整条街的人读书。轻轻地掸吧。',
         'Ela lia para a rua toda nos dias de chuva. Tire o pó com carinho.', '下雨天她會給整條街的人讀書。輕輕地撣吧。')], [
        ('C1', 'Love', "Not a cobweb left! Grandma's books can breathe again.", '一根蜘蛛网都不剩了！奶奶的书又能透气了。',
         'Nem uma teia de aranha sobrou! Os livros da vovó podem respirar de novo.', '一根蜘蛛網都不剩了！奶奶的書又能透氣了。'),
        ('C2', 'Smile', 'Just as she kept them. Next rainy day, you read to the street.', '就跟她当年收拾的一样。下个雨天，换你给整条街读书。',
         'Do jeitinho que ela deixava. No próximo dia de chuva, é você quem lê para a rua.', '就跟她當年收拾的一樣。下個雨天，換你給整條街讀書。')]),
    'T_LivingRoomFixSofa': Story('C2',
        ['curtain', 'camera', 'dialogue', 'walk', 'helperStroll', 'fix', 'squash', 'shards', 'hammer', 'sign'],
        ['curtain', 'camera', 'bounce', 'sparkles', 'sit', 'dialogue', 'reset'], [
        ('C2', 'Sweat', 'That sofa has a spring poking out. Sit on it and you will fly!', '那张沙发冒出了一根弹簧。坐上去你会飞起来的！',
         'Esse sofá tem uma mola para fora. Se sentar, você voa!', '那張沙發冒出了一根彈簧。坐上去你會飛起來的！'),
        ('C1', '', 'New springs and a new cover. It will take a while, but it is worth it.', '换新弹簧和新布面。要花点时间，但值得。',
         'Molas novas e capa nova. Vai levar um tempo, mas vale a pena.', '換新彈簧和新布面。要花點時間，但值得。')], [
        ('C1', 'Love', "Ahh, soft as a cloud. Wait, who is purring? Grandma's cat, <C4>! You were hiding in here.",
         '啊，软得像云朵。等等，谁在呼噜呼噜？是奶奶的猫<C4>！你原来躲在这里。',
         'Ahh, macio como uma nuvem. Espera, quem está ronronando? O gato da vovó, <C4>! Você estava escondido aqui.',
         '啊，軟得像雲朵。等等，誰在呼嚕呼嚕？是奶奶的貓<C4>！你原來躲在這裡。')]),
    'T_LivingRoomPaintWalls': Story('C6',
        ['camera', 'pan', 'dialogue', 'walk', 'helperWalk', 'fix', 'fadeIn', 'drops', 'drops', 'dialogue', 'cheer'],
        ['camera', 'pan', 'fadeIn'], [
        ('C6', 'Smile', 'Soft yellow for the walls. The room will feel like morning all day.', '墙刷成淡黄色，整个房间一整天都像清晨。',
         'Amarelo-claro nas paredes. A sala vai parecer manhã o dia todo.', '牆刷成淡黃色，整個房間一整天都像清晨。')], [
        ('C1', 'Love', 'Mira, it glows! The old wallpaper never looked this good.', '米拉，它在发光！旧壁纸从来没这么好看过。',
         'Mira, está brilhando! O papel de parede antigo nunca ficou tão bonito.', '米拉，它在發光！舊壁紙從來沒這麼好看過。')]),
    'T_LivingRoomHangCurtains': Story('C2',
        ['camera', 'stroll', 'dialogue', 'drop', 'swing', 'helperWave', 'dialogue', 'sparkles'],
        ['camera', 'drop', 'stroll'], [
        ('C1', '', 'Martha, can you hold the ladder? These curtains are heavy.', '玛莎，能帮我扶一下梯子吗？这些窗帘好重。',
         'Martha, segura a escada? Estas cortinas são pesadas.', '瑪莎，能幫我扶一下梯子嗎？這些窗簾好重。')], [
        ('C2', 'Smile', 'There! Now the sun comes in just where it should.', '好啦！现在阳光正好照进来。',
         'Pronto! Agora o sol entra exatamente onde deve.', '好啦！現在陽光正好照進來。')]),
    'T_LivingRoomLayRug': Story('C6',
        ['camera', 'dialogue', 'walk', 'fix', 'crumbs', 'helperStroll'],
        ['curtain', 'camera', 'unroll', 'puffs', 'helperCheer', 'cheer', 'dialogue', 'reset'], [
        ('C6', '', 'A rug from the market, hand woven. It needs a good beating before it goes down.', '市场买来的手织地毯。铺之前得好好拍打一番。',
         'Um tapete da feira, tecido à mão. Precisa de uma boa sacudida antes de ir para o chão.', '市場買來的手織地毯。鋪之前得好好拍打一番。')], [
        ('C1', 'Smile', 'Warm feet at last! The living room feels like a home now.', '脚底终于暖和了！客厅现在像个家了。',
         'Pés quentinhos, finalmente! A sala agora parece um lar.', '腳底終於暖和了！客廳現在像個家了。')]),
    'T_LivingRoomLightFireplace': Story('C4',
        ['curtain', 'camera', 'dialogue', 'walk', 'fix', 'smoke', 'glow', 'sparks', 'helperWalk', 'helperSit', 'dialogue'],
        ['camera', 'glow', 'helperSit'], [
        ('C1', '', 'Dry logs, a match... and let us hope the chimney is clear.', '干柴、火柴……希望烟囱是通的。',
         'Lenha seca, um fósforo... e tomara que a chaminé esteja livre.', '乾柴、火柴……希望煙囪是通的。')], [
        ('C4', 'Love', 'Purrr... Meow!', '呼噜噜……喵！', 'Rrrr... Miau!', '呼嚕嚕……喵！'),
        ('C1', 'Smile', '<C4> found the warmest spot in the house already.', '<C4>已经找到了家里最暖和的地方。',
         '<C4> já achou o lugar mais quentinho da casa.', '<C4>已經找到了家裡最暖和的地方。')]),
    'T_BedroomCleanWishtree': Story('C4',
        ['camera', 'dialogue', 'walk', 'sweep', 'petals', 'glow', 'stars', 'helperStroll', 'dialogue', 'cheer'],
        ['camera', 'stars', 'look'], [
        ('C1', 'Surprise', 'A little tree, growing right in the bedroom? Its leaves are sparkling!', '卧室里竟然长着一棵小树？叶子还闪闪发光！',
         'Uma arvorezinha crescendo no quarto? As folhas estão brilhando!', '臥室裡竟然長著一棵小樹？葉子還閃閃發光！')], [
        ('C1', 'Love', 'Grandma called it her wishing tree. Maybe it still grants wishes.', '奶奶叫它许愿树。也许它还能实现愿望呢。',
         'A vovó a chamava de árvore dos desejos. Talvez ainda realize desejos.', '奶奶叫它許願樹。也許它還能實現願望呢。'),
        ('C4', 'Smile', 'Meow!', '喵！', 'Miau!', '喵！')]),
    'T_BedroomOpenWindows': Story('C9',
        ['camera', 'stroll', 'look', 'dialogue', 'stretch', 'feathers', 'helperWalk', 'dialogue', 'helperSniff'],
        ['camera', 'stretch', 'helperSniff'], [
        ('C1', 'Sweat', 'It smells of old socks in here. Let us open up!', '这里一股旧袜子的味道。开窗吧！',
         'Aqui dentro cheira a meia velha. Vamos abrir tudo!', '這裡一股舊襪子的味道。開窗吧！')], [
        ('C9', 'Smile', 'Woof! Sniff sniff!', '汪！嗅嗅！', 'Au! Fungada, fungada!', '汪！嗅嗅！'),
        ('C1', '', 'Grandma told me all about you, <C9>! Yes, that is the sea breeze. Smells better already.',
         '奶奶跟我讲过你，<C9>！对呀，这是海风。已经好闻多了。',
         'A vovó me falou de você, <C9>! Isso, é a brisa do mar. Já está bem melhor.',
         '奶奶跟我講過你，<C9>！對呀，這是海風。已經好聞多了。')]),
    'T_BedroomMakeBed': Story('C9',
        ['camera', 'dialogue', 'walk', 'fix', 'feathers', 'squash', 'helperStroll'],
        ['curtain', 'camera', 'squash', 'stars', 'sleep', 'helperSniff', 'dialogue', 'reset'], [
        ('C1', '', 'A new mattress, fresh sheets and the biggest pillow in town.', '新床垫、新床单，再加一个全镇最大的枕头。',
         'Colchão novo, lençóis limpos e o maior travesseiro da cidade.', '新床墊、新床單，再加一個全鎮最大的枕頭。')], [
        ('C9', 'Love', 'Woof!', '汪！', 'Au!', '汪！'),
        ('C1', 'Smile', 'No, <C9>, that pillow is mine! ...Oh, fine, we can share.', '不行<C9>，那是我的枕头！……好吧，一起睡。',
         'Não, <C9>, esse travesseiro é meu! ...Tá bom, a gente divide.', '不行<C9>，那是我的枕頭！……好吧，一起睡。')]),
    'T_BedroomFixWardrobe': Story('C4',
        ['curtain', 'camera', 'dialogue', 'walk', 'fix', 'hammer', 'shake', 'shards', 'helperWalk', 'dialogue', 'cheer'],
        ['camera', 'shake', 'helperWave'], [
        ('C1', 'Surprise', 'The wardrobe door just fell off in my hand!', '衣柜门一拉就掉下来了！',
         'A porta do guarda-roupa caiu na minha mão!', '衣櫃門一拉就掉下來了！')], [
        ('C4', 'Smile', 'Meow? Meow!', '喵？喵！', 'Miau? Miau!', '喵？喵！'),
        ('C1', '', 'Yes, <C4>, it closes again. And no, you cannot sleep in it.', '是的<C4>，门又能关上了。不，你不能睡在里面。',
         'Sim, <C4>, ela fecha de novo. E não, você não pode dormir aí dentro.', '是的<C4>，門又能關上了。不，你不能睡在裡面。')]),
    'T_BedroomHangPainting': Story('C9',
        ['curtain', 'camera', 'dialogue', 'walk', 'helperWalk', 'drop', 'swing', 'ring', 'helperSniff', 'cheer', 'dialogue', 'sign'],
        ['camera', 'ring', 'pan', 'cheer'], [
        ('C1', '', 'Grandma\'s painting of the sea, with a little sailing boat.', '奶奶画的大海，上面还有一艘小帆船。',
         'O quadro do mar da vovó, com um barquinho à vela.', '奶奶畫的大海，上面還有一艘小帆船。'),
        ('C9', 'Surprise', 'Woof? Woof woof!', '汪？汪汪！', 'Au? Au au!', '汪？汪汪！')], [
        ('C1', 'Surprise', 'There is a note behind the frame: "The island is waiting." What island?', '画框后面有张字条：“小岛在等你。”哪个小岛？',
         'Tem um bilhete atrás da moldura: "A ilha está esperando." Que ilha?', '畫框後面有張字條：「小島在等你。」哪個小島？'),
        ('C1', 'Smile', 'Only one way to find out. The attic has an old sail!', '只有一个办法能知道。阁楼里有一张旧船帆！',
         'Só tem um jeito de descobrir. O sótão tem uma vela antiga!', '只有一個辦法能知道。閣樓裡有一張舊船帆！')]),
}
