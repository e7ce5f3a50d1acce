using System.Reflection;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "Dev/Screens": the stage's screens one by one over the showcase lot, for looking at them. "Dev/Screens"
/// steps through all of them (Space or Right for the next, every four seconds by itself);
/// "Dev/Screens/" + a name opens one, for screenshots.
/// </summary>
internal static partial class ScreensScene
{
    public const string Path = "Dev/Screens";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Path, scene => Build(scene, null));
        foreach (var name in Previews.Keys)
        {
            var preview = name;
            scenes.Register(Path + "/" + preview, scene => Build(scene, preview));
        }
    }

    private static void Build(Scene scene, string? only)
    {
        ShowcaseScene.Build(scene);
        for (int i = 0; i < 3; i++)
            GameObject.Destroy(GameObject.Find("Mirror" + i));
        UIManager.Instance.Cleanse();
        var cycler = new GameObject("ScreensCycler").AddComponent<Cycler>();
        cycler.Only = only;
    }

    /// <summary>Sets a run-state field of the game view by its name, for previews of states no world has made.</summary>
    private static void SetField(object target, string name, object value) =>
        target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?
            .SetValue(target, value);

    private sealed class Cycler : Component
    {
        private const float Seconds = 4f;

        public string? Only;
        private int _index = -1;
        private float _clock;

        protected override void Start() => Next();

        protected override void Update()
        {
            if (Only is not null)
                return;
            _clock += Time.UnscaledDeltaTime;
            if (_clock >= Seconds || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Right))
                Next();
        }

        private void Next()
        {
            _clock = 0f;
            Time.TimeScale = 1f;
            UIManager.Instance.Cleanse();
            if (AdOverlay.HasInstance)
            {
                AdOverlay.Instance.HideFullScreen();
                AdOverlay.Instance.HideBanner();
            }
            var names = Previews.Keys.ToList();
            _index = Only is not null ? names.IndexOf(Only) : (_index + 1) % names.Count;
            Debug.Log("Dev/Screens: " + names[_index]);
            Previews[names[_index]]();
        }
    }
}
