/*
 * Picks which stalls of a lot become goal bays, hides a star and sometimes a life in others, and
 * fills the rest with parked cars or empty stall markings. Bays must be chosen first, because
 * pick-ups and parked cars are placed around `_bays`, and pick-ups before cars, because `_kept`
 * holds their stalls open. Goals are added last, after the start, so the route runs in driving
 * order. Every choice draws from the one `_rng`, so adding or reordering draws changes the lot a
 * seed gives.
 */
namespace Quorvel.LevelForge;

public sealed partial class LotComposer
{
    // parked cars are the stages' models drawn in turn; along a kerb only those that leave a gap a car can reverse into
    private static readonly string[] _shortModels =
        ["Car_Compact1", "Car_Compact2", "Car_Compact3", "Car_Compact4", "Car_Hybrid1", "Car_Sedan4", "Car_Taxi1", "Car_Sedan1"];

    /// <summary>
    /// Steps and showpieces run from 0.35 at level 0 to 0.9 at level 1.
    /// </summary>
    private float Crowding => _role switch
    {
        StageRole.Breather => 0.2f,
        StageRole.Race => 0.55f,
        _ => 0.35f + 0.55f * _level,
    };

    private void ChooseBays(int count)
    {
        int tiles = _plans.Length;
        for (int i = 0; i < count; i++)
        {
            // Tiles take turns, so three bays on two tiles fall on 0, 1, 0; a tile with no
            // suitable stall adds none.
            int tile = i % tiles;
            // The car starts on tile 0 between x = -10.5 and -9, hence no bay there west of -8.
            var options = _stalls.Where(s => s.Tile == tile && IsFarFromBays(s) && !(tile == 0 && s.X < -8f)).ToList();
            // a kerb is there to be parked along
            var parallel = options.Where(s => s.Kind == StallKind.Parallel).ToList();
            if (parallel.Count > 0 && Chance(0.7f))
                options = parallel;
            if (options.Count > 0)
                _bays.Add(options[_rng.Next(options.Count)]);
        }
    }

    /// <summary>
    /// At the 3.4 m row pitch this bars a bay's direct neighbours but allows the next stall, 6.8 m
    /// away.
    /// </summary>
    private bool IsFarFromBays(Stall s) => _bays.All(b => MathF.Abs(b.X - s.X) > 4f || b.Side != s.Side);

    private void PlacePickUps()
    {
        var star = PickUpStall();
        _kept.Add(star);
        var (x, z) = star.PickUpSpot;
        _f.Thing("Item_Star", x, z);
        // The last fallback of PickUpStall ignores `_kept`, so it can return the star's stall
        // again.
        if (_level > 0.45f && Chance(0.35f) && PickUpStall() is { } life && life != star)
        {
            _kept.Add(life);
            (x, z) = life.PickUpSpot;
            _f.Thing("Item_Life", x, z);
        }
    }

    // an empty stall away from the bays, on the far side of the aisle where there is one
    private Stall PickUpStall()
    {
        var free = _stalls.Where(s => s.Kind != StallKind.Parallel && !_bays.Contains(s) && !_kept.Contains(s) && IsFarFromBays(s)
            && s.X > -8f).ToList();
        var across = free.Where(s => _bays.All(b => b.Side != s.Side || b.Tile != s.Tile)).ToList();
        var pool = across.Count > 0 ? across : free.Count > 0 ? free : _stalls.Where(s => !_bays.Contains(s)).ToList();
        return pool[_rng.Next(pool.Count)];
    }

    private void FillStalls()
    {
        float crowding = Crowding;
        _f.Traits.Crowding = crowding;
        int model = _rng.Next(Stages.ModelCount);
        foreach (var s in _stalls)
        {
            if (_bays.Contains(s))
                continue;
            // Within 8 m lie two row stalls each way; from crowding 0.75 the added 0.25 fills them
            // all unless kept.
            bool beside = _bays.Any(b => b.Side == s.Side && b.Kind == s.Kind && MathF.Abs(b.X - s.X) < 8f);
            bool filled = !_kept.Contains(s) && Chance(beside ? crowding + 0.25f : crowding);
            if (s.Kind == StallKind.Parallel)
            {
                if (filled)
                    _f.Parked(_shortModels[model++ % _shortModels.Length], s.X, s.Z, Chance(0.5f) ? 90f : 270f, stall: false);
            }
            else if (filled)
                _f.Parked(Stages.Model(model++), s.X, s.Z, s.Kind == StallKind.Nose && Chance(0.3f) ? s.Yaw + 180f : s.Yaw);
            else
                _f.Plane("Stall", s.X, s.Z, s.Yaw);
        }
    }

    private void AddGoals()
    {
        for (int t = 0; t < _plans.Length; t++)
        {
            // The checkpoint precedes its tile's bays in the route: tile 1 has it at x = 24.
            if (_overlays[t] == Overlay.Checkpoint)
                _f.Goal(t * 30f - 6f, 0f, 90f, "CheckPoint");
            foreach (var bay in _bays.Where(b => b.Tile == t))
                AddBay(bay);
        }
    }

    private void AddBay(Stall bay)
    {
        // At level 1 the draw can approach 0.8, which the floor below lifts to 0.82.
        float width = bay.Kind == StallKind.Angled ? 1f : 1f - 0.2f * _level * (float)_rng.NextDouble();
        // the longest car of the garage needs most of a bay's length; the width is what tightens
        float length = 1f - 0.05f * _level * (float)_rng.NextDouble();
        bool free = bay.Kind != StallKind.Parallel && Chance(0.15f);
        bool backIn = !free && bay.Kind == StallKind.Nose && Chance(0.15f + 0.5f * _level);
        float yaw = backIn ? bay.Yaw + 180f : bay.Yaw;
        if (bay.Kind == StallKind.Parallel)
            _f.Traits.Parallel++;
        _f.Goal(bay.X, bay.Z, yaw, free ? MapBuilder.FreeBay : MapBuilder.Bay, MathF.Max(width, 0.82f), MathF.Max(length, 0.95f), backIn);
    }
}
