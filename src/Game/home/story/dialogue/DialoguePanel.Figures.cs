using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The four figures (slots 0 and 1 on the left, 2 and 3 on the right; the left ones mirrored), the speaker's emphasis
/// and pair swaps, the emotion icon and the side and centre backgrounds. Placement is designed for 1920 × 1080 and
/// scaled to the UI root's width; the figures stand whole on the text box's top edge, wherever the layout puts the box.
/// </summary>
public sealed partial class DialoguePanel
{
    public const float DesignWidth = 1920, DesignHeight = 1080, DialogueBoxTop = 760;
    public const float lBirthX = -672, rBirthX = 2520;
    public const float roleMoveTime = 0.5f, bgMoveSpeed = 0.4f, bGOffset = 100, SwapTime = 0.3f, EmphasisTime = 0.3f;
    public const string OutBackground = "OUT";
    static readonly float[] nomalPos = [-120, 210, 1400, 1780];
    static readonly float[] C4Pos = [-120, 210, 1500, 1780];
    static readonly Vector2 SpeakerScale = new(1.5f, 1.5f), ListenerScale = new(1.4f, 1.4f);
    /// <summary>The listeners stand a little dimmed behind the speaker, still in their own colours.</summary>
    public static readonly Color ListenerTint = new(0.8f, 0.8f, 0.84f);
    public const string EmotionIn = "1.start", EmotionLoop = "2.idle", EmotionOut = "3.end", CenterOut = "3.end1";

    /// <summary>The character standing in each slot; emptied when the panel resets after a dialogue.</summary>
    public readonly string[] RoleSort = ["", "", "", ""];
    readonly List<GLoader3D?> spineNPCList = [];
    readonly List<GLoader3D?> headEmo = [];
    readonly float[] npcPosX = new float[4];
    GLoader? LBgImg, RBgImg;
    GLoader3D? LBgSpine, RBgSpine, CBgSpine;
    bool isChangeL, isChangeR, interventionIndent;
    float indentOffice;

    public GLoader3D? Figure(int slot) => spineNPCList[slot];
    public GLoader3D? Emotion(int slot) => headEmo[slot];
    public GLoader? SideImage(bool left) => left ? LBgImg : RBgImg;
    public GLoader3D? CenterBackground => CBgSpine;
    public bool LeftSwapped => isChangeL;
    public bool RightSwapped => isChangeR;

    static float RootWidth => GRoot.Inst.Width;
    static float RootHeight => GRoot.Inst.Height;

    void TakeFigureChildren()
    {
        for (int i = 1; i <= 4; i++)
        {
            spineNPCList.Add(GetChild("spineNpc" + i) as GLoader3D);
            headEmo.Add(GetChild("spineSign" + i) as GLoader3D);
            npcPosX[i - 1] = spineNPCList[i - 1]?.X ?? 0;
        }
        LBgImg = GetChild("LBgImg") as GLoader;
        RBgImg = GetChild("RBgImg") as GLoader;
        LBgSpine = GetChild("LBgSpine") as GLoader3D;
        RBgSpine = GetChild("RBgSpine") as GLoader3D;
        CBgSpine = GetChild("CBgSpine") as GLoader3D;
        MakeStageShade();
    }

    /// <summary>
    /// Black behind the side backdrops while one of them is on its way to its place (a conversation opening, a
    /// backdrop replaced between lines): until the scene stands whole, the stage shows the letterbox's black where
    /// no backdrop covers it yet, never the live map.
    /// </summary>
    GGraph? stageShade;
    readonly bool[] backdropComing = new bool[2];

    /// <summary>The stage's black shows: a side backdrop is coming to its place.</summary>
    public bool StageShaded => stageShade is { Visible: true };

    void MakeStageShade()
    {
        if (mainUI == null) return;
        stageShade = new GGraph { Name = "stageShade", Touchable = false, Visible = false };
        stageShade.DrawRect(mainUI.Width, mainUI.Height, 0, Color.Black, Color.Black);
        mainUI.AddChildAt(stageShade, 0);
    }

