/*
 * Checks the small helpers that the client leans on: request signing, rounding, dates, the local
 * save file, the address settings and a rectangle's pivot. The expected values are written out in
 * the cases, so a test never compares a helper with its own output alone. The manual clock of the
 * base class fixes the date that goes into each signature, and the file tests work in the game's
 * data folder.
 */
using Aws4RequestSigner;
using ExtensionMethods;

namespace Halvenor.Tests;

public class HelperTests : ClientTest
{
    // The signature was worked out with Python's hmac and hashlib from a canonical request written by hand.
    [Fact]
    public void TheSignerAgreesWithAnIndependentCalculation()
    {
        // The query mixes a name without a value, upper and lower case names and a second equals
        // sign inside a value, all of which the signer has to bring to one canonical form.
        var request = new HttpCall("POST", "https://example.test/v1/speech?empty&a=1&B=x%20y=z") { Body = [.. "{}"u8] };
        var headers = new Dictionary<string, string> { ["Content-Type"] = " application/json " };
        // No time is passed in: the 20300102 in the expected credential comes from the manual
        // clock, so changing the clock's start changes every signature here.
        new AWS4RequestSigner("access", "secret").Sign(request, headers, "speech", "north-1");
        Assert.Equal(
            "AWS4-HMAC-SHA256 Credential=access/20300102/north-1/speech/aws4_request, "
                + "SignedHeaders=content-type;host;x-amz-date, "
                + "Signature=c1c11cb6fb82dab4368ec8d3aa20b2b7c46937a463b4df544753135d229f95c4",
            request.Headers["Authorization"]
        );
    }

    /// <summary>
    /// A half goes to the even ten: 15 is 1.5 tens and becomes 20, while 25 is 2.5 tens and also
    /// becomes 20. Negative values mirror this, so -25 gives -20.
    /// </summary>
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

    /// <summary>
    /// The first value is 1000.5 ms and goes down to the even 1000; the second is 1001.5 ms and
    /// goes up to the even 1002. Plain truncation or rounding halves up would fail one of the rows.
    /// </summary>
    [Theory]
    [InlineData(1_000_500, 1000)]
    [InlineData(1_001_500, 1002)]
    [InlineData(1_002_500, 1002)]
    [InlineData(1_000_600, 1001)]
    [InlineData(-1_000_500, -1000)]
    [InlineData(0, 0)]
    public void ADateIsCountedInWholeMillisecondsAndAHalfGoesToTheEvenOne(long microseconds, long milliseconds)
    {
        // A tick is 100 nanoseconds, so ten make a microsecond. AddTicks keeps the half
        // millisecond exact.
        var date = new DateTime(1970, 1, 1).AddTicks(microseconds * 10);
        Assert.Equal(milliseconds, date.ConvertToLongJS());
        // The way back starts from the rounded count, so it returns the whole millisecond and not
        // the date above.
        Assert.Equal(new DateTime(1970, 1, 1).AddMilliseconds(milliseconds), milliseconds.ConvertJSLongToDateTime());
    }

