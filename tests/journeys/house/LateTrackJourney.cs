/*
 * Checks that a radio station plays from where the house clock puts it, for players and spectators
 * who drop out, come back, leave or change house. Listening collects the start times that the
 * house sends, Elapsed turns one into seconds, and ExpectAt holds the play position against that.
 * The two coming-back methods drop the connection and hand over to HeardOnTime, which follows the
 * station to its end and the return of the room's music. ExpectHeardAsShown adds which room the
 * mixer has faded to, the one matter that the gym journey checks, without the radio.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// The radio heard by one who was there when it started, by the same player once they come back, and by one who was
/// away when it started.
/// </summary>
static class LateTrackJourney
{
    /// <summary>
    /// The gap allowed, in seconds, between where a sound is and where the clock says it should be.
    /// Stations are let run for several times as long before they are judged, so one restarted from
    /// zero cannot pass.
    /// </summary>
    const float Slack = 0.6f;

    static HouseManager Manager => HouseManager.instance;

    [Journey("radio-late-joiner")]
    static void AStationIsHeardFromWhereItHasGotToByOneWhoComesBack()
    {
        GivenInHouse();
        Listening(sent =>
        {
            // This has to come first, as it expects the list of starts to be empty when it begins.
            // The second counts from whatever is already there.
            ComingBackDuringAStation(Products.RadioStations[0].Key, sent);
            ComingBackAfterAStationStarted(Products.RadioStations[1].Key, sent);
        });
    }

    [Journey("radio-late-spectator")]
    static void AStationIsHeardFromWhereItHasGotToByASpectatorWhoComesBack()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Until(() => Housemates.Count > 0 && Radio.Exists(), what: "the watched house's housemates and radio");
        Listening(sent =>
        {
            var station = Products.RadioStations[2].Key;
            // The cameras are tapped from inside HeardOnTime, while the station is still playing,
            // because each tap checks that it plays on.
            ComingBackAfterAStationStarted(station, sent, thenWhile: () => TappingTheCameras(station));
        });
        NoCloseUpOfOneInTheWings();
    }

    /// <summary>
    /// One who has just come in waits out of sight until their avatar is built and placed; the automatic camera never
    /// cuts to them there, however often it chooses.
    /// </summary>
    static void NoCloseUpOfOneInTheWings()
    {
        Step("the automatic camera choosing, again and again, while a housemate waits in the wings");
        // Somebody online if there is one, otherwise the first housemate, so the check does not
        // hinge on who is connected.
        var waiting = Housemates.Find(housemate => housemate.isOnline) ?? Housemates[0];
        var (stands, chooser) = (waiting.Owner.Position, OtherHouseClipScreen.instance);
        var closeUps = new[]
        {
            waiting.playerCameraStraightOn,
            waiting.playerCameraSideOnLeft,
            waiting.playerCameraSideOnRight,
        };
        // Puts the housemate far outside the house, as one not yet placed would be. The finally
        // block brings them back even when a choice fails the journey.
        waiting.Owner.Position = new(5000);
        try
        {
            // One choice proves little, so the chooser is asked 60 times. It may also choose
            // nothing, which passes.
            for (var choice = 0; choice < 60; choice++)
                if (chooser.GetBusiestCamera() is { } chosen && closeUps.Contains(chosen))
                    Fail($"a close-up of {waiting.playerName}, still in the wings, at choice {choice}");
        }
        finally
        {
            waiting.Owner.Position = stands;
        }
    }

    /// <summary>
    /// Whoever watches hears the room of the camera they see: the radio through its own room's camera, and not through
    /// the garden's, whatever the house camera was last aimed at.
    /// </summary>
    static void TappingTheCameras(string station)
    {
        Step("tapping the cameras of the radio's room and of the garden while the station plays");
        Click("Cameras");
        // The radio's room comes round again after the garden, so the sound must be seen to return
        // and not only to leave.
        foreach (var room in (ReadOnlySpan<string>)[Radio.room, RoomNames.Garden, Radio.room])
        {
            // The room's camera may be switched off until it is shown, so inactive ones are
            // searched too.
            var camera = SimsStyleCamera
                .instance.RoomCameraSystem.Find(room)!
                .GetInChildren<VirtualCamera>(includeInactive: true)!;
            // A tile holds only an index, so it is matched by looking up the camera which that
            // index stands for in the full-size screen's list.
            var tile = Scenes
                .FindAll<OtherHouseCameraItem>()
                .First(item => item.Owner.IsActive && ClipFullSizeScreen.instance.cameras[item.cameraId] == camera);
            Click(tile);
            Until(() => ClipFullSizeScreen.instance.currentHouseCamera == camera, what: $"the {room} camera shown");
            // A tapped camera holds the picture: the automatic camera stops choosing, and its button shows it paused.
            var list = Scenes.Find<SpectatorCamerasListView>()!;
            Expect(
                !list.autoCamera
                    && ClipFullSizeScreen.instance._cameraChoserCoroutine is null
                    && list.cameraAutoButtonImage?.Sprite == list.camerAutoButtonImageSpriteOff,
                $"the automatic camera paused by the tap on the {room} camera, its button showing so"
            );
            ExpectHeardAsShown(station, $"through the {room} camera");
            if (room == Radio.room)
                Picture("radio-late-spectator");
        }
        Click("Cameras");
    }

    /// <summary>
    /// The gym's own camera films the gym alone, so the player in it hears the gym, even once a drag has aimed the house
    /// camera, hidden behind it, at another room.
    /// </summary>
    [Journey("heard-in-the-gym")]
    static void ThePlayerInTheGymHearsTheGym()
    {
        GivenInHouse();
        var gym = Scenes.Find<RoomCamera>()!;
        var mixer = Manager.houseMixer;
        WalkTo(FloorPlan.Room(RoomNames.Gym).StandingPoints[1]);
        Until(() => gym.IsShowing, what: "the gym's camera to take over");

        Step("dragging the picture while the gym's camera shows it");
        var view = SimsStyleCamera.instance;
        var middle = Screen.Size / 2;
        // Drags until the house camera's root has left the gym, with a limit of 12 so that a
        // camera that will not move ends the loop. The check after it tells which of the two
        // happened.
        for (
            var drags = 0;
            drags < 12 && view.GetRoomNameForPosition(view.cameraRoot.Position) == RoomNames.Gym;
            drags++
        )
        {
            Drag(middle, middle + new Vector2(-200, -120));
            Linger(0.3f);
        }
        Expect(gym.IsShowing, "the gym's camera to keep the picture while the player stays in the gym");
        Expect(
            view.GetRoomNameForPosition(view.cameraRoot.Position) != RoomNames.Gym,
            "the drags to aim the house camera out of the gym"
        );
        // Gives the mixer time to follow the hidden camera to the wrong room, if it were going to.
        Linger(1.5f);
        Expect(
            mixer.Current?.Name == RoomNames.Gym && view.GetCurrentRoom() == RoomNames.Gym,
            $"the gym to be heard while its camera shows it, not {mixer.Current?.Name}"
        );
        Picture("heard-in-the-gym");
    }

    /// <summary>
    /// Turns on two stations in turn, so the first must give way before it has ended, and the
    /// room's music must come back after the second.
    /// </summary>
    [Journey("radio-two-stations")]
    static void ASecondStationTakesOverAndTheSetGoesStillWhenItEnds()
    {
        GivenInHouse();
        Listening(sent =>
        {
            Step("a housemate turning the radio on, and to another station soon after");
            BringIntoView(Radio.Owner.Position);
            var (first, second) = (Products.RadioStations[0].Key, Products.RadioStations[1].Key);
            TurnOn(first);
            // Kept in a local, so the later checks look at the same speakers throughout.
            var speakers = Speakers;
            Until(() => sent.Count == 1 && IsPlaying(speakers, first), what: $"the radio's room to play {first}");
            // The first station gets more than two seconds in, so a second that carried on from
            // that position would be well outside the slack when its own start is checked.
            Until(() => Elapsed(sent[0]) > 2, what: $"{first} to play for a while");
            TurnOn(second);
            Until(() => sent.Count == 2 && IsPlaying(speakers, second), what: $"{second} to take over from {first}");
            var started = sent[1];
            ExpectAt(speakers, Elapsed(started), "from its start");
            Until(() => IsBouncing(Radio), seconds: 2, what: "the wireless set to bounce to the second station");
            Picture("radio-two-stations");

            Step("the player switching the music off in the settings, and on again, during the station");
            SwitchMusic();
            // The switch shows in the gain of the output, while the source itself goes on playing.
            // That is why the station can be picked up again at its proper place.
            Until(() => speakers.oneOffSource.Output?.Gain == 0, seconds: 2, what: "the station to fall silent");
            Expect(IsPlaying(speakers, second), $"{second} to play on unheard");
            SwitchMusic();
            Until(() => speakers.oneOffSource.Output?.Gain > 0, seconds: 2, what: "the station to be heard again");
            Expect(IsPlaying(speakers, second), $"{second} to play on");
            ExpectAt(speakers, Elapsed(started), "where it has got to");

            Step($"{second} ending");
            var length = speakers.oneOffSource.Clip!.Length;
            // Half a second past the end leaves time for the room's music to take over.
            Until(() => Elapsed(started) > length + 0.5f, seconds: length + 5);
            Expect(!speakers.oneOffSource.IsPlaying, "the second station to have ended");
            Expect(
                speakers.musicSource is { IsPlaying: true, Loops: true }
                    && speakers.musicSource.Clip == speakers._music,
                "the room's music to be back"
            );
            StaysStill(Radio, "once the last station has ended");
        });
    }

    /// <summary>
    /// Leaves the house by the menu, with no dropped connection, and returns while the same station
    /// is under way.
    /// </summary>
    [Journey("radio-leave-mid-station")]
    static void APlayerWhoLeavesTheHouseMidStationHearsItOnlyInside()
    {
        GivenInHouse();
        Listening(sent =>
        {
            Step("a housemate turning the radio on");
            BringIntoView(Radio.Owner.Position);
            var station = Products.RadioStations[3].Key;
            TurnOn(station);
            Until(() => sent.Count == 1 && IsPlaying(Speakers, station), what: $"the radio's room to play {station}");
            var started = sent[0];

            Step("leaving the house while it plays");
            Click("Leave");
            See("Enter the house");
            // A room passes if it is not playing the station or if its output is silent, so both
            // stopping the sound and muting it count as unheard.
            Until(
                () =>
                    Manager.audioControllers.Values.All(room =>
                        !IsPlaying(room, station) || room.oneOffSource.Output?.Gain == 0
                    ),
                seconds: 2,
                what: $"{station} to be left unheard in the house"
            );
            // HeardOnTime wants the return to come more than 3 s into the station, so it has to
            // run past that while the player is out.
            Until(() => Elapsed(started) > 4, what: "the station to play on for a while without the player");

            Step("going back in while it still plays");
            Click("Enter the house");
            UntilEveryoneIsIn();
            BringIntoView(Radio.Owner.Position);
            HeardOnTime(station, started);
        });
    }

    /// <summary>
    /// Watches one live house and then another, to see that neither the sound nor the bouncing set
    /// is carried across.
    /// </summary>
    [Journey("radio-house-switch")]
    static void ASpectatorWhoSwitchesHousesMidStationLeavesItBehind()
    {
        Given(Account.Named);
        var watched = WatchALiveHouse();
        Until(() => Housemates.Count > 0 && Radio.Exists(), what: "the watched house's housemates and radio");
        var station = Products.RadioStations[2].Key;
        BringIntoView(Radio.Owner.Position);
        TurnOn(station);
        // Both are noted before the switch. Afterwards the same properties would give the new
        // house's speakers and id, and nothing would be left to compare.
        var (speakers, left) = (Speakers, Manager.CurrentHouse!.id);
        Until(() => IsPlaying(speakers, station), what: $"the radio's room to play {station}");
        Until(() => IsBouncing(Radio), seconds: 2, what: "the wireless set to bounce to the station");

        Step("going to another live house while the station plays");
        Click("Back to listings");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Any(house => house != watched), what: "a second live house");
        Click(row.housesActive.First(house => house != watched).Owner.Find("Watch")!);
        // The new house is open once its screen shows, the loading screen has gone and the id has
        // changed. The id matters because the first house would meet the other two conditions.
        Until(
            () =>
                OtherHouseFullScreen.Instance.Owner.IsActive
                && !LoadingScreenOpaque.instance.Owner.IsActive
                && Manager.CurrentHouse?.id is { } id
                && id != left,
            seconds: 90,
            "the other house to open"
        );
        Until(() => Housemates.Count > 0 && Radio.Exists(), what: "the other house's housemates and radio");
        BringIntoView(Radio.Owner.Position);
        // Asked of the speakers kept from the first house, which should have been destroyed along
        // with it.
        Expect(!speakers.Exists(), "the first house's speakers to be gone with it");
        Expect(
            Manager.audioControllers.Values.All(room => !IsPlaying(room, station)),
            $"no room of the other house to play {station}"
        );
        var music = Speakers.musicSource;
        Expect(music is { IsPlaying: true, Loops: true }, "the radio's room to play its own music");
        StaysStill(Radio, "in a house where nobody has turned it on");
        Picture("radio-house-switch");
    }

    /// <summary>
    /// Flips the music setting, whichever way it stands, so a second call puts it back.
    /// </summary>
    static void SwitchMusic()
    {
        Click("Settings");
        Click("Settings screen/Music");
        Click("Settings screen/Back");
    }

    // Watched on every frame of a second and a half: a set that went still for a frame and then bounced again would pass
    // a single look.
    static void StaysStill(FurnitureItem radio, string when)
    {
        var since = Time.Elapsed;
        Until(
            () =>
            {
                Expect(!IsBouncing(radio), $"the wireless set to be still {when}");
                return Time.Elapsed - since > 1.5f;
            },
            what: "a second and a half to pass"
        );
    }

    /// <summary>Notes the start of each track that the house sends, on this connection and on each one after it.</summary>
    static void Listening(Action<List<DateTime>> journey)
    {
        var sent = new List<DateTime>();
        // The house is already connected by now, so its event is joined here by hand.
        // OnHouseConnected covers the connections that follow a drop, whose starts would otherwise
        // go unnoted.
        Manager.currentHouse!.onStartAudio += Note;
        Manager.OnHouseConnected += Listen;
        try
        {
            journey(sent);
        }
        finally
        {
            Manager.OnHouseConnected -= Listen;
        }

        void Listen() => Manager.currentHouse!.onStartAudio += Note;
        // Notes when the track started by the house's account, not when the message came. A
        // station sent again therefore adds a second entry with the same time.
        void Note(Audio audio) => sent.Add(audio.startTime);
    }

    /// <summary>
    /// The player hears the station start, loses the connection and comes back before it ends. The
    /// list must be empty beforehand, since the first entry is taken as this station's start.
    /// </summary>
    static void ComingBackDuringAStation(string station, List<DateTime> sent)
    {
        Step("a housemate turning the radio on");
        BringIntoView(Radio.Owner.Position);
        TurnOn(station);
        var speakers = Speakers;
        Until(() => sent.Count == 1 && IsPlaying(speakers, station), what: $"the radio's room to play {station}");
        var started = sent[0];
        var length = speakers.oneOffSource.Clip!.Length;
        ExpectAt(speakers, Elapsed(started), "from its start");
        Expect(speakers.musicSource.Clip == speakers._music, "the room's own music to wait for the station");
        Until(() => IsBouncing(Radio), seconds: 2, what: "the wireless set to bounce to the station");

        Step("coming back after the connection drops during the station");
        // The connection stays down until a third of the station has gone. One of 30 s is taken up
        // again at about 10 s, inside the 3 to 27 s that HeardOnTime accepts.
        ComeBackAfterTheConnectionDrops(meanwhile: () => Until(() => Elapsed(started) > length / 3, seconds: length));
        Until(() => sent.Count == 2, what: "the house to send the station under way");
        // The house must send the first start time again. A new one would have the station play
        // from its beginning for whoever came back.
        Expect(sent[1] == started, $"the station's start, {started:T}, not {sent[1]:T}");
        HeardOnTime(station, started, picture: "radio-late-joiner");
    }

    /// <summary>
    /// Here the station starts while the connection is down, so its start is learnt only on return.
    /// The count taken beforehand leaves out what was noted earlier, and thenWhile is passed on to
    /// run while the station plays.
    /// </summary>
    static void ComingBackAfterAStationStarted(string station, List<DateTime> sent, Action? thenWhile = null)
    {
        Step("coming back to a station that started while the connection was down");
        BringIntoView(Radio.Owner.Position);
        var (before, turnedOn) = (sent.Count, DateTime.MaxValue);
        ComeBackAfterTheConnectionDrops(meanwhile: () =>
        {
            // Taken from the house's clock just before the radio is turned on, as the start the
            // house gives it cannot be seen from here yet.
            turnedOn = TrueTime.Instance.HouseNow;
            TurnOn(station);
            Until(() => Elapsed(turnedOn) > 6, what: "the station to play on for a while");
        });
        // The tracks that have ended may be sent again too, and are not played.
        var isThisOne = (DateTime start) => Math.Abs((start - turnedOn).TotalSeconds) < 1;
        // The house's start need only be within a second of the moment noted: 0.3 s later is this
        // station, while one that began 40 s earlier is not.
        Until(() => sent.Skip(before).Any(isThisOne), what: "the house to send the station under way");
        HeardOnTime(station, sent.Skip(before).First(isThisOne), thenWhile: thenWhile);
    }

    /// <summary>One who has just come back hears the station from where it has got to, and until it ends.</summary>
    static void HeardOnTime(string station, DateTime started, string? picture = null, Action? thenWhile = null)
    {
        Until(() => IsPlaying(Speakers, station), seconds: 10, what: $"the radio's room to play {station}");
        // The speakers are looked up after the return, as those from before the drop may be gone.
        // The time at which the station is first found playing is kept, so that the next second
        // can be measured from it.
        var (speakers, rejoined) = (Speakers, Elapsed(started));
        var length = speakers.oneOffSource.Clip!.Length;
        // Too near the start, a station played from zero could pass for one taken up midway. Too
        // near the end, it could run out during the checks that follow.
        Expect(rejoined > 3 && rejoined < length - 3, $"to come back well into the station, not at {rejoined:0.0} s");
        // Heard where it has got to on every frame of the next second, while the client takes up what it was sent.
        Until(
            () =>
            {
                Expect(IsPlaying(speakers, station), $"the radio's room to play {station} on");
                ExpectAt(speakers, Elapsed(started), "where it has got to");
                return Elapsed(started) > rejoined + 1;
            },
            what: "a second to pass"
        );
        Expect(IsBouncing(Radio), "the wireless set to bounce to the station");
        if (picture is not null)
            Picture(picture);
        ExpectHeardAsShown(station, "on coming back");
        // Has to run before the wait for the end, while there is still a station to hear.
        thenWhile?.Invoke();

        Step($"{station} ending when it would have");
        // The station's own length is time enough, as more than 3 s have already passed. For one
        // of 30 s rejoined at 10 s, at most 21 s are left.
        Until(() => Elapsed(started) > length + 1, seconds: length);
        Expect(!speakers.oneOffSource.IsPlaying, "the station to have ended");
        Expect(!IsBouncing(Radio), "the wireless set to be still once the station has ended");
        var music = speakers.musicSource;
        Expect(
            music is { IsPlaying: true, Loops: true } && music.Clip == speakers._music,
            "the room's music to be back"
        );
        // The music should have begun when the station ended, not when the client noticed. If a 30
        // s station started 31.1 s ago, the music should be 1.1 s in, and anything between 0.5 and
        // 1.7 s passes.
        var since = Elapsed(started) - length;
        Expect(
            MathF.Abs(music.PlayPosition - since) < Slack,
            $"the room's music {since:0.00} s in, as the station ended then, not {music.PlayPosition:0.00} s"
        );
    }

    /// <summary>
    /// The house is heard from the room shown, whose own group sounds and no other's, so the station is heard where
    /// that room shares the radio room's group, and not elsewhere: for a player, the room the house camera is in; for a
    /// spectator, the room that the camera on the picture films, a room's own camera or a close-up of a housemate. The
    /// mixer fades between rooms in real time, which a journey's clock outruns, so it is the room faded to that counts.
    /// </summary>
    static void ExpectHeardAsShown(string station, string when)
    {
        var speakers = Speakers;
        var shown = ShownRoom();
        // Rooms may share an output, so the shown room hears the station if its output is the
        // radio room's. This chooses the word in the message; the station must play on in either
        // case.
        var heard = Manager.audioControllers[shown].oneOffSource.Output == speakers.oneOffSource.Output;
        var mixer = speakers.oneOffSource.Output!.Mixer;
        Until(
            () => mixer.Current?.Name == shown,
            seconds: 2,
            what: $"the house heard from {shown}, the room shown {when}, not from {mixer.Current?.Name}"
        );
        Expect(
            IsPlaying(speakers, station) && speakers.oneOffSource.Volume > 0,
            $"{station} to play on, {(heard ? "heard" : "unheard")} {when}"
        );
    }

    /// <summary>
    /// Tries the cases in turn: no full-size camera means the room of the house camera, a camera
    /// under one of the room cameras means that room, and anything else must be a close-up of a
    /// housemate, whose own room counts.
    /// </summary>
    static string ShownRoom()
    {
        // Covers both a missing screen and one that shows no camera at present, as for a player
        // inside the house.
        if (ClipFullSizeScreen.instance.OrNull()?.currentHouseCamera is not { } camera)
            return SimsStyleCamera.instance.GetCurrentRoom()!;
        var system = SimsStyleCamera.instance.RoomCameraSystem;
        // The children of the room camera system bear the rooms' names, so the one above the
        // camera gives the room filmed.
        if (system.Children.FirstOrDefault(room => camera.Owner.IsUnder(room)) is { } filmed)
            return filmed.Name;
        var housemate = Manager
            .GetPlayers()
            .FirstOrDefault(housemate =>
                housemate.playerCameraStraightOn == camera
                || housemate.playerCameraSideOnLeft == camera
                || housemate.playerCameraSideOnRight == camera
            );
        Expect(housemate is not null, $"the camera shown, {camera.Owner.Path}, to be a room's or a housemate's");
        // One still waiting out of sight has no room to be heard from, so a close-up of them fails
        // here and not later at the mixer.
        Expect(housemate!.IsOnStage, $"the close-up's housemate, {housemate.playerName}, to be in the house");
        return housemate.room;
    }

    /// <summary>
    /// Sent as the first housemate, so the station comes from the house as it would when somebody
    /// else turns it on.
    /// </summary>
    static void TurnOn(string station) =>
        Prompt(
            Housemates[0],
            "house/playAudio",
            new
            {
                audioKey = station,
                targetType = "furniture",
                furnitureId = RadioId,
            }
        );

    static string RadioId => $"{FurnitureLayout.All(PieceKinds.Radio).First().Id}";

    /// <summary>
    /// Looked up on each use, so it follows the player into a rebuilt or different house. It can be
    /// null while a house loads, despite its type, which is why the journeys wait for Exists first.
    /// </summary>
    static FurnitureItem Radio => FurnitureController.instance.OrNull()?.GetFurnitureItem(RadioId)!;

    static bool IsBouncing(FurnitureItem radio) => radio.Require<Animator>().GetCurrentState().IsName("Playing");

    /// <summary>
    /// Also looked up each time. Keep it in a local to follow one set of speakers across a change
    /// of house or connection.
    /// </summary>
    static AudioController Speakers => Manager.audioControllers[Radio.room];

    /// <summary>
    /// A station's key is also the name of its clip, which tells it from another station on the
    /// same source. Destroyed speakers count as not playing.
    /// </summary>
    static bool IsPlaying(AudioController speakers, string station) =>
        speakers.Exists() && speakers.oneOffSource is { IsPlaying: true, Clip.Name: var name } && name == station;

    /// <summary>
    /// Measured on the house's clock, the one the start times are given in, so a difference from
    /// the device's own clock does not shift the result.
    /// </summary>
    static float Elapsed(DateTime started) => (float)(TrueTime.Instance.HouseNow - started).TotalSeconds;

    /// <summary>
    /// With 10 s elapsed, a station at 9.5 s passes and one at 9.3 s fails, as the gap must stay
    /// below 0.6 s either way.
    /// </summary>
    static void ExpectAt(AudioController speakers, float elapsed, string where)
    {
        var at = speakers.oneOffSource.PlayPosition;
        Expect(MathF.Abs(at - elapsed) < Slack, $"the station heard {where}, {elapsed:0.00} s in, not {at:0.00} s");
    }
}
