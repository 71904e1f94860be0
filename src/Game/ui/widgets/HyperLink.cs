using System.Numerics;
using System.Text.RegularExpressions;
using Platform;
using Platform.Device;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Turns marked stretches of an engine-UI text into underlined links. A link is written in the text itself between
/// two zero-width quad markers: "&lt;quad width=0 s=0 href=ADDRESS/&gt;link text&lt;quad width=0 s=1/&gt;" (the
/// address may be left out). At each mesh build of the text every line of every link gets an underline quad, and one
/// frame later an invisible button over each line of each link with an address opens that address.
/// </summary>
public sealed class HyperLink : BaseMeshEffect
{
    /// <summary>Vertices per character in the text's vertex stream, and the corners this component reads.</summary>
    const int VerticesPerCharacter = 6, TopLeft = 0, BottomRight = 2, BottomLeft = 4;
    /// <summary>A character whose bottom lies further than this from a line's first character is on another line.</summary>
    const float LineBreakDistance = 20;
    const char UnderlineCharacter = '*';

    static readonly Regex m_HyperLinkStartRegex = new(@"<quad width=0 s=0( href=(.+?))?\/>(.*?)<quad width=0 s=1\/>", RegexOptions.Compiled | RegexOptions.Singleline);
    static readonly UIVertex[] data = new UIVertex[4];

    /// <summary>Distance from the text's bottom line down to the underline's top edge.</summary>
    public float LineOffset;
    public float LineThickness = 2.0f;

    Text? text;
    readonly List<LinkInfo> _linkInfos = [];
    readonly List<Button> _linkButtons = [];
    /// <summary>This component's copy of its last mesh's vertex stream, read again by the button step a frame later.</summary>
    readonly List<UIVertex> verts = [];
    bool _updateLink;

    public IReadOnlyList<LinkInfo> LinkInfos => _linkInfos;
    public IReadOnlyList<Button> LinkButtons => _linkButtons;

    protected override void Awake()
    {
        text = GameObject.GetComponent<Text>();
        if (text == null)
        {
            QDDebug.LogWarning("Text.font is null");
            return;
        }
        text.RegisterDirtyMaterialCallback(OnFontMaterialChanged);
        RequestUnderlineCharacter();
    }

    protected override void OnDestroy() => text?.UnregisterDirtyMaterialCallback(OnFontMaterialChanged);

    public void OnFontMaterialChanged() => RequestUnderlineCharacter();

    void RequestUnderlineCharacter()
    {
        if (text != null) FontGlyphs.Of(text.Font).RequestCharactersInTexture(UnderlineCharacter.ToString(), text.FontSizeUsed, text.FontStyle);
    }

    /// <summary>The middle of the glyph "*" in the font's texture: fully covered, so the underline shows in its vertex colour.</summary>
    public Vector2 GetUnderlineCharUV()
    {
        if (text == null) return Vector2.Zero;
        var font = FontGlyphs.Of(text.Font);
        if (!font.GetCharacterInfo(UnderlineCharacter, out var info, text.FontSizeUsed, text.FontStyle))
        {
            OnFontMaterialChanged();
            if (!font.GetCharacterInfo(UnderlineCharacter, out info, text.FontSizeUsed, text.FontStyle))
            {
                QDDebug.LogWarning("GetCharacterInfo failed");
                return Vector2.Zero;
            }
        }
        return (info.UvBottomLeft + info.UvBottomRight + info.UvTopRight + info.UvTopLeft) * 0.25f;
    }

    public override void ModifyMesh(VertexHelper vh)
    {
        if (text == null) return;
        vh.GetUIVertexStream(verts);
        _linkInfos.Clear();
        foreach (Match match in m_HyperLinkStartRegex.Matches(text.Value))
        {
            var linkText = match.Groups[3];
            var link = new LinkInfo(match.Groups[2].Value, linkText.Index, linkText.Index + linkText.Length, []);
            if (Reaches(link)) SplitMultilineSegment(link, verts);
            _linkInfos.Add(link);
        }
        foreach (var link in _linkInfos) DrawUnderLine(link, verts, vh);
        _updateLink = true;
    }

