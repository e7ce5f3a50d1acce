/*
 * Drives a Slider with pointer frames and checks its value, its notifications and the layout of
 * its fill and handle. The last part sets the value silently, which must still move both parts.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class SliderTests
{
    [Fact]
    public void PressingAndDraggingMovesTheValueToThePointerWithinTheRange()
    {
        var engine = Helper.NewEngine();
        var canvas = Canvas();
        var slider = Target("slider", canvas, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        var fill = Rect("fill", slider.Transform, new Vector2(400, 40));
        var handle = Rect("handle", slider.Transform, new Vector2(40, 40));
        (slider.FillRect, slider.HandleRect) = (fill, handle);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        // The slider spans -200..200 around the centre, so -100 gives 100 / 400 = 0.25.
        engine.Pointer(0, At(-100, 0), true); // a quarter of the way
        engine.Pointer(0, At(500, 0), true); // past the right end
        // Releasing at the same point changes no value, so no third call is heard.
        engine.Pointer(0, At(500, 0), false);
        Assert.Equal([0.25f, 1f], heard);
        Assert.Equal(400f, fill.Rect.Width, 3);
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal([0.25f, 1f], heard);
        Assert.Equal(200f, fill.Rect.Width, 3);
        Assert.Equal(0f, handle.LocalPosition.X, 3);
    }
}
