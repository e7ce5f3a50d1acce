using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>
/// Every text the screens show comes from the text table in the player's language: each view is built in
/// English, the language is switched on the settings screen as a player would, and every label of every
/// view (the lobby's, the stage's, the popups) must then read as a table text of the new language.
/// </summary>
public class VisibleTextTests : IDisposable
{
    // printed on keys and pads, the same in every language
    private static readonly string[] _keyCaps =
        ["A", "D", "W", "S", "Z", "X", "Q", "E", "C", "Y", "Esc", "LT", "RT", "LB", "RB", "Back", "Start", "1–4"];

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-texts-").FullName;

    public VisibleTextTests() => WritableFolder.Override = _folder;

    public void Dispose()
    {
        Prefs.Close();
        WritableFolder.Override = null;
        Resources.Clear();
        Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData(Consts.LANGUAGE.DE)]
    [InlineData(Consts.LANGUAGE.TH)]
    [InlineData(Consts.LANGUAGE.HI)]
    [InlineData(Consts.LANGUAGE.JA)]
    [InlineData(Consts.LANGUAGE.RU)]
    public void EveryViewShowsOnlyTableTextsAfterTheLanguageChanges(Consts.LANGUAGE language)
    {
        var engine = NewGame();
        var views = ShowEveryView(engine);
        foreach (var view in UIManager.Instance.ViewStack.ToArray())
            UIManager.Instance.Hide(view.ViewName, false); // kept for the next opening
        PickLanguage(engine, language);
        var settings = UIManager.Instance.GetView<SettingsScreen>()!;
        var offenders = Offenders(language, [settings]); // open while the language changed: no new opening
        Assert.Subset(views.ToHashSet(), ShowEveryView(engine).ToHashSet()); // opened again, not built again
        offenders.AddRange(Offenders(language, views));
        Assert.Empty(offenders);
    }

    [Theory]
    [InlineData(Consts.LANGUAGE.TH)]
    [InlineData(Consts.LANGUAGE.ZH_TW)]
    public void TheFirstStagesFlyOverHudAndTutorialShowOnlyTableTexts(Consts.LANGUAGE language)
    {
        using var run = new HeadlessStageRun(1, InputScript.Parse("120 key-down Escape\n122 key-up Escape"));
        run.Step();
        using (run.Engine.Enter())
            DeviceSettings.Change(info => info.languageCode = (int)language, DeviceSettings.ApplyLanguage);
        var seen = new HashSet<string>();
        var offenders = new List<string>();
        for (int frame = 0; frame < 900 && !seen.Contains(nameof(TutorialPopup)); frame++)
        {
            run.Step();
            using (run.Engine.Enter())
                if (UIManager.Instance.ViewStack.FirstOrDefault() is { } top && seen.Add(top.ViewName))
                    offenders.AddRange(Offenders(language, UIManager.Instance.ViewStack));
        }
        Assert.Superset(new HashSet<string> { nameof(CameraMovePopup), nameof(TutorialPopup) }, seen);
        using (run.Engine.Enter())
            Assert.Contains(UIManager.Instance.ViewStack, view => view is GameView); // walked under each popup
        Assert.Empty(offenders.Distinct());
    }

