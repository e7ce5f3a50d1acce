using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MoreManager
{
    /// <summary>
    /// The last step: every image is here and decodes (a file that does not, or is too large, is deleted so
    /// the next run fetches it again), then the installed apps are marked and the promotion is ready.
    /// </summary>
    public void package_install_check()
    {
        if (m_nDownloadEtcCnt != EtcCount || m_nDownloadIconCnt < IconCount || m_nDownloadIconCnt != m_IconinfoVector.Count)
            return;
        for (int slot = 0; slot < EtcCount; slot++)
        {
            string path = g_etcInfo[slot].strfile;
            if (path.Length == 0)
                return;
            if (!Verify(path))
            {
                g_etcInfo[slot] = new etcInfo { nExist = 0, strfile = "" };
                return;
            }
        }
        bool allHere = true;
        for (int i = 0; i < m_IconinfoVector.Count; i++)
        {
            var icon = m_IconinfoVector[i];
            allHere &= icon.nExist == 1;
            m_IconinfoVector[i] = icon with { nExist = 0 };
            if (icon.strImgfile.Length == 0)
                return;
            if (!Verify(icon.strImgfile))
            {
                m_IconinfoVector[i] = icon with { nExist = 0, strImgfile = "" };
                return;
            }
        }
        if (!allHere || g_etcInfo.Any(e => e.nExist != 1))
            return;
        MarkInstalled();
        m_bDownloadDone = true;
        Debug.Log($"MoreManager: promotion ready with {m_IconinfoVector.Count} apps");
    }

    private void MarkInstalled()
    {
        foreach (var package in m_strInstallList)
            for (int i = 0; i < m_IconinfoVector.Count; i++)
                if (m_IconinfoVector[i].strPackage == package)
                    m_IconinfoVector[i] = m_IconinfoVector[i] with { nExist = 1 };
    }

    // an empty file is passed over (it was never written whole); one that is too large or does not decode goes
    private static bool Verify(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length == 0)
                return true;
            if (info.Length <= PromotionFetcher.MaxImageBytes && Decodes(File.ReadAllBytes(path)))
                return true;
            Debug.LogWarning($"MoreManager: {path} is not an image we can show; deleted");
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"MoreManager: cannot check {path} ({e.Message})");
        }
        return false;
    }
}
