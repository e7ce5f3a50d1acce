/*
 * Checks how game paths are mapped into the folder for writable data, and how that folder is
 * chosen. Map is given the folder as an argument and refuses a path that would leave it.
 * DefaultFor receives the platform, the environment lookup and the home folder, so the conventions
 * of each system can be tested on any host. The Path property goes through the static Override,
 * which Dispose clears for the next test.
 */
using System.Runtime.InteropServices;

namespace Quorvel.Platform.Tests;

public class WritableFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        WritableFolder.Override = null;
        _temp.Dispose();
    }

    /// <summary>
    /// A leading slash means the root of the folder, not of the disk. Two dots matter only as a
    /// whole segment, so "a..b.json" is an ordinary name.
    /// </summary>
    [Theory]
    [InlineData("/Json/userInfo.json", "Json/userInfo.json")]
    [InlineData("/prefs.json", "prefs.json")]
    [InlineData("Ghost/stage 1.json", "Ghost/stage 1.json")]
    [InlineData("/Ghost/./a..b.json", "Ghost/a..b.json")]
    public void GamePathsMapUnderTheFolder(string gamePath, string expected)
    {
        Assert.Equal(Path.GetFullPath(Path.Join(_temp.Path, expected)), WritableFolder.Map(_temp.Path, gamePath));
    }

    /// <summary>
    /// Backslashes count as separators on every system, so "..\\..\\" climbs on Linux too. A path
    /// that names just the folder itself is refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("/..")]
    [InlineData("/../outside.json")]
    [InlineData("/Json/../../outside.json")]
    [InlineData("/Ghost/..\\..\\outside.json")]
    [InlineData("//etc/passwd")]
    [InlineData("/\\server\\share\\x.json")]
    [InlineData("/Ghost/a\0.json")]
    public void PathsThatLeaveTheFolderAreRefused(string gamePath)
    {
        Assert.Throws<ArgumentException>(() => WritableFolder.Map(_temp.Path, gamePath));
    }

    [Fact]
    public void OverrideIsCreatedWhenFirstAskedFor()
    {
        string folder = Path.Join(_temp.Path, "data", "dir");
        WritableFolder.Override = folder;
        // Setting the override only stores it; reading Path creates the folder.
        Assert.False(Directory.Exists(folder));

        Assert.Equal(folder, WritableFolder.Path);
        Assert.True(Directory.Exists(folder));
        Assert.Equal(Path.Join(folder, "Json", "userInfo.json"), WritableFolder.GetFullPath("/Json/userInfo.json"));
    }

    /// <summary>
    /// XDG_DATA_HOME counts on Linux alone and only as an absolute path, APPDATA on Windows alone.
    /// Otherwise the folder is built from the home folder.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Defaults => new()
    {
        { "linux", "/xdg", null, "/xdg/Quorvel" },
        { "linux", "", null, "/home/p/.local/share/Quorvel" },
        { "linux", "relative/data", null, "/home/p/.local/share/Quorvel" },
        { "linux", null, "/roaming", "/home/p/.local/share/Quorvel" },
        { "windows", null, "/roaming", "/roaming/Quorvel" },
        { "windows", null, null, "/home/p/AppData/Roaming/Quorvel" },
        { "osx", "/xdg", null, "/home/p/Library/Application Support/Quorvel" },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void DefaultFolderFollowsTheSystemConvention(string os, string? xdg, string? appData, string expected)
    {
        // The lookup throws for a key that is not listed, so asking for any other variable would
        // fail the test.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        // The built-in OSPlatform values carry upper-case names.
        var platform = OSPlatform.Create(os.ToUpperInvariant());
        string actual = WritableFolder.DefaultFor(platform, k => environment[k], "/home/p");
        // the fixture paths are Unix-style: compare on any host
        Assert.Equal(expected, actual.Replace('\\', '/'));
    }
}