    void BackdropComing(bool left, bool coming)
    {
        backdropComing[left ? 0 : 1] = coming;
        if (stageShade != null) stageShade.Visible = backdropComing[0] || backdropComing[1];
    }

    /// <summary>How far the two side pictures reach past each other in the middle when neither side speaks.</summary>
    const float SideOverlap = 10;

    /// <summary>
    /// A side picture spans half the stage and the outward step besides: set side by side as they are drawn (the right
    /// one reaching that step past the stage's edge), the two halves cover the stage and meet at the right one's post;
    /// the picture covers its box, cut to its shape.
    /// </summary>
    static float SideImageWidth => RootWidth / 2 + bGOffset + SideOverlap;

    /// <summary>The figures wait off-screen and the side backgrounds outside their edges.</summary>
    void ResetFigures()
    {
        float w = RootWidth;
        foreach (var image in new[] { LBgImg, RBgImg }) if (image != null) image.Width = SideImageWidth;
        for (int i = 0; i < 4; i++)
            if (spineNPCList[i] is { } figure) figure.X = npcPosX[i] + (i < 2 ? -1000 : 1280) * w / DesignWidth;
        if (LBgImg != null) LBgImg.X = -LBgImg.Width;
        if (LBgSpine != null) LBgSpine.X = -LBgSpine.Width;
        if (RBgImg != null) RBgImg.X = w + RBgImg.Width;
        if (RBgSpine != null) RBgSpine.X = RBgSpine.Width;
        isChangeL = isChangeR = false;
    }

    void ResetSlots()
    {
        isChangeL = isChangeR = false;
        interventionIndent = false;
        indentOffice = 0;
        Array.Fill(RoleSort, "");
    }

    /// <summary>One side of a line: its two figures, their animations and its background.</summary>
    void UpdateCharaterList3(bool left, string newFirst, string oldFirst, string newSecond, string oldSecond,
        string firstAnim, string secondAnim, string bg, string spineAni, string spineLoopAni)
    {
        int first = left ? 0 : 2;
        UpdateSlot(first, newFirst, oldFirst, firstAnim);
        UpdateSlot(first + 1, newSecond, oldSecond, secondAnim);
        for (int i = first; i < first + 2; i++) if (RoleSort[i].Length > 0 && spineNPCList[i] is { } f) f.Visible = true;
        int speaker = _item == null ? -1 : Array.LastIndexOf(RoleSort, _item.speakId);
        UpdateBackground(left, bg, spineAni, spineLoopAni, speaker);
        SetNPCSpineShow(Array.LastIndexOf(RoleSort, "C1"), speaker);
    }

    void UpdateSlot(int slot, string newId, string oldId, string anims)
    {
        var figure = spineNPCList[slot];
        if (newId != oldId && newId.Length > 0)
        {
            if (figure != null)
            {
                figure.Url = "Characters/" + newId;
                figure.Y = StandLine;
            }
            // A character that moves to another slot leaves the one it stood in: each slot's figure is the one
            // its name says, so the speaker's name and look never part.
            for (int other = 0; other < RoleSort.Length; other++)
                if (other != slot && RoleSort[other] == newId)
                {
                    RoleSort[other] = "";
                    if (spineNPCList[other] is { } left) left.Visible = false;
                }
            RoleSort[slot] = newId;
            if (oldId.Length > 0) PlaceFigures(tween: false);
        }
        if (anims.Length > 0 && figure != null)
        {
            figure.Loop = false;
            figure.Animation = anims.Split(',')[0];
        }
    }

    public bool CheckRoleSort(string id) => id.Length > 0 && Array.IndexOf(RoleSort, id) >= 0;

    /// <summary>The line the figures' feet stand on: the text box's top edge (the box keeps to the screen's bottom).</summary>
    float StandLine => picDialogue?.Y ?? RootHeight - DesignHeight + DialogueBoxTop;

