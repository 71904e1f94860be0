/*
 * Drives the panel that shows one character inside the mission window. Refresh stores the
 * character in a field that the gift and film handlers read later, so until it has run those
 * buttons do nothing beyond hiding the gift button. Both handlers close the mission window first
 * and reopen it through MissionWindow.Open when the gift box or the film is over. Whether the gift
 * was taken is kept in the character's record in the user model, not in the panel.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The mission window's character panel: photo, name, biography and first fun fact of one character, the film
/// button that plays the character's film and the gift button that pays the one-time unlock gift.
/// </summary>
public sealed class MissionCharactInfo
{
    public const string SynopsisKey = "ui.MissionCharactInfoSynopsis";
    public const string InterestKey = "ui.MissionCharactInfoInteres";
    /// <summary>Seconds between the window closing and the film starting.</summary>
    public const float FilmDelay = 0.3f;

    readonly MissionWindow _window;
    public readonly GComponent? _comp;
    public readonly GButton? btnClose, btnCamera, gift;
    public readonly GLoader? picNpc;
    public readonly GTextField? textTitle1, textMain1, textTitle2, textMain2, picName;
    public CharacterInfoItem? _item;
    public readonly CharacterInfoUserModel? cUserModel;
    /// <summary>
    /// True while JumpCG is registered on the stage, so that FinishCG removes the listener only if
    /// it was added.
    /// </summary>
    bool tapSkips;

    public MissionCharactInfo(MissionWindow window, GLabel? label, CharacterInfoUserModel? book)
    {
        _window = window;
        // The label's parent serves as the coordinate space for the gift box's starting point.
        _comp = label?.Parent;
        cUserModel = book;
        btnClose = FGUIUtils.GetGButton(label, "closeButton");
        btnCamera = FGUIUtils.GetGButton(label, "btnCamera");
        gift = FGUIUtils.GetGButton(label, "gift");
        picNpc = FGUIUtils.GetGLoader(label, "picNpc");
        textTitle1 = FGUIUtils.GetGTextField(label, "textTitle1");
        textMain1 = FGUIUtils.GetGTextField(label, "textMain1Label/textMain1");
        textTitle2 = FGUIUtils.GetGTextField(label, "textTitle2");
        textMain2 = FGUIUtils.GetGTextField(label, "textMain2Label/textMain2");
        picName = FGUIUtils.GetGTextField(label, "picName/textName");
        FGUIUtils.AddClick(gift, OnClickGift);
        FGUIUtils.AddClick(btnClose, OnClickClose);
        FGUIUtils.AddClick(btnCamera, OnClickCG);
    }

    /// <summary>
    /// Looked up again on each read, so it follows the character set by the last Refresh; null
    /// before that or without a user model.
    /// </summary>
    CharacterInfoUserModel.CharacterItemModel? Record => _item == null ? null : cUserModel?.GetCharacterById(_item.characterId);

    public void Refresh(CharacterInfoItem item)
    {
        _item = item;
        RefreshGift();
        FGUIUtils.SetVisible(btnCamera, !string.IsNullOrEmpty(item.CGPath));
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle1, lang.GetLangByKey(SynopsisKey));
        FGUIUtils.SetText(textTitle2, lang.GetLangByKey(InterestKey));
        // When no photo can be made, the loader keeps the picture it already had.
        if (AssetUtility.CreateCharacterPhoto(item.characterId) is { } photo) FGUIUtils.SetTexture(picNpc, photo);
        // C1 gets its name through the user model, the others through their language key.
        FGUIUtils.SetText(picName, item.characterId == "C1" ? UserModel.GetObjectName("C1", _window.user) : lang.GetLangByKey(item.name));
        FGUIUtils.SetText(textMain1, lang.GetLangByKey(item.biography));
        FGUIUtils.SetText(textMain2, FirstFunFact(item.characterId) is { } fact ? lang.GetLangByKey(fact.text) : "");
    }

    /// <summary>The character's first fun fact that the fun-fact table knows, in table order.</summary>
    public static FunFactItem? FirstFunFact(string characterId)
    {
        // With ids 7 and 9 listed and only 9 in the fun-fact table, the result is the row of 9.
        // Null means no list or no known id, and Refresh then blanks the text.
        var config = CharacterInfoConfig.Current;
        if (!config.funId.TryGetValue(characterId, out var ids)) return null;
        foreach (var id in ids)
            if (config.funfacts.TryGetValue(id, out var fact)) return fact;
        return null;
    }

    /// <summary>
    /// The pattern also fails on a null record, so a character without one shows no gift button.
    /// </summary>
    public void RefreshGift() => FGUIUtils.SetVisible(gift, Record is { GetUnlockReward: false });

    public void OnClickClose()
    {
        // The page slides back in only once the panel's exit has finished; without an exit
        // transition it comes in at once.
        var arr = _window.missionArr;
        if (arr?.npctanchu is { } panelOut) panelOut.Play(() => arr.tanru?.Play());
        else arr?.tanru?.Play();
    }

    /// <summary>Pays the unlock gift once: a gift already taken pays nothing, however often the button is tapped.</summary>
    public void OnClickGift()
    {
        // Hidden before the checks, so the button disappears even when nothing is paid.
        FGUIUtils.SetVisible(gift, false);
        if (_item == null || Record is not { GetUnlockReward: false } record) return;
        var rewards = _item.unlockAward;
        _window.user?.GetAward(rewards);
        // This flag is what makes the next tap return early, and it is set before the archive
        // parts are marked for upload.
        record.GetUnlockReward = true;
        if (ServerArchivesManager.Instance is { } archive)
        {
            archive.AddUploadArchiveType(ArchiveType.Energy);
            archive.AddUploadArchiveType(ArchiveType.Props);
            archive.AddUploadArchiveType(ArchiveType.Coin);
            // A character whose archive type is Local adds no part beyond the three above.
            if (ServerArchivesManager.GetArchiveTypeByCharactor(_item.characterId) is var part and not ArchiveType.Local) archive.AddUploadArchiveType(part);
        }
        // Measured while the window is still open, because the next steps close it; the point
        // falls back to zero when the button, its parent or the UI manager is missing.
        var from = gift != null && _comp != null && FairyUIManager.Instance is { } ui ? ui.WorldToSceenPoint(gift, _comp) : Vector2.Zero;
        var name = _item.DisplayName(_window.user);
        _window.MyCloseEventHandler();
        FairyUIManager.Instance?.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(rewards, from, GiftWindow2.giftStarZoom4, "gift_red", RewardSourceTexts.Character, "", WindowName.UserInfoWindow, name),
            AfterGift, true));
    }

    static void AfterGift()
    {
        // The role red point is told to update before the mission window comes back.
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Role);
        MissionWindow.Open();
    }

    /// <summary>Closes the window and, a moment later, plays the character's film; a tap anywhere skips it.</summary>
    public void OnClickCG()
    {
        // The local copy keeps the delayed callback on the character that was tapped, even if the
        // field changes in the meantime.
        if (_item is not { } item) return;
        if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("播放CG：" + item.name);
        _window.MyCloseEventHandler();
        Timers.Inst.Add(FilmDelay, 1, _ =>
        {
            // Added only after the delay, so taps during those 0.3 seconds do not reach JumpCG,
            // and before Play, so that a direct call to FinishCG finds it to remove.
            Stage.Inst.OnClick.Add(JumpCG);
            tapSkips = true;
            var info = new CutsceneInfo { cutscenePath = item.CGPath, finishAC = FinishCG };
            // Null means no film started and nothing would call the finish action, so it is called
            // here; otherwise the listener would stay and the window would remain closed.
            if (CutsceneManager.Current?.Play(item.CGPath, CutsceneStartType.Task, false, false, info) == null) FinishCG();
        });
    }

    /// <summary>A tap during the film skips it.</summary>
    public void JumpCG()
    {
        // Without a running film found here the tap is ignored.
        if (CutsceneManager.Current?.Get(CutsceneStartType.Block) is not { } film) return;
        film.Pause();
        film.Skip();
    }

    public void FinishCG()
    {
        Log.Error("FinishCG");
        // A second call skips the removal but still opens the window.
        if (tapSkips)
        {
            Stage.Inst.OnClick.Remove(JumpCG);
            tapSkips = false;
        }
        MissionWindow.Open();
    }
}
