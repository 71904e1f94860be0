/*
 * Drives two kinds of control in the character window: the head slots of a page and the page
 * buttons. Both look up their FairyGUI children once, on construction, and report taps through
 * callbacks their owner passes in. Refresh binds a head slot to a table row, and the tap handlers
 * then work on that row and its unlock state. A gift tap marks the reward as collected in the
 * user's character book, pays it, tells the owner and marks cloud archive parts for upload.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

public sealed partial class CharactersMainWindow
{
    /// <summary>One character slot of a page: the head and name (grey and "???" while locked) and the gift button.</summary>
    public sealed class CharacterInfoHeadLabel
    {
        public const string LockedName = "???";
        /// <summary>Plays of the gift's wobble once the gift shows.</summary>
        public const int StillTimes = 100;

        public readonly GComponent? comp;
        public readonly GComponent? characterGCom;
        public readonly GButton? btnCharacter, btnGift;
        public readonly GObject? giftImg;
        public readonly GTextField? characterNameText;
        public readonly GObject? unlockGCom, selectFlag;
        public readonly GLoader? unlockHeadGLoader, lockedHeadGLoader;
        public readonly Transition? still;
        /// <summary>
        /// Null until the first Refresh; until then a tap neither selects nor pays anything.
        /// </summary>
        public CharacterInfoItem? characterItem;
        public readonly Action<CharacterInfoItem> selectAC;
        public readonly Action<Vector2, CharacterInfoItem> giftAC;
        public bool unlock;

        public CharacterInfoHeadLabel(GComponent? content, CharactersMainWindowAttr.CharacterLabelAttr paths,
            Action<CharacterInfoItem> select, Action<Vector2, CharacterInfoItem> gift)
        {
            comp = content;
            // Looked up first because the button, name, head and flag lookups below search inside
            // it. The fields are nullable, since a path may not resolve.
            characterGCom = FGUIUtils.GetGComponent(content, paths.characterGComPath);
            btnCharacter = FGUIUtils.GetGButton(characterGCom, paths.btnCharacterPath);
            btnGift = FGUIUtils.GetGButton(characterGCom, paths.btnGiftPath);
            giftImg = FGUIUtils.GetGObject(btnGift, "n41");
            characterNameText = FGUIUtils.GetGTextField(characterGCom, paths.characterNamePath);
            unlockGCom = FGUIUtils.GetGObject(characterGCom, paths.unlockLabelPath);
            unlockHeadGLoader = FGUIUtils.GetGLoader(characterGCom, paths.unlockHeadPic);
            lockedHeadGLoader = FGUIUtils.GetGLoader(characterGCom, paths.lockedHeadPic);
            selectFlag = FGUIUtils.GetGObject(characterGCom, paths.selectFlagPath);
            still = characterGCom?.GetTransition("still");
            selectAC = select;
            giftAC = gift;
            FGUIUtils.AddClick(btnCharacter, OnClickToSelect);
            FGUIUtils.AddClick(btnGift, OnClickToGift);
        }

        /// <summary>
        /// False also when the slot's component was not found, since the pattern fails on null.
        /// </summary>
        public bool Shown => characterGCom is { Visible: true };

        public void SetVisible(bool visible) => FGUIUtils.SetVisible(characterGCom, visible);

        public void SetSelectFlag(bool selected) => FGUIUtils.SetVisible(selectFlag, selected);

        /// <summary>
        /// Binds the slot to a row and can be called again for another one: visibility and the
        /// wobble are set in both directions, so nothing shown for the previous row lingers. The
        /// caller decides whether the character is unlocked and whether a gift waits; neither is
        /// checked against the book here.
        /// </summary>
        public void Refresh(CharacterInfoItem row, bool unlocked, bool gift)
        {
            unlock = unlocked;
            characterItem = row;
            FGUIUtils.SetVisible(unlockGCom, unlocked);
            FGUIUtils.SetVisible(btnGift, gift);
            if (gift) still?.Play(StillTimes, 0, null);
            else still?.Stop();
            // The two heads have separate loaders with opposite visibility, and only the visible
            // one is given a picture below.
            FGUIUtils.SetVisible(unlockHeadGLoader, unlocked);
            FGUIUtils.SetVisible(lockedHeadGLoader, !unlocked);
            if (unlocked)
            {
                FGUIUtils.SetText(characterNameText, row.DisplayName(GameManager.Instance?.User));
                if (AssetUtility.CreateCharacterHeadIcon(row.characterId, true) is { } head) FGUIUtils.SetTexture(unlockHeadGLoader, head);
            }
            else
            {
                FGUIUtils.SetText(characterNameText, LockedName);
                if (AssetUtility.CreateCharacterHeadIcon(row.characterId, false) is { } grey) FGUIUtils.SetTexture(lockedHeadGLoader, grey);
            }
        }

        public void OnClickToSelect()
        {
            if (characterItem == null) return;
            // A locked character answers with a tip and does not reach the select callback.
            if (!unlock) TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(LockedRoleKey));
            else selectAC(characterItem);
        }

        /// <summary>
        /// Pays the unlock reward once: a reward already collected pays nothing, so a second tap before the slot
        /// refreshes gives nothing twice.
        /// </summary>
        public void OnClickToGift()
        {
            // The wobble stops on the tap itself, even when the checks below end without a
            // payment.
            still?.Stop();
            if (characterItem is not { } row || GameManager.Instance?.User is not { } user) return;
            // The pattern fails for a character missing from the book as well as for a collected
            // reward, so neither case pays.
            if (user.GetDataModel<CharacterInfoUserModel>()?.GetCharacterById(row.characterId) is not { GetUnlockReward: false } record) return;
            // Set before the award is paid, so a repeated call during the payment already stops at
            // the check above.
            record.GetUnlockReward = true;
            user.GetAward(row.unlockAward);
            FGUIUtils.SetVisible(btnGift, false);
            // The start point handed to the gift callback is the gift picture's place on the
            // screen, or (0, 0) when the picture, the slot's content or the UI manager is absent.
            var from = giftImg != null && comp != null && FairyUIManager.Instance is { } ui ? ui.WorldToSceenPoint(giftImg, comp) : Vector2.Zero;
            giftAC(from, row);
            if (ServerArchivesManager.Instance is { } archive)
            {
                // Energy, props and coins are marked whatever the reward held. The character's own
                // part follows because it carries the collected flag; without it the archive could
                // still hold the reward as unpaid.
                archive.AddUploadArchiveType(ArchiveType.Energy);
                archive.AddUploadArchiveType(ArchiveType.Props);
                archive.AddUploadArchiveType(ArchiveType.Coin);
                if (ServerArchivesManager.GetArchiveTypeByCharactor(row.characterId) is var part and not ArchiveType.Local) archive.AddUploadArchiveType(part);
            }
        }
    }

    /// <summary>One page button with its red dot and the dot's light.</summary>
    public sealed class CharacterPageBtnLabel
    {
        public readonly GButton? btnPage;
        public readonly GObject? redDot;
        public readonly GGraph? lightEffect;
        public readonly UIEffectManager? redPointEffect;
        public readonly Action<int> selectAC;
        public readonly int pageIndex;

        public CharacterPageBtnLabel(GButton? button, int index, Action<int> select)
        {
            btnPage = button;
            pageIndex = index;
            selectAC = select;
            var dot = FGUIUtils.GetGComponent(button, "redDot");
            redDot = dot;
            lightEffect = FGUIUtils.GetGGraph(dot, "lightEffect");
            // Passes the button's own index, so one callback can serve several page buttons.
            FGUIUtils.AddClick(button, () => selectAC(pageIndex));
            // Created only when the dot has a light graph; otherwise the field stays null and
            // ShowLight does nothing.
            if (lightEffect != null) redPointEffect = new UIEffectManager(RedDotEffect, lightEffect);
        }

        /// <summary>
        /// Read from the view itself, so it is also false for a button without a dot.
        /// </summary>
        public bool HasRedDot => redDot is { Visible: true };

        public void SetRedDot(bool shown) => FGUIUtils.SetVisible(redDot, shown);

        public void SetSelected(bool selected)
        {
            if (btnPage != null) btnPage.Selected = selected;
        }

        /// <summary>
        /// The light is switched separately from the dot: SetRedDot neither starts nor stops it.
        /// </summary>
        public void ShowLight(bool shown)
        {
            if (shown) redPointEffect?.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
            else redPointEffect?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        }
    }
}
