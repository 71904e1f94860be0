/*
 * Lets the player change the avatar, the nickname and the pets' names, with the user model as the
 * single store. OnInit wires the widgets and fills the avatar list once; BeforeShowAnimation then
 * prepares each showing and subscribes to name changes, and OnHide undoes the subscription. An
 * avatar's place in the list is its id, so list order and stored id must stay in step. A nickname
 * travels through SaveName to the account service and is stored in its callback, while a pet's
 * name goes through SetSaveName straight into the model.
 */
using LStarnook.User;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;
using static QDRuna.Social.ChangeHeadArr;

namespace QDRuna.Social;

/// <summary>
/// The profile window: the player's avatar (stored and uploaded at once), the nickname (stored only after the
/// account service accepts it) and the names of the cat and the dog once they have moved in. Every name goes into
/// the player's own model, also during a visit.
/// </summary>
public sealed class ChangeHeadWindow : FairyWindonBase
{
    public GTextField? textLevel, textYourName;
    public GTextInput? inputName, inputNameCat, inputNameDog;
    public GButton? btnChangePlayer, btnSure, btnChangeCatPlayer, btnChangeDogPlayer;
    public GComponent? picCat, picDog;
    public GList? listHead;

    /// <summary>
    /// Avatar id at the time of showing, or -1 without a user; OnHide compares against it to decide
    /// whether the community data needs an update.
    /// </summary>
    int oldIndex = -1;
    /// <summary>
    /// The running effect for each graph it is drawn on, so that Light can destroy the old one
    /// before it starts another on the same graph.
    /// </summary>
    readonly Dictionary<GGraph, UIEffectManager> lights = [];
    /// <summary>
    /// Kept in a field so that OnHide unregisters the same delegate that BeforeShowAnimation
    /// registered.
    /// </summary>
    readonly Action refreshNickName;

    public ChangeHeadWindow() => refreshNickName = RefreshNickName;

    static UserModel? User => GameManager.Instance?.User;

    static CharacterInfoUserModel? Characters => User?.GetDataModel<CharacterInfoUserModel>();

    public override WindowName GetWindowName() => WindowName.ChangeHeadWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.ChangeHeadWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        textLevel = FGUIUtils.GetGTextField(frame, "textLevel");
        textYourName = FGUIUtils.GetGTextField(frame, "textYourName");
        var nameBox = FGUIUtils.GetGComponent(frame, "btnChangeName");
        inputName = nameBox?.GetChild("inputName") as GTextInput;
        btnChangePlayer = FGUIUtils.GetGButton(nameBox, "btnChangePlayer");
        listHead = FGUIUtils.GetGList(FGUIUtils.GetGComponent(frame, "listHead"), "listHead");
        btnSure = FGUIUtils.GetGButton(frame, "btnSure");
        (picCat, inputNameCat, btnChangeCatPlayer) = Pet(FGUIUtils.GetGComponent(frame, "btnChangeCat"), "Cat");
        (picDog, inputNameDog, btnChangeDogPlayer) = Pet(FGUIUtils.GetGComponent(frame, "btnChangeDog"), "Dog");

