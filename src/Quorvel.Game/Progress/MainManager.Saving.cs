using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MainManager
{
    public const string SaveFailedLabel = "SAVE_FAILED_DISK";

    // a full disk is asked again every few seconds, not every frame
    private const float SaveRetrySeconds = 2f;

    private float _nextSaveTry;
    private bool _toldSaveFailure;

    /// <summary>True once the player has been told that progress cannot be saved.</summary>
    public bool ToldSaveFailure => _toldSaveFailure;

    /// <summary>Several records changed by one action are saved as one: all of them, or none after a crash.</summary>
    public static IDisposable SaveTogether() => SaveQueue.Current.Together();

    private void WatchSaves() => SaveQueue.Current.Failed += OnSaveFailed;

    protected override void Update()
    {
        var queue = SaveQueue.Current;
        if (!queue.HasPending || Time.UnscaledTime < _nextSaveTry)
            return;
        _nextSaveTry = Time.UnscaledTime + SaveRetrySeconds;
        queue.Flush();
    }

    protected override void OnDestroy()
    {
        SaveQueue.Current.Failed -= OnSaveFailed;
        base.OnDestroy();
    }

    private void OnSaveFailed(string reason)
    {
        _nextSaveTry = Time.UnscaledTime + SaveRetrySeconds;
        if (_toldSaveFailure)
            return;
        _toldSaveFailure = true; // once a run: the progress stays in memory and is saved when the disk allows
        string text = TextManager.Instance.GetLabel(SaveFailedLabel);
        Debug.LogWarning("MainManager: " + text);
        ScreenNote.Show(text);
        AdaptManager.Instance.SendToastMessage(text);
    }
}
