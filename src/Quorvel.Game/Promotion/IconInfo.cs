namespace Quorvel.Game;

/// <summary>A promoted app: whether its icon is here (later: whether the app is installed), the icon's address or file, the app's identifier.</summary>
public struct IconInfo
{
    public int nExist;
    public string strImgfile;
    public string strPackage;
}
