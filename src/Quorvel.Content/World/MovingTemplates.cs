/*
 * Registers the build functions of the cart, the patrol car and the stop zone. The cart and the
 * patrol car pair a solid box on the HitObject layer with a larger trigger on a child object,
 * while the stop zone is a trigger alone. The cart's child zone and the stand-alone one share the
 * PatrolStop layer, which is what ties them together here. The cart mesh is built once and shared;
 * the patrol car's model and light bar are built with each car.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// Things that move along their forward (+z) direction: the luggage cart "Object_Cart" (which carries a
/// stop zone, so patrol cars wait for it), the patrol car "Object_PatrolCar" with its sensor reaching
/// 3.5 m ahead and behind, and the stand-alone stop zone "Object_PatrolStop". All on kinematic bodies.
/// </summary>
internal static class MovingTemplates
{
    /// <summary>
    /// Metres the sensor extends past each end of the car body, so it counts twice in the box
    /// length.
    /// </summary>
    public const float SensorReach = 3.5f;
    private static Mesh? _cart;

    public static void Register(string folder)
    {
        Resources.RegisterTemplate(folder + "Object_Cart", Cart);
        Resources.RegisterTemplate(folder + "Object_PatrolCar", PatrolCar);
        Resources.RegisterTemplate(folder + "Object_PatrolStop", PatrolStop);
    }

    public static GameObject Cart()
    {
        var cart = WorldParts.Visual("Object_Cart", EnsureInitialized(ref _cart, BuildCart), false);
        WorldParts.Kinematic(cart);
        WorldParts.StandingBox(cart, new Vector3(1.5f, 1.3f, 2.5f));
        cart.Layer = StageLayers.HitObject;
        cart.AddComponent<CartObject>();
        // A child of its own because a layer belongs to a whole object: the cart stays on
        // HitObject while its zone is on PatrolStop. The zone reaches 0.5 m past the cart's
        // collider on all four sides and moves with it.
        var zone = WorldParts.Empty("StopZone", cart);
        WorldParts.Box(zone, new Vector3(0, 0.8f, 0), new Vector3(2.5f, 1.6f, 3.5f), trigger: true);
        zone.Layer = StageLayers.PatrolStop;
        return cart;
    }

    public static GameObject PatrolCar()
    {
        // The catalogue must hold this car: its measurements size the collider and the sensor and
        // place the light bar.
        var spec = CarCatalog.Find("Car_Sedan1")!;
        var root = WorldParts.Empty("Object_PatrolCar");
        WorldParts.Kinematic(root, 1200f);
        // The underside stays 0.2 m off the ground and the top meets the roof: a height of 1.4
        // gives a box 1.2 high centred at 0.8, spanning 0.2 to 1.4.
        WorldParts.Box(root, new Vector3(0, 0.2f + (spec.Height - 0.2f) / 2, 0), new Vector3(spec.Width, spec.Height - 0.2f, spec.Length));
        root.Layer = StageLayers.HitObject;
        var model = CarBuilder.Build(spec, Palette.White);
        model.Name = "Model";
        WorldParts.Attach(root, model);
        WorldParts.Attach(model, WorldParts.Visual("LightBar", LightBar(), false), new Vector3(0, spec.Height, -0.1f));
        var sensor = WorldParts.Empty("Sensor", root);
        // Centred on the car, the trigger is 7 m longer than the body, 3.5 m at each end, and 0.3
        // m wider on each side.
        WorldParts.Box(sensor, new Vector3(0, 0.8f, 0), new Vector3(spec.Width + 0.6f, 1.6f, spec.Length + 2 * SensorReach), trigger: true);
        sensor.Layer = StageLayers.HitObject;
        root.AddComponent<PatrolCarObject>();
        return root;
    }

    /// <summary>
    /// Sets up just a 3 × 3 m trigger standing on the ground and its layer; no model and no
    /// behaviour component are added.
    /// </summary>
    public static GameObject PatrolStop()
    {
        var zone = WorldParts.Empty("Object_PatrolStop");
        WorldParts.Box(zone, new Vector3(0, 0.8f, 0), new Vector3(3f, 1.6f, 3f), trigger: true);
        zone.Layer = StageLayers.PatrolStop;
        return zone;
    }

    /// <summary>
    /// Modelled upwards from y = 0 so that it can be attached at roof height. The lamps start at
    /// 0.07, slightly inside the 0.08 high base, which leaves no gap.
    /// </summary>
    private static Mesh LightBar()
    {
        var b = new MeshBuilder();
        ArtKit.Box(b, new Vector3(0, 0.04f, 0), new Vector3(1.0f, 0.08f, 0.26f), Palette.TrimDark, Surface.Trim);
        ArtKit.Box(b, new Vector3(-0.26f, 0.13f, 0), new Vector3(0.44f, 0.12f, 0.22f), Palette.TailLamp, Surface.Glow);
        ArtKit.Box(b, new Vector3(0.26f, 0.13f, 0), new Vector3(0.44f, 0.12f, 0.22f), Color.FromHex("#2F6FE8"), Surface.Glow);
        return b.Build("LightBar");
    }

    // a low electric luggage cart: orange deck, white cab, dark wheels
    private static Mesh BuildCart()
    {
        var b = new MeshBuilder();
        ArtKit.RoundedBox(b, new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.3f, 2.4f), 0.06f, Palette.Orange);
        ArtKit.RoundedBox(b, new Vector3(0, 0.95f, 0.65f), new Vector3(1.3f, 0.7f, 0.9f), 0.08f, Palette.White);
        // The cab's front face is at z = 0.65 + 0.45 = 1.10, so this 0.02 thick pane lies directly
        // on it; moving or resizing the cab means moving the pane and the roof too.
        ArtKit.Box(b, new Vector3(0, 1.1f, 1.11f), new Vector3(1.1f, 0.35f, 0.02f), Palette.Glass, Surface.Gloss);
        ArtKit.Box(b, new Vector3(0, 1.33f, 0.6f), new Vector3(1.4f, 0.06f, 1.1f), Palette.Red);
        // Three cases side by side on the deck, whose top is at 0.6: each is 0.4 high around y =
        // 0.8 and 0.32 wide at a spacing of 0.35.
        for (int i = 0; i < 3; i++)
            ArtKit.RoundedBox(b, new Vector3(-0.35f + i * 0.35f, 0.8f, -0.55f), new Vector3(0.32f, 0.4f, 0.5f), 0.05f,
                i == 1 ? Palette.Bark : Color.FromHex("#3E7BD6"));
        // The centre height equals the radius, so the wheels touch y = 0, and their outer faces
        // end flush with the deck at x = ±0.7.
        foreach (var (x, z) in new[] { (-0.62f, 0.8f), (0.62f, 0.8f), (-0.62f, -0.8f), (0.62f, -0.8f) })
            ArtKit.CylinderX(b, new Vector3(x, 0.22f, z), 0.22f, 0.16f, 10, Palette.Tyre, Palette.Rim, Surface.Trim, Surface.Gloss);
        return b.Build("Cart");
    }
}
