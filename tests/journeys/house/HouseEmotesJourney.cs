namespace Halvenor.Journeys;

static class HouseEmotesJourney
{
    /// <summary>New emotes change how a housemate moves, not what they wear, so their avatar is not built again.</summary>
    [Journey("house-emotes")]
    static void NewEmotesKeepTheBuild()
    {
        GivenInHouse();
        var mate = Housemates[0];
        var body = mate.Avatar!.Body.Mesh!;
        var version = body.Version;
        const string emotes = """{"Emotes":{"Dance":"emote_dance_hiphop1","Idle":"emote_idle_bored"}}""";

        Prompt(mate, "settings/setEmote", new { emote = emotes });
        Until(() => mate.houseMate.emotes == emotes, what: "the new emotes to arrive");
        Linger(4);
        Expect(mate.Avatar!.Body.Mesh == body && body.Version == version, "the avatar kept as it was built");
        Expect(mate.AvatarLooksInitialized, "its looks set up again");
    }
}
