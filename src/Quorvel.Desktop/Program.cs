using System.Globalization;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;
using Quorvel.Platform.Raylib;

namespace Quorvel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Application.SystemLanguage = CultureInfo.CurrentUICulture.Name;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var options = CommandLine.Parse(args, out var error);
        if (error is not null || options.Help)
        {
            (error is null ? Console.Out : Console.Error).WriteLine((error is null ? "" : error + "\n") + CommandLine.Usage);
            return error is null ? 0 : 2;
        }
        return Run(options);
    }

    private static int Run(CommandLine options)
    {
        if (LaunchCheck.Refusal(options) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }
        if (OutputProblem(options) is { } outputError)
        {
            Console.Error.WriteLine(outputError);
            return 2;
        }
        if (Startup.OpenStorage(options.DataDir) is { } storageError)
        {
            Console.Error.WriteLine(storageError);
            return 2;
        }
        if (options.Seed is int seed)
            Rng.Seed(seed);
        Launch.Stage = options.Stage;
        Launch.Mode = options.Mode;
        FPSDisplayScript.Requested = options.Fps;
        Launch.Autopilot = options.Autopilot;
        Application.IsHeadless = options.Headless;
        SkiaBackend.Install(); // text, code-drawn sprites and image decoding, before content draws its first sprite

        var engine = new Engine();
        StageLayers.Apply(); // which layers touch holds for every scene, the lot of a stage and the lobby's alike
        DesktopServices.Attach(engine);
        GraphicsOptions.UseForRun(options.Quality, options.RenderScale);
        GraphicsOptions.Attach(engine);
        Startup.AttachHost(engine);
        MemoryTrim.Attach(engine);
        ContentCatalog.RegisterAll(engine.Scenes);
        if (options.Map is not null && !BeginMapTest(options.Map))
            return 2;
        // a stage asked for on the command line starts like any other start, from the intro (it skips the wait)
        string scene = options.Scene ?? ContentCatalog.FirstScene;
        if (!engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", engine.Scenes.RegisteredPaths.Order())}");
            return 2;
        }
        var hostOptions = new HostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            ReportPath = options.Report,
            ShowFps = options.Fps,
            Script = options.Script is null ? null : LoadScript(options.Script),
        };
        if (options.Script is not null && hostOptions.Script is null)
            return 2;

        Startup.OpenAudio(options.Headless);
        PaceTheLogo(options);
        engine.Scenes.LoadScene(scene);
        try
        {
            if (options.Headless)
                new HeadlessHost().Run(engine, hostOptions);
            else
                RunWindowed(engine, hostOptions);
        }
        finally
        {
            Startup.CloseAudio();
            Startup.CloseStorage();
        }
        return 0;
    }

    // a windowed start rehearses a drive and warms the GPU up behind the logo; in real time the logo counts
    // from launch and waits for the GPU, while with a script it keeps its fixed wait in game time, so the
    // script's frames meet the same screens
    private static void PaceTheLogo(CommandLine options)
    {
        if (options.Headless)
            return;
        DriveRehearsal.Begin();
        IntroPacing.QueueWarmup();
        if (options.Script is null && options.Scene is null)
            IntroScene.Ready = new IntroPacing().IntroMayEnd;
    }

    // --map: the file must hold a map a run can play; it then plays from the intro like --stage
    private static bool BeginMapTest(string file)
    {
        var map = LevelMapFile.Read(file, out var error);
        if (map is null)
        {
            Console.Error.WriteLine($"Cannot play the map '{file}': {error}.");
            return false;
        }
        MapTest.Begin(map, Path.GetFileNameWithoutExtension(file), returnScene: null);
        return true;
    }

    // known before the run starts, so it is not found out only after it
    private static string? OutputProblem(CommandLine options)
    {
        if (options.Report is { } report && OutputPath.Problem(report) is { } reportError)
            return "--report: " + reportError;
        if (options.Screenshot is { } shot && OutputPath.Problem(shot) is { } shotError)
            return "--screenshot: " + shotError;
        return null;
    }

    private static void RunWindowed(Engine engine, HostOptions hostOptions)
    {
        using var host = new DesktopHost(Application.ProductName);
        DesktopLayers.AddTo(host);
        host.Run(engine, hostOptions);
    }

    private static InputScript? LoadScript(string path)
    {
        try
        {
            return InputScript.Load(path);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Cannot read script '{path}': {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"Cannot read script '{path}': {e.Message}");
            return null;
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"Cannot read script '{path}': {e.Message}");
            return null;
        }
    }
}
