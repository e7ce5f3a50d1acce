using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Reads and writes the save files in the writable folder as whole files. Every write is atomic and keeps
/// the copy it replaces as the last good one; a file that does not parse is set aside as "*.corrupt" and
/// the last good copy is read instead, or nothing.
/// </summary>
public sealed partial class FileManager : SceneSingleton<FileManager>
{
    public const string UserInfoPath = "/Json/userInfo.json";
    public const string HardInfoPath = "/Json/hardwareInfo.json";
    public const string UUIDPath = "/Json/uuid";
    public const string HardInfoResource = "Json/hardwareInfo";

    /// <summary>Largest progress file read: every stage of a long ladder takes a few bytes.</summary>
    public const int MaxUserInfoBytes = 512 << 10;

    /// <summary>Largest settings file read.</summary>
    public const int MaxHardInfoBytes = 64 << 10;

    private const int MaxUUIDBytes = 256;
    private const string JsonFolder = "/Json";

    /// <summary>The whole text of the file at <paramref name="path"/> under the writable folder, or "".</summary>
    public string ReadFile(string path) => Read(path, text => text, AtomicFile.DefaultMaxBytes) ?? "";

    /// <summary>
    /// Replaces the file at <paramref name="path"/> atomically; failures reach the caller, and the text waits
    /// in the save queue for the disk to take it.
    /// </summary>
    public void WriteFile(string text, string path)
    {
        var queue = SaveQueue.Current;
        if (!queue.Write(WritableFolder.GetFullPath(path), text))
            throw new IOException(queue.LastError ?? "the save could not be written");
    }

    /// <summary>The player's progress; <paramref name="isFirst"/> when there was none, and then the defaults.</summary>
    public UserInfo ReadUserInfo(out bool isFirst)
    {
        var info = Read(UserInfoPath, Json.FromJson<UserInfo>, MaxUserInfoBytes);
        isFirst = info is null;
        if (info is null)
            return new UserInfo();
        if (info.Repair())
            KeepOriginal(UserInfoPath, () => WriteFile(Json.ToJson(info), UserInfoPath));
        return info;
    }

    /// <summary>Raises the record's save count and writes it.</summary>
    public void WriteUserInfo(UserInfo userInfo)
    {
        ArgumentNullException.ThrowIfNull(userInfo);
        userInfo.saveCount++;
        WriteFile(Json.ToJson(userInfo), UserInfoPath);
    }

    /// <summary>The device settings: the saved file, else the packaged defaults, else the built-in ones.</summary>
    public HardWareInfo ReadHardInfo() =>
        (Read(HardInfoPath, Json.FromJson<HardWareInfo>, MaxHardInfoBytes) ?? PackagedHardInfo() ?? new HardWareInfo()).Repair();

    public void WriteHardInfo(HardWareInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        WriteFile(Json.ToJson(info), HardInfoPath);
    }

    /// <summary>The device id: 12 hexadecimal digits, or "" when the file is missing or holds anything else.</summary>
    public string ReadUUID()
    {
        string text = (Read(UUIDPath, t => t, MaxUUIDBytes) ?? "").Trim();
        if (text.Length == 0 || UUID.IsDeviceId(text))
            return text;
        Debug.LogWarning($"FileManager: the device id file holds {text.Length} characters that are not an id; a new one is made");
        return "";
    }

    public void WriteUUID(string uuid) => WriteFile(uuid, UUIDPath);

    private static T? Read<T>(string path, Func<string, T?> parse, int maxBytes) where T : class
    {
        string full = WritableFolder.GetFullPath(path);
        bool saved = File.Exists(full) || File.Exists(full + AtomicFile.BackupSuffix);
        var value = AtomicFile.TryRead(full, parse, maxBytes);
        if (value is not null)
            return value;
        // nothing saved yet is a first start, not a fault
        if (saved)
            Debug.LogWarning($"The file could not be read: {full} is damaged; the defaults stand in");
        else
            Debug.Log($"FileManager: no {Path.GetFileName(full)} yet; starting from the defaults");
        Directory.CreateDirectory(WritableFolder.GetFullPath(JsonFolder));
        return null;
    }

    // a mended record is saved at once; the file as it was is kept beside it for a look
    private static void KeepOriginal(string path, Action saveMended)
    {
        AtomicFile.KeepCopy(WritableFolder.GetFullPath(path), "values outside their range");
        try
        {
            saveMended();
        }
        catch (IOException e)
        {
            Debug.LogError($"FileManager: the mended {path} could not be saved yet: {e.Message}");
        }
    }

    private static HardWareInfo? PackagedHardInfo()
    {
        if (Resources.Load<TextAsset>(HardInfoResource) is not { } asset || string.IsNullOrWhiteSpace(asset.Text))
            return null;
        try
        {
            return Json.FromJson<HardWareInfo>(asset.Text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Debug.LogError($"{HardInfoResource} does not parse ({e.Message}); built-in settings used");
            return null;
        }
    }
}
