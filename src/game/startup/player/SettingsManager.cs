/*
 * Keeps the player, profile, house and settings up to date by asking the server again and again,
 * and copies most of what arrives into DataManager, where screens read it. The first call to
 * LoadPlayer begins the loop, and each delayed reload calls it again. A player reply runs through
 * PlayerLoaded and PlayerUpdate to the house and portrait, then asks for the profile. Settings
 * come by a separate request and end in SettingsUpdate, so neither reply may count on the other
 * having arrived.
 */
namespace Halvenor;

/// <summary>The client's model of the signed-in player, which reloads itself for as long as the game runs.</summary>
public sealed partial class SettingsManager : Component
{
    const float ReloadSeconds = 30;
    const float WaitingReloadSeconds = 5;
    /// <summary>
    /// Needs its own test in GetTutorialStageCompleted, since no stage from 0 up is below -1 and
    /// all would count as not completed.
    /// </summary>
    const int UnknownStage = -1;

    public static SettingsManager instance = null!;

    public UIItem? HouseRulesPopup;

    public Player? myPlayer;
    public Profile? myProfile;
    public HouseSummary? myHouseSummary;
    public DateTime? waitingForHouseSince;
    public bool questionnaireAnswered;

    /// <summary>The first tutorial stage that isn't completed. While it is unknown, every stage counts as completed.</summary>
    public int tutorialStage = UnknownStage;

    public Action<int>? tokensUpdated;
    public Action<int>? cashUpdated;
    public Action<string>? playerNameChanged;

    DateTime notificationTimeCheck;
    int _whisperCount;
    string latestDownloadedImage = "";
    /// <summary>
    /// Not null while a reload is pending, which is how LoadPlayer knows not to add another.
    /// </summary>
    Routine? _loadPlayerRoutine;

    static DataManager Local => DataManager.instance;
    static HumanResourcesService HR => Client.instance.HR;
    static bool IsUser => Client.instance.OrNull() is { isUser: true };
    static bool IsSignedIn => Client.instance.OrNull() is { } hub && (hub.isReady() || hub.authenticated);

    /// <summary>Asks for the player and the settings now, and makes sure that one later reload is pending.</summary>
    public void LoadPlayer()
    {
        // Without a user nothing is asked, but the reload below is still set, so the loop notices
        // a later sign-in by itself.
        if (IsUser)
        {
            HR.GetMyPlayer(PlayerLoaded);
            HR.GetMySettings(SettingsUpdate);
        }
        // An extra call asks at once but neither adds a timer nor moves the pending one. The delay
        // is chosen when the timer is set: if waiting for a house begins during a 30-second delay,
        // the 5-second pace starts only after it runs out.
        _loadPlayerRoutine ??= After(isWaitingForHouse() ? WaitingReloadSeconds : ReloadSeconds, _loadPlayerDelayed);
    }

    public void RefreshPlayer() => LoadPlayer();

    public void PlayerUpdate(Player player)
    {
        // A player without an id leaves the known identity alone, while the remaining fields are
        // still applied.
        if (player.id != "")
        {
            myPlayer = player;
            Local.SetPlayerID(player.id);
            Local.SetPlayerName(player.name);
            playerNameChanged?.Invoke(player.name);
        }
        waitingForHouseSince = player.waitingForHouseSince;
        // The race comes first, because a changed character is announced along with it.
        Local.SetGender(DataManager.IsFemale(player.gender) ? DataManager.FemaleRace : DataManager.MaleRace);
        Local.SetCharacterString(player.characterString ?? "");
        Local.SetEmoteString(player.emotes);
        Local.SetTier(player.tier);
        UpdateHouse(player.houseId);
        UpdatePortrait(player);
    }

    /// <summary>
    /// Handles the reply to LoadPlayer and also the one to UpdateNewNotificationsSettings, so
    /// flipping a switch refreshes balances and owned items too.
    /// </summary>
    public void SettingsUpdate(PlayerSettings settings)
    {
        Local.SetEntryTime(settings.entrySlotTime);
        _whisperCount = settings.whispers;
        Local.SetCash(settings.cash);
        cashUpdated?.Invoke(settings.cash);
        Local.SetTokens(settings.tokens);
        tokensUpdated?.Invoke(settings.tokens);
        Local.SetOwnedClothes(settings.ownedClothingHash);
        Local.SetOwnedEmotes(settings.ownedEmotesHash);
        Local.SetOwnedFurniture(settings.ownedFurnitureHash);
        Local.SetNotificationsComeOnlineOn(settings.comeOnlineNotifications);
        Local.SetNotificationsDirectMessageOn(settings.privateChatNotifications);
        Local.SetNotificationsMessagesOn(settings.publicChatNotifications);
        CheckQuestionnaire();
        // A reply without a time keeps the one already known.
        notificationTimeCheck = settings.notificationsReadAt ?? notificationTimeCheck;
        tutorialStage = settings.tutorialCompleted;
    }

    public void LogOutClear()
    {
        tutorialStage = UnknownStage;
        // Replies can only turn this on, so without the reset the next account would inherit the
        // answer.
        questionnaireAnswered = false;
        ClearPurchases();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => RefreshAudioSnapshotState();

    protected override void OnUpdate()
    {
        StartPlatformsOnce();
        HoldAdvertSnapshot();
    }

    void _loadPlayerDelayed()
    {
        // Cleared before the call, or LoadPlayer would take the finished routine for a pending one
        // and the loop would stop.
        _loadPlayerRoutine = null;
        LoadPlayer();
    }

    void PlayerLoaded(Player? player)
    {
        // A missing player changes nothing; the pending reload asks again.
        if (player is null)
            return;
        PlayerUpdate(player);
        HR.GetProfile(player.id, SetProfile);
    }

    void UpdateHouse(string? houseId)
    {
        if (string.IsNullOrEmpty(houseId))
        {
            Local.SetHouseId("");
            return;
        }
        // The id is written only when it differs, but the summary below is requested on every
        // update.
        if (houseId != Local.GetHouseId())
            Local.SetHouseId(houseId);
        Client.instance.RE.GetHouse(
            houseId,
            house =>
            {
                // Taken afresh each time, so that the day it gives follows the show.
                myHouseSummary = house;
                Local.SetHouseName(house.name);
            }
        );
    }

    void UpdatePortrait(Player player)
    {
        // Skips the download when the player has no portrait or the same image has already
        // arrived.
        if (player.images.TryGetValue("portrait", out var imageId) && imageId != latestDownloadedImage)
            StartRoutine(Client.instance.S3.getPlayerImage(player.id, "portrait", imageId, Arrived));

        void Arrived(Bitmap? picture)
        {
            // Remembered only on success, so a failed download is tried again at the next player
            // update.
            if (picture is not null)
                latestDownloadedImage = imageId;
            Local.setProfilePictTexture(picture);
        }
    }

    void CheckQuestionnaire()
    {
        // The id is kept from the time of asking, so that a reply arriving after a change of
        // account isn't credited to the new player. A later reply without the quiz can't undo an
        // earlier yes.
        var askedFor = Local.GetPlayerID();
        HR.ListAnsweredQuizzes(
            "",
            page =>
                questionnaireAnswered |=
                    Local.GetPlayerID() == askedFor && page.Exists(quiz => quiz.quizId == AnsweredQuiz.initialQuizID)
        );
    }
}
