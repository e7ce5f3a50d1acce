namespace Quorvel.Game;

/// <summary>A decoration image of the promotion: whether it is here, and its address or file.</summary>
public struct etcInfo
{
    public int nExist;
    public string strfile;
}
