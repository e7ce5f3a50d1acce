namespace Quorvel.Benchmarks;

/// <summary>
/// One window a process: closing a GL window and opening another in the same process is not safe, so
/// a second benchmark that needs one asks to be run on its own.
/// </summary>
internal static class WindowOnce
{
    private static string? _taken;

    /// <summary>True for the first benchmark to ask; the others print how to run them.</summary>
    public static bool Take(string benchmark)
    {
        if (_taken is null)
        {
            _taken = benchmark;
            return true;
        }
        Console.WriteLine($"{benchmark}: {_taken} had this process's window; run it on its own (… -- {benchmark}).");
        return false;
    }
}
