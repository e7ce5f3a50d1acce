namespace Quorvel.Game;

/// <summary>The six decoration images a promotion screen shows, as local files.</summary>
public struct MoreEtcImgInfo
{
    public string strBackgroundfile;
    public string strGotitfile;
    public string strBtnbackfile;
    public string strMorebtnfile;
    public string strStartbtnfile;
    public string strXbtnfile;
}
