namespace Quorvel.Platform;

/// <summary>Draws a <see cref="Sprite"/> (or plain colour): simple, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>See <see cref="Platform.FillOrigin"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills run clockwise from their origin when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images draw their centre when true.</summary>
    public bool FillCenter { get; set; } = true;

    public override Texture? MainTexture => Sprite?.Texture;

    public override bool PremultipliedAlpha => Sprite?.PremultipliedAlpha ?? false;

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            RectTransform.Size = Sprite.NativeSize;
    }

    protected internal override void PopulateMesh(UIMeshBuilder mesh, Color color)
    {
        var rect = RectTransform.Rect;
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        if (PreserveAspect && Sprite is not null && Type != ImageType.Sliced)
            rect = ImageMesh.FitAspect(rect, Sprite.NativeSize);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != default:
                ImageMesh.Sliced(mesh, rect, Sprite, color, FillCenter);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                ImageMesh.Radial(mesh, rect, uv, color, _fillAmount, FillOrigin, FillClockwise);
                break;
            case ImageType.Filled:
                ImageMesh.Linear(mesh, rect, uv, color, _fillAmount, FillMethod == FillMethod.Vertical, FillOrigin == 1);
                break;
            default:
                mesh.AddQuad(rect, uv, color);
                break;
        }
    }
}
