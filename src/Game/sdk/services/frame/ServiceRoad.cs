using QDRuna;

namespace LStarnook.Internal;

/// <summary>
/// Which implementation the service facades choose on their first use. The desktop program runs the phone
/// store's road against the simulated SDK, so the desktop stubs serve only tests that set <see cref="UseEditorStubs"/>.
/// </summary>
public static class ServiceRoad
{
    sealed class Choice
    {
        public bool editor;
    }

    static readonly RuntimeScoped<Choice> choice = new(() => new Choice());

    public static bool UseEditorStubs
    {
        get => choice.Value.editor;
        set => choice.Value.editor = value;
    }
}
