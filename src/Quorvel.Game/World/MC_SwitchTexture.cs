using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Steps a material through a list of textures, wrapping at both ends.</summary>
public sealed class MC_SwitchTexture : Component
{
    public Material? linkedMat;
    public Texture[] textures = [];
    public int index;

    public void NextTexture()
    {
        index++;
        if (index >= textures.Length)
            index = 0;
        ReloadTexture();
    }

    public void PrevTexture()
    {
        index--;
        if (index < 0)
            index = textures.Length - 1;
        ReloadTexture();
    }

    /// <summary>Shows texture <see cref="index"/>; our materials have one texture slot, which stands for "_MatCap".</summary>
    public void ReloadTexture()
    {
        if (linkedMat is not null && index >= 0 && index < textures.Length)
            linkedMat.MainTexture = textures[index];
    }
}
