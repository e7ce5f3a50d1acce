/*
 * Checks when ResourceManager keeps a loaded resource and when it lets it go. Resources is the
 * source that holds everything registered, while the manager's cache fills only through calls that
 * ask for caching. Characters are counted apart from other cached resources and follow another
 * rule for duplicates. The tests rely on the shared Instance starting empty, so the setup has to
 * run before each of them.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class ResourceManagerTests : IDisposable
{
    public ResourceManagerTests()
    {
        Helper.NewEngine();
        // Forty entries are more than the cache takes before it empties itself, so the limit can
        // be reached with distinct paths.
        for (int i = 0; i < 40; i++)
            Resources.Register($"Test/R{i}", $"resource {i}");
    }

    public void Dispose() => Resources.Clear();

    [Fact]
    public void TheThirtySecondCachedLoadEmptiesTheCacheFirst()
    {
        var cache = ResourceManager.Instance;
        for (int i = 0; i < 31; i++)
            cache.Load<string>($"Test/R{i}", true);
        Assert.Equal(31, cache.CachedCount);
        // The cache is emptied before the new entry goes in, so the count falls from 31 to 1 and
        // the entry just loaded remains.
        cache.Load<string>("Test/R31", true);
        Assert.Equal(1, cache.CachedCount);
    }

    [Fact]
    public void UncachedLoadDoesNotAddButLaterCachedLoadDoes()
    {
        var cache = ResourceManager.Instance;
        Assert.Equal("resource 1", cache.Load<string>("Test/R1", false));
        Assert.Equal(0, cache.CachedCount);
        cache.Load<string>("Test/R1", true);
        Assert.Equal(1, cache.CachedCount);
    }

    [Fact]
    public void CachedResourceAskedForUnderAnotherTypeYieldsNone()
    {
        var cache = ResourceManager.Instance;
        cache.Load<string>("Test/R2", true);
        // The entry stored under the path is a string. Asking for another type gives null and
        // neither replaces nor removes that entry.
        Assert.Null(cache.Load<TextAsset>("Test/R2", true));
        Assert.Equal(1, cache.CachedCount);
    }

    [Fact]
    public void AddResourceRules()
    {
        // Without the cache flag nothing is stored. A second character of the same name is
        // ignored, while a repeated name of another type throws even when the value differs.
        // Cleanse empties both stores.
        var cache = ResourceManager.Instance;
        cache.AddResource("sprite", "a", false, "x");
        Assert.Equal(0, cache.CachedCount);
        cache.AddResource(ResourceType.character, "hero", true, "first");
        cache.AddResource(ResourceType.character, "hero", true, "second"); // kept, not replaced
        Assert.Equal(1, cache.CharacterCount);
        cache.AddResource("sprite", "a", true, "x");
        Assert.Throws<ArgumentException>(() => cache.AddResource("sprite", "a", true, "y"));
        cache.Cleanse();
        Assert.Equal(0, cache.CachedCount + cache.CharacterCount);
    }
}
