/*
 * Fades only the alpha of a text. The state looks up the text component once, in its constructor,
 * and stores its alpha as the start; each Update then writes an interpolated alpha to the
 * component that was found.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.Actions;

/// <summary>Fades the alpha of the object's text (its UI text, else its text mesh) to an end alpha, keeping the colour.</summary>
public class QDFontFadeTo : QDFiniteTimeAction
{
    public float ToOpacity { get; set; }

    public QDFontFadeTo(float duration, float opacity) : base(duration) => ToOpacity = opacity;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDFontFadeToState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDFontFadeTo has no reverse.");
}

public class QDFontFadeToState : QDFiniteTimeActionState
{
    public float FromOpacity { get; set; }
    public float ToOpacity { get; set; }
    readonly Text? _text;
    readonly TextRenderer? _textMesh;

    public QDFontFadeToState(QDFontFadeTo action, GameObject target) : base(action, target)
    {
        ToOpacity = action.ToOpacity;
        if (target == null) return;
        _text = target.GetComponent<Text>();
        if (_text != null)
        {
            FromOpacity = _text.Color.A;
            // Returning here leaves _textMesh null, so an object with both components fades only
            // its UI text.
            return;
        }
        _textMesh = target.GetComponent<TextRenderer>();
        if (_textMesh != null) FromOpacity = _textMesh.Color.A;
    }

    public override void Update(float time)
    {
        // From 1 to 0.5, a time of 0.5 gives 0.75. When neither component was found, the value is
        // computed but written nowhere.
        float alpha = FromOpacity + (ToOpacity - FromOpacity) * time;
        if (_text != null) _text.setTextOpacity(alpha);
        else if (_textMesh != null) _textMesh.Color = _textMesh.Color.WithAlpha(alpha);
    }
}
