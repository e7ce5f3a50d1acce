using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageBuilder
{
    /// <summary>
    /// The adaptive batch of a stage build: one counter and one limit for the whole build. A frame places
    /// limit + 2 entries; the limit grows by one after a frame that took at most 1/60 s of scaled time
    /// (always, while the build runs with time frozen) and shrinks by one, not below 1, otherwise.
    /// </summary>
    public sealed class BuildBatch
    {
        public const float FastFrame = 0.016666668f;

        public int Counter { get; private set; }

        public int Limit { get; private set; } = 1;

        /// <summary>Counts one placed entry; true when the build should pause until the next frame.</summary>
        public bool Step()
        {
            int previous = Counter;
            Counter = previous + 1;
            if (previous <= Limit)
                return false;
            Counter = 0;
            Limit = Time.DeltaTime <= FastFrame ? Limit + 1 : Math.Max(1, Limit - 1);
            return true;
        }
    }
}
