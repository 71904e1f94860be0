/*
 * Drives a text that cycles through tips in the current language. Update counts a per-instance
 * timer down and calls RandomText when it runs out; RandomText picks the table, advances the
 * shared index, writes the tip and restarts the timer. Only the index is shared between instances,
 * so two live at once would each advance the same sequence.
 */
using Platform;
using QDRuna.UI;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.App;

/// <summary>
/// The launch screen's rotating tips: a random one on the first frame of the run, then the next every 2 s. The
/// index is shared by the whole run, so a later launch screen continues the sequence. A language without tips
/// shows the English ones.
/// </summary>
public sealed class RandomLoadingTips : Behaviour
{
    public const string FallbackCode = "en";
    /// <summary>
    /// Read when a tip is shown, so a change takes effect from the next tip, not the current one.
    /// </summary>
    public static float timeLength = 2.0f;

    /// <summary>
    /// Each array needs at least one entry, since RandomText divides by its length, and the
    /// FallbackCode entry must exist.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> randomLangKeys = new Dictionary<string, string[]>
    {
        ["en"] = ["Rockets and small bombs are props combining four pieces.", "Big bomb and magic cube are five pieces combined.",
            "You have to clean plates one by one.", "The red sofa looked warm.", "The chocolate balls look delicious."],
        ["fr"] = ["Réglage du thermostat", "Dépoussiérage des livres", "Déballage des cartons", "Réajustement des tableaux", "Polissage de l'argenterie"],
        ["es"] = ["Ajustando el termostato", "Quitando el polvo a los libros", "Vaciando cajas de mudanza", "Poniendo los cuadros rectos", "Puliendo la plata"],
        ["ja"] = ["サーモスタットの調整", "ダスティングブックス", "箱を開ける", "絵を正す", "銀を磨く"],
        ["ko"] = ["온도를 조절중입니다", "책의 먼지를 터는 중입니다", "박스를 열고 있어요", "그림들을 똑바로 걸고 있어요", "은식기를 닦고 있어요"],
        ["pt"] = ["Ajustando termostato", "Tirando pó dos livros", "Desempacotando", "Endireitando os quadros", "Polindo a prata"],
        ["ru"] = ["Настраиваем термостат", "Чистим книги от пыли", "Распаковываем вещи", "Поправляем картины", "Полируем серебро"],
        ["de"] = ["Thermostat wird eingestellt", "Bücher werden entstaubt", "Kisten werden ausgepackt", "Gemälde werden geradegerückt", "Silberbesteck wird poliert"],
        ["it"] = ["Regolazione del termostato", "Spolveratura dei libri", "Apertura delle scatole", "Raddrizzamento dei quadri", "Lucidatura delle posate"],
        ["zh"] = ["火箭和小炸彈都是四個棋子組合的道具。", "大炸彈和魔方都是五個棋子組合的道具。", "一疊盤子？你得一個一個清理它們。", "橙色的方枕和紅色的沙發看上去很暖和。", "巧克力球看上去很美味。"],
        ["ar"] = ["ضبط منظم الحرارة", "إزالة الأتربة عن الكتب", "تفريغ صناديق", "عرض الصور", "فضة لامعة"],
        ["tr"] = ["Termostatı Ayarlama", "Kitapların Tozunu Alma", "Kutuları Açma", "Resimleri Düzleştirme", "Gümüş Cilalama"],
        ["cn"] = ["导弹和小炸弹都是四个棋子组合的道具。", "大炸弹和魔方都是五个棋子组合的道具。", "一叠盘子？你得一个一个清理它们。", "橙色的方枕和红色的沙发看上去很暖和。", "巧克力球看上去很美味。"],
    };

    /// <summary>
    /// A class, so RandomText can advance the index in place through the reference it gets from
    /// run.
    /// </summary>
    sealed class RunIndex { public int current = -1; }

    static readonly RuntimeScoped<RunIndex> run = new(() => new RunIndex());

    public TextAddStringCycleEffect? _cycleEffect;
    public Text? _text;
    /// <summary>
    /// Starts below zero so the first Update shows a tip without waiting.
    /// </summary>
    double _timeLeft = -1;

    /// <summary>The index of the tip shown last in this run, -1 before the first.</summary>
    public static int CurrIndex => run.Value.current;

    /// <summary>
    /// A text assigned before Awake is kept.
    /// </summary>
    protected override void Awake() => _text ??= GetComponent<Text>();

    protected override void Update()
    {
        _timeLeft -= Time.DeltaTime;
        // The small tolerance keeps floating-point residue from delaying a tip by one more frame.
        if (_timeLeft <= 1e-6) RandomText();
    }

    public void RandomText()
    {
        var tips = randomLangKeys.GetValueOrDefault(LangConfig.Current.CurLangCode) ?? randomLangKeys[FallbackCode];
        var index = run.Value;
        // The remainder wraps the index, 4 to 0 with five tips, and keeps it in range if the
        // language changes to a shorter table.
        index.current = index.current < 0 ? SharedRandom.Range(0, tips.Length) : (index.current + 1) % tips.Length;
        var tip = tips[index.current];
        // The effect takes precedence over the plain text; with neither set, the index still
        // advances.
        if (_cycleEffect != null) _cycleEffect.SetBaseText(tip);
        else if (_text != null) _text.Value = tip;
        _timeLeft = timeLength;
    }
}
