using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// Typed look-ups of toolkit children by "/" paths and one-call setters of texts, textures, visibility, clicks and
/// transitions that log and skip a missing object instead of failing; conversions between toolkit and world points.
/// </summary>
public static class FGUIUtils
{
    const string MissingControl = "当前控件为空，请检查";

    /// <summary>
    /// Walks the path's names down from <paramref name="component"/>: the child reached at the last name, or
    /// earlier the first child on the way that is not a component; none (logged) when a name is not found.
    /// </summary>
    public static GObject? GetChildInGComponent(GComponent? component, string path)
    {
        if (component == null)
        {
            GameBaseInit.LogError("GetChildInGComponent   parent === null,  请检查     path = " + path);
            return null;
        }
        var found = Walk(component, path);
        if (found == null) GameBaseInit.LogError(component.Name + "    GetChildInGComponent  return Null;   path ==== " + path);
        return found;
    }

    /// <summary>The same walk as <see cref="GetChildInGComponent"/>, without the "not found" log.</summary>
    public static GObject? GetChildInGGroup(GComponent? component, string path)
    {
        if (component == null)
        {
            GameBaseInit.LogError("GetChildInGGroup   parent === null,  请检查     path = " + path);
            return null;
        }
        return Walk(component, path);
    }

    static GObject? Walk(GComponent component, string path)
    {
        GObject? current = component;
        foreach (var name in path.Split('/'))
        {
            if (current is not GComponent container) return current;
            current = container.GetChild(name);
            if (current == null) return null;
        }
        return current;
    }

    public static GObject? GetGObject(GComponent? component, string path) => GetChildInGComponent(component, path);
    public static GComponent? GetGComponent(GComponent? component, string path) => GetChildInGComponent(component, path) as GComponent;
    public static GTextField? GetGTextField(GComponent? component, string path) => GetChildInGComponent(component, path) as GTextField;
    public static GButton? GetGButton(GComponent? component, string path) => GetChildInGComponent(component, path) as GButton;
    public static GLabel? GetGLabel(GComponent? component, string path) => GetChildInGComponent(component, path) as GLabel;
    public static GImage? GetGImage(GComponent? component, string path) => GetChildInGComponent(component, path) as GImage;
    public static GGraph? GetGGraph(GComponent? component, string path) => GetChildInGComponent(component, path) as GGraph;
    public static GProgressBar? GetGProgressBar(GComponent? component, string path) => GetChildInGComponent(component, path) as GProgressBar;
    public static GSlider? GetGSlider(GComponent? component, string path) => GetChildInGComponent(component, path) as GSlider;
    public static GComboBox? GetGComboBox(GComponent? component, string path) => GetChildInGComponent(component, path) as GComboBox;
    public static GTextInput? GetGTextInput(GComponent? component, string path) => GetChildInGComponent(component, path) as GTextInput;
    public static GLoader? GetGLoader(GComponent? component, string path) => GetChildInGComponent(component, path) as GLoader;
    public static GLoader3D? GetGLoader3D(GComponent? component, string path) => GetChildInGComponent(component, path) as GLoader3D;
    public static GList? GetGList(GComponent? component, string path) => GetChildInGComponent(component, path) as GList;
    public static GGroup? GetGGroup(GComponent? component, string path) => GetChildInGComponent(component, path) as GGroup;
    public static GMovieClip? GetGMovieClip(GComponent? component, string path) => GetChildInGComponent(component, path) as GMovieClip;

    /// <summary>
    /// A transition by name, or by a child path and a name joined by "/" ("frame/show" is the transition "show" of
    /// the child "frame"); none for a missing component, an empty name or a path that matches nothing.
    /// </summary>
    public static Transition? GetTransition(GComponent? component, string path)
    {
        if (component == null || string.IsNullOrEmpty(path)) return null;
        int slash = path.LastIndexOf('/');
        if (slash < 0) return component.GetTransition(path);
        return (GetChildInGComponent(component, path[..slash]) as GComponent)?.GetTransition(path[(slash + 1)..]);
    }

