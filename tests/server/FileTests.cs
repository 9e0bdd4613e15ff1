using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

public class FileTests : BackendTest
{
    static readonly byte[] Picture = [1, 2, 3];

    [Fact]
    public async Task An_uploaded_portrait_is_its_owners_alone_to_claim_and_is_served_as_the_latest()
    {
        var (robin, sam) = (await SignIn(), await SignIn("Sam"));
        var form = (await robin.Get("hr/my/images/portrait/upload_url"))["formData"]!;
        var uploaded = new { url = $"{form["url"]}/{form.Text("fields.key")}" };
        Assert.Equal(404, await robin.StatusOf("hr/my/images/uploaded", uploaded));

        Assert.Equal(200, await robin.Upload(form, Picture));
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
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public async Task A_form_is_good_for_one_key_once_for_a_while_and_for_so_many_bytes()
    {
        var robin = await SignIn();
        var form = (await robin.Get("hr/my/images/portrait/upload_url"))["formData"]!;
        var stale = (await robin.Get("hr/my/images/portrait/upload_url"))["formData"]!;
        var forged = form.DeepClone();
        forged["fields"]!["key"] = "../halvenor.db";

        Assert.Equal(403, await robin.Upload(forged, Picture));
        Assert.Equal(413, await robin.Upload(form, new byte[Bucket.LargestObject * 2]));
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

    [Fact]
    public async Task Content_and_stock_pictures_are_served_and_nothing_outside_their_folders_is()
    {
        var bot = World.Players.Rows.First($"IsBot")!;
        string file = StockPictures.File(Cast.Faces[0].Id);
        Directory.CreateDirectory(Path.Combine(Folder, "content", "stock"));
        File.WriteAllBytes(Path.Combine(Folder, "content", file), Picture);

        Assert.Equal(Picture, await Bytes($"storage/player-images/{bot.Id}/portrait/{bot.Images["portrait"]}.png"));
        Assert.Equal(
            "3",
            (await Stranger().Download($"content/{file}")).Content.Headers.GetValues("Content-Length").Single()
        );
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

    async Task<byte[]> Bytes(string path) => await (await Stranger().Download(path)).Content.ReadAsByteArrayAsync();
}
