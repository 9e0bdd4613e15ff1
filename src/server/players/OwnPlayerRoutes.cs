/*
 * Maps the routes on which signed-in players read and change their own data, with call.Me naming
 * the row to work on. Small settings go through MapSetting, which applies a change and replies
 * with the whole settings view. Changes to character, gender or pictures go through
 * Players.Change, which raises Changed for listeners, while changes made directly on Players.Rows
 * do not. Notifications, badges, profiles and uploads are left to the matching parts of World.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>The signed-in player's own record, settings, pictures and custom storage.</summary>
sealed class OwnPlayerRoutes(World world)
{
    /// <summary>
    /// This limit covers the emotes as well as the character, each on its own.
    /// </summary>
    const int LongestCharacter = 64_000;
    /// <summary>
    /// Also the limit for the caption of a chat image.
    /// </summary>
    const int LongestAnswer = 1000;
    const int LongestStoredValue = 16_000;

    Players Players => world.Players;

    public void Map(Service hr)
    {
        // Reading your own player also records the visit. It uses Rows.Change, not Players.Change,
        // so a mere visit raises no Changed event.
        hr.Get("/my/player", call => PlayerReply(Players.Rows.Change(call.Me, me => me.LastSeenAt = world.Now)));
        hr.Post("/my/character", SetCharacter);
        hr.Post("/my/gender", SetGender);
        hr.Get("/my/entrance", call => PlayerRoutes.Entrance(Players.Rows.Get(call.Me)));
        hr.Post(
            "/my/entrance",
            call => PlayerRoutes.Entrance(Players.Rows.Change(call.Me, me => me.Pose = call.Body.Text("pose")))
        );
        hr.Post("/my/profile", UpdateProfile);
        hr.Post("/invited", NoteInvitation);

        hr.Get("/my/settings", SettingsReply);
        hr.Post(
            "/my/push_token",
            call =>
            {
                world.Pushes.Register(call.Me, call.Body.Text("pushToken", Pushes.LongestToken));
                return SettingsReply(call);
            }
        );
        MapSetting(hr, "/my/timezone", (settings, body) => settings.Timezone = body.Text("offset", 6));
        MapSetting(
            hr,
            "/my/tutorial",
            (settings, body) => settings.TutorialCompleted = body.Int("tutorialCompleted", -1, 1000)
        );
        // The body is ignored: a post to this path is enough to clear the interview that is owed.
        MapSetting(hr, "/my/interview", (settings, _) => settings.InterviewRequired = null);
        MapSetting(hr, "/my/notification_settings", SetNotificationSwitches);

        hr.Get("/my/custom_storage", call => StorageReply(Players.Settings.Get(call.Me)));
        hr.Post("/my/custom_storage", StoreCustomValues);

        hr.Get(
            "/my/images/{kind}/upload_url",
            call => new { formData = world.Bucket.ImageForm(call.Me, ImageFolder(call), call["kind"]) }
        );
        hr.Post("/my/images/uploaded", MarkImageUploaded);
        hr.Post("/my/upload_chat_image", AddChatImage);

        hr.Get("/notifications/list", call => world.Notifications.List(call.Me, call.AsAsked));
        hr.Post("/notifications/mark_as_read", MarkNotificationsRead);
    }

    static string ImageFolder(Call call) => Bucket.PlayerImages(call.Me);

    static object StorageReply(Settings settings) => new { customStorage = new { data = settings.CustomStorage } };

    /// <summary>
    /// All three switches are read from the body on each call, so this sets them as a group and not
    /// one at a time.
    /// </summary>
    static void SetNotificationSwitches(Settings settings, Body body)
    {
        settings.PrivateChatNotifications = body.Flag("privateChatNotifications");
        settings.PublicChatNotifications = body.Flag("publicChatNotifications");
        settings.ComeOnlineNotifications = body.Flag("comeOnlineNotifications");
    }

    object PlayerReply(Player player) => new { player = Players.View(player) };

    object SettingsReply(Call call) => new { settings = Players.SettingsView(call.Me) };

    /// <summary>
    /// The reply is built after the change, from a fresh read of the settings, so the client gets
    /// the new value along with the rest of the view.
    /// </summary>
    void MapSetting(Service hr, string path, Action<Settings, Body> change) =>
        hr.Post(
            path,
            call =>
            {
                Players.Settings.Change(call.Me, settings => change(settings, call.Body));
                return SettingsReply(call);
            }
        );

    object SetCharacter(Call call)
    {
        return PlayerReply(Players.Change(call.Me, me => Dress(me, call.Body)));

        // Only the character is required. A body without emotes, height or weight keeps the
        // player's current ones, so a new player who sends just a character stays at height 1 and
        // weight 1.
        static void Dress(Player me, Body body)
        {
            me.Character = body.Text("character", LongestCharacter);
            me.Emotes = body.OptionalText("emotes", LongestCharacter) ?? me.Emotes;
            me.Height = body.Has("height") ? body.Number("height") : me.Height;
            me.Weight = body.Has("weight") ? body.Number("weight") : me.Weight;
        }
    }

    object SetGender(Call call)
    {
        string gender = call.Body.Text("gender");
        // The match is exact, so "Female" is refused. It comes before the change, so a refused
        // value raises no Changed event.
        if (gender is not ("female" or "male"))
            throw Refusal.Malformed("\"gender\" must be \"female\" or \"male\".");
        Players.Change(call.Me, me => me.Gender = gender);
        return SettingsReply(call);
    }

    object UpdateProfile(Call call)
    {
        // Select is lazy: the titles, answers and types are read from the body when
        // Profiles.Answer loops over them, inside its row change. An answer that fails to read
        // therefore throws from there, not here.
        var answers = call
            .Body.Objects("updatedAnswers")
            .Select(answer => new ProfileAnswer(
                answer.Text("title"),
                answer.Text("answer", LongestAnswer),
                answer.Text("type")
            ));
        world.Profiles.Answer(call.Me, answers);
        return new { profile = world.Profiles.View(call.Me, call.Me) };
    }

    /// <summary>Only a player's first invitation counts.</summary>
    object NoteInvitation(Call call)
    {
        var inviter = Players.Rows.Get(call.Body.Text("theirId"));
        if (inviter.Id == call.Me)
            throw Refusal.Conflict("You can't invite yourself.");
        // The first inviter stays. If A is stored and a later call names B, InvitedBy is still A
        // and the reply says so.
        var me = Players.Rows.Change(call.Me, me => me.InvitedBy ??= inviter.Id);
        // The badge goes to the stored inviter, not to the one named in the body. On repeated
        // calls Award finds the badge already held and does nothing.
        world.Badges.Award(me.InvitedBy!, Badge.Recruiter);
        return new { me.InvitedBy };
    }

    object StoreCustomValues(Call call)
    {
        // The map replaces the stored one and is not merged into it, so a key left out is lost,
        // and a body without "data" empties the storage.
        var values = call.Body.Has("data") ? call.Body.TextMap("data", LongestStoredValue) : [];
        return StorageReply(Players.Settings.Change(call.Me, settings => settings.CustomStorage = values));
    }

    object MarkImageUploaded(Call call)
    {
        // The kind and image id are taken from the uploaded address, looked up against the
        // caller's folder. The new id then replaces the earlier one of that kind, and other kinds
        // keep theirs.
        var (kind, imageId) = world.Bucket.UploadedImage(
            ImageFolder(call),
            call.Body.Text("url", Bucket.LongestAddress)
        );
        return PlayerReply(Players.Change(call.Me, me => me.Images[kind] = imageId));
    }

    object AddChatImage(Call call)
    {
        var image = new ChatImage
        {
            PlayerId = call.Me,
            Small = call.Body.Text("small"),
            Large = call.Body.Text("large"),
            Caption = call.Body.Text("caption", LongestAnswer),
            CreatedAt = world.Now,
        };
        string folder = ImageFolder(call);
        // Both sizes must already be in the caller's own folder before the row is saved, so the
        // gallery doesn't list a picture that was never uploaded.
        if (
            !world.Bucket.Holds($"{folder}/chatImageSmall/{image.Small}.png")
            || !world.Bucket.Holds($"{folder}/chatImage/{image.Large}.png")
        )
            throw Refusal.NotFound("picture");
        return new { chatImage = world.Db.Table<ChatImage>().Save(image) };
    }

    object MarkNotificationsRead(Call call)
    {
        // This moves a single read time in the settings to now. The notification rows themselves
        // are not changed.
        world.Notifications.MarkRead(call.Me);
        return SettingsReply(call);
    }
}
