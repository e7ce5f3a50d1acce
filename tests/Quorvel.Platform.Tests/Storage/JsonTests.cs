/*
 * Pins down the text that Json writes and how it is read back: fields, exact numbers, Unicode,
 * malformed input and nodes of the wrong kind. Two ways of reading are contrasted. FromJson fills
 * a typed object and throws JsonException when the text does not fit, while the Read helpers take
 * a single node and answer with a fallback when it is missing or unsuitable.
 */
using System.Text.Json;

namespace Quorvel.Platform.Tests;

public class JsonTests
{
    private enum Gear { P, R, N, D }

    private class Record
    {
        public int baseCount = 1;
    }

    /// <summary>
    /// The initialisers are mostly non-zero, so a test can tell a field left alone from one that
    /// was reset. The inherited field shows where base members land in the output.
    /// </summary>
    private class Ghost : Record
    {
        public string name = "ghost";
        public long seed = 5;
        public Gear gear = Gear.D;
        public float speed = 1.5f;
        public int[] frames = [];
        public int Ignored { get; set; } = 9; // records are their fields
        [NonSerialized] public int runtimeOnly = 3;
    }

    [Fact]
    public void FieldsAreWrittenCompactByNameInDeclarationOrder()
    {
        var ghost = new Ghost { name = "a", seed = 1, frames = [1, 2] };
        // The base class field comes first, the enum is written as its number (D is 3), and both
        // the property and the NonSerialized field are absent.
        Assert.Equal(
            "{\"baseCount\":1,\"name\":\"a\",\"seed\":1,\"gear\":3,\"speed\":1.5,\"frames\":[1,2]}",
            Json.ToJson(ghost));
    }

    [Fact]
    public void ATypeWithoutFieldsIsWrittenByItsProperties()
    {
        Assert.Equal(
            "{\"frame\":540,\"views\":[\"GameView\"]}",
            Json.ToJson(new { frame = 540, views = new[] { "GameView" } }));
        Assert.Equal("null", Json.ToJson(null));
    }

