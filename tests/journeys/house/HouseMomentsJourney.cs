/*
 * Prompts housemates to act through the house and waits until this client's avatars show it, then
 * checks how avatars near each other turn their heads. The first journey is one chain: the bot
 * that sits down at the start must still be seated when it is called to a game, and the dance is
 * judged by the emotes set just before. It drops the connection midway, after which avatars are
 * looked up again by ID. The gaze journey places avatars by warping them and measures their heads
 * through HeadPose, relative to the chest.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>What the house tells every client of its housemates, beyond where they walk.</summary>
static class HouseMomentsJourney
{
    static House House => HouseManager.instance.CurrentHouse!;

    [Journey("house-moments")]
    static void TheHouseKeepsEveryClientInStep()
    {
        GivenInHouse();
        var bot = Housemates[0];

        Step("sitting down where one stands");
        // Takes the first armchair that nobody sits in. A housemate who is not seated gives null,
        // which differs from every ID and so does not rule a chair out.
        var armchair = FurnitureLayout
            .All(PieceKinds.Armchair)
            .First(piece => Housemates.All(other => other.sittingDownFurniture?.furnitureID != $"{piece.Id}"));
        Prompt(bot, "house/moveTo", new { to = armchair.StandingPoint });
        // Height is left out, so only the distance across the floor counts.
        Until(
            () => Vector2.Distance(bot.Owner.Position.XZ, armchair.StandingPoint.XZ) < 0.6f,
            what: "the bot to arrive"
        );
        Prompt(bot, "house/interactWithFurniture", new { furnitureId = $"{armchair.Id}", interactionType = 2 });
        Until(
            () =>
                bot is { isSittingDown: true, IsVanished: false }
                && bot.sittingDownFurniture?.furnitureID == $"{armchair.Id}",
            seconds: 5,
            what: "the bot to sit in the armchair"
        );
        // The avatar was judged above; this checks that the housemate's data names the same chair.
        Expect(bot.houseMate.furnitureId == $"{armchair.Id}");

        // Other than the defaults, so that a look left as it was cannot pass.
        Step("a look that changes");
        var dancer = Housemates[1];
        var emotes = """{"Emotes":{"Dance":"emote_dance_robot","Idle":"emote_idle_confident"}}""";
        Prompt(dancer, "settings/setEmote", new { emote = emotes });
        Until(() => dancer.houseMate.emotes == emotes, what: "the housemate's new emotes to reach this client");

        Step("a housemate's own animation, in the new look");
        var (robot, confident) = (EmoteClip(dancer, "emote_dance_robot"), EmoteClip(dancer, "emote_idle_confident"));
        // Compares the clips the avatar's controller resolves with those of the loaded emotes:
        // what was authored as "Dance" must now give the clip of emote_dance_robot. This is
        // settled before the dance is prompted, so the old look cannot be the one that plays.
        Until(
            () => Plays(dancer, "Dance") == robot && Plays(dancer, "Idle") == confident,
            seconds: 10,
            what: "the housemate's avatar to take up the dance and the idle of its new emotes"
        );
        Prompt(dancer, "house/playAnimation", Animation(dancer, "Dance"));
        // The game's record of the animation and the state of the animator are waited for in turn,
        // since the first can change without the second ever being reached.
        Until(() => dancer.currentAnimation == "Dance", seconds: 3, what: "the housemate to dance");
        Until(() => dancer.animator!.GetCurrentState().IsName("Dance"), seconds: 3, what: "the dance to be seen");

        Step("coming back in the middle of a dance");
        var third = Housemates[2];
        ComeBackAfterTheConnectionDrops(() => Prompt(third, "house/playAnimation", Animation(third, "Dance")));
        // Looked up by ID on each poll, because the avatar from before the drop may have been
        // replaced and the new one may not be there yet; null simply does not match.
        Until(
            () => HouseManager.instance.GetPlayerForID(third.playerID)?.currentAnimation == "Dance",
            seconds: 3,
            what: "a dance under way to be seen by one who comes back"
        );
        Picture("house-moments-back");

        // The reset itself leaves the avatar as it is: the house's lock that comes with it holds the housemate where it
        // sits until the game takes it, without standing it up inside the armchair.
        Step("being called away to a game");
        var resets = 0;
        UntilEveryoneIsIn();
        // The variable is assigned anew so that the lambdas below watch the avatar of the present
        // connection and not the one from before the drop.
        bot = HouseManager.instance.GetPlayerForID(bot.playerID)!;
        Until(
            () => bot is { Initialized: true, isSittingDown: true },
            seconds: 10,
            what: "the bot back in its armchair"
        );
        // Measured only once the bot is seated again, as the place it must not stir from by more
        // than 5 cm.
        var seat = bot.Owner.Position;
        // Subscribed before the game is started, so that a reset arriving at once is still
        // counted.
        bot.houseMate.onReset += () => resets++;
        // The result is discarded and not awaited; the waits below follow the game's progress as
        // this client sees it.
        _ = Backend.Houses.Start(
            Me.HouseId!,
            "competition",
            new { kind = "fastestFinger", players = new[] { bot.playerID, Housemates[1].playerID } }
        );
        Until(() => resets > 0, seconds: 30, what: "the house to reset the housemate it called away");
        Until(() => bot.IsLockedInTask(), seconds: 5, what: "the called-away housemate to be held in its task");
        Expect(
            bot.isSittingDown && Vector3.Distance(bot.Owner.Position, seat) < 0.05f,
            $"the reset to leave the housemate seated where it sat, but it is {(bot.isSittingDown ? "seated" : "up")} {Vector3.Distance(bot.Owner.Position, seat):0.00} m off"
        );
        Until(
            () => House.games.Values.Any(game => game.config.playingHousemateIds.Contains(bot.playerID)),
            seconds: 60,
            what: "the house to tell everyone who has taken a place in the game"
        );
    }

    /// <summary>
    /// The asset arrives through a callback, whether at once or some frames later, and the wait
    /// covers both. The clip returned is the one for the housemate's sex, so it can be compared
    /// with what that avatar plays.
    /// </summary>
    static AnimationClip? EmoteClip(PlayerController who, string key)
    {
        EmoteAsset? asset = null;
        CharacterSetupController.instance.GetEmoteAsset(key, loaded => asset = loaded);
        Until(() => asset is not null, seconds: 10, what: $"the emote {key} to load");
        return asset!.ClipFor(isFemale: !who.IsCurrentRaceMale());
    }

    /// <summary>The clip an avatar plays where its controller was authored with the one of that name.</summary>
    static AnimationClip? Plays(PlayerController who, string authored) =>
        who.animator?.Controller is { } controller
        && controller.Clips.FirstOrDefault(clip => clip.Name == authored) is { } clip
            ? controller.Resolve(clip)
            : null;

    [Journey("house-gaze")]
    static void HousematesNearbyTurnTheirHeadsToEachOther()
    {
        GivenInHouse();
        var (first, second) = (Housemates[0], Housemates[1]);
        var spot = FloorPlan.Room(RoomNames.Garden).Area.Center;
        // Warping puts the two exactly 4 m apart, both facing the same way and not each other, so
        // a look has to come from a turned head.
        first.WarpTo(spot, Quaternion.Identity, 0, null);
        second.WarpTo(spot + new Vector3(4, 0, 0), Quaternion.Identity, 0, null);
        var (eyes, otherEyes) = (Gaze(first), Gaze(second));
        Until(
            () =>
                eyes.gazeTransform?.IsUnder(second.Owner) == true
                || otherEyes.gazeTransform?.IsUnder(first.Owner) == true,
            seconds: 40,
            what: "one of two housemates 4 m apart to look at the other"
        );
        // Sorts out who looks at whom, so that the rest reads the same either way. If both look,
        // the first housemate is taken as the watcher.
        var (gaze, watcher, watched) =
            eyes.gazeTransform?.IsUnder(second.Owner) == true ? (eyes, first, second) : (otherEyes, second, first);
        Expect(gaze.gazeWeight > 0, "the gaze to have weight");
        // The gaze sweeps over from where it last looked, so the head is judged once it has arrived.
        Until(
            () =>
                gaze.gazeTransform.Exists()
                && Vector3.Distance(gaze.gazeTarget, gaze.Owner.InverseTransformPoint(gaze.gazeTransform.Position))
                    < 0.1f,
            seconds: 5,
            what: "the gaze to settle on the one it watches"
        );
        Linger(0.2f);
        // Must be taken before the watched housemate is moved, while the gaze still has a target
        // to measure against.
        var looking = HeadPose.Of(watcher, gaze.gazeTransform!.Position);

        // This spot is 7 m from where the first housemate was put and 11 m from the second, so the
        // distance grows whichever of them is watching.
        watched.WarpTo(spot + new Vector3(-7, 0, 0), Quaternion.Identity, 0, null);
        Until(() => gaze.gazeTransform is null, seconds: 3, what: "the gaze to drop at 7 m");
        Linger(0.3f);
        // The second pose is the head at rest, used only to learn where the face lies on the head;
        // its point plays no part, so zero will do.
        var (towards, ahead) = looking.FaceAgainst(HeadPose.Of(watcher, Vector3.Zero));
        // The face must be over 20 degrees nearer the target than the body is: with the body 90
        // degrees off, a face at 60 passes and one at 75 does not.
        Expect(
            towards < ahead - 20,
            $"the head to turn to the one it watches: it looked {towards:0} degrees off, where the body faces {ahead:0}"
        );

        // The bathroom's wall to the lounge has no door: 2.8 m apart across it, neither sees the other, and the one in
        // the lounge turns to a third housemate there instead.
        Step("a wall between two housemates");
        var third = Housemates[2];
        first.WarpTo(new(8.5f, 0, 2.6f), Quaternion.Identity, 0, null);
        second.WarpTo(new(8.5f, 0, 5.4f), Quaternion.Identity, 0, null);
        // The third stands about 3.6 m from the second and 6.2 m from the first.
        third.WarpTo(new(10.2f, 0, 8.6f), Quaternion.Identity, 0, null);
        var throughTheWall = "";
        // Once a look through the wall is noted it stays noted, even if the gaze moves on, so a
        // brief one still fails the check at the end.
        bool LookedThroughTheWall()
        {
            if (eyes.gazeTransform?.IsUnder(second.Owner) == true)
                throughTheWall = $"{first.playerName} turned to {second.playerName}";
            if (otherEyes.gazeTransform?.IsUnder(first.Owner) == true)
                throughTheWall = $"{second.playerName} turned to {first.playerName}";
            return throughTheWall != "";
        }
        // A forbidden look also ends this wait, so that the failure is reported by the last check,
        // with names, and not as a timeout.
        Until(
            () => LookedThroughTheWall() || otherEyes.gazeTransform?.IsUnder(third.Owner) == true,
            seconds: 40,
            what: $"{second.playerName} to look at {third.playerName}, who stands 4 m off in the same room"
        );
        // Nothing can be waited for when the point is that nothing happens, so the pair is sampled
        // every quarter of a second for up to 30 seconds.
        for (var seconds = 0f; seconds < 30 && !LookedThroughTheWall(); seconds += 0.25f)
            Linger(0.25f);
        Expect(throughTheWall == "", $"no head turned to someone behind a wall, but {throughTheWall}");
    }

    /// <summary>The head as the chest carries it, with the way the body faces and a point, all in the chest's frame.</summary>
    readonly record struct HeadPose(Quaternion Head, Vector3 BodyForward, Vector3 ToPoint)
    {
        /// <summary>
        /// The conjugate of the chest's rotation undoes it, bringing everything into the chest's
        /// frame. Two poses can then be compared even if the body turned or swayed between them. An
        /// avatar without either bone throws here.
        /// </summary>
        public static HeadPose Of(PlayerController who, Vector3 point)
        {
            var (chest, head) = (who.Owner.DepthFirst("Spine1")!, who.Owner.DepthFirst("Head")!);
            var into = Quaternion.Conjugate(chest.Rotation);
            return new(
                into * head.Rotation,
                Vector3.Transform(who.Owner.Forward, into),
                Vector3.Transform(point - head.Position, into)
            );
        }

        /// <summary>
        /// How far from its point this pose's face looks, and how far the body faces from it, finding the face from a
        /// resting pose, whose head looks where its body faces.
        /// </summary>
        public (float Face, float Body) FaceAgainst(HeadPose resting)
        {
            // Undoing the resting head's rotation gives the face's direction in the head's own
            // frame, whatever way the bone's axes lie. If the bone rests at 90 degrees and is now
            // at 120, the face comes out 30 degrees from where the body faces.
            var face = Vector3.Transform(resting.BodyForward, Quaternion.Conjugate(resting.Head));
            return (Vector3.Angle(Vector3.Transform(face, Head), ToPoint), Vector3.Angle(BodyForward, ToPoint));
        }
    }

    static MorfaExpressionPlayer Gaze(PlayerController who) => who.Owner.GetInChildren<MorfaExpressionPlayer>()!;

    /// <summary>
    /// The housemate is named as its own target, so whoever is prompted with this must be the one
    /// passed in.
    /// </summary>
    static object Animation(PlayerController who, string key) =>
        new
        {
            animationKey = key,
            targetType = "housemate",
            housemateId = who.playerID,
        };
}
