/*
 * Asks the player to confirm a charge and passes the answer to one callback. Show reuses the live
 * dialog or builds one, under the object named Canvas when it exists, and Awake puts the component
 * in the runtime-scoped slot where the next Show finds it. OnGUI draws the page and turns a
 * pressed button into a call of Choose.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Immediate;

namespace QDRuna.Sdk;

/// <summary>
/// The desktop purchase confirmation of the desktop stubs: a title and the buttons "取消" (false) and "确认"
/// (true); either answer removes the dialog.
/// </summary>
public sealed class UTestPayConfirm : Behaviour, IImmediateGui
{
    public const string ObjectName = "计费确认框";

    sealed class Slot
    {
        public UTestPayConfirm? instance;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    public string title = "";
    public Action<bool>? OnChooseResult;
    public bool inited;

    /// <summary>
    /// A destroyed component can still sit in the slot; it reads as null here, so Show builds a new
    /// dialog.
    /// </summary>
    public static UTestPayConfirm? instance => slot.Value.instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        slot.Value.instance = this;
        inited = true;
    }

    public static void Show(string text, Action<bool> onCallback)
    {
        var dialog = instance;
        if (dialog == null)
        {
            var go = new GameObject(ObjectName);
            if (GameObject.Find("Canvas") is { } canvas) go.Transform.SetParent(canvas.Transform, false);
            dialog = go.AddComponent<UTestPayConfirm>();
        }
        dialog.ShowPage(text, onCallback);
    }

    public void ShowPage(string text, Action<bool> onCallback)
    {
        // On a reused dialog this replaces the earlier text and callback, so one answer goes to
        // the latest caller.
        title = text;
        OnChooseResult = onCallback;
        GameObject.SetActive(true);
    }

    /// <summary>Answers as the buttons do.</summary>
    public void Choose(bool ok)
    {
        var answer = OnChooseResult;
        // Cleared before the call, so a second Choose finds null and answers nobody.
        OnChooseResult = null;
        Destroy(GameObject);
        answer?.Invoke(ok);
    }

    public void OnGUI(ImmediateGui gui)
    {
        int w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        gui.BeginArea(new Rect(w / 3, 2 * h / 5, w / 2, h / 5));
        gui.Label(new Rect(0, 0, w / 2, h / 10), title);
        bool cancel = gui.Button(new Rect(0, h / 10, w / 5, h / 20), "取消");
        bool ok = gui.Button(new Rect(w / 5 + 20, h / 10, w / 5, h / 20), "确认");
        gui.EndArea();
        // Acts only after EndArea, so the layout area is closed before the callback runs.
        if (cancel) Choose(false);
        else if (ok) Choose(true);
    }
}
