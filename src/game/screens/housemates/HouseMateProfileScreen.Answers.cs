/*
 * Fills the profile screen with a player's answers, network links, flag and personality.
 * FillUpProfile writes what the profile record holds at once, and the personality when the quiz
 * reply arrives. Each title in profileTitlesStatic2 is matched with an answer and goes to
 * GenerateEditableProfileTab for the player's own profile or to GenerateProfileTab for anybody
 * else's. Those two find the label for a title through EditableLabel and ReadOnlyLabel, and a
 * title or label that is missing is passed over.
 */
namespace Halvenor;

// The profile's answers, its links to other sites and the personality that the application quiz found.
public sealed partial class HouseMateProfileScreen
{
    /// <summary>
    /// Stands in for a missing answer, and GenerateProfileTab also reads it as a sign that a
    /// network has no account to link to.
    /// </summary>
    const string Unanswered = "Incomplete";
    /// <summary>
    /// Shown when the player has no application quiz, or has one without a personality.
    /// </summary>
    const string DefaultPersonality = "The Giver";

    /// <summary>
    /// FillUpProfile walks this list, so a new question needs its title here as well as a case in
    /// both label switches. Titles are compared exactly, including case.
    /// </summary>
    public static readonly List<string> profileTitlesStatic2 =
    [
        "RelationshipStatus",
        "Religion",
        "Interests",
        "Kids",
        "Pets",
        "Music",
        "Film",
        "Books",
        "Foods",
        "TravelDestinations",
        "DesertIsland",
        "PetPeeves",
        "Gender",
        "SexualOrientation",
        "Occupation",
        "Bio",
        "Age",
        "Twitter",
        "Facebook",
        "Instagram",
        "TikTok",
        "Snapchat",
    ];

    public Label? profileName;
    public Label? profilePersonalityType;
    public Label? profilePersonalityTypeEditable;
    public Label? profileBio,
        profileAge,
        profileGender,
        profileSexualOrientation,
        profileOccupation;
    public Label? profileRelationshipStatus,
        profileReligion,
        profileInterests,
        profileKids,
        profilePets;
    public Label? profileMusic,
        profileFilm,
        profileBooks,
        profileFoods,
        profileTravelDestinations;
    public Label? profileDesertIsland,
        profilePetPeeves;
    /// <summary>
    /// The labels of the player's own profile. Each one is tied to the editor through a Button on
    /// it or above it.
    /// </summary>
    public Label? profileBioEditable,
        profileAgeEditable,
        profileGenderEditable,
        profileSexualOrientationEditable;
    public Label? profileOccupationEditable,
        profileRelationshipStatusEditable,
        profileReligionEditable;
    public Label? profileInterestsEditable,
        profileKidsEditable,
        profilePetsEditable,
        profileMusicEditable;
    public Label? profileFilmEditable,
        profileBooksEditable,
        profileFoodsEditable;
    public Label? profileTravelDestinationsEditable,
        profileDesertIslandEditable,
        profilePetPeevesEditable;
    /// <summary>
    /// On the player's own profile the networks are plain editable labels; the link rows are built
    /// only for other players.
    /// </summary>
    public Label? profileSocialTwitterEditable,
        profileSocialFacebookEditable,
        profileSocialInstagramEditable;
    public Label? profileSocialTikTokEditable,
        profileSocialSnapchatEditable;

    /// <summary>
    /// An instance must contain a URLLink with a Label on the same object; the SocialIcon child may
    /// be missing.
    /// </summary>
    public Template? socialNetworkPrefab;
    public SceneObject? socialNetworkParent;
    public Sprite? socialSpriteTwitter,
        socialSpriteFacebook,
        socialSpriteInstagram,
        socialSpriteTikTok,
        socialSpriteSnapchat;

    /// <summary>Each network's site, without its scheme.</summary>
    public Dictionary<string, string> socialHosts = new()
    {
        ["Twitter"] = "twitter.com",
        ["Facebook"] = "facebook.com",
        ["Instagram"] = "instagram.com",
        ["TikTok"] = "tiktok.com",
        ["Snapchat"] = "snapchat.com/add",
    };

    /// <summary>The answer that the profile screens show as the player's country.</summary>
    public static string? CountryOf(Profile profile) => profile.quizAnswers.Find(IsCountry)?.answer;

