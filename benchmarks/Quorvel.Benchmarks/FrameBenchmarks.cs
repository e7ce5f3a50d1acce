/*
 * Times whole engine frames over many objects whose update is a single addition, so the result
 * chiefly shows the engine's own cost per component. The engine is created before the objects.
 */
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

internal static class FrameBenchmarks
{
    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime;
    }

    /// <summary>One frame of 10,000 scene objects, each with one updating component.</summary>
    public static Measurement TenThousandObjects()
    {
        var engine = new Engine();
        for (int i = 0; i < 10_000; i++)
            new GameObject($"o{i}").AddComponent<Spinner>();
        return Measurement.Of(() => engine.Frame(1f / 60f), timings: engine.Timings);
    }
}
