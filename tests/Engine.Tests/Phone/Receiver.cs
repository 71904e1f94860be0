/*
 * Gives tests a named target for phone messages: Create makes the scene object, a message finds it
 * by that name and calls the handler it names, and the handler passes its own name to Take, which
 * appends to Got in order of arrival.
 */
using Platform;

namespace Engine.Tests.Phone;

/// <summary>A scene object's component that records every phone message it receives, by method.</summary>
public sealed class Receiver : Behaviour
{
    public readonly List<(string Method, string Text, int Frame)> Got = [];

    /// <summary>
    /// The frame number lets a test check when a message came, not just that it did.
    /// </summary>
    void Take(string method, string text) => Got.Add((method, text, Runtime.Time.FrameCount));

    void OnResult(string text) => Take(nameof(OnResult), text);
    void OnSuccess(string text) => Take(nameof(OnSuccess), text);
    void OnFail(string text) => Take(nameof(OnFail), text);
    void onGotPackListData(string text) => Take(nameof(onGotPackListData), text);
    void PelkMissionOrders(string text) => Take(nameof(PelkMissionOrders), text);
    void onLoadSuccess(string text) => Take(nameof(onLoadSuccess), text);
    void onStartShow(string text) => Take(nameof(onStartShow), text);
    void onPlaySuccess(string text) => Take(nameof(onPlaySuccess), text);
    void onPlayFail(string text) => Take(nameof(onPlayFail), text);
    void onClose(string text) => Take(nameof(onClose), text);

    /// <summary>
    /// Throws when no message has reached that method.
    /// </summary>
    public string Last(string method) => Got.Last(g => g.Method == method).Text;

    public static Receiver Create(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<Receiver>();
    }
}
