using System.Numerics;
using System.Text.Json.Serialization;

namespace Quorvel.Game;

/// <summary>
/// A recorded drive: the car's world position and Euler angles every 0.25 s of play, and the sample at
/// which its driver cleared the stage or failed. In a file <see cref="length"/> counts the samples; in a
/// streamed window it is the index of the window's first sample.
/// </summary>
[Serializable]
public sealed partial class RecordCar
{
    /// <summary>Seconds between two samples.</summary>
    public const float SampleTime = 0.25f;

    public int length;
    public int carIndex = -1;
    public int gameClearFrame = -1;
    public int gameOverFrame = -1;

    [JsonConverter(typeof(RecordVectorsConverter))]
    public List<Vector3> listPosition = new();

    [JsonConverter(typeof(RecordVectorsConverter))]
    public List<Vector3> listEulerAngles = new();

    /// <summary>Stores one sample at index <paramref name="frame"/>.</summary>
    public void SetData(Vector3 position, Vector3 eulerAngles, int frame) => SetData([position], [eulerAngles], frame);

    /// <summary>
    /// Merges a batch of samples starting at index <paramref name="frame"/>: known samples are overwritten,
    /// a gap before the batch is filled along a straight line from the last known sample.
    /// </summary>
    public void SetData(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> eulerAngles, int frame)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(eulerAngles);
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        Merge(listPosition, positions, frame);
        Merge(listEulerAngles, eulerAngles, frame);
    }

    /// <summary>Multiplies every position and angle component by <paramref name="factor"/>.</summary>
    public void Scale(float factor)
    {
        ScaleAll(listPosition, v => v * factor);
        ScaleAll(listEulerAngles, v => v * factor);
    }

    /// <summary>Tenths as whole numbers, truncated towards zero: the file encoding.</summary>
    public void ToFileTenths()
    {
        // + 0 turns a truncated −0.5 into 0 rather than −0
        static float Tenth(float c) => MathF.Truncate(c * 10f) + 0f;
        static Vector3 Tenths(Vector3 v) => new(Tenth(v.X), Tenth(v.Y), Tenth(v.Z));
        ScaleAll(listPosition, Tenths);
        ScaleAll(listEulerAngles, Tenths);
    }

    private static void Merge(List<Vector3> list, IReadOnlyList<Vector3> batch, int frame)
    {
        for (int i = 0; i < batch.Count; i++)
        {
            int target = frame + i;
            int n = list.Count;
            if (target < n)
            {
                list[target] = batch[i];
                continue;
            }
            FillGap(list, batch[i], target);
            list.Add(batch[i]);
        }
    }

    // a straight-line blend, component by component (angles too, with no wrap at 360)
    private static void FillGap(List<Vector3> list, Vector3 next, int target)
    {
        int n = list.Count;
        if (n == 0)
        {
            while (list.Count < target)
                list.Add(next);
            return;
        }
        var last = list[n - 1];
        for (int k = 1; list.Count < target; k++)
            list.Add(last + (next - last) * Math.Clamp(k / (float)(target - n + 1), 0f, 1f));
    }

    private static void ScaleAll(List<Vector3> list, Func<Vector3, Vector3> map)
    {
        for (int i = 0; i < list.Count; i++)
            list[i] = map(list[i]);
    }
}