    /// <summary>Whether the vertex stream holds every character of the link, its end marker's first included.</summary>
    bool Reaches(LinkInfo link) => link.endCharIndex * VerticesPerCharacter + BottomLeft < verts.Count;

    static Vector3 Corner(IReadOnlyList<UIVertex> vertices, int character, int corner) => vertices[character * VerticesPerCharacter + corner].Position;

    public static void SplitMultilineSegment(LinkInfo link, IReadOnlyList<UIVertex> vertices)
    {
        link.segmentInfos.Clear();
        int s = link.startCharIndex;
        while (s < link.endCharIndex)
        {
            float y0 = Corner(vertices, s, BottomLeft).Y;
            int e = link.endCharIndex;
            float y1 = Corner(vertices, e, BottomRight).Y;
            while (s < e && Math.Abs(y0 - y1) > LineBreakDistance)
            {
                e--;
                y1 = Corner(vertices, e, BottomRight).Y;
            }
            link.segmentInfos.Add(new SegmentInfo(s, e));
            s = e + 1;
        }
    }

    public void DrawUnderLine(LinkInfo link, IReadOnlyList<UIVertex> vertices, VertexHelper vh)
    {
        if (link.segmentInfos.Count == 0) return;
        var uv = GetUnderlineCharUV();
        foreach (var (s, e) in link.segmentInfos)
        {
            var start = vertices[s * VerticesPerCharacter + BottomLeft];
            float x0 = start.Position.X, x1 = Corner(vertices, e, BottomRight).X;
            float y = Math.Min(start.Position.Y, Corner(vertices, e, BottomRight).Y) - LineOffset;
            data[0] = new UIVertex(new Vector3(x0, y, 0), start.Color, uv);
            data[1] = new UIVertex(new Vector3(x1, y, 0), start.Color, uv);
            data[2] = new UIVertex(new Vector3(x1, y - LineThickness, 0), start.Color, uv);
            data[3] = new UIVertex(new Vector3(x0, y - LineThickness, 0), start.Color, uv);
            vh.AddUIVertexQuad(data);
        }
    }

    protected override void Update()
    {
        if (!_updateLink) return;
        _updateLink = false;
        MakeHyperLinkClickable();
    }

    public void MakeHyperLinkClickable()
    {
        if (text == null) return;
        foreach (var button in _linkButtons) button.GameObject.SetActive(false);
        var rect = text.RectTransform;
        var pivotShift = new Vector2(rect.Rect.Width * (rect.Pivot.X - 0.5f), rect.Rect.Height * (rect.Pivot.Y - 0.5f));
        foreach (var link in _linkInfos)
        {
            if (link.url.Length == 0) continue;
            foreach (var segment in link.segmentInfos) PlaceButton(link.url, segment, pivotShift);
        }
    }

    void PlaceButton(string url, SegmentInfo segment, Vector2 pivotShift)
    {
        float left = float.MaxValue, top = float.MinValue, right = float.MinValue, bottom = float.MaxValue;
        for (int k = segment.startCharIndex; k <= segment.endCharIndex; k++)
        {
            var topLeft = Corner(verts, k, TopLeft);
            var bottomRight = Corner(verts, k, BottomRight);
            left = Math.Min(left, topLeft.X);
            top = Math.Max(top, topLeft.Y);
            right = Math.Max(right, bottomRight.X);
            bottom = Math.Min(bottom, bottomRight.Y);
        }
        var button = SpawnLinkButton();
        button.GameObject.SetActive(true);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => UrlLauncher.Open(url));
        var buttonRect = (RectTransform)button.Transform;
        buttonRect.AnchoredPosition = new Vector2((left + right) / 2, (top + bottom) / 2) + pivotShift;
        buttonRect.SizeDelta = new Vector2(right - left, top - bottom);
    }

    public Button SpawnLinkButton()
    {
        var idle = _linkButtons.FirstOrDefault(b => !b.GameObject.ActiveSelf);
        if (idle != null) return idle;
        var node = new GameObject("HyperLink");
        node.AddComponent<RectTransform>();
        node.Transform.SetParent(Transform, false);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalScale = Vector3.One;
        node.AddComponent<UIRaycast>();
        var button = node.AddComponent<Button>();
        _linkButtons.Add(button);
        return button;
    }
}
