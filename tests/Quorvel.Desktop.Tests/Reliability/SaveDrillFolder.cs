using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary>
/// A data folder seeded for the save drill scene (Dev/SaveDrill): 50000 gold, a done "park 5 times" mission
/// and day 3 of the daily reward to claim; and what a whole drill leaves in it.
/// </summary>
internal sealed class SaveDrillFolder : IDisposable
{
    /// <summary>50000 + 1500 (mission) + 100 (daily) − 35000 (car 1) + 400 (stage 1, three stars).</summary>
    public const int FinalGold = 17000;

    public SaveDrillFolder()
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "Json"));
        File.WriteAllText(System.IO.Path.Combine(Path, "Json", "uuid"), "0123456789AB");
        File.WriteAllText(System.IO.Path.Combine(Path, "Json", "userInfo.json"), "{\"saveCount\":1,\"gold\":50000}");
        string today = string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", DateTime.Today.Day, DateTime.Today.Month,
            DateTime.Today.Year);
        File.WriteAllText(System.IO.Path.Combine(Path, "prefs.json"), $$$"""
            {"ints":{"DailyMissionType0":0,"DailyMissionCollect0":0,"DailyMissionType1":1,"DailyMissionCollect1":0,
            "DailyMissionType2":2,"DailyMissionCollect2":0},
            "floats":{"DailyMissionAmount0":5,"DailyMissionProgress0":5,"DailyMissionAmount1":20,"DailyMissionProgress1":0,
            "DailyMissionAmount2":5,"DailyMissionProgress2":0},
            "strings":{"MissionDay":"{{{today}}}","DailyRewardDay":"1990:1:1:2"}}
            """);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "qv-drill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(Path, true);

    /// <summary>Runs the drill; with <paramref name="killAt"/> it dies at that file step. Returns its exit code and its step lines.</summary>
    public (int Code, string[] Steps) Run(int? killAt = null)
    {
        var exe = System.IO.Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quorvel.exe" : "Quorvel");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--headless", "--scene", "Dev/SaveDrill", "--frames", "30", "--data-dir", Path })
            start.ArgumentList.Add(a);
        start.Environment["QUORVEL_CRASH_AT"] = (killAt ?? 0).ToString(CultureInfo.InvariantCulture);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000))
            process.Kill(true);
        _ = output.Result;
        return (process.ExitCode, errors.Split('\n').Where(l => l.StartsWith("file step", StringComparison.Ordinal)).ToArray());
    }

    /// <summary>
    /// Gold, shields, car 1 owned, stars, the mission's collected mark, the next daily day and the star and
    /// three-star missions' progress.
    /// </summary>
    public (int Gold, int Shields, bool Car, string Stars, int Collected, string Day, float Star, float ThreeStars) State()
    {
        var user = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(Path, "Json", "userInfo.json")))!;
        var prefs = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(Path, "prefs.json")))!;
        return ((int)user["gold"]!, (int)user["itemList"]![0]!, (bool)user["carList"]![1]!,
            user["starList"]!.ToJsonString(), (int)prefs["ints"]!["DailyMissionCollect0"]!,
            ((string)prefs["strings"]!["DailyRewardDay"]!).Split(':')[3],
            (float)prefs["floats"]!["DailyMissionProgress1"]!, (float)prefs["floats"]!["DailyMissionProgress2"]!);
    }

    public static (int, int, bool, string, int, string, float, float) Final => (FinalGold, 4, true, "[3]", 1, "3", 3f, 1f);
}
