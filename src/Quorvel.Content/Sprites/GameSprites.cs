using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The game's sprites, drawn in code onto one atlas the first time any of them loads, and registered
/// under their resource paths ("Sprites/...").
/// </summary>
public static class GameSprites
{
    private static SpriteAtlas? _atlas;

    /// <summary>The atlas of the last registration (tests and the gallery look at its pages).</summary>
    public static SpriteAtlas? Atlas => _atlas;

    public static void Register()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        UiSprites.AddTo(atlas);
        IconSprites.AddTo(atlas);
        ModeIconSprites.AddTo(atlas);
        ItemSprites.AddTo(atlas);
        FlagSprites.AddTo(atlas);
        TitleSprites.AddTo(atlas);
        HudSprites.AddTo(atlas);
        foreach (var name in atlas.Names)
        {
            var path = name;
            Resources.Register<Sprite>(path, () => atlas.Get(path)!);
        }
        _atlas = atlas;
    }

    internal static Vector4 Border(float all) => new(all);
}
