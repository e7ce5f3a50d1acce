using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Reads and writes the save files in the writable folder as whole files. Every write is atomic and keeps
/// the copy it replaces as the last good one; a file that does not parse is set aside as "*.corrupt" and
/// the last good copy is read instead, or nothing.
/// </summary>
public sealed class FileManager : SceneSingleton<FileManager>
{
    public const string UserInfoPath = "/Json/userInfo.json";
    public const string HardInfoPath = "/Json/hardwareInfo.json";
    public const string UUIDPath = "/Json/uuid";
    public const string HardInfoResource = "Json/hardwareInfo";
    private const string JsonFolder = "/Json";

    /// <summary>The whole text of the file at <paramref name="path"/> under the writable folder, or "".</summary>
    public string ReadFile(string path) => Read(path, text => text) ?? "";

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
        var info = Read(UserInfoPath, Json.FromJson<UserInfo>);
        isFirst = info is null;
        if (info is null)
            return new UserInfo();
        info.Repair();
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
        Read(HardInfoPath, Json.FromJson<HardWareInfo>) ?? PackagedHardInfo() ?? new HardWareInfo();

    public void WriteHardInfo(HardWareInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        WriteFile(Json.ToJson(info), HardInfoPath);
    }

    public string ReadUUID() => ReadFile(UUIDPath).Trim();

    public void WriteUUID(string uuid) => WriteFile(uuid, UUIDPath);

    private static T? Read<T>(string path, Func<string, T?> parse) where T : class
    {
        string full = WritableFolder.GetFullPath(path);
        var value = AtomicFile.TryRead(full, parse);
        if (value is null)
        {
            Debug.Log($"The file could not be read: {full} is missing or damaged");
            Directory.CreateDirectory(WritableFolder.GetFullPath(JsonFolder));
        }
        return value;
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
