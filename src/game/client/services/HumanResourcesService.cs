/*
 * Reads and changes the signed-in player's own data over HTTP. Apart from the image upload, each
 * method starts one request, through Fetch to read or Submit to change, and returns before the
 * reply comes. One of the Read functions at the end turns a named member of the reply into the
 * object that the callback gets. With a null callback that step is skipped, since it is an
 * argument of the call that isn't made. A failure calls nothing back unless the method hands on a
 * failure callback of its own.
 */
namespace API;

/// <summary>The service that owns players. This file holds the signed-in player's own record and settings.</summary>
public sealed partial class HumanResourcesService(Client client)
    : ServiceBase(client, Addresses.Current.HumanResources, "humanResources")
{
    public void GetMySettings(Action<PlayerSettings>? callback) => Fetch("/my/settings", ReadSettings, callback);

    /// <summary>The callback gets none when the request fails.</summary>
    public void GetMyPlayer(Action<Player?>? callback) =>
        Fetch("/my/player", ReadPlayer, callback, _ => callback?.Invoke(null));

    public void GetMyEntrance(Action<PlayerEntrance>? callback) => Fetch("/my/entrance", ReadEntrance, callback);

    /// <summary>
    /// Posts to the path that GetMyEntrance reads, and the reply carries the entrance too, so no
    /// second request is needed to see the result.
    /// </summary>
    public void SetMyPose(string pose, Action<PlayerEntrance>? callback = null) =>
        Submit("/my/entrance", new() { ["pose"] = pose }, ReadEntrance, callback);

    /// <summary>
    /// Sends the character alone: emotes, height and weight are left out of the body, not sent as
    /// empty or zero. The longer overload posts all four to the same path.
    /// </summary>
    public void SetMyCharacter(string character, Action<Player>? callback = null) =>
        Submit("/my/character", new() { ["character"] = character }, ReadPlayer, callback);

    public void SetMyCharacter(
        string character,
        string emotes,
        float height,
        float weight,
        Action<Player>? callback = null
    ) =>
        Submit(
            "/my/character",
            new()
            {
                ["character"] = character,
                ["emotes"] = emotes,
                ["height"] = height,
                ["weight"] = weight,
            },
            ReadPlayer,
            callback
        );

    public void SetMyPushToken(string pushToken, Action<PlayerSettings>? callback = null) =>
        Submit("/my/push_token", new() { ["pushToken"] = pushToken }, ReadSettings, callback);

    public void SetMyTimezone(string offset, Action<PlayerSettings>? callback = null) =>
        Submit("/my/timezone", new() { ["offset"] = offset }, ReadSettings, callback);

    public void SetTutorialCompleted(int tutorialTier, Action<PlayerSettings>? callback = null) =>
        Submit("/my/tutorial", new() { ["tutorialCompleted"] = tutorialTier }, ReadSettings, callback);

    /// <summary>
    /// All three flags go out on each call, so a caller that changes one must pass the present
    /// values of the other two.
    /// </summary>
    public void SetMyNotificationSettings(
        bool privateChatNotifications,
        bool publicChatNotifications,
        bool comeOnlineNotifications,
        Action<PlayerSettings>? callback = null
    ) =>
        Submit(
            "/my/notification_settings",
            new()
            {
                ["privateChatNotifications"] = privateChatNotifications,
                ["publicChatNotifications"] = publicChatNotifications,
                ["comeOnlineNotifications"] = comeOnlineNotifications,
            },
            ReadSettings,
            callback
        );

    public void SetMyGender(string gender, Action<PlayerSettings>? callback = null) =>
        Submit("/my/gender", new() { ["gender"] = gender }, ReadSettings, callback);

    /// <summary>
    /// The path says it all; the body is an empty object.
    /// </summary>
    public void ResetInterviewRequired(Action<PlayerSettings>? callback = null) =>
        Submit("/my/interview", new(), ReadSettings, callback);

    public void UpdateProfile(IEnumerable<QuizAnswer> answers, Action<Profile>? callback = null) =>
        Submit(
            "/my/profile",
            new() { ["updatedAnswers"] = Json.ArrayOf(answers, answer => answer.toJSON()) },
            ReadProfile,
            callback
        );

    /// <summary>
    /// Three requests in a row, each started by the reply to the one before: get a presigned form,
    /// send the bytes with it, then report the stored address. The callback gets the player from
    /// the last reply. The same failure callback goes to all three, so a failed step ends the chain
    /// and reports its own error.
    /// </summary>
    public void UploadMyImage(
        string imageType,
        byte[] fileData,
        Action<Player>? callback = null,
        Action<string>? failed = null
    ) =>
        GetUploadImageUrl(
            imageType,
            form => UploadImage(form, fileData, address => MarkImageUploaded(address, callback, failed), failed),
            failed
        );

    /// <summary>
    /// The type is escaped as one path segment, so "a/b" is sent as "a%2Fb". The form is passed on
    /// unread, for UploadImage to take apart.
    /// </summary>
    public void GetUploadImageUrl(string imageType, Action<Json>? callback, Action<string>? failed = null) =>
        Fetch(Escaped($"/my/images/{imageType}/upload_url"), reply => reply["formData"], callback, failed);

    public void MarkImageUploaded(string url, Action<Player>? callback = null, Action<string>? failed = null) =>
        Submit("/my/images/uploaded", new() { ["url"] = url }, ReadPlayer, callback, failed);

    public void uploaded_chat_image(string small, string large, string caption) =>
        Submit(
            "/my/upload_chat_image",
            new()
            {
                ["small"] = small,
                ["large"] = large,
                ["caption"] = caption,
            }
        );

    /// <summary>
    /// Hands over the whole reply, which also holds the "status" that ServiceBase adds to each JSON
    /// object.
    /// </summary>
    public void get_custom_config(Action<Json> callback) => Fetch("/custom_config", reply => reply, callback);

    public void upload_preferences(IReadOnlyDictionary<string, string> dataDict, Action<Json>? callback = null)
    {
        var body = new Json();
        // The entries go under "data", which is first asked for inside the loop: an empty
        // dictionary sends a body without that member.
        foreach (var (key, value) in dataDict)
            body.ObjectAt("data")[key] = value;
        Submit("/my/custom_storage", body, reply => reply, callback);
    }

    /// <summary>
    /// The saved entries come back one level deeper than they were sent, under "customStorage" and
    /// then "data". Each value is read as text.
    /// </summary>
    public void download_preferences(Action<Dictionary<string, string>> callbackdataDict) =>
        Fetch("/my/custom_storage", reply => TextMap(reply["customStorage"]["data"]), callbackdataDict);

    /// <summary>The callback gets the male list, then the female one.</summary>
    public void GetDefaultPlayers(Action<List<DefaultPlayer>, List<DefaultPlayer>>? callback)
    {
        Fetch(
            "/default_players/all",
            reply => reply["players"],
            players => callback?.Invoke(Read(players["male"]), Read(players["female"]))
        );

        // Turns one of the two lists into players, in the order of the reply.
        static List<DefaultPlayer> Read(Json list) => list.ToList(player => new DefaultPlayer(player));
    }

    public void IWasInvited(string theirId) => Submit("/invited", new() { ["theirId"] = theirId });

    static PlayerSettings ReadSettings(Json reply) => new(reply["settings"]);

    static Player ReadPlayer(Json reply) => new(reply["player"]);

    static PlayerEntrance ReadEntrance(Json reply) => new(reply["entrance"]);

    static Profile ReadProfile(Json reply) => new(reply["profile"]);

    /// <summary>
    /// Null stands for a member without a value, which keeps it apart from one that holds empty
    /// text.
    /// </summary>
    static string? TextIfPresent(Json member) => member.HasValue ? member.Text : null;
}
