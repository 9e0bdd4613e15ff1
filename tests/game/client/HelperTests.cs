using Aws4RequestSigner;
using ExtensionMethods;

namespace Halvenor.Tests;

public class HelperTests : ClientTest
{
    // The signature was worked out with Python's hmac and hashlib from a canonical request written by hand.
    [Fact]
    public void TheSignerAgreesWithAnIndependentCalculation()
    {
        var request = new HttpCall("POST", "https://example.test/v1/speech?empty&a=1&B=x%20y=z") { Body = [.. "{}"u8] };
        var headers = new Dictionary<string, string> { ["Content-Type"] = " application/json " };
        new AWS4RequestSigner("access", "secret").Sign(request, headers, "speech", "north-1");
        Assert.Equal(
            "AWS4-HMAC-SHA256 Credential=access/20300102/north-1/speech/aws4_request, "
                + "SignedHeaders=content-type;host;x-amz-date, "
                + "Signature=c1c11cb6fb82dab4368ec8d3aa20b2b7c46937a463b4df544753135d229f95c4",
            request.Headers["Authorization"]
        );
    }

    [Theory]
    [InlineData(15, 20)]
    [InlineData(25, 20)]
    [InlineData(35, 40)]
    [InlineData(45, 40)]
    [InlineData(44, 40)]
    [InlineData(46, 50)]
    [InlineData(-15, -20)]
    [InlineData(-25, -20)]
    [InlineData(0, 0)]
    public void RoundingOffGoesToTheNearestTenAndAHalfToTheEvenTen(int value, int rounded) =>
        Assert.Equal(rounded, value.RoundOff());

    [Theory]
    [InlineData(1_000_500, 1000)]
    [InlineData(1_001_500, 1002)]
    [InlineData(1_002_500, 1002)]
    [InlineData(1_000_600, 1001)]
    [InlineData(-1_000_500, -1000)]
    [InlineData(0, 0)]
    public void ADateIsCountedInWholeMillisecondsAndAHalfGoesToTheEvenOne(long microseconds, long milliseconds)
    {
        var date = new DateTime(1970, 1, 1).AddTicks(microseconds * 10);
        Assert.Equal(milliseconds, date.ConvertToLongJS());
        Assert.Equal(new DateTime(1970, 1, 1).AddMilliseconds(milliseconds), milliseconds.ConvertJSLongToDateTime());
    }

    [Fact]
    public void TheLocalFileKeepsValuesAndTheirFirstTypes()
    {
        var saved = new UserSaveData();
        saved.SetStringArray("names", ["a,b", "", "<c>"]);
        saved.SetString("empty", "");
        saved.SetInt("coins", 12);
        saved.SetString("coins", "x");
        saved.WriteSaveDataIfDirty();

        var loaded = new UserSaveData();
        loaded.LoadSaveDataDefault();
        Assert.Equal(["a", "b", "<c>"], loaded.GetStringArray("names"));
        Assert.Equal(
            (12, "none", ""),
            (loaded.GetInt("coins"), loaded.GetString("coins", "none"), loaded.GetString("empty", "none"))
        );

        var path = Path.Combine(App.DataFolder, "userdata.dat");
        File.WriteAllText(path, File.ReadAllText(path)[..^5]);
        loaded.LoadSaveDataDefault();
        Assert.Equal(0, loaded.GetInt("coins"));
    }

    [Theory]
    [InlineData("""{"auth":"https://id.example.test/"}""", "https://id.example.test http://127.0.0.1:9/storage/")]
    [InlineData("""{"storage":"https://files.example.test"}""", "http://127.0.0.1:9/auth https://files.example.test/")]
    [InlineData("""{"auth":""", "it is not a JSON object")]
    [InlineData("""{"auth":"/etc"}""", "\"auth\" is not an http or https address")]
    [InlineData("""{"oath":"https://id.example.test"}""", "there is no setting named \"oath\"")]
    public void AddressesFallBackToTheLocalBackendButMistakesAreReported(string settings, string expected)
    {
        File.WriteAllText(Path.Combine(App.DataFolder, Addresses.FileName), settings);
        Addresses? read = null;
        var fault = Record.Exception(() => read = Addresses.Load(App.DataFolder, new("http://127.0.0.1:9")));
        Assert.Contains(expected, fault?.Message ?? $"{read!.Auth} {read.Storage}");
    }

    [Fact]
    public void ChangingAPivotLeavesTheRectangleWhereItIs()
    {
        var rect = new SceneObject("Card").Scaled(2).Turned(roll: 30).Place().Rect;
        rect.SizeDelta = new(100, 40);
        var corner = rect.WorldPoint(Vector2.One);
        rect.SetPivot(new(0, 1));
        Assert.True(Vector3.Distance(corner, rect.WorldPoint(Vector2.One)) < 0.01f);
    }
}
