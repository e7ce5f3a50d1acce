using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Places a level map under a root: empties or makes the five groups, places the planes (collecting the
/// ground tiles), players, objects and bays, borders the ground and merges the still scenery. It knows
/// no views, no clock and no saved progress; what differs between the game, the garage and the tools
/// comes in through <see cref="StageBuildOptions"/>. Both forms give the same stage.
/// </summary>
public sealed partial class StageBuilder
{
    private readonly StageBuildOptions _options;

    public StageBuilder(StageBuildOptions? options = null) => _options = options ?? new StageBuildOptions();

    /// <summary>Builds the whole map in one go, for tools, tests and the editor.</summary>
    public BuiltStage Build(GSE_MainClass map, Transform root)
    {
        var build = Begin(map, root);
        foreach (var _ in build.Place())
        {
        }
        return build.Finish();
    }

    /// <summary>
    /// The same build spread over frames by the adaptive batch; <paramref name="onBuilt"/> gets the stage
    /// once everything is placed.
    /// </summary>
    public IEnumerator BuildRoutine(GSE_MainClass map, Transform root, Action<BuiltStage> onBuilt)
    {
        ArgumentNullException.ThrowIfNull(onBuilt);
        var build = Begin(map, root);
        var batch = new BuildBatch();
        foreach (var _ in build.Place())
            if (batch.Step())
                yield return null;
        onBuilt(build.Finish());
    }

    private Placement Begin(GSE_MainClass map, Transform root)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(root);
        return new Placement(map, root, StageGroups.Reset(root), _options);
    }
}