    /// <summary>
    /// The text is filled before this returns, but callbackFinished waits for the quiz reply. It is
    /// not called when the profile is null, nor when another fill has claimed the personality label
    /// in the meantime.
    /// </summary>
    public void FillUpProfile(
        string name,
        Profile? profile,
        string status,
        SceneObject? parent,
        string? housename,
        string? houseId,
        int houseTier,
        ScrollView? scroller,
        bool alumni,
        bool verified,
        IReadOnlyDictionary<string, string> images,
        Action? callbackFinished
    )
    {
        if (profile is null)
            return;
        var isMine = profile.id == Local.GetPlayerID();
        // Blank until this player's own answer comes, which no reply for an earlier player can overwrite.
        var personality = isMine ? profilePersonalityTypeEditable : profilePersonalityType;
        personality?.Text = "";
        // The claim is taken before the request goes out, so that ShowPersonality can check on
        // arrival whether this fill still holds the label.
        var fill = Claim(personality?.Owner);
        Client.instance.HR.ListAnsweredQuizzesForPlayer(profile.id, "", ShowPersonality);
        if (string.IsNullOrEmpty(houseId))
            statsHouseInfoButton?.Owner.SetActive(false);
        else
        {
            statsHouseInfoButton?.Owner.SetActive(true);
            GenerateHouseTab(housename ?? "", houseId, houseTier, null, -1);
        }

        profileName?.Text = name;
        // Link rows are instantiated anew on each fill, so those of the player shown before must
        // go first.
        socialNetworkParent?.ClearChildren();
        (isMine ? profileAlumMe : profileAlumHousemate)?.SetActive(alumni);
        (isMine ? profileVerifiedMe : profileVerifiedHousemate)?.SetActive(verified);
        (isMine ? housemateNameMe : housemateName)?.Text = name;
        // Without a country answer the flag falls back to Flags.NoCountry.
        var flag = isMine ? flagImageMe : flagImage;
        flag?.Sprite = Flags.Of(CountryOf(profile) ?? Flags.NoCountry);
        var icon = isMine ? housemateImageIconMe : housemateImageIcon;
        icon?.Clear();
        icon?.Setup(profile.id, name, houseTier, images, verified, alumni);

        foreach (var title in profileTitlesStatic2)
        {
            // The last answer with a title wins, so of two Bio entries the later in the list is
            // shown. A missing one becomes Incomplete, or 0 for Age.
            var answer =
                profile.quizAnswers.FindLast(each => each.title == title)
                ?? new QuizAnswer
                {
                    title = title,
                    answer = title == "Age" ? "0" : Unanswered,
                    type = "undefined",
                };
            // The flag above already shows the country, so an answer of that type gets no text.
            if (answer.type == "country")
                continue;
            var body = answer.type == "date" ? ShortDate(answer.answer) : answer.answer;
            if (isMine)
                GenerateEditableProfileTab(title, body, profile);
            else
                GenerateProfileTab(title, body, profile);
        }

        void ShowPersonality(Page<AnsweredQuiz> quizzes)
        {
            // With no personality label there is nothing to overwrite, so the check is skipped and
            // the callback still runs.
            if (personality is not null && !Holds(personality.Owner, fill))
                return;
            var application = quizzes.Find(quiz => quiz.quizId == AnsweredQuiz.initialQuizID);
            personality?.Text = application?.personality ?? DefaultPersonality;
            callbackFinished?.Invoke();
        }
    }

    /// <summary>Does nothing: the profile is filled from the whole record.</summary>
    public void FillUpProfile(string playerID, SceneObject? parentProfile) { }

    /// <summary>
    /// A network title becomes a link row under socialNetworkParent; any other title only sets the
    /// text of an existing label.
    /// </summary>
    public void GenerateProfileTab(string title, string body, Profile profile)
    {
        // The flag decides, not the sprite: a network whose sprite is not set still gets its row,
        // only without a picture.
        if (SocialSprite(title) is var (sprite, isNetwork) && isNetwork)
        {
            // One stay in the own house, whenever it was, is enough to leave the network links out
            // for this player.
            var isHousemateOfMine = profile.HouseHistoryItems.Exists(stay =>
                stay.id == SettingsManager.instance.GetHouseId()
            );
            if (isHousemateOfMine || body is "" or Unanswered || socialNetworkPrefab is null)
                return;
            var row = socialNetworkPrefab.Instantiate(socialNetworkParent);
            var link = row.GetInChildren<URLLink>(true)!;
            link.Require<Label>().Text = title == "TikTok" ? "@" + body : body;
            link.urlPrefix = socialHosts.GetValueOrDefault(title, "");
            row.DepthFirst("SocialIcon")?.Get<Image>()?.Sprite = sprite;
            return;
        }
        ReadOnlyLabel(title)?.Text = body;
    }

