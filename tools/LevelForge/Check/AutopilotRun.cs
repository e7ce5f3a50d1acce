using System.Text.Json.Nodes;
using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.LevelForge;

/// <summary>
/// One lot driven to its end by the autopilot through the real game run, in this process on an engine
/// of its own: the fly-over, the start popup, the physics car and the result as a player gets them.
/// </summary>
public static class AutopilotRun
{
    /// <summary>200 s of game time: more than any lot needs.</summary>
    public const int MaxFrames = 12_000;

    /// <summary>Wall time one drive may take before it counts as a loop, even on a busy machine.</summary>
    public static TimeSpan WallLimit { get; set; } = TimeSpan.FromSeconds(240);

    private const int CheckEvery = 30;

    /// <summary>How a drive went: the numbers of the prove table.</summary>
    public sealed record Outcome(string Lot, int Car, bool Cleared, int Stars, float Seconds, int Reversals, float Clearance,
        float Distance, int Crashes, string State, string Notes = "", string Reason = "", int Parked = 0,
        float Driven = 0f, float Steering = 0f)
    {
        /// <summary>How hard the real drive was: its length, reversals, tight spots, the work at the wheel and time.</summary>
        public float Difficulty => MathF.Round(DriveWeight(Driven, Reversals, Clearance, Steering, Seconds), 1);
    }

    /// <summary>The weight of a drive as the autopilot really drove it.</summary>
    public static float DriveWeight(float driven, int reversals, float clearance, float steering, float seconds) =>
        driven / 25f + reversals * 1.5f + 0.3f / MathF.Max(clearance, 0.05f) + steering / 10f + seconds / 30f;

    /// <summary>Drives <paramref name="lot"/> ("N", "challenge" or "M<i>n</i>") with car <paramref name="car"/>.</summary>
    public static Outcome Drive(string lot, int car) => Drive(lot, car, null);

    /// <summary>Drives <paramref name="map"/> in place of stage <paramref name="number"/>'s packaged map.</summary>
    public static Outcome DriveMap(int number, MapBuilder map, int car) =>
        Drive(number.ToString(System.Globalization.CultureInfo.InvariantCulture), car, map);

    /// <summary>
    /// Starts <paramref name="lot"/> with the autopilot at the wheel of car <paramref name="car"/>; with
    /// <paramref name="map"/>, that map in place of the stage's own.
    /// </summary>
    public static HeadlessStageRun Start(string lot, int car, MapBuilder? map = null)
    {
        var (mode, number) = Parse(lot);
        return new HeadlessStageRun(number, InputScript.Parse(""), 1, mode, () =>
        {
            Prepare(mode, car);
            if (mode == "multi")
                WithoutOpponent(number);
            if (map is not null)
                Resources.Register(GameScene.MapPath(GameMode.GM_STAGE, number), new TextAsset("map", map.ToJson()));
        });
    }

    private static Outcome Drive(string lot, int car, MapBuilder? map)
    {
        using var run = Start(lot, car, map);
        var (report, limit) = RunToEnd(run);
        var stage = report?["stage"] as JsonObject;
        var outcome = Read(lot, car, stage, report?["challenge"]?["missionClearCount"]?.GetValue<int>() ?? 0);
        return outcome.Cleared ? outcome : outcome with { Reason = limit ?? Why(stage, outcome) };
    }