    [Fact]
    public void LongsBeyondDoublePrecisionRoundTripExactly()
    {
        // 2^53 + 1 is the first whole number a double cannot hold: a detour through double would
        // give 9007199254740992.
        const long big = (1L << 53) + 1;
        string text = Json.ToJson(new Ghost { seed = big });

        Assert.Contains("\"seed\":9007199254740993", text);
        Assert.Equal(big, Json.FromJson<Ghost>(text).seed);
        Assert.Equal(big, Json.ReadLong(Json.Parse(text)?["seed"]));
        Assert.Equal(long.MaxValue, Json.FromJson<Ghost>($"{{\"seed\":{long.MaxValue}}}").seed);
    }

    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-2f, "-2")]
    [InlineData(123.456f, "123.456")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void FloatsAreWrittenShortAndRoundTrip(float value, string written)
    {
        string text = Json.ToJson(new Ghost { speed = value });
        // The trailing comma pins the whole number, so 1.5 cannot match the start of 1.55. NaN and
        // the infinities are quoted because JSON has no number for them.
        Assert.Contains($"\"speed\":{written},", text);
        Assert.Equal(value, Json.FromJson<Ghost>(text).speed);
    }

    [Fact]
    public void MissingKeysKeepTheInitialisersAndUnknownKeysAreIgnored()
    {
        // A quoted number still fills a long field. Key matching is case-sensitive, so "Name"
        // counts as unknown and name keeps "ghost".
        var ghost = Json.FromJson<Ghost>("{\"seed\":\"42\",\"extra\":{\"deep\":[1]},\"Name\":\"wrong case\"}");
        Assert.Equal(
            (1, "ghost", 42L, Gear.D, 1.5f),
            (ghost.baseCount, ghost.name, ghost.seed, ghost.gear, ghost.speed));
        Assert.Empty(ghost.frames);
    }

    [Fact]
    public void TextOutsideAsciiIsWrittenAsIs()
    {
        const string name = "駐車 Ünï ไทย हिन्दी Ωμέγα \"q\" \\";
        string text = Json.ToJson(new Ghost { name = name });
        Assert.Contains("\"name\":\"駐車 Ünï ไทย हिन्दी Ωμέγα \\\"q\\\" \\\\\"", text);
        Assert.Equal(name, Json.FromJson<Ghost>(text).name);
        Assert.Equal(name, Json.ReadString(Json.Parse(text)?["name"]));
    }

    [Fact]
    public void CharactersBeyondTheBasicPlaneRoundTrip()
    {
        // the encoder escapes emoji as surrogate pairs; they must still come back whole
        const string name = "🚗 𝄞";
        Assert.Equal(name, Json.FromJson<Ghost>(Json.ToJson(new Ghost { name = name })).name);
    }

    /// <summary>
    /// Some rows are well-formed JSON of the wrong shape: null and an array are not objects, and
    /// neither "many" nor 1.5 fits a long. They throw like broken syntax does.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"seed\":}")]
    [InlineData("{\"seed\":1,}")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"seed\":\"many\"}")]
    [InlineData("{\"seed\":1.5}")]
    public void MalformedTextThrowsJsonException(string text)
    {
        Assert.Throws<JsonException>(() => Json.FromJson<Ghost>(text));
    }

    /// <summary>
    /// The value decides, not the notation: 3.0 gives 3 and -4e2 gives -400. 3000000000 is above
    /// int.MaxValue and yields the fallback instead of wrapping, and a quoted "3" is refused
    /// although FromJson accepts quoted numbers.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":3}", 3)]
    [InlineData("{\"v\":3.0}", 3)]
    [InlineData("{\"v\":-4e2}", -400)]
    [InlineData("{\"v\":3.5}", -1)]
    [InlineData("{\"v\":\"3\"}", -1)]
    [InlineData("{\"v\":true}", -1)]
    [InlineData("{\"v\":null}", -1)]
    [InlineData("{\"v\":3000000000}", -1)]
    [InlineData("{}", -1)]
    public void ReadIntTakesWholeNumbersOnly(string text, int expected)
    {
        Assert.Equal(expected, Json.ReadInt(Json.Parse(text)?["v"], -1));
    }

    [Fact]
    public void ReadHelpersFallBackOnWrongKinds()
    {
        var node = Json.Parse("{\"f\":0.25,\"i\":2,\"s\":\"x\",\"a\":[1,\"two\"],\"b\":true,\"nan\":\"NaN\"}");

        Assert.Equal(
            (0.25f, 2f, -1f),
            (Json.ReadFloat(node?["f"]), Json.ReadFloat(node?["i"]), Json.ReadFloat(node?["s"], -1f)));
        // The string "NaN" is read as a float because ToJson writes it that way, whereas the
        // string "x" gave the fallback above.
        Assert.True(float.IsNaN(Json.ReadFloat(node?["nan"])));
        Assert.Equal(
            ("x", "d", null),
            (Json.ReadString(node?["s"], "d"), Json.ReadString(node?["i"], "d"), Json.ReadString(node?["none"])));
        Assert.Equal((true, false), (Json.ReadBool(node?["b"]), Json.ReadBool(node?["i"])));
        // Elements are judged one by one, so "two" turns into -1 without spoiling the 1 before it.
        // A node that is no array gives an empty sequence, which callers can loop over without a
        // null check.
        Assert.Equal([1, -1], Json.ReadArray(node?["a"]).Select(n => Json.ReadInt(n, -1)));
        Assert.Empty(Json.ReadArray(node?["s"]));
    }

    [Fact]
    public void ReadHelpersAcceptNodesBuiltInCode()
    {
        // Nodes made in code wrap .NET values, while parsed ones wrap JSON text, so the helpers
        // have to cope with both.
        var node = new System.Text.Json.Nodes.JsonObject { ["i"] = 7, ["f"] = 0.5f, ["l"] = long.MaxValue };
        Assert.Equal(
            (7, 0.5f, long.MaxValue),
            (Json.ReadInt(node["i"]), Json.ReadFloat(node["f"]), Json.ReadLong(node["l"])));
    }
}
