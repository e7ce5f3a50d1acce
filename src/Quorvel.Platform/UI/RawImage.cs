namespace Quorvel.Platform;

/// <summary>Draws any <see cref="Texture"/>, such as a camera's <see cref="RenderTexture"/>.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown (0..1, v down); a negative width mirrors it.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Set when <see cref="Texture"/> holds premultiplied alpha.</summary>
    public bool TexturePremultiplied { get; set; }

    public override Texture? MainTexture => Texture;

    public override bool PremultipliedAlpha => TexturePremultiplied;

    protected internal override void PopulateMesh(UIMeshBuilder mesh, Color color) =>
        mesh.AddQuad(RectTransform.Rect, UvRect, color);

    /// <summary>Sizes the rectangle to the texture's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
            RectTransform.Size = new System.Numerics.Vector2(Texture.Width, Texture.Height);
    }
}
