/*
 * Checks that Resources finds data files under its root, and objects registered in code, by a path
 * that ignores case and leaves out the extension. The root and the registrations are static, so
 * the constructor points them at a temp folder and Dispose puts them back; xUnit runs both around
 * each test case.
 */
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class ResourcesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "qv-res-" + Guid.NewGuid().ToString("N"));

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Json", "mapData"));
        File.WriteAllText(Path.Combine(_root, "Json", "mapData", "1.json"), "{\"a\":1}");
        Resources.Root = _root;
    }

    public void Dispose()
    {
        // Static state is reset before the folder goes, so Resources is not left pointing at a
        // deleted root.
        Resources.Clear();
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");
        Directory.Delete(_root, true);
    }

    [Theory]
    [InlineData("Json/mapData/1")]
    [InlineData("json/MAPDATA/1")]
    [InlineData("/Json/mapData/1")]
    public void DataFilesLoadByPathWithoutExtensionAnyCase(string path)
    {
        Assert.Equal("{\"a\":1}", Resources.Load<TextAsset>(path)!.Text);
    }

    [Fact]
    public void RegisteredResourcesMatchByTypeAndCase()
    {
        Resources.Register("Sprites/Coin", "coin sprite");
        Assert.Equal("coin sprite", Resources.Load<string>("sprites/COIN"));
        // The path exists but holds a string, so asking for another type gives null, just like an
        // unknown path.
        Assert.Null(Resources.Load<TextAsset>("Sprites/Coin"));
        Assert.Null(Resources.Load<string>("Sprites/Missing"));
        Assert.Contains("Json/mapData/1", Resources.PathsUnder("json"), StringComparer.OrdinalIgnoreCase);
    }
}
