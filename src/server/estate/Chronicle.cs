/*
 * Stores each house's history in three tables: log entries, clips, and the recordings that clips
 * replay. Log adds an entry and raises the house's Drama in one transaction; AddClip saves a
 * recording and a clip under one id and calls Log for the matching entry. New entries should
 * therefore go through Log, since a direct save to Logs would leave Drama behind the number of
 * entries.
 */
using System.Text.Json.Nodes;

namespace Halvenor.Server;

sealed class HouseLog : Row
{
    [Indexed]
    public required string HouseId { get; init; }
    public string HousemateId { get; init; } = "";
    public required string Type { get; init; }
    public required string Description { get; init; }
    public DateTimeOffset Time { get; init; }
    /// <summary>
    /// Empty, with both clip times null, when the entry isn't about a clip.
    /// </summary>
    public string ClipId { get; init; } = "";
    public Dictionary<string, string> ClipImages { get; init; } = [];
    public DateTimeOffset? ClipStartTime { get; init; }
    public DateTimeOffset? ClipEndTime { get; init; }
}

sealed class Clip : Row
{
    [Indexed]
    public required string HouseId { get; init; }
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public required DateTimeOffset StartTime { get; init; }
    public required DateTimeOffset EndTime { get; init; }
    /// <summary>
    /// Settable because AddClip replaces whatever the caller gave with the house's current
    /// pictures.
    /// </summary>
    public Dictionary<string, string> Images { get; set; } = [];
}

/// <summary>What a clip replays, kept apart so that listing clips stays light. It shares the clip's id.</summary>
sealed class Recording : Row
{
    public required string HouseId { get; init; }
    public required JsonObject InitialHouseState { get; init; }
    public required JsonArray InitialChat { get; init; }

    /// <summary>Whole event envelopes in time order, each strictly later than the clip's start.</summary>
    public required JsonArray Messages { get; init; }
}

/// <summary>What has happened in each house: its log and its clips.</summary>
sealed class Chronicle(World world)
{
    public Table<HouseLog> Logs => world.Db.Table<HouseLog>();
    public Table<Clip> Clips => world.Db.Table<Clip>();
    public Table<Recording> Recordings => world.Db.Table<Recording>();

    public HouseLog Log(
        string houseId,
        string type,
        string description,
        string housemateId = "",
        Clip? clip = null,
        DateTimeOffset? at = null
    ) =>
        world.Db.Transact(() =>
        {
            // Change also returns the house, whose pictures serve an entry that is logged without
            // a clip.
            var house = world.Houses.Rows.Change(houseId, house => house.Drama++);
            return Logs.Save(
                new()
                {
                    HouseId = houseId,
                    HousemateId = housemateId,
                    Type = type,
                    Description = description,
                    Time = at ?? world.Now,
                    ClipId = clip?.Id ?? "",
                    ClipImages = clip?.Images ?? house.Images,
                    ClipStartTime = clip?.StartTime,
                    ClipEndTime = clip?.EndTime,
                }
            );
        });

    /// <summary>Keeps a clip, pictured as its house is now, and enters it in the house's log.</summary>
    public Clip AddClip(Clip clip, JsonObject initialHouseState, JsonArray initialChat, JsonArray messages) =>
        world.Db.Transact(() =>
        {
            // This must come before Log and the final save, as both take their pictures from the
            // clip.
            clip.Images = world.Houses.Rows.Get(clip.HouseId).Images;
            Recordings.Save(
                new()
                {
                    Id = clip.Id,
                    HouseId = clip.HouseId,
                    InitialHouseState = initialHouseState,
                    InitialChat = initialChat,
                    Messages = messages,
                }
            );
            // Dated by the clip's end, not by the moment of saving, so that the entry falls where
            // the filmed scene did in the log's time order.
            Log(clip.HouseId, "clip", clip.Name, clip: clip, at: clip.EndTime);
            return Clips.Save(clip);
        });
}
