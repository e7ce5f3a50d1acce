using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MainManager
{
    /// <summary>A random map of the multi mode, 1 to <see cref="MetaInfo.multiStageCount"/>.</summary>
    public int GetMultiStage() => Rng.Range(1, MetaInfo.multiStageCount + 1);

    /// <summary>A fake opponent's name: a random name and a number, such as "Emma417".</summary>
    public string GetMultiFakeName()
    {
        string name = MetaInfo.multiFakeName[Rng.Range(0, MetaInfo.multiFakeName.Count)];
        int number = Rng.Range(0, MetaInfo.multiFakeNumber + 1);
        return name + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A fake opponent's nation code, which names its flag.</summary>
    public string GetMultiFakeNation() => MetaInfo.multiFakeNation[Rng.Range(0, MetaInfo.multiFakeNation.Count)];
}
