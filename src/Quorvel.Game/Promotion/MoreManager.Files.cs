/*
 * Fetches promotion images, stores them in the cache folder and swaps each stored path in for its
 * address in the icon and decoration tables. Request starts a fetch and posts the outcome to the
 * main thread, Download stores the bytes, and IconArrived or EtcArrived raises the count that
 * package_install_check waits for. Arrivals are matched by address, so an entry must keep its
 * address until its file is stored.
 */
using System.Security.Cryptography;
using System.Text;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MoreManager
{
    public const string CacheFolderName = "more";

    /// <summary>The folder the images are kept in between runs.</summary>
    public static string CacheFolder => Path.Combine(WritableFolder.Path, CacheFolderName);

    /// <summary>
    /// The cache file of the image at <paramref name="address"/>: a hash of the whole address and the
    /// configured extension. Nothing of the address itself reaches the file system.
    /// </summary>
    public string LocalFile(string address)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(address ?? ""));
        // Sixteen of the 32 hash bytes give a name of 32 hex digits; the same address gives the
        // same name on a later run, which is how a cached file is found again.
        return Path.Combine(CacheFolder, Convert.ToHexStringLower(hash.AsSpan(0, 16)) + (m_strImgFormat ?? ".png"));
    }

    private void Request(string address, int maxBytes, Action<byte[]> completed)
    {
        Task<byte[]> request;
        try
        {
            request = Fetcher.GetAsync(address, maxBytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A throw before a task exists becomes a failed task, so it ends in the same warning
            // as a failed fetch.
            request = Task.FromException<byte[]>(e);
        }
        request.ContinueWith(t => MainThread.Post(this, () =>
        {
            if (t.IsCompletedSuccessfully)
                completed(t.Result);
            else
                Debug.LogWarning($"MoreManager: {address} could not be fetched ({t.Exception?.GetBaseException().Message})");
        }), TaskContinuationOptions.ExecuteSynchronously);
    }

    private void Download(string address, bool isIcon)
    {
        int generation = _generation;
        Request(address, PromotionFetcher.MaxImageBytes, bytes =>
        {
            // An empty answer must not be stored: PrepareEtc and ReadPackages only ask whether the
            // file exists, so it would count as cached on the next run.
            if (generation != _generation || bytes.Length == 0)
                return;
            string local = LocalFile(address);
            if (!Store(local, bytes))
                return;
            if (isIcon)
                IconArrived(address, local);
            else
                EtcArrived(address, local);
        });
    }

    private static bool Store(string local, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(local)!);
            AtomicFile.WriteAllBytes(local, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"MoreManager: cannot write {local} ({e.Message})");
            return false;
        }
    }

    private void IconArrived(string address, string local)
    {
        // There is no break because apps may share an image: with two such apps the first arrival
        // fills both entries and adds 2, and the second finds no address left to match.
        for (int i = 0; i < m_IconinfoVector.Count; i++)
            if (m_IconinfoVector[i].strImgfile == address)
            {
                m_IconinfoVector[i] = m_IconinfoVector[i] with { nExist = 1, strImgfile = local };
                m_nDownloadIconCnt++;
            }
        if (m_nDownloadIconCnt == m_IconinfoVector.Count && m_nDownloadIconCnt >= IconCount)
            package_install_check();
    }

    private void EtcArrived(string address, string local)
    {
        for (int slot = 0; slot < EtcCount; slot++)
            if (g_etcInfo[slot].strfile == address)
            {
                g_etcInfo[slot] = new etcInfo { nExist = 1, strfile = local };
                m_nDownloadEtcCnt++;
            }
        // Icons and decorations finish in either order; the check returns early until both counts
        // are complete, so the later group gets through.
        if (m_nDownloadEtcCnt == EtcCount)
            package_install_check();
    }
}
