/*
 * Plays a recorded input script against the gallery scene through the headless host and judges the
 * run by what it leaves behind: five JSON reports and the log. The reports are read from the
 * current directory, so the test moves the process into a temporary folder for the run.
 */
using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

[Collection(WorkingDirectoryCollection.Name)]
public class UIGallerySceneTests
{
    [Fact]
    public void TheGalleryScriptOpensAndAnswersTheYesNoBox()
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        Resources.Clear();
        var engine = new Engine();
        ContentCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadScene("Dev/UIGallery");
        var script = InputScript.Load(Path.Combine(AppContext.BaseDirectory, "Scripts", "gallery-popup.txt"));
        var folder = Directory.CreateTempSubdirectory("quorvel-gallery-").FullName;
        var previous = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = folder;
            Debug.RethrowExceptions = false; // the headless host only warns that it writes no screenshots
            new HeadlessHost().Run(engine, new HostOptions { Script = script });
            string[] Views(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(folder, file)))!["views"]!.AsArray()
                .Select(v => (string)v!).ToArray();
            // One list of open views per report: nothing, the box, nothing, the box, nothing. So
            // the box opens twice and closes after each answer.
            Assert.Equal([[], ["MessagePopup"], [], ["MessagePopup"], []],
                new[] { "r0.json", "r1.json", "r2.json", "r3.json", "r4.json" }.Select(Views));
            var log = Debug.Tail(30);
            Assert.Contains("UIGallery: Yes pressed", log);
            Assert.Contains("UIGallery: No pressed", log);
        }
        finally
        {
            // The process leaves the folder first, as some systems refuse to delete a current
            // directory.
            Environment.CurrentDirectory = previous;
            Directory.Delete(folder, true);
        }
    }
}