    /// <summary>
    /// The screen changed shape under a line: every figure keeps to the stand line, each one standing in its slot
    /// (not on its way in or out) to its slot's place, and its emotion sign beside it.
    /// </summary>
    protected override void FitToScreen()
    {
        if (mainUI != null) stageShade?.DrawRect(mainUI.Width, mainUI.Height, 0, Color.Black, Color.Black);
        for (int i = 0; i < spineNPCList.Count; i++)
        {
            if (spineNPCList[i] is not { } figure) continue;
            var before = figure.XY;
            figure.Y = StandLine;
            if (RoleSort[i].Length > 0 && !GTween.IsTweening(figure)) figure.X = SlotPosition(i).X;
            if (headEmo[i] is { } sign) sign.XY += figure.XY - before;
        }
    }

    /// <summary>Where a slot's figure stands: its table x scaled to the root (the left pair clears the notch), on the stand line.</summary>
    public Vector2 SlotPosition(int slot)
    {
        float tableX = slot < 2 && RoleSort[slot] == "C4" ? C4Pos[slot] : nomalPos[slot];
        float x = tableX * RootWidth / DesignWidth;
        if (slot < 2 && FairyUIManager.Instance?.CheckScreenAdaptation() == true) x += SDKInit.offset;
        return new Vector2(x, StandLine);
    }

    void PlaceFigures(bool tween)
    {
        for (int i = 0; i < 4; i++)
        {
            if (spineNPCList[i] is not { } figure) continue;
            var at = SlotPosition(i);
            figure.Y = at.Y;
            if (!tween) figure.X = at.X;
            else
            {
                var move = RideOnBackdrop(figure, i, at.X) ?? figure.TweenMoveX(at.X, roleMoveTime);
                if (i >= 2) move.OnComplete(() => isChangeL = isChangeR = false);
            }
        }
        if (!tween) isChangeL = isChangeR = false;
    }

    /// <summary>
    /// A figure whose side's backdrop is coming in rides in on it: at its place's distance from the backdrop's edge
    /// and on the backdrop's own move, so that no figure stands over the live map before its place does.
    /// </summary>
    GTweener? RideOnBackdrop(GLoader3D figure, int slot, float x)
    {
        bool left = slot < 2;
        if ((left ? LBgImg : RBgImg) is not { Visible: true } backdrop || !GTween.IsTweening(backdrop)) return null;
        figure.X = backdrop.X + x - backdropArrival[left ? 0 : 1];
        return figure.TweenMoveX(x, bgMoveSpeed);
    }

    /// <summary>Where the left and the right backdrop are moving to.</summary>
    readonly float[] backdropArrival = new float[2];

    void FiguresLeave()
    {
        for (int i = 0; i < 4; i++)
        {
            if (spineNPCList[i] is not { } figure) continue;
            figure.TweenMoveX(i < 2 ? lBirthX : rBirthX, roleMoveTime).OnComplete(() => figure.Visible = false);
        }
        BackdropComing(true, false);
        BackdropComing(false, false);
        HdieBg(true, null);
        HdieBg(false, null);
    }

    /// <summary>The speaker stands larger and the pair turns so the speaker is in front and nearer the middle.</summary>
    void SetNPCSpineShow(int c1Slot, int speaker)
    {
        for (int i = 0; i < 4; i++)
        {
            if (spineNPCList[i] is not { } figure) continue;
            var scale = i == speaker ? SpeakerScale : ListenerScale;
            if (i < 2) scale.X = -scale.X;
            figure.TweenScale(scale, EmphasisTime);
            if (figure.Content is { } skeleton) skeleton.Tint = i == speaker ? Color.White : ListenerTint;
        }
        switch (speaker)
        {
            case 0 when !isChangeL && RoleSort[1].Length > 0: ChangeLRolePos(c1Slot); break;
            case 1 when isChangeL: ChangeLRolePos(c1Slot); break;
            case 2 when isChangeR: ChangeRRolePos(c1Slot); break;
            case 3 when !isChangeR && RoleSort[2].Length > 0: ChangeRRolePos(c1Slot); break;
        }
    }

    /// <summary>How far a figure moves when its pair swaps: 291/1920 of the width for the main character, else 325/1920.</summary>
    public static int SwapDistance(bool mainCharacter, float width) => (int)width * (mainCharacter ? 291 : 325) / 1920;

    void ChangeLRolePos(int c1Slot) { SwapPair(0, c1Slot, isChangeL ? -1 : 1); isChangeL = !isChangeL; }