    /// <summary>
    /// Steps <paramref name="run"/> until the game ends or a bound is reached; the bound that stopped it
    /// (game time or wall time) comes back, so a looping drive ends as a failure with its reason.
    /// </summary>
    public static (JsonObject? Report, string? Limit) RunToEnd(HeadlessStageRun run, int frames = MaxFrames, TimeSpan? wall = null)
    {
        var bound = wall ?? WallLimit;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        JsonObject? report = null;
        for (int frame = 0; frame < frames; frame++)
        {
            run.Step();
            if (frame % CheckEvery != 0 && frame != frames - 1)
                continue;
            report = run.Report();
            if (report["stage"]?["phase"]?.GetValue<string>() == nameof(GamePhase.GP_GAMEEND))
                return (report, null);
            if (watch.Elapsed > bound)
                return (report, string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"wall time limit ({bound.TotalSeconds:0} s) at {frame / 60f:0} s of game time"));
        }
        return (report, $"game time limit ({frames / 60} s)");
    }

    private static int CrashesAllowed(string lot) =>
        lot == "challenge" ? MetaInfo.challengeCrashCountMax : lot.StartsWith('M') ? MetaInfo.multiCrashCountMax : MetaInfo.stageCrashCountMax;

    private static string Why(JsonObject? stage, Outcome o) =>
        stage is null ? "no run"
        : o.Crashes >= CrashesAllowed(o.Lot) ? "crashed out"
        : stage["remainMissionCount"]?.GetValue<int>() > 0 ? "time ran out" : "ended early";

    private static (string Mode, int Number) Parse(string lot) =>
        lot == "challenge" ? ("challenge", 0)
        : lot.StartsWith('M') ? ("multi", int.Parse(lot[1..], System.Globalization.CultureInfo.InvariantCulture))
        : ("stage", int.Parse(lot, System.Globalization.CultureInfo.InvariantCulture));

    // the car is picked the way the garage leaves it: in the saved progress, owned
    /// <summary>
    /// Leaves multi map <paramref name="map"/>'s packaged ghosts out of this engine: the drive is the car's
    /// alone, not a race a recorded opponent could end first.
    /// </summary>
    internal static void WithoutOpponent(int map)
    {
        for (int v = 0; v < GhostRecorder.Variants; v++)
            Resources.Register(FileManager.RecordResourceFolder + $"{map}_{v}", new TextAsset($"{map}_{v}", ""));
    }

    internal static void Prepare(string mode, int car)
    {
        Launch.Mode = mode;
        Launch.Autopilot = true;
        var info = new UserInfo { carIndex = car };
        for (int i = 0; i < info.carList.Count; i++)
            info.carList[i] = true;
        var path = WritableFolder.GetFullPath(FileManager.UserInfoPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Json.ToJson(info));
    }

    private static Outcome Read(string lot, int car, JsonObject? stage, int parked)
    {
        if (stage is null)
            return new Outcome(lot, car, false, 0, 0f, 0, 0f, 0f, 0, "no run");
        var pilot = stage["autopilot"] as JsonObject;
        int crashes = stage["crashCount"]!.GetValue<int>();
        bool ended = stage["phase"]!.GetValue<string>() == nameof(GamePhase.GP_GAMEEND) && crashes < CrashesAllowed(lot);
        // a challenge is a clear when the clock (or the last bay) ends it with parkings and the life kept
        bool cleared = lot == "challenge" ? ended && parked > 0
            : ended && stage["remainMissionCount"]!.GetValue<int>() == 0 && stage["remainMissionCountMax"]!.GetValue<int>() > 0;
        // stars are a stage's: a race is won or lost and a challenge counts parkings
        int stars = cleared && char.IsDigit(lot[0])
            ? Math.Max(0, MetaInfo.stageCrashCountMax - crashes) + (stage["isGetStar"]!.GetValue<bool>() ? 1 : 0) : 0;
        return new Outcome(lot, car, cleared, stars, stage["timePlaying"]!.GetValue<float>(),
            pilot?["reversals"]?.GetValue<int>() ?? 0, pilot?["clearance"]?.GetValue<float>() ?? 0f,
            pilot?["plannedDistance"]?.GetValue<float>() ?? 0f, crashes, pilot?["state"]?.GetValue<string>() ?? "none",
            string.Join(" | ", (pilot?["notes"] as JsonArray ?? []).TakeLast(4).Select(n => n?.GetValue<string>())), Parked: parked,
            Driven: pilot?["drivenDistance"]?.GetValue<float>() ?? 0f, Steering: pilot?["steering"]?.GetValue<float>() ?? 0f);
    }
}
