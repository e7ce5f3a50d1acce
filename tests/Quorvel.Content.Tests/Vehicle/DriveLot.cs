using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>
/// "Dev/DriveTest" loaded headless on a fresh writable folder in which the player owns every car and
/// drives <see cref="CarIndex"/>; keys are pressed through the game's input.
/// </summary>
internal sealed class DriveLot : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-drive-").FullName;

    public DriveLot(int carIndex = 0)
    {
        CarIndex = carIndex;
        WritableFolder.Override = _folder;
        Directory.CreateDirectory(Path.Combine(_folder, "Json"));
        File.WriteAllText(Path.Combine(_folder, "Json", "userInfo.json"),
            $"{{\"carIndex\":{carIndex},\"carList\":[{string.Join(",", Enumerable.Repeat("true", 18))}]}}");
        Prefs.Open(Path.Combine(_folder, "prefs.json"));
        GameServices.Reset();
        Engine = Helper.NewEngine();
        Resources.Clear();
        ContentCatalog.RegisterAll(Engine.Scenes);
        Engine.Scenes.LoadScene(DriveTestScene.Path);
        Engine.Frame(1f / 60f);
        Car = GameObject.FindObjectOfType<PlayerController>()!;
    }

    public int CarIndex { get; }

    public Engine Engine { get; }

    public PlayerController Car { get; }

    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            Engine.Frame(1f / 60f);
    }

    /// <summary>Holds <paramref name="keys"/> for <paramref name="seconds"/>, then lets them go.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        foreach (var key in keys)
            Input.SetKey(key, true);
        Run(seconds);
        foreach (var key in keys)
            Input.SetKey(key, false);
        Run(1f / 60f);
    }

    public void Dispose()
    {
        Resources.Clear();
        Prefs.Close();
        WritableFolder.Override = null;
        GameServices.Reset();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
