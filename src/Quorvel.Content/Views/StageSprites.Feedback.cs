using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Content.Shapes;

namespace Quorvel.Content;

internal static partial class StageSprites
{
    /// <summary>The red glow round the screen's edge after a crash, nine-sliced so any window keeps it thin.</summary>
    public const string EdgeFlash = Hud + "edge_flash";

    private static void AddFeedback(SpriteAtlas atlas) =>
        atlas.Add(EdgeFlash, new(128, 128), c =>
        {
            var red = Color.FromHex("#E8263A");
            c.RoundRect(R(-10, -10, 148, 148), 0, new SpritePaint { Color = red.WithAlpha(0.8f), Stroke = true, StrokeWidth = 60, Blur = 20 });
            c.RoundRect(R(0, 0, 128, 128), 0, new SpritePaint { Color = red, Stroke = true, StrokeWidth = 14, Blur = 5 });
        }, new Vector4(56, 56, 56, 56));
}
