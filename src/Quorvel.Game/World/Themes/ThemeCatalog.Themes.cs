using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public static partial class ThemeCatalog
{
    /// <summary>The afternoon lot in the grass the first stages have always had.</summary>
    public static Theme Suburb { get; } = new("suburb",
        new(C("#7BCB55"), C("#5EA647"), C("#69727C"), C("#4F5660"), C("#D9D6CC"), C("#A39E93"), C("#4FA84A"), C("#7BCB55")),
        new(C("#3E8EDE"), C("#CFE8F7"), C("#B9CFC8"), new Vector3(48f, 28f, 0f), new Color(1f, 0.93f, 0.8f), 0.85f, 0.8f,
            C("#8497AD"), C("#6B665A"), 80f, 320f));

    /// <summary>A city block: pavements, office towers beyond them, a hazy sky.</summary>
    public static Theme Downtown { get; } = new("downtown",
        new(C("#BDB7AB"), C("#A49E92"), C("#5E656E"), C("#464C55"), C("#D4D0C6"), C("#9A958B"), C("#4E9846"), C("#79BE58")),
        new(C("#4F8FD0"), C("#DDE5EA"), C("#B7BDC0"), new Vector3(42f, -38f, 0f), new Color(1f, 0.9f, 0.76f), 0.82f, 0.78f,
            C("#8C99AA"), C("#6E6A62"), 70f, 300f));

    /// <summary>A deck of a multi-storey car park: concrete, pillars, ramps, striped kerbs, an overcast sky.</summary>
    public static Theme Garage { get; } = new("garage",
        new(C("#AEADA7"), C("#9A9993"), C("#70747A"), C("#5B5F65"), C("#F2C230"), C("#34373D"), C("#4F8F48"), C("#6FAF58")),
        new(C("#7C93AB"), C("#D4DADF"), C("#A9AFB2"), new Vector3(62f, 12f, 0f), new Color(0.96f, 0.95f, 0.92f), 0.7f, 0.6f,
            C("#9AA4AF"), C("#7A7872"), 60f, 260f));

    /// <summary>A quay: stacked containers, cranes and the sea, under a clear sky.</summary>
    public static Theme Harbour { get; } = new("harbour",
        new(C("#B5AFA2"), C("#9D978B"), C("#646B73"), C("#4C535B"), C("#D9D6CC"), C("#A39E93"), C("#4A9246"), C("#72B656")),
        new(C("#3C84D4"), C("#D6EBF4"), C("#9FC3CF"), new Vector3(36f, 62f, 0f), new Color(1f, 0.92f, 0.8f), 0.88f, 0.8f,
            C("#82A0B8"), C("#66665E"), 90f, 340f));

    /// <summary>A winter lot: snow all round, snowy pines, a low pale sun.</summary>
    public static Theme Snow { get; } = new("snow",
        new(C("#EEF2F6"), C("#D5DEE8"), C("#6D747C"), C("#565C64"), C("#E4E6E8"), C("#A9AEB4"), C("#3E6B55"), C("#5A8A6F")),
        new(C("#8AAFD3"), C("#E6EDF3"), C("#D7DFE6"), new Vector3(30f, -22f, 0f), new Color(0.97f, 0.96f, 1f), 0.78f, 0.7f,
            C("#A9B8CA"), C("#8F98A2"), 55f, 250f));

    /// <summary>The lot at night: a dark blue sky, moonlight, and pools of lamplight round the kerbs.</summary>
    public static Theme Night { get; } = new("night",
        new(C("#34523B"), C("#2A4431"), C("#474E57"), C("#383E46"), C("#A8A59C"), C("#74716A"), C("#2F5638"), C("#41704A")),
        new(C("#0C1733"), C("#2C3C60"), C("#1A2233"), new Vector3(58f, 140f, 0f), new Color(0.62f, 0.7f, 0.95f), 0.5f, 0.6f,
            C("#4B5A7C"), C("#2E323C"), 60f, 260f));
}
