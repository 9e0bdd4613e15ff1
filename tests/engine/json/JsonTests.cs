/*
 * Pins down how lenient reading, strict parsing and writing behave in the JSON type. Reading a
 * value as the wrong type gives a default instead of throwing, while parsing refuses text that is
 * not one complete object or array.
 */
using System.Globalization;

namespace Halvenor.Tests;

public class JsonTests
{
    [Theory]
    [InlineData("""{}""", "", 0, false)]
    [InlineData("""{"v":null}""", null, 0, false)]
    [InlineData("""{"v":0}""", "0", 0, true)]
    [InlineData("""{"v":-2.9}""", "-2.9", -2, true)]
    [InlineData("""{"v":"12"}""", "12", 12, true)]
    [InlineData("""{"v":"FALSE"}""", "FALSE", 0, false)]
    [InlineData("""{"v":true}""", "True", 0, true)]
    [InlineData("""{"v":[1]}""", "", 0, false)]
    public void AnyValueReadsAsAnyType(string json, string? text, int number, bool flag)
    {
        var value = Json.Parse(json)["v"];
        // A missing value reads as empty text but an explicit null as null. Fractions are cut
        // toward zero, so -2.9 gives -2, and text holding a number reads as that number.
        Assert.Equal((text, number, flag), (value.TextOrNull, value.Int, value.Bool));
        Assert.False(value["deeper"][3]["still"].IsPresent);
    }

    /// <summary>
    /// Numbers count milliseconds from the start of 1970, and text with an offset is moved to UTC.
    /// A number out of range or unreadable text gives the start of 1970.
    /// </summary>
    [Theory]
    [InlineData("1500", "1970-01-01T00:00:01.5000000Z")]
    [InlineData("\"2030-01-02T13:00:00+01:00\"", "2030-01-02T12:00:00.0000000Z")]
    [InlineData("1e300", "1970-01-01T00:00:00.0000000Z")]
    [InlineData("\"soon\"", "1970-01-01T00:00:00.0000000Z")]
    public void DatesAreReadInUtc(string value, string expected) =>
        Assert.Equal(expected, Json.Parse($"[{value}]")[0].Date.ToString("O"));

    /// <summary>
    /// The last two cases are an extra closing brace and half of a surrogate pair, which is no
    /// valid character.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\":1}}")]
    [InlineData("[\"\\ud800\"]")]
    public void OnlyAWholeObjectOrArrayParses(string text) => Assert.False(Json.TryParse(text, out _));

    [Fact]
    public void WritingIsCompactOrderedAndTheSameInEveryCulture()
    {
        var usual = CultureInfo.CurrentCulture;
        // This culture's decimal comma and long minus sign would make invalid JSON if the writer
        // used them.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };
        var json = new Json
        {
            ["z"] = 1,
            ["say"] = "\"hi\"\n\\ 👋\u0001",
            ["at"] = Json.Array(0.1f, 1798286400000),
        };
        // Setting an existing key replaces its value but keeps its place, so "z" is still written
        // first.
        json["z"] = -2.5;
        var text = json.ToString();
        CultureInfo.CurrentCulture = usual;

        Assert.Equal("""{"z":-2.5,"say":"\"hi\"\n\\ 👋\u0001","at":[0.1,1798286400000]}""", text);
        Assert.Equal(text, Json.Parse(text).ToString());
    }
}