    // Each signature was worked out with Python's hmac and hashlib from the canonical request in the comment, written
    // by hand by the standard's rules.
    [Theory]
    // x-note:a b c, a run of white space inside a value being one space
    [InlineData(
        "POST",
        "https://example.test/v1/speech",
        "X-Note",
        "  a   b \t c  ",
        "speech",
        "a5860648f8d4e6fc543593dc1085a21e869cfc3d6bcc028373e88586b2fe73e8"
    )]
    // /documents%2520and%2520settings/a%252Fb, escaped twice for any service but storage
    [InlineData(
        "GET",
        "https://example.test/documents%20and%20settings/a%2Fb",
        null,
        null,
        "speech",
        "2197d29d1dbd2a2e54336e0a353bc00989a3a0a628c9459a91a5bed5805ab1a0"
    )]
    // /documents%20and%20settings/a%2Fb
    [InlineData(
        "GET",
        "https://example.test/documents and settings/a%2Fb",
        null,
        null,
        "s3",
        "f718b88d8c697bf3a33ca4360860939862c4fe7b61ff6a43d2e65b30294197ee"
    )]
    // host:example.test:8080
    [InlineData(
        "GET",
        "http://example.test:8080/",
        null,
        null,
        "speech",
        "28192bc9fa357e011dde93f53565788c1eba4f0af9fdb71422be5ceba2c9b823"
    )]
    // host:example.test
    [InlineData(
        "GET",
        "https://example.test:443",
        null,
        null,
        "speech",
        "0b26338ab2941809588bc0aaa2c5c9d81ca40583121ab348fbfb62554819b4c2"
    )]
    // a=A&a=y&a=z&b=2&x%20y=1, one name's pairs sorted by value
    [InlineData(
        "GET",
        "https://example.test/?b=2&a=z&a=y&a=%41&x%20y=1",
        null,
        null,
        "speech",
        "2fb29a771833c29ace8b864400fed2a383a03ed0fe0fe8158eaa3f884933167f"
    )]
    public void TheSignerFollowsTheStandardOnAwkwardRequests(
        string method,
        string address,
        string? header,
        string? value,
        string service,
        string signature
    )
    {
        // The body is part of what is signed, so the GET rows carry none and the POST row has the
        // same two bytes as the first test.
        var request = new HttpCall(method, address) { Body = method == "POST" ? [.. "{}"u8] : null };
        var headers = new Dictionary<string, string>();
        if (method == "POST")
            headers["Content-Type"] = "application/json";
        if (header is not null)
            headers[header] = value!;
        new AWS4RequestSigner("access", "secret").Sign(request, headers, service, "north-1");
        // Only the end is compared, because the list of signed headers before it differs from row
        // to row.
        Assert.EndsWith($", Signature={signature}", request.Headers["Authorization"]);
    }

    [Fact]
    public void TheLocalFileKeepsValuesAndTheirFirstTypes()
    {
        var saved = new UserSaveData();
        // The array comes back split at commas and without empty entries, so "a,b" returns as two
        // names and "" is lost. The angle brackets check that markup characters survive the file.
        saved.SetStringArray("names", ["a,b", "", "<c>"]);
        saved.SetString("empty", "");
        saved.SetInt("coins", 12);
        // The key already holds an integer, so this string does not replace it: after loading, the
        // integer is still 12 and the string lookup falls back to "none".
        saved.SetString("coins", "x");
        saved.WriteSaveDataIfDirty();

        var loaded = new UserSaveData();
        loaded.LoadSaveDataDefault();
        Assert.Equal(["a", "b", "<c>"], loaded.GetStringArray("names"));
        // An empty string that was saved counts as present, so its lookup returns "" and not the
        // fallback.
        Assert.Equal(
            (12, "none", ""),
            (loaded.GetInt("coins"), loaded.GetString("coins", "none"), loaded.GetString("empty", "none"))
        );

        var path = Path.Combine(App.DataFolder, "userdata.dat");
        // Cutting off the last five characters damages the file. Loading it must not throw, and
        // must also drop the 12 that this object already holds, which is why the same object is
        // used again.
        File.WriteAllText(path, File.ReadAllText(path)[..^5]);
        loaded.LoadSaveDataDefault();
        Assert.Equal(0, loaded.GetInt("coins"));
    }

    /// <summary>
    /// A setting replaces only its own address, and the other still points at the local backend.
    /// The auth address loses its closing slash and the storage address gains one. Malformed JSON,
    /// a path without a host and a misspelt name are each reported.
    /// </summary>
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
        // One expected text serves both kinds of row: it is sought in the error if loading failed,
        // and otherwise in the two addresses joined by a space.
        Assert.Contains(expected, fault?.Message ?? $"{read!.Auth} {read.Storage}");
    }

    [Fact]
    public void ChangingAPivotLeavesTheRectangleWhereItIs()
    {
        // Scale and rotation are there because a pivot change that shifts the position by the
        // unscaled, unturned offset would pass on a plain rectangle and fail here.
        var rect = new SceneObject("Card").Scaled(2).Turned(roll: 30).Place().Rect;
        rect.SizeDelta = new(100, 40);
        var corner = rect.WorldPoint(Vector2.One);
        rect.SetPivot(new(0, 1));
        Assert.True(Vector3.Distance(corner, rect.WorldPoint(Vector2.One)) < 0.01f);
    }
}
