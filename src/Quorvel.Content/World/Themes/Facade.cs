using System.Numerics;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// Buildings as boxes whose walls carry a grid of windows from one small texture: a tower costs ten
/// triangles whatever its height. Walls repeat a window every <see cref="Bay"/> metres across and
/// every <see cref="Storey"/> up; the vertex colour tints the wall.
/// </summary>
internal sealed class Facade
{
    public const float Bay = 3f, Storey = 3.2f;
    private static Material? _material;

    private readonly List<Vector3> _points = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colours = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    /// <summary>Lit walls over the window texture, drawn with the solids.</summary>
    public static Material Material => EnsureInitialized(ref _material, () => new Material("Facade") { MainTexture = Windows() });

    /// <summary>A box building standing on the ground at <paramref name="centre"/> with a flat roof.</summary>
    public Facade Tower(Vector3 centre, Vector3 size, Color wall)
    {
        var h = size / 2;
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * h.X, y * size.Y, z * h.Z);
        Wall(P(-1, 0, -1), P(1, 0, -1), size.Y, -Vector3.UnitZ, wall);
        Wall(P(1, 0, -1), P(1, 0, 1), size.Y, Vector3.UnitX, wall);
        Wall(P(1, 0, 1), P(-1, 0, 1), size.Y, Vector3.UnitZ, wall);
        Wall(P(-1, 0, 1), P(-1, 0, -1), size.Y, -Vector3.UnitX, wall);
        var roof = Color.Lerp(wall, Palette.TrimDark, 0.35f);
        Face(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY, roof, Vector2.Zero, Vector2.Zero);
        return this;
    }

    public Mesh Build(string name) =>
        new(name, _points.ToArray(), _normals.ToArray(), _colours.ToArray(), _uv.ToArray(), _triangles.ToArray());

    // a wall from a to b (seen from outside, a on the left) rising by height
    private void Wall(Vector3 a, Vector3 b, float height, Vector3 outward, Color colour)
    {
        float across = Vector3.Distance(a, b) / Bay, up = height / Storey;
        var rise = new Vector3(0, height, 0);
        Face(a, a + rise, b + rise, b, outward, colour, new Vector2(0, 0), new Vector2(across, up));
    }

    // texture corner (0, 0) is plain wall: a roof mapped there shows no windows
    private void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color colour, Vector2 uv0, Vector2 uv1)
    {
        int start = _points.Count;
        _points.AddRange([a, b, c, d]);
        _uv.AddRange([new(uv0.X, uv0.Y), new(uv0.X, uv1.Y), new(uv1.X, uv1.Y), new(uv1.X, uv0.Y)]);
        for (int i = 0; i < 4; i++)
        {
            _normals.Add(outward);
            _colours.Add(colour with { A = Surface.Matte });
        }
        _triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    // one window per texture repeat: light wall round a darker pane with a sill
    private static Texture2D Windows()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool pane = x is >= 6 and < 26 && y is >= 9 and < 27;
                bool sill = x is >= 5 and < 27 && y is >= 7 and < 9;
                var (r, g, bl) = pane ? (0.42f, 0.52f, 0.64f) : sill ? (0.78f, 0.78f, 0.76f) : (0.96f, 0.95f, 0.93f);
                int i = (y * size + x) * 4;
                pixels[i] = (byte)(r * 255);
                pixels[i + 1] = (byte)(g * 255);
                pixels[i + 2] = (byte)(bl * 255);
                pixels[i + 3] = 255;
            }
        return new Texture2D(size, size, pixels) { Name = "FacadeWindows", FilterMode = FilterMode.Trilinear };
    }
}
