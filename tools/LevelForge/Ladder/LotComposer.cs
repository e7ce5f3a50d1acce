namespace Quorvel.LevelForge;

/// <summary>
/// Composes a lot of one to four tiles along an aisle from a seed and a level (0 the first generated
/// stage, 1 the last): ground plans and what crosses them unlock as the level rises, and the level sets
/// how many bays, how many taken in reverse, how tight and how crowded. Every lot has a star off the
/// direct route and coins along it; the whole lot is turned by a random quarter turn.
/// </summary>
public sealed partial class LotComposer
{
    private readonly Random _rng;
    private readonly float _level;
    private readonly StageRole _role;
    private readonly LotFrame _f;
    private readonly List<Stall> _stalls = new();
    private readonly List<Stall> _bays = new();
    private readonly HashSet<Stall> _kept = new();
    private TileMotifs.Plan[] _plans = [];
    private Overlay[] _overlays = [];

    private LotComposer(int seed, float level, StageRole role)
    {
        _rng = new Random(seed);
        _level = Math.Clamp(level, 0f, 1f);
        _role = role;
        _f = new LotFrame(_rng.Next(4));
    }

    /// <summary>The lot of <paramref name="seed"/> at <paramref name="level"/> for <paramref name="role"/>.</summary>
    public static LotDraft Compose(int seed, float level, StageRole role)
    {
        var composer = new LotComposer(seed, level, role);
        return new LotDraft(composer.Build(), composer._f);
    }

    private string Build()
    {
        int tiles = TileCount();
        ChoosePlans(tiles);
        for (int t = 0; t < tiles; t++)
            TileMotifs.Lay(_f, _plans[t], t, _overlays[t] is Overlay.Patrol or Overlay.Cart, _rng, _stalls);
        ChooseBays(BayCount(tiles));
        PlacePickUps();
        FillStalls();
        LayOverlays();
        _f.Start(-10.5f + (float)_rng.NextDouble() * 1.5f, Between(-1.5f, 1.5f), 90f);
        AddGoals();
        LayCoins(tiles);
        LayScenery(tiles);
        return Family();
    }

    private int TileCount() => _role switch
    {
        StageRole.Breather => _level > 0.4f ? 2 : 1,
        StageRole.Showpiece => _level < 0.3f ? 2 : _level < 0.65f ? 3 : 4,
        StageRole.Race => 1 + (Chance(0.5f) ? 1 : 0),
        _ => Math.Min(3, 1 + (int)(_level * 2.2f + 0.8f * (float)_rng.NextDouble())),
    };

    private int BayCount(int tiles) => _role switch
    {
        StageRole.Breather => _level > 0.6f ? 2 : 1,
        StageRole.Race => 1,
        StageRole.Showpiece => tiles,
        _ => Math.Min(Math.Min(2 * tiles, 3), 1 + (int)(_level * 2.4f + 0.7f * (float)_rng.NextDouble())),
    };

    private void ChoosePlans(int tiles)
    {
        _plans = new TileMotifs.Plan[tiles];
        _overlays = new Overlay[tiles];
        var plans = UnlockedPlans();
        var overlays = UnlockedOverlays();
        for (int t = 0; t < tiles; t++)
        {
            _plans[t] = _role == StageRole.Breather ? TileMotifs.Plan.Rows : plans[_rng.Next(plans.Count)];
            bool showpiece = _role == StageRole.Showpiece;
            if (_role != StageRole.Breather && (showpiece || Chance(0.25f + 0.5f * _level)))
                _overlays[t] = showpiece ? overlays[(t + _rng.Next(overlays.Count)) % overlays.Count] : overlays[_rng.Next(overlays.Count)];
            if (_overlays[t] == Overlay.Gate && t == 0)
                _overlays[t] = Overlay.None;
            // a crossing needs a street through the rows
            if (_overlays[t] is Overlay.Patrol or Overlay.Cart)
                _plans[t] = TileMotifs.Plan.Rows;
        }
    }

    private List<TileMotifs.Plan> UnlockedPlans()
    {
        var plans = new List<TileMotifs.Plan> { TileMotifs.Plan.Rows };
        if (_level >= 0.02f) plans.Add(TileMotifs.Plan.Angled);
        if (_level >= 0.04f) plans.Add(TileMotifs.Plan.Kerb);
        if (_level >= 0.09f) plans.Add(TileMotifs.Plan.Deck);
        return plans;
    }

    private List<Overlay> UnlockedOverlays()
    {
        var overlays = new List<Overlay>();
        if (_level >= 0.05f) overlays.Add(Overlay.Gate);
        if (_level >= 0.07f && _role != StageRole.Race) overlays.Add(Overlay.Checkpoint);
        if (_level >= 0.11f) overlays.Add(Overlay.Patrol);
        if (_level >= 0.14f) overlays.Add(Overlay.Cart);
        if (overlays.Count == 0) overlays.Add(Overlay.None);
        return overlays;
    }

    private string Family()
    {
        var t = _f.Traits;
        if (t.Tiles >= 3) return "mixed lot";
        if (t.Movers > 0) return _overlays.Contains(Overlay.Patrol) ? "patrol crossing" : "carts";
        if (t.Gates > 0) return "gate";
        if (t.Checkpoints > 0) return "checkpoints";
        if (t.Parallel > 0) return "kerbside";
        if (t.Pillars > 0) return "garage";
        if (_bays.Any(b => b.Kind == StallKind.Angled)) return "angled bays";
        return t.Bays >= 3 ? "bay sequence" : "rows and aisles";
    }

    private bool Chance(float p) => _rng.NextDouble() < p;

    private float Between(float a, float b) => a + (float)_rng.NextDouble() * (b - a);
}
