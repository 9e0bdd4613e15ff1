/*
 * Covers how files get in and out: upload forms, the bucket that stores objects, and the content
 * and storage routes that serve them. A player asks for an upload_url, receives a form whose key
 * and permit belong together, uploads with it and then claims the result by its url. Post sends
 * hand-built forms straight to the storage route, and Bytes reads files back without a login.
 * Several tests reuse one form, so the order of refused and accepted uploads matters.
 */
using System.Text.Json.Nodes;
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

public class FileTests : BackendTest
{
    /// <summary>
    /// Three arbitrary bytes are enough, since uploads here are accepted without being a real
    /// image.
    /// </summary>
    static readonly byte[] Picture = [1, 2, 3];
    /// <summary>
    /// Shared by the tests, with the proxy turned off so that requests go directly to the backend's
    /// own address.
    /// </summary>
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task An_uploaded_portrait_is_its_owners_alone_to_claim_and_is_served_as_the_latest()
    {
        var (robin, sam) = (await SignIn(), await SignIn("Sam"));
        var form = (await robin.Get("hr/my/images/portrait/upload_url"))["formData"]!;
        var uploaded = new { url = $"{form["url"]}/{form.Text("fields.key")}" };
        // Claimed before anything is uploaded, the url is well formed but names no stored object,
        // hence 404.
        Assert.Equal(404, await robin.StatusOf("hr/my/images/uploaded", uploaded));

        Assert.Equal(200, await robin.Upload(form, Picture));
        // Sam gets the same 404 as for a missing file, although the object now exists. Robin
        // claims it afterwards, so the failed claim did not use it up.
        Assert.Equal(404, await sam.StatusOf("hr/my/images/uploaded", uploaded));
        string? imageId = (await robin.Post("hr/my/images/uploaded", uploaded)).Text("player.images.portrait");

        foreach (string? id in new[] { imageId, "latest" })
            Assert.Equal(Picture, await Bytes($"storage/player-images/{robin.Id}/portrait/{id}.png"));
    }

