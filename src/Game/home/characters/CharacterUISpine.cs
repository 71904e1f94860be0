using Platform;
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// A character's skeletal figure inside a UI window. The character id is the part of the skin id before its first
/// "_"; a skin of another character replaces the figure, one of the same character only changes skin and
/// animation.
/// </summary>
public sealed class CharacterUISpine : Behaviour
{
    public string initSkinId = "";
    public string initAnimationName = "";
    public bool loop = true;
    public SkeletonAnimation? _sg;
    public string _currCharacterId = "";
    public bool _init;
    GameObject? _figure;

    protected override void OnEnable()
    {
        if (!_init && initSkinId.Length > 0) UpdateView(initSkinId, initAnimationName, loop);
    }

    /// <summary>Shows the skin playing the animation; false for an empty name, a skin id without a character part, or no figure.</summary>
    public bool UpdateView(string skinId, string animationName, bool loop)
    {
        if (string.IsNullOrEmpty(skinId) || string.IsNullOrEmpty(animationName)) return false;
        int cut = skinId.IndexOf('_');
        if (cut <= 0)
        {
            Log.Warning("[CharacterUISpine] skin id without a character part: " + skinId);
            return false;
        }
        string id = skinId[..cut];
        if (_sg != null && _currCharacterId != id)
        {
            if (_figure != null) Destroy(_figure);
            _sg = null;
            _figure = null;
            _currCharacterId = "";
        }
        if (_sg == null)
        {
            _sg = AssetUtility.CreateCharacterSkeletonGraphic(id);
            if (_sg == null) return false;
            _currCharacterId = id;
            _figure = _sg.Transform.Root.GameObject;
            _figure.Transform.SetParent(Transform, false);
        }
        string skin = GameConfig.CorrectCharactorName(skinId);
        if (_sg.IsValid)
        {
            _sg.SetSkin(skin);
            _sg.Loop = this.loop;
            _sg.AnimationName = animationName;
        }
        else
        {
            _sg.InitialSkinName = skin;
            _sg.Loop = loop;
            _sg.AnimationName = animationName;
        }
        _init = true;
        return true;
    }
}