    void ChangeRRolePos(int c1Slot) { SwapPair(2, c1Slot, isChangeR ? -1 : 1); isChangeR = !isChangeR; }

    /// <summary>The pair's outer figure moves toward the middle and the inner one out (direction 1), or back (-1).</summary>
    void SwapPair(int first, int c1Slot, int direction)
    {
        bool left = first == 0;
        int outer = left ? 0 : 3, inner = left ? 1 : 2;
        if (spineNPCList[outer] is { } o) o.SortingOrder = direction > 0 ? 1 : 0;
        if (spineNPCList[inner] is { } n) n.SortingOrder = direction > 0 ? 0 : 1;
        int towardMiddle = left ? 1 : -1;
        Move(outer, towardMiddle * direction);
        Move(inner, -towardMiddle * direction);

        void Move(int slot, int sign)
        {
            if (spineNPCList[slot] is not { } figure) return;
            figure.TweenMoveX(figure.X + sign * SwapDistance(slot == c1Slot, RootWidth), SwapTime);
        }
    }

    void SetRoleEmo(bool on, string emo, Vector2 offset)
    {
        if (on)
        {
            int slot = Math.Max(_currSpeakerIndex, 0);
            for (int i = 0; i < 4; i++) if (headEmo[i] is { } e) e.Visible = i == _currSpeakerIndex;
            if (headEmo[slot] is not { } loader) return;
            var figure = spineNPCList[slot];
            loader.XY = new Vector2(figure?.X ?? 0, figure?.Y ?? 0) + offset;
            loader.Url = "Emotions/" + emo;
            loader.Loop = false;
            loader.Animation = EmotionIn;
            loader.Content?.Queue(EmotionLoop, true);
            return;
        }
        if (_lastSpeakerIndex >= 0 && headEmo[_lastSpeakerIndex] is { Content: { } last } lastLoader)
        {
            lastLoader.Loop = false;
            lastLoader.Animation = EmotionOut;
            last.OnceComplete(HideEmotions);
        }
        else HideEmotions();
    }

    void HideEmotions()
    {
        foreach (var e in headEmo) if (e != null) e.Visible = false;
    }

    /// <summary>The centre skeletal background: a skeleton name and then the animations it plays in turn.</summary>
    void SetBgSpine(bool on, string names, Vector2 offset)
    {
        if (CBgSpine == null) return;
        if (!on)
        {
            if (CBgSpine.Content is { } old)
            {
                CBgSpine.Loop = false;
                CBgSpine.Animation = CenterOut;
                old.OnceComplete(() => CBgSpine.Visible = false);
            }
            CBgSpine.Visible = false;
            return;
        }
        var parts = names.Split(',');
        CBgSpine.Visible = true;
        CBgSpine.XY = offset;
        CBgSpine.Url = "Backgrounds/" + parts[0];
        if (parts.Length < 2) return;
        CBgSpine.Loop = IsIdle(parts[1]);
        CBgSpine.Animation = parts[1];
        foreach (var next in parts.Skip(2)) CBgSpine.Content?.Queue(next, IsIdle(next));
    }

    static bool IsIdle(string animation) => animation.Contains("idle", StringComparison.Ordinal);

    /// <summary>A side's skeletal background, set by a dialogue item.</summary>
    public void SetBgSpine(bool left, string path, string animation, bool indent, float indentOffset)
    {
        if (path.Length == 0 || _item == null) return;
        interventionIndent = indent;
        indentOffice = indentOffset;
        var loader = left ? LBgSpine : RBgSpine;
        if (loader != null)
        {
            loader.Url = path;
            loader.Loop = true;
            loader.Animation = animation;
        }
        ShowBg(left, false, true, Math.Max(Array.LastIndexOf(RoleSort, _item.speakId), 0));
    }

    /// <summary>Changes or ("OUT") removes a side's skeletal background, from a background-change item.</summary>
    public void SetChangeBgSpine(bool left, string animation, bool loop)
    {
        var loader = left ? LBgSpine : RBgSpine;
        if (loader?.Content == null)
        {
            QDDebug.LogError(string.Format("当前控制的是左边:{0} 左边的spine为空", left));
            return;
        }
        if (animation.Length == 0) return;
        if (animation == OutBackground)
        {
            HdieBg(left, null);
            return;
        }
        loader.Loop = loop;
        loader.Animation = animation;
    }

