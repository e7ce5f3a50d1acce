namespace Quorvel.Game;

/// <summary>The fields of a time-based identifier, in the layout of a version 1 UUID.</summary>
public struct teqlo_uuid_t
{
    public uint time_low;
    public ushort time_mid;
    public ushort time_hi_and_version;
    public byte clock_seq_hi_and_reserved;
    public byte clock_seq_low;
    public byte[] node;
}