    public static void SetVisible(GObject? target, bool visible)
    {
        if (target == null) GameBaseInit.LogError(MissingControl);
        else target.Visible = visible;
    }

    public static void SetTexture(GImage? image, Sprite? sprite)
    {
        if (image == null) GameBaseInit.LogError(MissingControl);
        else image.Sprite = sprite;
    }

    public static void SetTexture(GImage? image, Texture? texture) => SetTexture(image, texture == null ? null : Sprite.Create(texture));

    public static void SetTexture(GLoader? loader, Sprite? sprite)
    {
        if (loader == null) GameBaseInit.LogError(MissingControl);
        else loader.Texture = sprite;
    }

    public static void SetTexture(GLoader? loader, Texture? texture) => SetTexture(loader, texture == null ? null : Sprite.Create(texture));

    /// <summary>Sets the loader's address: a package url ("ui://…") or an art-library name, never a file path.</summary>
    public static void SetTexture(GLoader? loader, string path)
    {
        if (loader == null) GameBaseInit.LogError(MissingControl);
        else loader.Url = path;
    }

    public static void SetText(GTextField? textField, string text)
    {
        if (textField == null) GameBaseInit.LogError(text + " =>  无法赋值，确定当前界面中  GTextField");
        else textField.Text = text;
    }

    public static void SetText(GTextField? textField, object value) => SetText(textField, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");

    public static void AddClick(GButton? button, Action handler)
    {
        if (button == null) GameBaseInit.LogError("按钮为空，无法点击按钮");
        else button.OnClick.Add(handler);
    }

    public static void AddClickArg(GButton? button, Action<EventContext> handler)
    {
        if (button == null) GameBaseInit.LogError("按钮为空，无法点击按钮");
        else button.OnClick.Add(handler);
    }

    public static void SetPlay(Transition? transition) => transition?.Play();

    /// <summary>Plays the transition with its completion callback; without a transition the callback runs at once.</summary>
    public static void SetPlay(Transition? transition, Action? onComplete)
    {
        if (transition != null) transition.Play(onComplete);
        else onComplete?.Invoke();
    }

    public static void SetPlay(Transition? transition, int times, float delay, Action? onComplete)
    {
        if (transition != null) transition.Play(times, delay, onComplete);
        else onComplete?.Invoke();
    }

    public static void SetGProgressBar(GProgressBar? bar, double value)
    {
        if (bar != null) bar.Value = value;
    }

    /// <summary>A world point in toolkit root pixels, through the main camera's viewport.</summary>
    public static Vector2 GetFGUIPosByWorld(Vector3 worldPoint)
    {
        var camera = Camera.Main;
        if (camera == null) return Vector2.Zero;
        var v = camera.WorldToViewportPoint(worldPoint);
        return new Vector2(v.X * 1920, UIToolkit.Current.Root.Height - v.Y * 1080);
    }

    /// <summary>A toolkit point as a screen point with y down, through the main camera.</summary>
    public static Vector2 GetWorldPosByFGUI(Vector2 point)
    {
        var camera = Camera.Main;
        if (camera == null) return Vector2.Zero;
        var s = camera.WorldToScreenPoint(new Vector3(point, 0));
        return new Vector2(s.X, Runtime.Current.Screen.Height - s.Y);
    }

    /// <summary>The object's position plus those of its ancestors up to <paramref name="parent"/> (or the top), at most ten ancestors.</summary>
    public static Vector3 GetPositionByParent(GObject target, GObject? parent)
    {
        var sum = new Vector3(target.XY, 0);
        var current = target.Parent;
        for (int added = 0; current != null && current != parent && added < 10; added++)
        {
            sum += new Vector3(current.XY, 0);
            current = current.Parent;
        }
        return sum;
    }
}
