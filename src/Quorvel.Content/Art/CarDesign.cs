using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The parameters of one car model. Lengths are metres; the car's origin is on the ground under its
/// centre, +z forward. Cabin stations (<see cref="CabinRear"/> … <see cref="CabinFront"/>) are fractions
/// of the length from the tail (0) to the nose (1).
/// </summary>
public sealed record CarDesign(string Name, CarStyle Style, float Length, float Width, float Height)
{
    public Color Paint { get; init; } = Palette.Paints[0];
    public Color? RoofPaint { get; init; }
    public float WheelRadius { get; init; } = 0.33f;
    public float WheelWidth { get; init; } = 0.24f;
    /// <summary>Axle distance as a fraction of the length.</summary>
    public float Wheelbase { get; init; } = 0.62f;
    /// <summary>Shifts both axles forward (+) or back, in metres.</summary>
    public float AxleShift { get; init; }
    public float Clearance { get; init; } = 0.2f;
    public float NoseHeight { get; init; } = 0.72f;
    public float BeltHeight { get; init; } = 0.92f;
    public float TailHeight { get; init; } = 0.95f;
    public float CabinRear { get; init; } = 0.2f;
    public float RoofRear { get; init; } = 0.32f;
    public float RoofFront { get; init; } = 0.58f;
    public float CabinFront { get; init; } = 0.7f;
    /// <summary>How far each cabin side sits inside the body side at the belt line.</summary>
    public float CabinInset { get; init; } = 0.07f;
    /// <summary>Inward lean of the cabin sides per metre of height.</summary>
    public float Tumblehome { get; init; } = 0.16f;
    /// <summary>Number of side windows per side (2: a B-pillar splits them).</summary>
    public int SideWindows { get; init; } = 2;
    public bool RoundLamps { get; init; }
    public bool Spoiler { get; init; }
    public bool RoofRails { get; init; }

    public float HalfWidth => Width / 2;

    /// <summary>Z of a station given as a fraction from the tail.</summary>
    public float At(float fraction) => -Length / 2 + Length * fraction;

    public float FrontAxle => Length * Wheelbase / 2 + AxleShift;

    public float RearAxle => -Length * Wheelbase / 2 + AxleShift;
}