    public void GenerateEditableProfileTab(string title, string body, Profile profile)
    {
        if (EditableLabel(title) is not { } label)
            return;
        label.Text = body;
        // Assigned rather than added, so filling the profile again leaves one handler, which opens
        // the editor on the latest profile.
        if (label.Owner.GetInParents<Button>() is { } button && editorUI is { } editor)
            button.Clicked = () => editor.Open(profile, title);
    }

    /// <summary>
    /// Goes by the title, whereas the loop in FillUpProfile skips by the answer's type.
    /// </summary>
    static bool IsCountry(QuizAnswer answer) => answer.title == "country";

    /// <summary>
    /// The answer is expected to be a whole number of milliseconds as text; anything that does not
    /// parse is shown unchanged.
    /// </summary>
    static string ShortDate(string milliseconds) =>
        long.TryParse(milliseconds, out var value) ? value.ConvertJSLongToDateTime().ToShortDateString() : milliseconds;

    (Sprite? Sprite, bool IsNetwork) SocialSprite(string title) =>
        title switch
        {
            "Twitter" => (socialSpriteTwitter, true),
            "Facebook" => (socialSpriteFacebook, true),
            "Instagram" => (socialSpriteInstagram, true),
            "TikTok" => (socialSpriteTikTok, true),
            "Snapchat" => (socialSpriteSnapchat, true),
            _ => (null, false),
        };

    /// <summary>
    /// The network titles have no case here, because GenerateProfileTab has dealt with them before
    /// it asks for a label.
    /// </summary>
    Label? ReadOnlyLabel(string title) =>
        title switch
        {
            "RelationshipStatus" => profileRelationshipStatus,
            "Religion" => profileReligion,
            "Interests" => profileInterests,
            "Kids" => profileKids,
            "Pets" => profilePets,
            "Music" => profileMusic,
            "Film" => profileFilm,
            "Books" => profileBooks,
            "Foods" => profileFoods,
            "TravelDestinations" => profileTravelDestinations,
            "DesertIsland" => profileDesertIsland,
            "PetPeeves" => profilePetPeeves,
            "Gender" => profileGender,
            "SexualOrientation" => profileSexualOrientation,
            "Occupation" => profileOccupation,
            "Bio" => profileBio,
            "Age" => profileAge,
            _ => null,
        };

    /// <summary>
    /// Unlike ReadOnlyLabel this covers the five networks too, so the player can edit them like any
    /// other answer.
    /// </summary>
    Label? EditableLabel(string title) =>
        title switch
        {
            "RelationshipStatus" => profileRelationshipStatusEditable,
            "Religion" => profileReligionEditable,
            "Interests" => profileInterestsEditable,
            "Kids" => profileKidsEditable,
            "Pets" => profilePetsEditable,
            "Music" => profileMusicEditable,
            "Film" => profileFilmEditable,
            "Books" => profileBooksEditable,
            "Foods" => profileFoodsEditable,
            "TravelDestinations" => profileTravelDestinationsEditable,
            "DesertIsland" => profileDesertIslandEditable,
            "PetPeeves" => profilePetPeevesEditable,
            "Gender" => profileGenderEditable,
            "SexualOrientation" => profileSexualOrientationEditable,
            "Occupation" => profileOccupationEditable,
            "Bio" => profileBioEditable,
            "Age" => profileAgeEditable,
            "Twitter" => profileSocialTwitterEditable,
            "Facebook" => profileSocialFacebookEditable,
            "Instagram" => profileSocialInstagramEditable,
            "TikTok" => profileSocialTikTokEditable,
            "Snapchat" => profileSocialSnapchatEditable,
            _ => null,
        };
}
