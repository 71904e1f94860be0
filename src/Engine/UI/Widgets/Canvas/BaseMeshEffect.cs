namespace Platform.UI.Widgets;

/// <summary>A mesh modifier on a graphic's object: enabling or disabling it has the graphic build its mesh again.</summary>
public abstract class BaseMeshEffect : Behaviour, IMeshModifier
{
    Graphic? graphic;

    protected Graphic? Graphic => graphic ??= GameObject.GetComponent<Graphic>();

    protected override void OnEnable() => Graphic?.SetVerticesDirty();

    protected override void OnDisable() => Graphic?.SetVerticesDirty();

    public abstract void ModifyMesh(VertexHelper vh);
}
