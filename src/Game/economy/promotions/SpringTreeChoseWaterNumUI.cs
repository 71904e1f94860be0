/*
 * Turns a tree's remaining need and the player's stock into a bounded amount and hands it to
 * SpringTreeMapController on confirm. Showing takes the tree from the popup request, Init works
 * out the limit and the starting amount, and UpdateDisplay draws them; plus and minus change
 * _currentNum and draw again. Once shown, the window closes if CanWaterTree refuses the tree. The
 * exits share CloseView, which drops the event listeners before it asks the popup manager to hide.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The water-amount window: the player chooses how much water to pour on a tree, from 1 up to the smaller of the
/// stock and what the tree still needs; confirming starts the watering on the map. It closes when the trees close
/// or its tree's time runs out.
/// </summary>
public sealed class SpringTreeChoseWaterNumUI : PopupPanel
{
    public const string ADD_POINTS_SOUND_PATH = "Assets/Art/AbResources/Activity/SpringSale/Sounds/Spring_Sale_Add_Points.wav";
    public const string DescKey = "SpringSale_water_Content";

    public Text? _totalNumText, _currentChoseNumText, _descText;
    public Button? _buttonPlus, _buttonMinus, _buttonConfirm;
    public GameObject? _buttonPlusEnable, _buttonPlusDisable, _buttonMinusEnable, _buttonMinusDisable;

    int _currentNum = 1;
    /// <summary>
    /// The water the tree still lacked when Init ran, regardless of stock; Cap combines the two.
    /// </summary>
    int _maxNum;
    SpringTreeInfo? _currentTreeInfo;
    bool _listening;

    public int CurrentNum => _currentNum;
    public int MaxNum => _maxNum;
    public bool PlusEnabled => _buttonPlusEnable is { ActiveSelf: true };
    public bool MinusEnabled => _buttonMinusEnable is { ActiveSelf: true };

    static SpringTreeController? Trees => SpringTreeController.Instance;

    /// <summary>
    /// Read from the model at each use, so a stock change while the window is open moves Cap at
    /// once; 0 without a controller or model.
    /// </summary>
    int Stock => Trees?.treeDataModel?.waterCount ?? 0;

    int Cap => Math.Min(_maxNum, Stock);

    protected override void Awake()
    {
        base.Awake();
        _totalNumText ??= Part<Text>("totalNum");
        _currentChoseNumText ??= Part<Text>("currentNum");
        _descText ??= Part<Text>("desc");
        _buttonPlus ??= Part<Button>("btnPlus");
        _buttonMinus ??= Part<Button>("btnMinus");
        _buttonConfirm ??= Part<Button>("btnConfirm");
        _buttonPlusEnable ??= Part<Transform>("plusEnable")?.GameObject;
        _buttonPlusDisable ??= Part<Transform>("plusDisable")?.GameObject;
        _buttonMinusEnable ??= Part<Transform>("minusEnable")?.GameObject;
        _buttonMinusDisable ??= Part<Transform>("minusDisable")?.GameObject;
        _buttonPlus?.OnClick.AddListener(OnClickPlus);
        _buttonMinus?.OnClick.AddListener(OnClickMinus);
        _buttonConfirm?.OnClick.AddListener(OnClickConfirm);
    }

    /// <summary>
    /// Inactive children are searched too, since the enabled and disabled looks are switched with
    /// SetActive and one of a pair may be hidden. The first name match is used; no match gives
    /// null.
    /// </summary>
    T? Part<T>(string name) where T : Component =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GetComponent<T>();

    /// <summary>The amount a window starts at: what the tree still needs, or the whole stock when that is less.</summary>
    public static int StartAmount(int need, int water, int stock) => Math.Min(need - water, stock);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        // Without tree data in the request the previous tree stays; if there is none, Init does
        // nothing and OnShowEffectDone closes the window.
        if (AnimInfo?.data is SpringTreeInfo tree) _currentTreeInfo = tree;
        Init();
        UpdateDisplay();
    }

    public void Init()
    {
        if (_currentTreeInfo is not { } tree) return;
        if (!_listening)
        {
            _listening = true;
            EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, OnTreesClosed);
            EventManager.RegisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_TREE_TIMEOUT, OnTreeTimeOut);
        }
        // With a need of 10, 4 already poured and 3 in stock, _maxNum is 6 and the amount starts
        // at min(6, 3) = 3, so UpdateDisplay disables plus and enables minus.
        _maxNum = (tree.treeConfItem?.luxuriantNeedWaterCount ?? 0) - tree.waterCount;
        _currentNum = StartAmount(tree.treeConfItem?.luxuriantNeedWaterCount ?? 0, tree.waterCount, Stock);
        if (_totalNumText != null) _totalNumText.Value = Stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_descText != null) _descText.Value = LangConfig.Current.GetLangByKey(DescKey, SpringTreeHelper.GetTreeDisplayName(tree.treeType), _maxNum);
    }

    public void UpdateDisplay()
    {
        if (_currentChoseNumText != null) _currentChoseNumText.Value = _currentNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool plus = _currentNum < Cap, minus = _currentNum > 1;
        _buttonPlusEnable?.SetActive(plus);
        _buttonPlusDisable?.SetActive(!plus);
        _buttonMinusEnable?.SetActive(minus);
        _buttonMinusDisable?.SetActive(!minus);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        // Also catches an empty stock, where the amount starts at 0 with both buttons drawn
        // disabled.
        if (_currentTreeInfo == null || Trees?.CanWaterTree(_currentTreeInfo.treeType) != true) CloseView(PopupPanelCloseType.Close);
    }

    public void OnClickPlus()
    {
        SoundManager.Instance?.PlaySound(ADD_POINTS_SOUND_PATH, 0, 1);
        // UpdateDisplay switches only the look objects, not the Button itself, so the upper limit
        // must be held here.
        _currentNum = Math.Min(_currentNum + 1, Cap);
        UpdateDisplay();
    }

    public void OnClickMinus()
    {
        SoundManager.Instance?.PlaySound(ADD_POINTS_SOUND_PATH, 0, 1);
        _currentNum = Math.Max(_currentNum - 1, 1);
        UpdateDisplay();
    }

    /// <summary>Starts the watering of the chosen amount; an amount above the stock or the need is refused with a log.</summary>
    public void OnClickConfirm()
    {
        if (TutorManager.isTutorAct()) return;
        if (_currentTreeInfo is not { } tree)
        {
            QDDebug.LogError("_currentTreeInfo is null!");
            CloseView(PopupPanelCloseType.OK);
            return;
        }
        // A refusal here leaves the window open, whereas the amount check below closes it whether
        // or not watering starts.
        if (Trees?.CanWaterTree(tree.treeType) != true) return;
        if (_currentNum > Stock || _currentNum > _maxNum)
            QDDebug.LogErrorFormat("当前选则数量太大，选择{0}滴，最大可浇水{1},总共有{2}滴水", _currentNum, _maxNum, Stock);
        else SpringTreeMapController.Current?.WaterTree(tree.treeType, _currentNum);
        CloseView(PopupPanelCloseType.OK);
    }

    public void OnClickClose()
    {
        if (!TutorManager.isTutorAct()) CloseView(PopupPanelCloseType.Close);
    }

    public override void OnClose() => OnClickClose();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        CloseView(PopupPanelCloseType.Close);
        return true;
    }

    void OnTreesClosed() => CloseView(PopupPanelCloseType.Close);

    void OnTreeTimeOut(SpringTreeType type)
    {
        // Timeouts of other trees are ignored, and without a current tree nothing matches.
        if (type == _currentTreeInfo?.treeType) CloseView(PopupPanelCloseType.Close);
    }

    public void CloseView(PopupPanelCloseType closeType)
    {
        // Unregistering comes before the early return, so a window already hiding stops reacting
        // to tree events too.
        StopListening();
        // True just while the hide is under way, which keeps a second hide request from being
        // sent.
        if (IsShowingOrHiding() && !IsShowing()) return;
        PopupPanelManager.Current?.HideSpringTreeChoseWaterBox(this, (int)closeType);
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, OnTreesClosed);
        EventManager.UnregisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_TREE_TIMEOUT, OnTreeTimeOut);
    }

    protected override void OnDestroy()
    {
        // Covers destruction without a prior CloseView; after one, the flag makes this do nothing.
        StopListening();
        base.OnDestroy();
    }
}
