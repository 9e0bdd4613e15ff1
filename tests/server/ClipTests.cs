/*
 * Checks what recorded clips contain, both one filmed during the test and those that the founding
 * houses start with. The first test acts in a house through Backend.Houses, moves time with Pass
 * and reads the clip back over the web routes; the second only reads.
 */
namespace Halvenor.Tests;

public class ClipTests : HouseTest
{
    [Fact]
    public async Task A_clip_holds_what_a_spectator_saw_and_no_whisper()
    {
        var (robin, _) = await MoveIn();
        string bot = Backstage.HousematesOf(robin.Id)[0];
        await Backend.Houses.Perform(HouseId, bot, "chat/say", new { text = "before" });
        await Backend.Houses.Start(HouseId, "record", new { name = "Gossip", seconds = 5 });
        await Backend.Houses.Perform(HouseId, bot, "chat/say", new { text = "during" });
        // Sent while the recording runs, so its absence from the clip is due to its being a
        // whisper and not to its timing.
        await Backend.Houses.Perform(
            HouseId,
            bot,
            "chat/whisper",
            new { text = "secret", targetHousemateId = robin.Id }
        );
        // Six seconds outlast the five-second recording, which puts the next line of chat outside
        // the clip.
        Pass(6);
        await Backend.Houses.Perform(HouseId, bot, "chat/say", new { text = "after" });

        string? clipId = (await robin.Get($"realestate/houses/{HouseId}/logs?")).Text("houseLogs.0.clipId");
        var recording = await robin.Get($"realestate/clip_data/{clipId}");
        Assert.Equal("before", recording.Text("clipData.initialChat.0.text"));
        Assert.Equal("during", Assert.Single(recording.List("clipData.messages")).Text("data.message.text"));
    }

    [Fact]
    public async Task Every_founding_house_has_lively_clips_of_its_past_filmed_once()
    {
        var robin = await SignIn();
        string houses = (await robin.Get("realestate/houses/list"))["houses"]!.ToJsonString();
        var clips = await robin.ListAll("realestate/clips/list?sortBy=startTime&sortOrder=-1&", "clips");

        // CountBy pairs each house with its number of clips, and exactly twelve houses must have
        // two or three.
        Assert.Equal(12, clips.CountBy(clip => clip.Text("houseId")!).Count(house => house.Value is 2 or 3));
        foreach (var clip in clips)
        {
            var recording = await robin.Get($"realestate/clip_data/{clip["id"]}");
            var times = recording.List("clipData.messages").ConvertAll(message => (long)message["time"]!);
            Assert.Equal(8, recording.List("clipData.initialHouseState.housemates").Count);
            Assert.InRange(times.Count, 5, 200);
            Assert.Equal(times.Order(), times);
            // Times lie after the start and up to the end inclusive: a clip from 1000 to 6000
            // allows 1001 to 6000.
            Assert.All(times, time => Assert.InRange(time, (long)clip["startTime"]! + 1, (long)clip["endTime"]!));
            Assert.True((long)clip["endTime"]! < Clock.GetUtcNow().ToUnixTimeMilliseconds());
        }
        // Comparing the whole list as text shows that listing and opening the clips changed
        // nothing in the houses.
        Assert.Equal(houses, (await robin.Get("realestate/houses/list"))["houses"]!.ToJsonString());
    }
}
