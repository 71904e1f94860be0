using System.Numerics;
using Platform;
using Platform.Art;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A world bubble with a picture of what a character thinks: a built-in sprite or a given scene object. With
/// <c>autoStop</c> it leaves after one second; a tap on it raises its click argument when it has one.
/// </summary>
public sealed class ImaginationBubble : Bubble<ImaginationBubble>
{
    public const string OnClickEvent = "ImaginationBubbleOnClickEvent";
    public const string SpriteFolder = "ImaginationBubble/";
    public const string ImagePath = "BackgroundImage/ImaginationImage";

    public float _duration = 1;
    public string _clickEventArg = "";
    Image? _image;

    public Image? Picture => _image;

    protected override void SetUp()
    {
        base.SetUp();
        if (_image != null) return;
        _image = content?.Transform.Find(ImagePath)?.GameObject.GetComponent<Image>();
        EventTriggerListener.Get(GameObject).onClick = _ => OnClick();
    }

    /// <summary>Shows the built-in sprite "ImaginationBubble/{name}" at its own size.</summary>
    public void Image(float delayTime, string spriteName, bool autoStop, bool usePadding, string clickEventArg)
    {
        SetUp();
        if (_image != null)
        {
            _image.Enabled = true;
            _image.Sprite = ArtLibrary.Current.Sprite(SpriteFolder + spriteName);
            _image.SetNativeSize();
        }
        Begin(delayTime, autoStop, usePadding, clickEventArg);
    }

    /// <summary>Shows a scene object inside the bubble in place of a sprite.</summary>
    public void Image(float delayTime, GameObject spriteObject, bool autoStop, bool usePadding, string clickEventArg)
    {
        SetUp();
        if (_image != null)
        {
            _image.Enabled = true;
            _image.Sprite = null;
            _image.Color = new Platform.Rendering.Color(1, 1, 1, 0);
            spriteObject.Transform.SetParent(_image.Transform, false);
            spriteObject.Transform.LocalScale = Vector3.One;
            spriteObject.Transform.LocalPosition = Vector3.Zero;
            spriteObject.Transform.LocalRotation = Quaternion.Identity;
        }
        Begin(delayTime, autoStop, usePadding, clickEventArg);
    }

    void Begin(float delayTime, bool autoStop, bool usePadding, string clickEventArg)
    {
        IsActive = true;
        _clickEventArg = clickEventArg ?? "";
        _delayTime = delayTime;
        _usePadding = usePadding;
        _showTime = autoStop ? _duration : -1;
        if (delayTime <= 0) ShowAnim();
        Step(0);
    }

    public void SetUsePadding(bool flag) => _usePadding = flag;

    void OnClick()
    {
        if (!string.IsNullOrEmpty(_clickEventArg)) EventManager.ExecuteEvent(OnClickEvent, _clickEventArg);
    }

    public override void Stop()
    {
        _clickEventArg = "";
        base.Stop();
    }
}
