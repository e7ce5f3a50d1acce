using Quorvel.Platform;

namespace Quorvel;

/// <summary>A fresh headless engine per test, with faults thrown instead of logged; shared by every test project.</summary>
internal static class Helper
{
    public const float Frame = 1f / 60f;

    public static Engine NewEngine()
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        return new Engine();
    }

    public static void Frames(this Engine engine, int count, float seconds = Frame)
    {
        for (int i = 0; i < count; i++)
            engine.Frame(seconds);
    }
}

/// <summary>Vectors equal within a distance.</summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<System.Numerics.Vector3>
{
    public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(System.Numerics.Vector3 v) => 0;
}