        // Submitting an empty nickname reaches SaveName and shows a tip, whereas the confirm
        // button closes the window on an empty field.
        inputName?.OnSubmit.Set(() => SaveName(MyCloseEventHandler));
        btnChangePlayer?.OnClick.Set(() => inputName?.RequestFocus());
        btnSure?.OnClick.Set(OnClickSure);
        foreach (var input in new[] { inputNameCat, inputNameDog })
        {
            if (input == null) continue;
            // Leaving the field and submitting it both save, so a pet's name needs no confirm
            // button; a refused name shows its tip and leaves the stored one as it was.
            input.OnFocusOut.Set(() => SetSaveName(input.Text, input));
            input.OnSubmit.Set(() => SetSaveName(input.Text, input));
        }
        btnChangeCatPlayer?.OnClick.Set(() => OnClickPet(CatId, inputNameCat, "ui.role_not_unlocked_cat"));
        btnChangeDogPlayer?.OnClick.Set(() => OnClickPet(DogId, inputNameDog, "ui.role_not_unlocked_dog"));
        // With touch off, a field gets focus only through its change button, which lets OnClickPet
        // hold back a pet that has not moved in.
        foreach (var input in new[] { inputName, inputNameCat, inputNameDog })
            if (input != null) input.Touchable = false;
        ShowPetPicture(picCat, CatAvatar);
        ShowPetPicture(picDog, DogAvatar);
        InitView();
    }

    /// <summary>
    /// Builds the child names from the pet's suffix: "Cat" gives picCat, inputNameCat and
    /// btnChangeCat. A missing box or child yields null in that place, which the callers tolerate.
    /// </summary>
    static (GComponent?, GTextInput?, GButton?) Pet(GComponent? box, string pet)
        => (FGUIUtils.GetGComponent(box, "pic" + pet), box?.GetChild("inputName" + pet) as GTextInput, FGUIUtils.GetGButton(box, "btnChange" + pet));

    static void ShowPetPicture(GComponent? picture, int avatar)
    {
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(picture, "head"), HeadImageManage.Instance?.GetImageByIndex(avatar));
        FGUIUtils.SetVisible(picture?.GetChild("selected"), true);
        FGUIUtils.SetVisible(picture?.GetChild("special"), false);
    }

    static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    static void Tip(string key) => TipsManager.Instance?.ShowTips(Lang(key));

    /// <summary>
    /// Also false while there is no user or no character model, so the pets then count as locked.
    /// </summary>
    static bool Unlocked(string pet) => Characters?.GetCharacterById(pet) != null;

    public void InitView()
    {
        RefreshNickName();
        // Old items go back before new ones are added; otherwise a second call would append to the
        // list and the indexes would no longer match the avatar ids.
        RemoveAllItemToPool();
        if (listHead == null || HeadImageManage.Instance is not { } heads) return;
        foreach (var sprite in heads.GetAllHeads())
        {
            if (listHead.AddItemFromPool(ItemUrl) is not GButton item) continue;
            var look = item.GetChild("n23") as GComponent;
            FGUIUtils.SetTexture(FGUIUtils.GetGLoader(look, "head"), sprite);
            // An item from the pool may still carry the marks of its earlier use, so the selection
            // parts are all hidden first.
            foreach (var part in new[] { "selected", "special", "effectLight", "effectKuang" }) FGUIUtils.SetVisible(look?.GetChild(part), false);
            FGUIUtils.SetVisible(item.GetChild("n16"), false);
            FGUIUtils.SetVisible(item.GetChild("picLock"), false);
            // The handler captures the item and not a number; OnClickHead looks up its index at
            // the time of the click.
            item.OnClick.Set(() => OnClickHead(item));
        }
    }

    public void RemoveAllItemToPool() => listHead?.RemoveChildrenToPool();

    /// <summary>The fields show the stored names; a pet's stays empty until it has moved in.</summary>
    public void RefreshNickName()
    {
        if (User is not { } user) return;
        FGUIUtils.SetText(inputName, user.GetObjectName(PlayerId));
        FGUIUtils.SetText(inputNameCat, Unlocked(CatId) ? user.GetObjectName(CatId) : "");
        FGUIUtils.SetText(inputNameDog, Unlocked(DogId) ? user.GetObjectName(DogId) : "");
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        EventManager.RegisterEvent(UserModel.OBJECT_NAME_CHANGED, refreshNickName);
        // Must be read before the player can pick an avatar, since OnClickHead overwrites avataId
        // at once.
        oldIndex = User?.avataId ?? -1;
        FGUIUtils.SetText(textLevel, Lang("ui.edit_profile"));
        FGUIUtils.SetText(textYourName, Lang("ui.your_name"));
        if (FGUIUtils.GetGTextField(btnSure, "title") is { } caption)
        {
            FGUIUtils.SetText(caption, Lang("ui.sure"));
            FairyUIManager.Instance?.AutoSetText(caption);
        }
        if (inputNameCat != null) inputNameCat.PromptText = Lang("ui.Setting_InputCatName");
        if (inputNameDog != null) inputNameDog.PromptText = Lang("ui.Setting_InputDogName");
        // Replaces the text that RefreshNickName put in: the stored name becomes the prompt and
        // the text is empty, which OnClickSure reads as "no new nickname".
        if (inputName != null)
        {
            inputName.Text = "";
            inputName.PromptText = User?.GetObjectName(PlayerId) ?? "";
        }
        // Graying only changes the look here; a click still reaches OnClickPet, which answers with
        // the locked tip.
        if (btnChangeCatPlayer != null) btnChangeCatPlayer.Grayed = !Unlocked(CatId);
        if (btnChangeDogPlayer != null) btnChangeDogPlayer.Grayed = !Unlocked(DogId);
    }

    protected override void OnHide()
    {
        EventManager.UnregisterEvent(UserModel.OBJECT_NAME_CHANGED, refreshNickName);
        // Compares only the first and last avatar: opening with 3, picking 7 and then 3 again
        // sends no update, while ending on 7 sends one.
        if (User is { } user && user.avataId != oldIndex) CommunityManager.Instance?.UpdatePlayerInfo();
        base.OnHide();
    }

    void OnClickHead(GButton item)
    {
        if (item.GetChild("picLock") is { Visible: true })
        {
            // A shake that is still playing is left to finish, but the tip appears on each click.
            if (item.GetTransition("lock") is { Playing: false } shake) shake.Play();
            TipsManager.Instance?.ShowTips(Lang("ui.avatar_not_available"));
            return;
        }
        int index = listHead?.GetChildIndex(item) ?? -1;
        // The index is -1 when the list is missing; without this check that value would be stored
        // as the avatar id.
        if (index < 0 || User is not { } user) return;
        SetSelectedLog(index);
        // The model is changed before the upload and the event, so that both work with the new id.
        user.avataId = index;
        ServerArchivesManager.Instance?.UploadArchives(ArchiveType.AvatarId);
        EventManager.ExecuteEvent(REFRESH_HEAD);
    }

    /// <summary>Marks the chosen avatar: a pass holder's look with its frame, else the plain light.</summary>
    public void SetSelectedLog(int index)
    {
        if (listHead == null) return;
        // Either of the two passes is enough for the framed look.
        bool holder = FairyUIManager.Instance is { } ui && (ui.CheckHasTongXingZhen() || ui.CheckHasParrotTongXingZhen());
        // Goes through the whole list, not just the chosen item, because the previous choice must
        // lose its marks. An index outside the list therefore clears them all.
        for (int i = 0; i < listHead.NumChildren; i++)
        {
            if (listHead.GetChildAt(i) is not GComponent item) continue;
            var look = item.GetChild("n23") as GComponent;
            bool chosen = i == index;
            if (chosen) Light(FGUIUtils.GetGGraph(look, holder ? "effectKuang" : "effectLight"), holder ? PurchasedEffect : NotPurchasedEffect);
            FGUIUtils.SetVisible(item.GetChild("n16"), chosen);
            FGUIUtils.SetVisible(look?.GetChild("effectKuang"), chosen && holder);
            FGUIUtils.SetVisible(look?.GetChild("special"), chosen && holder);
            FGUIUtils.SetVisible(look?.GetChild("selected"), chosen && !holder);
            FGUIUtils.SetVisible(look?.GetChild("effectLight"), chosen && !holder);
        }
    }

    /// <summary>A new copy of the effect replaces what the holder showed.</summary>
    void Light(GGraph? holder, string url)
    {
        if (holder == null) return;
        // Keyed by graph, so picking the same avatar twice replaces its effect instead of stacking
        // a second one on it.
        if (lights.Remove(holder, out var before)) before.DestroyTheEffect();
        var light = new UIEffectManager(url, holder);
        lights[holder] = light;
        light.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
    }

    void OnClickSure()
    {
        // An empty field means the nickname stays, so the window closes without a request;
        // SaveName would refuse the empty text.
        if (string.IsNullOrEmpty(inputName?.Text)) MyCloseEventHandler();
        else SaveName(MyCloseEventHandler);
    }

    /// <summary>The typed nickname, weighed, goes to the account service; only its acceptance stores it.</summary>
    public void SaveName(Action? overCallBack)
    {
        // Taken once, so the name stored on success is the one that was sent, even if the field
        // has changed by the time the answer arrives.
        var name = inputName?.Text ?? "";
        if (NickNameRefusal(name) is { } key)
        {
            Tip(key);
            return;
        }
        ShowModalWait();
        UserAPI.updateNickName(name, success =>
        {
            // Comes before the outcome is examined, so the wait overlay goes away on failure too.
            // A failure keeps the window open, and the internet state decides between a refusal
            // tip and a network bubble.
            CloseModalWait();
            if (success)
            {
                User?.SetObjectName(PlayerId, name, true);
                overCallBack?.Invoke();
            }
            else if (USDKUtils.UCommon.IsHaveInternet) Tip("ui.setwindow_name");
            else if (ContentPane != null && PopupBubble.Instance is { } bubble) bubble.ShowRolePopup(ContentPane, "ui.setwindow_network");
        });
    }

    /// <summary>Why a typed nickname is refused, or none: its weight (2 to 12) and the characters a name may not hold.</summary>
    public static string? NickNameRefusal(string name)
    {
        // Weight 0 asks for a name, 1 is too short, 13 is too long; only a weight from 2 to 12
        // reaches the check for forbidden characters.
        int weight = NameWeight.Of(name);
        if (weight == 0) return "ui.set_input_name";
        if (weight < NameWeight.NickNameMin) return "ui.name_restrictions_min";
        if (weight > NameWeight.NickNameMax) return "ui.name_restrictions_max";
        return InputNameBox.HasForbiddenPiece(name) ? "inputNameBox.ErrorTip1" : null;
    }

    /// <summary>A pet's name of weight 2 to 8 is stored under the pet's key without asking the account service.</summary>
    public void SetSaveName(string name, GTextInput? field)
    {
        // The field itself tells which pet is meant. A null field could equal a missing
        // inputNameCat and yield the cat's key, hence the separate null check below.
        string? key = field == inputNameCat ? CatId : field == inputNameDog ? DogId : null;
        if (key == null || field == null || User is not { } user) return;
        if (PetNameRefusal(name) is { } refusal)
        {
            Tip(refusal);
            return;
        }
        user.SetObjectName(key, name, true);
    }

    public static string? PetNameRefusal(string name)
    {
        // An empty name has weight 0 and gets the "too short" tip. Unlike a nickname, a pet's name
        // is held only against ArchiveText.IsClean, not against InputNameBox.ForbiddenPieces.
        int weight = NameWeight.Of(name);
        if (weight < NameWeight.PetNameMin) return "ui.name_restrictions_min";
        if (weight > NameWeight.PetNameMax) return "ui.name_restrictions_max";
        return ArchiveText.IsClean(name) ? null : "inputNameBox.ErrorTip1";
    }

    void OnClickPet(string pet, GTextInput? input, string lockedKey)
    {
        if (Unlocked(pet)) input?.RequestFocus();
        else Tip(lockedKey);
    }
}
