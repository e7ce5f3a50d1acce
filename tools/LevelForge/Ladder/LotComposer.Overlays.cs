/*
 * Adds gates, crossing movers, coin trails and backdrop pieces to the lot frame _f. Tile t is
 * centred at x = 30t, and _overlays[t] names what it carries. That array must be filled before the
 * coins are laid, because they keep away from the spots it implies. Checkpoints count only as such
 * spots here; LayOverlays places nothing for them.
 */
namespace Quorvel.LevelForge;

public sealed partial class LotComposer
{
    private void LayOverlays()
    {
        for (int t = 0; t < _overlays.Length; t++)
        {
            float cx = t * 30f;
            switch (_overlays[t])
            {
                case Overlay.Gate: Gate(cx - 15f); break;
                case Overlay.Patrol: Crossing(cx, "Object_PatrolCar", 3 + _rng.Next(3), 1 + _rng.Next(3)); break;
                case Overlay.Cart: Crossing(cx, "Object_Cart", 2 + _rng.Next(3), 1 + _rng.Next(3)); break;
            }
        }
    }

    // a wall across the lot with a boom gate over the aisle; the arm swings up towards +z
    private void Gate(float x)
    {
        const float post = -2.4f;
        // The walls leave z from -2.6 to 2.4 open, with the gate's post just inside the lower
        // edge.
        _f.Wall(x, -15f, x, post - 0.2f).Wall(x, post + 4.8f, x, 15f);
        _f.Thing("Object_Gate", x, post, 90f);
        _f.Plane("Sign_Parking", x - 0.6f, post - 0.9f, 90f);
        _f.Traits.Gates++;
    }

    // something crosses the aisle on the street through the rows, one way or the other
    private void Crossing(float cx, string mover, int speed, int wait)
    {
        bool north = Chance(0.5f);
        _f.Mover(mover, cx, north ? -12f : 12f, north ? 0f : 180f, speed, wait, 24);
        _f.Plane("Crosswalk", cx, 0f);
    }

    private void LayCoins(int tiles)
    {
        int trails = 1 + (Chance(0.5f) ? 1 : 0);
        float end = 30f * (tiles - 1) + 9f;
        for (int i = 0; i < trails; i++)
        {
            float x = Between(-4f, end - 6f);
            float z = Between(-2.5f, 2.5f);
            // A blocked trail is dropped, not redrawn, so a lot may get no coins. Testing both
            // ends covers the middle coin too: they are 5 apart and each test reaches 3.
            if (IsBusy(x) || IsBusy(x + 5f))
                continue;
            for (int k = 0; k < 3; k++)
                _f.Thing("Item_Coin", x + 2.5f * k, z);
        }
    }

    // checkpoints, gates and crossings keep their spot clear of coins
    private bool IsBusy(float x)
    {
        for (int t = 0; t < _overlays.Length; t++)
        {
            // NaN makes the distance test false, so a tile without an overlay blocks nothing.
            float spot = _overlays[t] switch
            {
                Overlay.Checkpoint => t * 30f - 6f,
                Overlay.Gate => t * 30f - 15f,
                Overlay.None => float.NaN,
                _ => t * 30f,
            };
            if (MathF.Abs(x - spot) < 3f)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Every piece stands beyond the 15 that the gate walls reach in z.
    /// </summary>
    private void LayScenery(int tiles)
    {
        for (int t = 0; t < tiles; t++)
        {
            float cx = t * 30f;
            if (Chance(0.6f))
                _f.Plane("Billboard", cx + Between(-8f, 8f), 20.5f);
            if (Chance(0.25f))
                _f.Plane("Windmill", cx + Between(-10f, 10f), 24f);
            if (Chance(0.5f))
                _f.Plane("Tree", cx + Between(-10f, 10f), -19.5f);
        }
    }
}