    [Fact]
    public void An_object_stored_again_is_replaced_whole_and_leaves_nothing_beside_it()
    {
        const string Key = "audio-messages/house/robin/message.wav";
        World.Bucket.Store(Key, Picture);
        World.Bucket.Store(Key, [9, 8, 7, 6]);

        string path = World.Bucket.PathOf(Key)!;
        Assert.Equal([9, 8, 7, 6], File.ReadAllBytes(path));
        // The folder must hold this one file, so a temporary file left over from writing would
        // fail the test.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public async Task A_form_is_good_for_one_key_once_for_a_while_and_for_so_many_bytes()
    {
        var robin = await SignIn();
        var form = (await robin.Get("hr/my/images/portrait/upload_url"))["formData"]!;
        // Issued now but kept unused until the clock has moved an hour, so that age is the only
        // reason left to refuse it.
        var stale = (await robin.Get("hr/my/images/portrait/upload_url"))["formData"]!;
        // A deep copy keeps the real form intact when the key is swapped; the permit was issued
        // for the old key, so the pair is refused.
        var forged = form.DeepClone();
        forged["fields"]!["key"] = "../halvenor.db";

        Assert.Equal(403, await robin.Upload(forged, Picture));
        // Past the bucket's limit, whether or not the body's own limit stops it first; neither spends the form.
        Assert.Equal(413, await robin.Upload(form, new byte[Bucket.LargestObject * 2]));
        Assert.Equal(413, await robin.Upload(form, new byte[Bucket.LargestObject + 1]));
        // Evaluated left to right: a file of exactly LargestObject bytes is accepted and spends
        // the form, so the small file after it gets 403.
        Assert.Equal(
            (200, 403),
            (await robin.Upload(form, new byte[Bucket.LargestObject]), await robin.Upload(form, Picture))
        );
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(403, await robin.Upload(stale, Picture));
        Assert.Equal(
            403,
            await robin.StatusOf(
                $"realestate/houses/{World.Houses.Rows.First(Sql.True)!.Id}/images/houseScreenshot/upload_url"
            )
        );
    }

    /// <summary>
    /// A post that is not a whole upload form is refused as malformed, saying what is wrong, and costs the permit nothing:
    /// the same form stores its file afterwards.
    /// </summary>
    [Fact]
    public async Task A_post_that_is_not_a_whole_form_is_refused_and_leaves_the_permit_good()
    {
        var robin = await SignIn();
        var form = (await robin.Get("hr/my/images/portrait/upload_url"))["formData"]!;
        // In the table below, a null key or permit leaves that part out, while an empty key is
        // sent as a part and refused with the same message as a missing one.
        var (key, permit) = (form.Text("fields.key")!, form.Text("fields.permit")!);
        (string? Key, string? Permit, bool HasFile, string Said)[] forms =
        [
            (key, permit, false, "The form has no file."),
            (null, permit, true, "The form must have one key."),
            (key, null, true, "The form must have one permit."),
            ("", permit, true, "The form must have one key."),
        ];
        foreach (var (formKey, formPermit, hasFile, said) in forms)
        {
            using var content = new MultipartFormDataContent();
            if (formKey is not null)
                content.Add(new StringContent(formKey), "key");
            if (formPermit is not null)
                content.Add(new StringContent(formPermit), "permit");
            if (hasFile)
                content.Add(new ByteArrayContent(Picture), "file", "file.png");
            Assert.Equal((400, said), await Post(content));
        }
        // A repeated key is refused even though the first one is right and matches the permit.
        using (var twice = new MultipartFormDataContent { { new StringContent(key), "key" } })
        {
            twice.Add(new StringContent("elsewhere.png"), "key");
            twice.Add(new StringContent(permit), "permit");
            twice.Add(new ByteArrayContent(Picture), "file", "file.png");
            Assert.Equal((400, "The form must have one key."), await Post(twice));
        }
        // Each pair is a content type and a body: one that is no multipart form, one cut off
        // inside the file before its closing boundary, and one whose part has no
        // Content-Disposition.
        string[][] bodies =
        [
            ["text/plain", "key=a"],
            [
                "multipart/form-data; boundary=b",
                "--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"a\"\r\n\r\nhal",
            ],
            ["multipart/form-data; boundary=b", "--b\r\n\r\nno disposition\r\n--b--\r\n"],
        ];
        foreach (var (type, body) in bodies.Select(pair => (pair[0], pair[1])))
        {
            var content = new StringContent(body);
            // StringContent sets its own Content-Type, which has to go before the raw value is
            // added unchecked.
            content.Headers.Remove("Content-Type");
            content.Headers.TryAddWithoutValidation("Content-Type", type);
            Assert.Equal(400, (await Post(content)).Status);
        }

        // After eight refusals the first form still works, which shows that none of them spent its
        // permit.
        Assert.Equal(200, await robin.Upload(form, Picture));
        Assert.Equal(Picture, await Bytes($"storage/{key}"));
    }

    /// <summary>
    /// Returns the status with the text at error.message, or null where there is none. The reply
    /// has to be JSON, as JsonNode.Parse throws on an empty or other body.
    /// </summary>
    async Task<(int Status, string? Said)> Post(HttpContent content)
    {
        var reply = await Http.PostAsync($"{Backend.Address}storage", content, TestContext.Current.CancellationToken);
        var said = JsonNode.Parse(await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        return ((int)reply.StatusCode, said?.Text("error.message"));
    }

    [Fact]
    public async Task Content_and_stock_pictures_are_served_and_nothing_outside_their_folders_is()
    {
        var bot = World.Players.Rows.First($"IsBot")!;
        string file = StockPictures.File(Cast.Faces[0].Id);
        Directory.CreateDirectory(Path.Combine(Folder, "content", "stock"));
        // Only this stock picture is written, so the bot's portrait matches only if the server
        // resolves it to the first face's file.
        File.WriteAllBytes(Path.Combine(Folder, "content", file), Picture);

        Assert.Equal(Picture, await Bytes($"storage/player-images/{bot.Id}/portrait/{bot.Images["portrait"]}.png"));
        Assert.Equal(
            "3",
            (await Stranger().Download($"content/{file}")).Content.Headers.GetValues("Content-Length").Single()
        );
        // The slash and backslash are percent-encoded so that the client does not fold the dots
        // away before sending. The third path embeds an absolute path, and the last names a real
        // folder, created above, which is not a file to serve.
        string[] escapes =
        [
            "content/..%2Fdata%2Fhalvenor.db",
            "storage/..%5Chalvenor.db",
            $"content/{Folder}/data/halvenor.db",
            "content/stock",
        ];
        foreach (string path in escapes)
            Assert.Equal(404, (int)(await Stranger().Download(path)).StatusCode);
    }

    /// <summary>
    /// The status is not checked, so an error reply shows up as bytes that differ from the expected
    /// picture.
    /// </summary>
    async Task<byte[]> Bytes(string path) => await (await Stranger().Download(path)).Content.ReadAsByteArrayAsync();
}
