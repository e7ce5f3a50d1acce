using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The development frame-rate line at the top left: the smoothed frame time, the frame rate and the worst
/// rate of the last 15 seconds, in cyan, a twenty-fifth of the screen high.
/// </summary>
public sealed class FPSDisplayScript : SceneSingleton<FPSDisplayScript>
{
    public float deltaTime, msec, fps, worstFps = 100f;
    public Rect rect;
    public int fontSize;
    public string text = "";

    private Text? _label;

    /// <summary>The command line asked for the frame-time overlay (<c>--fps</c>).</summary>
    public static bool Requested
    {
        get => Engine.Current.Services.GetOrCreate<Flag>().On;
        set => Engine.Current.Services.GetOrCreate<Flag>().On = value;
    }

    public override void Initialize()
    {
        int height = Screen.Height * 4 / 100;
        rect = new Rect(0, 0, Screen.Width, height);
        fontSize = height;
        _label ??= MakeLabel();
        StartCoroutine(ResetWorst());
    }

    protected override void Update() => Tick(Time.UnscaledDeltaTime);

    protected override void LateUpdate() => Refresh();

    /// <summary>One frame of <paramref name="frameSeconds"/> into the smoothed time.</summary>
    public void Tick(float frameSeconds) => deltaTime += (frameSeconds - deltaTime) * 0.1f;

    /// <summary>Recomputes the figures and the line from the smoothed time.</summary>
    public void Refresh()
    {
        if (deltaTime <= 0f)
            return;
        msec = deltaTime * 1000f;
        fps = 1f / deltaTime;
        worstFps = MathF.Min(worstFps, fps);
        text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}ms ({1:0.0}) //worst : {2:0.0} QLevel : {3}", msec, fps,
            worstFps, Graphics.Quality);
        if (_label is not null)
            _label.Value = text;
    }

    private IEnumerator ResetWorst()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(15f);
            worstFps = 100f;
        }
    }

    private Text MakeLabel()
    {
        var canvas = new GameObject("FPSCanvas", new RectTransform()) { Layer = Layers.UI };
        canvas.Transform.SetParent(Transform, false);
        canvas.AddComponent<Canvas>().SortingOrder = 1000;
        var rt = new RectTransform();
        var node = new GameObject("lblFps", rt) { Layer = Layers.UI };
        rt.SetParent(canvas.Transform, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        rt.Size = new Vector2(rect.Width, rect.Height);
        rt.AnchoredPosition = Vector2.Zero;
        var label = node.AddComponent<Text>();
        label.FontSize = Math.Max(8, fontSize);
        label.Color = new Color(0f, 1f, 1f);
        label.Alignment = TextAnchor.UpperLeft;
        label.RaycastTarget = false;
        return label;
    }

    private sealed class Flag : IInheritedState
    {
        public bool On { get; set; }

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
