using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MainManager
{
    /// <summary>Times the progress record has been written, on this device or the one it came from.</summary>
    public int SaveCount => _userInfo.saveCount;

    /// <summary>Reads the device id, making and saving one on the first start.</summary>
    public void InitUUIDFromFile()
    {
        var files = FileManager.Instance;
        uuid = files.ReadUUID();
        if (uuid.Length > 0)
            return;
        string full = UUID.M_Create_UUID();
        Debug.Log("Create UUID : " + full);
        uuid = full[24..];
        Debug.Log("Create uuid : " + uuid);
        try
        {
            files.WriteUUID(uuid);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"MainManager: the device id could not be saved: {e.Message}");
        }
    }

    /// <summary>Reads the progress record again (also after a saved game has been adopted).</summary>
    public void InitUserInfo() => _userInfo = FileManager.Instance.ReadUserInfo(out isFirstTime);

    public void InitHardInfo() => _hardInfo = FileManager.Instance.ReadHardInfo();

    /// <summary>
    /// Writes the progress file; with <paramref name="isGooSave"/> the host also gets a cloud copy.
    /// A failed write is logged and the progress stays in memory for the next save.
    /// </summary>
    public void WriteUserInfo(bool isGooSave)
    {
        if (!TryWrite(() => FileManager.Instance.WriteUserInfo(_userInfo), "progress"))
            return;
        if (isGooSave)
            AdaptManager.Instance.SendGooglePlaySave();
    }

    /// <summary>Writes the device settings (also after the camera settings changed).</summary>
    public void WriteHardInfo() => TryWrite(() => FileManager.Instance.WriteHardInfo(_hardInfo), "settings");

    /// <summary>The device settings record; the camera keeps its mode and angles in it.</summary>
    public HardWareInfo GetHardInfo() => _hardInfo;

    private void Save() => WriteUserInfo(false);

    // the host copies the file as it is on disk, so only once it is there
    private static void SendCloudCopy() => SaveQueue.Current.WhenWritten(() => AdaptManager.Instance.SendGooglePlaySave());

    private static bool TryWrite(Action write, string what)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"MainManager: the {what} could not be saved: {e.Message}");
            return false;
        }
    }

    private JsonNode PlayerReport() => new JsonObject
    {
        ["gold"] = _userInfo.gold,
        ["itemList"] = new JsonArray(_userInfo.itemList.Select(i => (JsonNode?)i).ToArray()),
        ["starList"] = new JsonArray(_userInfo.starList.Select(s => (JsonNode?)s).ToArray()),
        ["carIndex"] = _userInfo.carIndex,
    };
}