    void UpdateBackground(bool left, string bg, string spineAni, string spineLoopAni, int speaker)
    {
        var image = left ? LBgImg : RBgImg;
        var spine = left ? LBgSpine : RBgSpine;
        if (bg.Length == 0)
        {
            // A row without a backdrop keeps the one shown before; a side that never had one shows none.
            bool hasSkeleton = spine?.Content != null;
            var move = ShowBg(left, !hasSkeleton && image?.Texture != null, hasSkeleton, speaker);
            // A backdrop still coming in takes this move to its place instead.
            if (backdropComing[left ? 0 : 1]) move?.OnComplete(() => BackdropComing(left, false));
        }
        else if (bg == OutBackground) HdieBg(left, () => { if (image != null) image.Texture = null; });
        else if (spineAni.Length == 0 && spineLoopAni.Length == 0)
        {
            void Enter()
            {
                if (image != null) image.Texture = AssetUtility.CreateBGSprite(DialogueBackdrop.AsBuilt(bg));
                if (ShowBg(left, true, false, _currSpeakerIndex) is { } move) move.OnComplete(() => BackdropComing(left, false));
                else BackdropComing(left, false);
            }
            BackdropComing(left, true);
            // A side that shows nothing has nothing to take away: its backdrop enters with the line, so the
            // conversation never opens over the live map.
            if (image is { Visible: true }) HdieBg(left, Enter);
            else Enter();
        }
    }

    /// <summary>A side backdrop is on its way in from the screen's edge.</summary>
    bool BackdropEntering => new GObject?[] { LBgImg, RBgImg, LBgSpine, RBgSpine }.Any(b => b is { Visible: true } && GTween.IsTweening(b));

    /// <summary>
    /// The side's backdrops move to their places; the image's move, when it has one. A side's skeleton stands aside by
    /// <see cref="bGOffset"/> while nobody on that side speaks. The two side images are the halves of one place, drawn
    /// to meet at the right half's post: they keep the places that join them whoever speaks (the left half at the
    /// stage's edge, the right one over it by the overlap they are drawn with), so the scene never parts at the join.
    /// </summary>
    GTweener? ShowBg(bool left, bool imageVisible, bool spineVisible, int speaker)
    {
        float e = interventionIndent ? indentOffice : 0;
        var image = left ? LBgImg : RBgImg;
        var spine = left ? LBgSpine : RBgSpine;
        if (!spineVisible && spine != null) spine.Url = "";
        if (image != null)
        {
            image.Visible = imageVisible;
            image.Width = SideImageWidth;
        }
        if (spine != null) spine.Visible = spineVisible;
        float w = RootWidth;
        bool speaksHere = left ? IsLeft(speaker) : speaker is 2 or 3;
        if (left)
        {
            spine?.TweenMoveX(speaksHere ? e : e - bGOffset, bgMoveSpeed);
            backdropArrival[0] = e;
            return image?.TweenMoveX(e, bgMoveSpeed);
        }
        float shift = speaksHere ? e : bGOffset + indentOffice + e;
        backdropArrival[1] = w - (image?.Width ?? 0) + bGOffset + indentOffice + e;
        spine?.TweenMoveX(w - (spine?.Width ?? 0) + shift, bgMoveSpeed);
        return image?.TweenMoveX(backdropArrival[1], bgMoveSpeed);
    }

    void HdieBg(bool left, Action? then)
    {
        var image = left ? LBgImg : RBgImg;
        var spine = left ? LBgSpine : RBgSpine;
        float w = RootWidth;
        image?.TweenMoveX(left ? -image.Width : w + image.Width, bgMoveSpeed).OnComplete(() => image.Visible = false);
        spine?.TweenMoveX(left ? -spine.Width : spine.Width, bgMoveSpeed).OnComplete(() => spine.Visible = false);
        if (then != null) Timers.Inst.Add(bgMoveSpeed + 0.1f, 1, _ => then());
    }
}
