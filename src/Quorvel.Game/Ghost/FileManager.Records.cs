using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class FileManager
{
    public const string RecordResourceFolder = "Json/recordData/";
    private const int RecordVariants = 3;

    /// <summary>
    /// One of the three packaged recordings of stage <paramref name="index"/> in world units (the one the
    /// development keys chose in recording mode); an empty record when it is missing or does not parse.
    /// </summary>
    public RecordCar ReadRecordCar(int index)
    {
        int variant = MetaInfo.debugRecord ? MetaInfo.multiGhostIndex : Rng.Range(0, RecordVariants);
        string name = RecordResourceFolder + Number(index) + "_" + Number(variant);
        if (Resources.Load<TextAsset>(name) is not { } asset || string.IsNullOrWhiteSpace(asset.Text))
            return new RecordCar();
        try
        {
            var record = Json.FromJson<RecordCar>(asset.Text);
            record.Scale(0.1f);
            return record;
        }
        catch (System.Text.Json.JsonException e)
        {
            Debug.LogError($"{name} does not parse ({e.Message}); the ghost stands at the start");
            return new RecordCar();
        }
    }

    /// <summary>
    /// Saves <paramref name="recordCar"/> in the packaged format (tenths, truncated; the record itself is
    /// changed) as the first free "Json/recordData/N_n.json" of the writable folder; returns that path.
    /// </summary>
    public string WriteRecordCar(RecordCar recordCar, int index)
    {
        ArgumentNullException.ThrowIfNull(recordCar);
        recordCar.length = recordCar.listPosition.Count;
        recordCar.ToFileTenths();
        string text = Json.ToJson(recordCar);
        for (int n = 0; ; n++)
        {
            string path = "/" + RecordResourceFolder + Number(index) + "_" + Number(n) + ".json";
            string full = WritableFolder.GetFullPath(path);
            if (File.Exists(full) && new FileInfo(full).Length > 0)
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            WriteFile(text, path);
            Debug.Log("Ghost recording saved: " + full);
            return path;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