    public static TheoryData<string, Consts.LANGUAGE> Scenes => new()
    {
        { GdprScene.ScenePath, Consts.LANGUAGE.TH }, { AgreeScene.ScenePath, Consts.LANGUAGE.HI },
        { UIMoregames.ScenePath, Consts.LANGUAGE.JA }, { MapToolManager.ScenePath, Consts.LANGUAGE.RU },
        { MainScene.GetScenePath(), Consts.LANGUAGE.KO },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheConsentPromotionEditorAndLobbyScenesShowOnlyTableTexts(string scene, Consts.LANGUAGE language)
    {
        var engine = NewGame();
        engine.Scenes.LoadScene(scene);
        engine.Frames(10);
        DeviceSettings.Change(info => info.languageCode = (int)language, DeviceSettings.ApplyLanguage);
        engine.Frames(2);
        // the editor shows the map's name, its template names and the maps' folder as they are
        var names = GameObject.FindObjectOfType<MapToolManager>() is { } tool
            ? Enumerable.Range(0, TemplatePalette.Kinds.Count).SelectMany(tool.Palette.NamesOf).Append(tool.MapName)
                .Append(LevelMapFile.FolderName).Append(LevelMapFile.Extension)
            : [];
        Assert.Empty(SceneOffenders(engine, language, names));
    }

    public static TheoryData<string, Consts.LANGUAGE, string> EditorRefusals => new()
    {
        { "play-test without a start", Consts.LANGUAGE.JA, "MAPCHECK_NO_PLAYER_START" },
        { "missing file", Consts.LANGUAGE.DE, "MAPFILE_MISSING" },
        { "broken file", Consts.LANGUAGE.HI, "MAPFILE_NOT_JSON" },
        { "refused save", Consts.LANGUAGE.ZH_CH, "MAPFILE_WRITE_FAILED" },
    };

    [Theory]
    [MemberData(nameof(EditorRefusals))]
    public void TheEditorSaysWhyItRefusedInThePlayersLanguage(string refusal, Consts.LANGUAGE language, string reason)
    {
        var engine = NewGame();
        engine.Scenes.LoadScene(MapToolManager.ScenePath);
        engine.Frames(10);
        var tool = GameObject.FindObjectOfType<MapToolManager>()!;
        string path = Refuse(tool, refusal);
        string english = tool.lblStatus!.Value;
        DeviceSettings.Change(info => info.languageCode = (int)language, DeviceSettings.ApplyLanguage);
        engine.Frames(2);
        var names = Enumerable.Range(0, TemplatePalette.Kinds.Count).SelectMany(tool.Palette.NamesOf)
            .Append(tool.MapName).Append(LevelMapFile.FolderName).Append(LevelMapFile.Extension).Append(path);
        Assert.NotEqual(english, tool.lblStatus.Value); // written again, the reason with it
        Assert.Contains(TextManager.Instance.GetLabel(reason).Split('{')[0], tool.lblStatus.Value);
        Assert.Empty(SceneOffenders(engine, language, names));
        Refuse(tool, refusal); // and said afresh in the language now chosen
        Assert.Empty(SceneOffenders(engine, language, names));
    }

    // makes the editor refuse and say why on its status line; the file it names, if any
    private static string Refuse(MapToolManager tool, string refusal)
    {
        string levels = LevelMapFile.Folder;
        switch (refusal)
        {
            case "play-test without a start":
                while (tool.gPlayer!.ChildCount > 0)
                {
                    tool.Select(tool.gPlayer.GetChild(0));
                    tool.DeleteSelected();
                }
                tool.PlayTest();
                return "";
            case "missing file":
                tool.LoadSaved("missing");
                return LevelMapFile.PathOf("missing");
            case "broken file":
                Directory.CreateDirectory(levels);
                File.WriteAllText(LevelMapFile.PathOf("broken"), "{ \"InGamePlayer\": [");
                tool.LoadSaved("broken");
                return LevelMapFile.PathOf("broken");
            default: // a file where the folder should be
                if (!File.Exists(levels))
                    File.WriteAllText(levels, "");
                tool.SaveLevel(tool.BuildDocument(), "mine");
                return LevelMapFile.PathOf("mine");
        }
    }

    [Theory]
    [InlineData(Consts.LANGUAGE.HI)]
    [InlineData(Consts.LANGUAGE.VI)]
    public void TheHouseAdsShowOnlyTableTexts(Consts.LANGUAGE language)
    {
        var engine = NewGame();
        AdOverlay.Instance.ShowFullScreen(true, () => 4.2f, () => { });
        AdOverlay.Instance.ShowBanner(new System.Numerics.Vector2(320, 50), Color.Black);
        engine.Frames(2);
        DeviceSettings.Change(info => info.languageCode = (int)language, DeviceSettings.ApplyLanguage);
        engine.Frames(2);
        Assert.True(AdOverlay.Instance.IsShowingFullScreen && AdOverlay.Instance.IsShowingBanner);
        Assert.Empty(SceneOffenders(engine, language, []));
    }

    private static Engine NewGame()
    {
        var engine = BlankGame.Start();
        // a player who has been here before: the stage list opens rather than starting stage 1
        Prefs.SetInt(SelectStageView.FirstSelectStageKey, 1);
        MainManager.Instance.ClearStage(1, 3);
        DeviceSettings.Change(info => info.languageCode = (int)Consts.LANGUAGE.EN, DeviceSettings.ApplyLanguage);
        return engine;
    }

    private static List<ViewBase> ShowEveryView(Engine engine)
    {
        // the match popup waits rather than finding an opponent and starting the race
        var options = new Dictionary<string, object>
        {
            ["stageNum"] = 12, ["isItem"] = true, ["gold"] = 12500, ["shield"] = 2, ["isWaiting"] = true,
        };
        var views = new List<ViewBase>();
        // the intro view's only text is the brand, and it moves on to the next scene
        foreach (var path in Resources.PathsUnder("UI").Where(p => !p.EndsWith(nameof(IntroView), StringComparison.Ordinal)))
        {
            if (UIManager.Instance.Show(path[(path.LastIndexOf('/') + 1)..], new(options)) is { } view)
                views.Add(view);
            engine.Frames(2);
        }
        Assert.Equal("Dev/Blank", engine.Scenes.ActiveScene.Path);
        return views;
    }

    // as a player does it: open the settings and step the language choice to the wanted one
    private static void PickLanguage(Engine engine, Consts.LANGUAGE language)
    {
        var settings = UIManager.Instance.Show<SettingsScreen>()!;
        var stepper = settings.stpLanguage!;
        while (stepper.Index != (int)language + 1)
            stepper.Next();
        engine.Frames(2);
        Assert.Equal(language, TextManager.Instance.Language);
    }

    private List<string> Offenders(Consts.LANGUAGE language, IEnumerable<ViewBase> views)
    {
        var table = new TableTexts(TextData.Keys[(int)language], Exemptions());
        return views
            .SelectMany(view => view.GameObject.GetComponentsInChildren<Text>(true).Select(text => (view, text)))
            .Where(shown => shown.text.Value.Length > 0 && !table.Accepts(shown.text.Value))
            .Select(shown => $"{shown.view.ViewName}/{shown.text.GameObject.Name}: \"{shown.text.Value}\"")
            .Distinct()
            .ToList();
    }

    private static List<string> SceneOffenders(Engine engine, Consts.LANGUAGE language, IEnumerable<string> exempt)
    {
        var table = new TableTexts(TextData.Keys[(int)language], Exemptions().Concat(exempt));
        return engine.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<Text>(true))
            .Where(text => text.Value.Length > 0 && !table.Accepts(text.Value))
            .Select(text => $"{text.GameObject.Name}: \"{text.Value}\"")
            .Distinct()
            .ToList();
    }

    // the brand, the player's own name, each language's own name, nation codes, the save folder, key caps
    private static IEnumerable<string> Exemptions() =>
        new[] { "QUORVEL", MainManager.Instance.GetPlayerName(), WritableFolder.Path }
            .Concat(SettingsScreen.LanguageNames.Select(l => l.Name))
            .Concat(PlayerProfile.Nations.Select(n => n.ToUpperInvariant()))
            .Concat(_keyCaps);
}
