using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A label: <see cref="Value"/> shaped and rasterised by the installed <see cref="ITextRasterizer"/> at
/// the screen's resolution, placed in the rectangle by <see cref="Alignment"/>, wrapped at its width
/// when <see cref="Wrap"/> is set. Labels do not catch pointers unless <see cref="Graphic.RaycastTarget"/>
/// is turned on.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private TextImage? _image;
    private TextRequest _lastRequest;

    public Text() => RaycastTarget = false;

    /// <summary>The string shown; "\n" starts a new line.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public int FontSize { get; set; } = 28;

    public FontStyle Style { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units (0: none).</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// Shrink the font (down to <see cref="MinFontSize"/>) until the text fits: the rectangle when wrapping,
    /// its width for a single line.
    /// </summary>
    public bool BestFit { get; set; }

    public int MinFontSize { get; set; } = 10;

    /// <summary>Language tag for font fallback; null uses <see cref="TextRendering.DefaultLanguage"/>.</summary>
    public string? Language { get; set; }

    public override Texture? MainTexture => _image?.Texture;

    public override bool PremultipliedAlpha => _image?.PremultipliedAlpha ?? true;

    /// <summary>Width the text needs on one line per paragraph, in canvas units.</summary>
    public float PreferredWidth => TextRendering.Rasterizer.Measure(Request(FontSize, 1f, 0f)).X;

    /// <summary>Height the text needs when wrapped at the rectangle's width, in canvas units.</summary>
    public float PreferredHeight =>
        TextRendering.Rasterizer.Measure(Request(FontSize, 1f, Wrap ? RectTransform.Rect.Width : 0f)).Y;

    /// <summary>The font size used for the current rectangle (smaller than <see cref="FontSize"/> under best fit).</summary>
    public int ResolvedFontSize()
    {
        if (!BestFit)
            return FontSize;
        var rect = RectTransform.Rect;
        for (int size = FontSize; size > MinFontSize; size--)
        {
            var m = TextRendering.Rasterizer.Measure(Request(size, 1f, Wrap ? rect.Width : 0f));
            // one line may stand taller than its box (Thai and Devanagari fonts have tall line heights)
            bool fits = Wrap ? m.Y <= rect.Height + 0.5f && m.X <= rect.Width + 0.5f : m.X <= rect.Width + 0.5f;
            if (fits)
                return size;
        }
        return Math.Min(MinFontSize, FontSize);
    }

    protected internal override void PopulateMesh(UIMeshBuilder mesh, Color color)
    {
        if (_value.Length == 0)
            return;
        var rect = RectTransform.Rect;
        float scale = mesh.PixelScale;
        var request = Request(ResolvedFontSize(), scale, Wrap ? rect.Width * scale : 0f);
        if (_image is null || request != _lastRequest)
        {
            _image = TextRendering.Rasterizer.Render(request);
            _lastRequest = request;
        }
        if (_image is null)
            return;
        // the picture has a margin around the text (for the outline); align the text, not the margin
        var size = new Vector2(_image.Texture.Width, _image.Texture.Height) / scale;
        var content = _image.Size / scale;
        var min = new Vector2(rect.X + (rect.Width - content.X) * Alignment.Horizontal(),
            rect.Y + (rect.Height - content.Y) * Alignment.Vertical()) - (size - content) * 0.5f;
        // outlined labels carry their colours in the picture; plain ones are white and take the vertex colour
        var vertex = OutlineWidth > 0 ? Color.White.WithAlpha(color.A) : color;
        mesh.AddQuad(new Rect(min.X, min.Y, size.X, size.Y), new Rect(0, 0, 1, 1), vertex);
    }

    private TextRequest Request(int fontSize, float scale, float wrapWidth)
    {
        bool outlined = OutlineWidth > 0;
        return new TextRequest(_value, fontSize * scale, Style, outlined ? Color.WithAlpha(1f) : Color.White,
            Alignment, wrapWidth, LineSpacing, outlined ? OutlineColor.WithAlpha(1f) : Color.Clear,
            outlined ? OutlineWidth * scale : 0f, Language ?? TextRendering.DefaultLanguage);
    }
}
