/*
 * Builds a demonstration lot entirely in code, with no saved scene behind it. Build registers
 * materials, hangs all that stands still under one "Stage" object and combines it, then adds what
 * moves or animates outside it: the player's car, effects, camera and mirror views. Director then
 * drives the camera, the gate and the repeated crash bursts every frame. ScreensScene builds its
 * previews on top of this lot and finds the mirror cameras and panels by name, so those names are
 * shared between the two.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Dev/Showcase": a sunny lot with every car model in a row, walls, cones, barriers, a boom gate, bay
/// outlines, a confetti burst and the three mirror views of the front car in the corner. Keys 1–7
/// switch between the overview and close-ups.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// Spacing shared by the painted lines and the parked cars: twenty bays make 55, from x = -27.5
    /// to 27.5.
    /// </summary>
    private const float BayWidth = 2.75f;

    public static void Build(Scene scene)
    {
        ArtMaterials.Register();
        RenderSettings.Reset();
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(42f, -55f, 0f);
        sun.AddComponent<Light>();
        var stage = new GameObject("Stage");
        Ground(stage);
        ParkedRow(stage);
        Props(stage);
        // Must follow the three calls that fill the stage, as later additions would not be merged.
        // The player's car is built afterwards and stays separate.
        StaticBatching.Combine(stage);
        var player = Player();
        Effects();
        // The camera gets no position of its own here; Director places it on its first Update.
        MainCamera().AddComponent<Director>();
        Mirrors(player);
    }

    /// <summary>
    /// The four grass tiles leave a hole of x -29.3 to 29.3 and z -13.3 to 17.3. The asphalt covers
    /// 29 each way and z -13 to 17, so a strip 0.3 wide is left all round for the kerbs. Change one
    /// of these sizes and the others must follow.
    /// </summary>
    private static void Ground(GameObject stage)
    {
        // grass all round the lot, not under it: nothing is drawn twice
        foreach (var (centre, size) in new[] { (new Vector2(0, -30.65f), new Vector2(140, 34.7f)), (new Vector2(0, 34.65f), new Vector2(140, 34.7f)),
                     (new Vector2(-49.65f, 2), new Vector2(40.7f, 30.6f)), (new Vector2(49.65f, 2), new Vector2(40.7f, 30.6f)) })
            Add(stage, Content.Props.Make("Grass", ArtKit.GroundTile(size, Palette.Grass, 0.5f), true, ArtMaterials.Grass),
                new Vector3(centre.X, -0.01f, centre.Y));
        Add(stage, Content.Props.Make("Lot", ArtKit.GroundTile(new Vector2(58, 30), Palette.Asphalt), true, ArtMaterials.Asphalt),
            new Vector3(0, 0, 2));
        // Kerbs sit in the middle of that strip, as at z = -13.15; the long ones measure 58 + 2 ×
        // 0.3 = 58.6 to close the corners.
        foreach (var (pos, len, yaw) in new[] { (new Vector3(0, 0, -13.15f), 58.6f, 0f), (new Vector3(0, 0, 17.15f), 58.6f, 0f),
                     (new Vector3(-29.15f, 0, 2), 30f, 90f), (new Vector3(29.15f, 0, 2), 30f, 90f) })
            Add(stage, Content.Props.Kerb("Kerb", len), pos, yaw);
        var lines = new List<Vector3[]>();
        // Twenty bays need 21 lines, hence <=. The paint lies 0.015 above the asphalt so the two
        // surfaces do not flicker into each other.
        for (int k = 0; k <= 20; k++)
        {
            float x = -BayWidth * 10 + k * BayWidth;
            lines.Add([new(x, 0.015f, 6.5f), new(x, 0.015f, 12.2f)]);
        }
        lines.Add([new(-27.5f, 0.015f, 6.5f), new(27.5f, 0.015f, 6.5f)]);
        lines.Add([new(-24f, 0.015f, -1.5f), new(24f, 0.015f, -1.5f)]);
        foreach (var line in lines)
            Add(stage, Content.Props.Make("Line", ArtKit.LineStrip(line, 0.12f, false, Palette.LinePaint), true), Vector3.Zero);
        Add(stage, Content.Props.Wall(56f), new Vector3(0, 0, 15.5f));
    }

    private static void ParkedRow(GameObject stage)
    {
        var cars = CarCatalog.All;
        // The half step puts a car midway between two lines: i = 0 stands at x = -26.125. More
        // than twenty cars would run past the last line.
        for (int i = 0; i < cars.Count; i++)
        {
            // parked cars never move: they merge with the rest of the lot
            var car = Add(stage, CarBuilder.Build(cars[i]), new Vector3(-BayWidth * 10 + BayWidth * (i + 0.5f), 0, 9.3f), 180f);
            // Has to be set before Build combines the stage.
            foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>())
                renderer.IsStatic = true;
        }
        // a second row in other paints, nose in
        var rng = new Random(3);
        for (int i = 0; i < 8; i++)
        {
            // The seed is fixed, so the row looks the same on each run; an extra draw before or
            // between these two would change the cars that follow.
            var spec = cars[rng.Next(cars.Count)];
            var paint = Palette.Paints[rng.Next(Palette.Paints.Length)];
            var car = Add(stage, CarBuilder.Build(spec, paint), new Vector3(4f + BayWidth * (i + 0.5f), 0, -10.2f), 180f);
            foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>())
                renderer.IsStatic = true;
        }
        // Nine lines bound the eight bays, from x = 4 to 26, with each car half a bay in from its
        // line.
        for (int k = 0; k <= 8; k++)
            Add(stage, Content.Props.Make("Line", ArtKit.LineStrip([new(4f + k * BayWidth, 0.015f, -12.9f), new(4f + k * BayWidth, 0.015f, -7.4f)],
                0.12f, false, Palette.LinePaint), true), Vector3.Zero);
    }

    /// <summary>
    /// Inside this class the name Props means this method, so the prop factory has to be written as
    /// Content.Props; the same goes for Effects.
    /// </summary>
    private static void Props(GameObject stage)
    {
        for (int i = 0; i < 7; i++)
            Add(stage, Content.Props.TrafficCone(), new Vector3(-6 + i * 2f, 0, -6f));
        for (int i = 0; i < 4; i++)
            Add(stage, Content.Props.Barrier(), new Vector3(14 + i * 2.05f, 0, -4f));
        Add(stage, Content.Props.Wall(8f), new Vector3(-24f, 0, -9f), 90f);
        var rng = new Random(5);
        // Every third plant is a bush. The random shift of up to 1.5 stays below the 3.5 spacing,
        // so the row keeps its order, and z of 20.5 or more keeps it on the grass behind the wall.
        for (int i = 0; i < 26; i++)
        {
            float x = -44 + i * 3.5f + (float)rng.NextDouble() * 1.5f;
            float z = 20.5f + (float)rng.NextDouble() * 4f;
            var tree = Add(stage, i % 3 == 2 ? Content.Props.Bush() : Content.Props.Tree(), new Vector3(x, 0, z), (float)rng.NextDouble() * 360f);
            tree.Transform.LocalScale = new Vector3(0.9f + (float)rng.NextDouble() * 0.5f);
        }
        // Runs for side -1 and 1 only, mirroring the plants at x = 33 or 35, outside the kerbs.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 6; i++)
                Add(stage, i % 2 == 0 ? Content.Props.Tree() : Content.Props.Bush(), new Vector3(side * (33f + i % 2 * 2f), 0, -10 + i * 5f));
        // Kept off the stage, because Director animates it and merged geometry could not swing.
        var gate = Content.Props.BarrierGate();
        gate.Transform.Position = new Vector3(-26.5f, 0, -3f);
    }

    private static GameObject Player()
    {
        // Find may return null, so this model must stay in the catalogue. The car is returned for
        // Mirrors to attach its cameras to.
        var car = CarBuilder.Build(CarCatalog.Find("Car_Hybrid1")!, Palette.Paints[3]);
        car.Transform.Position = new Vector3(-1.5f, 0, -4.2f);
        car.Transform.EulerAngles = new Vector3(0, 20, 0);
        var yellow = new GameObject("Bay_Yellow");
        yellow.AddComponent<MeshFilter>().Mesh = ArtKit.LineStrip(Rectangle(2.8f, 5.4f), 0.16f, true, Color.White);
        yellow.AddComponent<MeshRenderer>().Material = ArtMaterials.LineYellow();
        yellow.Transform.Position = new Vector3(6f, 0.01f, 1.5f);
        var green = new GameObject("Bay_Green");
        green.AddComponent<MeshFilter>().Mesh = ArtKit.LineStrip(Rectangle(2.8f, 5.4f), 0.16f, true, Color.White);
        green.AddComponent<MeshRenderer>().Material = ArtMaterials.LineGreen();
        green.Transform.Position = new Vector3(10f, 0.01f, 1.5f);
        return car;
    }

    private static void Effects()
    {
        var burst = new GameObject("Confetti");
        // Centred on the yellow bay; the marker at the end of this method stands on the green one.
        burst.Transform.Position = new Vector3(6f, 0.2f, 1.5f);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.Duration = 2.2f;
        // Sixty pieces at the start of each 2.2 second loop. They live 1.9 at most, so one burst
        // is gone before the next.
        ps.Bursts.Add(new ParticleBurst(0f, 60));
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 35f;
        ps.StartSpeed = new MinMax(5f, 8f);
        ps.StartLifetime = new MinMax(1.3f, 1.9f);
        ps.StartSize = new MinMax(0.12f, 0.2f);
        ps.StartSpin = new MinMax(180f, 540f);
        ps.GravityModifier = 0.9f;
        ps.Drag = 0.6f;
        ps.StartColor = Palette.LineYellow;
        ps.EndColor = Palette.Orange;
        ps.EndSize = 0.3f;
        ps.Mesh = ArtKit.Box(Vector3.One, Color.White);
        ps.Material = new Material("Confetti");
        Content.Effects.BayMarker().Transform.Position = new Vector3(10f, 0.05f, 1.5f);
    }

    private static GameObject MainCamera()
    {
        var go = new GameObject("MainCamera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 400f;
        return go;
    }

    private static void Mirrors(GameObject car)
    {
        var root = new GameObject("CameraRoot");
        // Parented to the car, so the poses below are relative to it and the mirrors follow
        // wherever it goes.
        root.Transform.SetParent(car.Transform, false);
        (string Name, Vector3 Position, Vector3 Angles)[] mirrors =
        [
            ("LeftCamera", new(-1.3f, 1.2f, 0.2f), new(10, 190, 0)),
            ("BackCamera", new(0, 1, -3f), new(15, 180, 0)),
            ("RightCamera", new(1.3f, 1.2f, 0.2f), new(10, 170, 0)),
        ];
        for (int i = 0; i < mirrors.Length; i++)
        {
            // ScreensScene looks these cameras up by name for the cockpit and shows their
            // TargetTexture in its own frames.
            var go = new GameObject(mirrors[i].Name);
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = mirrors[i].Position;
            go.Transform.LocalEulerAngles = mirrors[i].Angles;
            var camera = go.AddComponent<Camera>();
            camera.TargetTexture = new RenderTexture(320, 180) { Name = mirrors[i].Name };
            camera.Depth = -1;
            camera.FieldOfView = 50f;
            camera.FarClipPlane = 60f;
            camera.RefreshInterval = PlayerCarTemplate.MirrorRefreshInterval;
            go.AddComponent<MirrorFlipCamera>().flipHorizontal = true;
            // ScreensScene destroys "Mirror0" to "Mirror2" by name, so renaming or adding panels
            // needs a change there too.
            var view = new GameObject("Mirror" + i).AddComponent<OverlayQuad>();
            view.Texture = camera.TargetTexture;
            view.Size = new Vector2(208, 117);
            // Panels are 218 apart, counted from the right: x is Width - 660, Width - 442 and
            // Width - 224 for i = 0, 1 and 2, which leaves gaps of 10 and a margin of 16.
            view.Position = new Vector2(ReferenceCanvas.Width - 16 - (3 - i) * 208 - (2 - i) * 10, ReferenceCanvas.Height - 16 - 117);
            view.Border = 3f;
            view.BorderColor = new Color(0.1f, 0.12f, 0.16f);
        }
    }

    /// <summary>
    /// Position and yaw are set after parenting, so they are relative to the parent. Any rotation
    /// the child had is replaced; the child is returned so callers can adjust it further.
    /// </summary>
    private static GameObject Add(GameObject parent, GameObject child, Vector3 position, float yaw = 0f)
    {
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        child.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return child;
    }

    /// <summary>
    /// Corners run once round the origin without repeating the first, so the callers pass true to
    /// LineStrip, where the open bay lines pass false.
    /// </summary>
    private static Vector3[] Rectangle(float width, float length) =>
        [new(-width / 2, 0, -length / 2), new(-width / 2, 0, length / 2), new(width / 2, 0, length / 2), new(width / 2, 0, -length / 2)];

    /// <summary>Switches the view on keys 1–7 and swings the gate.</summary>
    private sealed class Director : Component
    {
        /// <summary>
        /// The order is the key order: 1 is the overview, 2 to 5 move along the parked row, 6 looks
        /// at the player's car and 7 at the row's far end.
        /// </summary>
        private static readonly (Vector3 Eye, Vector3 Target)[] Views =
        [
            (new(0, 17, -25), new(0, 0, 4)),
            (new(-19, 2.6f, 2.5f), new(-21, 0.7f, 9)),
            (new(-6, 2.6f, 2.5f), new(-8, 0.7f, 9)),
            (new(7, 2.6f, 2.5f), new(5, 0.7f, 9)),
            (new(20, 2.6f, 2.5f), new(18, 0.7f, 9)),
            (new(4, 2.2f, -9), new(-1.5f, 0.6f, -4)),
            (new(27, 2.4f, 3.8f), new(23.5f, 0.6f, 9)),
        ];

        private int _view;
        private float _gateClock, _crashClock;

        protected override void Update()
        {
            // Relies on the digit keys having consecutive values. With two pressed in one frame
            // the higher digit wins.
            for (int i = 0; i < Views.Length; i++)
                if (Input.GetKeyDown(Key.Digit1 + i))
                    _view = i;
            Transform.Position = Views[_view].Eye;
            Transform.LookAt(Views[_view].Target);
            _gateClock += Time.DeltaTime;
            // Open for the first two seconds of every four. The gate is looked up by name each
            // frame, and nothing happens if it is absent.
            GameObject.Find("Object_Gate")?.GetComponent<Animator>()?.SetBool("isOpen", _gateClock % 4f < 2f);
            _crashClock += Time.DeltaTime;
            if (_crashClock < 3f)
                return;
            _crashClock = 0f; // a knock against the barriers now and then; each burst removes itself
            Content.Effects.CrashBurst().Transform.Position = new Vector3(15f, 0.3f, -4.5f);
        }
    }
}
