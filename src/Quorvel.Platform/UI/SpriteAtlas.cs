using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Sprites drawn in code, packed onto atlas pages at <see cref="Density"/> pixels per unit of their
/// size (so they stay sharp on large windows) and made on first use.
/// </summary>
public sealed class SpriteAtlas
{
    private const int PageWidth = 2048, MaxPageHeight = 4096, Gap = 6;

    private readonly List<(string Name, Vector2 Size, Vector4 Border, Vector2 Pivot, Action<ISpriteCanvas> Draw)> _recipes = new();
    private Dictionary<string, Sprite>? _sprites;
    private object? _building; // one build even when engines on two threads ask at once

    public float Density { get; init; } = 2f;

    /// <summary>Atlas pages made so far.</summary>
    public List<Texture2D> Pages { get; } = new();

    /// <summary>Adds a sprite of <paramref name="size"/> units; <paramref name="border"/> (left, bottom, right, top, units) makes it nine-sliced.</summary>
    public void Add(string name, Vector2 size, Action<ISpriteCanvas> draw, Vector4 border = default, Vector2? pivot = null)
    {
        if (_sprites is not null)
            throw new InvalidOperationException($"Atlas already built; add '{name}' before the first Get.");
        _recipes.Add((name, size, border, pivot ?? new Vector2(0.5f), draw));
    }

    public IEnumerable<string> Names => _recipes.Select(r => r.Name);

    /// <summary>The sprite named <paramref name="name"/>, building every page on the first call.</summary>
    public Sprite? Get(string name)
    {
        LazyInitializer.EnsureInitialized(ref _sprites, ref _building, Build);
        return _sprites.GetValueOrDefault(name);
    }

    private Dictionary<string, Sprite> Build()
    {
        var result = new Dictionary<string, Sprite>(StringComparer.OrdinalIgnoreCase);
        var order = _recipes.OrderByDescending(r => r.Size.Y).ThenBy(r => r.Name, StringComparer.Ordinal).ToList();
        var cells = new List<(int Index, Rect Pixels)>();
        int x = Gap, y = Gap, shelf = 0;
        foreach (var recipe in order)
        {
            int w = (int)MathF.Ceiling(recipe.Size.X * Density), h = (int)MathF.Ceiling(recipe.Size.Y * Density);
            if (x + w + Gap > PageWidth)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            if (y + h + Gap > MaxPageHeight && cells.Count > 0)
            {
                FinishPage(cells, y + shelf + Gap, result);
                x = y = Gap;
                shelf = 0;
            }
            cells.Add((_recipes.IndexOf(recipe), new Rect(x, y, w, h)));
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }
        if (cells.Count > 0)
            FinishPage(cells, y + shelf + Gap, result);
        return result;
    }

    private void FinishPage(List<(int Index, Rect Pixels)> cells, int height, Dictionary<string, Sprite> into)
    {
        int pageHeight = 1;
        while (pageHeight < height)
            pageHeight *= 2;
        var drawCells = cells.Select(c => new SpriteCell(c.Pixels, Density, _recipes[c.Index].Size, _recipes[c.Index].Draw))
            .ToArray();
        var page = SpriteDrawing.Rasterizer.Rasterize(PageWidth, pageHeight, drawCells);
        page.Name = $"SpriteAtlas{Pages.Count}";
        page.FilterMode = FilterMode.Bilinear; // mipmaps bleed into neighbours and blur nine-slice centres
        page.KeepPixels = false; // 16 MB a page, read by nothing once the GPU has it
        Pages.Add(page);
        foreach (var (index, pixels) in cells)
        {
            var r = _recipes[index];
            into[r.Name] = new Sprite(page, pixels, r.Pivot, 100f * Density, r.Border * Density)
            {
                Name = r.Name,
                PremultipliedAlpha = true,
            };
        }
        cells.Clear();
    }
}
