namespace Quorvel.Platform;

/// <summary>A component with an opacity that animation clips can fade (UI images, texts, groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
