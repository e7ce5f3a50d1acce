using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

internal static class TestLanguage
{
    // the screens' texts and numbers are checked in English, whatever language the machine runs in
    [ModuleInitializer]
    internal static void UseEnglish() => Application.SystemLanguage = "en-US";
}
