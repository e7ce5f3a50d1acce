using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>A fresh headless engine per test, with faults thrown instead of logged.</summary>
internal static class ArtHelper
{
    public static Engine NewEngine()
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        return new Engine();
    }
}
