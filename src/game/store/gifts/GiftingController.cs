/*
 * Open switches the stage on, takes the pending gifts and starts Present, which walks through them
 * by index. For each gift it names the sender, starts Claim, runs the matching Unwrap routine and
 * waits until Next clears viewingGift; then the gift slides away and CleanUp readies the stage.
 * After the last gift Present calls Close, which empties the pending list. Claim runs on the
 * client rather than on the stage, so asking the backend can outlast the presentation.
 */
namespace Halvenor;

/// <summary>
/// The stage on which received gifts are opened one by one, each with its sender and message. Names and messages come
/// from players and are shown as they were typed, never as markup.
/// </summary>
public sealed partial class GiftingController : Component
{
    const float HolderSeconds = 0.5f;
    const float ShortWait = 0.2f;
    const float LongWait = 1.25f;
    /// <summary>
    /// The pause between claims doubles from here up to the longest: 5, 10, 20, 40, 80, 160, then
    /// 300 seconds each time.
    /// </summary>
    const float FirstClaimRetrySeconds = 5;
    const float LongestClaimRetrySeconds = 300;
    const float ClaimPatienceSeconds = 24 * 60 * 60;

    /// <summary>How long the stage waits for a sender's record before it names nobody.</summary>
    const float SenderPatience = 5;

    const string NoMessage = "Did not leave you a message with your gift";

    static GiftingController? s_instance;

    public required SceneObject giftingCamera;
    public required SceneObject gifting3D;
    public required SceneObject itemPodium;
    public required SceneObject itemRotator;
    public required DynamicAvatar mannequinAvatar;
    public required SceneObject moneyCase;
    public required SceneObject podiumCase;
    public required SceneObject tokenItem;
    public required SceneObject detailsParent;
    public required CanvasGroup giftingUI;
    public required AutoDolly autoDolly;

    /// <summary>Shows and hides the details panel: its "Show".</summary>
    public required UIItem animator;
    public required Label buttonText;

    public required Sprite moneySprite;
    public required Sprite emoteSprite;
    public required Sprite tokenSprite;
    public required Sprite immunitySprite;
    public required Sprite doOverSprite;

    /// <summary>For a piece of furniture that has no picture of its own.</summary>
    public required Sprite furnitureSprite;

    public required MorfaTextRecipe defaultPantie;
    public required MorfaTextRecipe defaultbra;
    public required MorfaTextRecipe defaultUnderwear;

    public List<Gift> openingGifts = [];
    /// <summary>
    /// True from just before a gift is unwrapped until Next is called; Present moves on when it
    /// turns false.
    /// </summary>
    public bool viewingGift;
    public AvatarAlterationStation? avatarAlterationStation;

    /// <summary>
    /// The piece made for the current furniture gift, owned by the stage and destroyed in CleanUp;
    /// null for other gifts.
    /// </summary>
    SceneObject? furniture;
    Label title = null!;
    Label itemText = null!;
    Image itemIcon = null!;
    Image categoryIcon = null!;
    SceneObject messageBox = null!;
    Label messageText = null!;
    Image gifterImage = null!;

    public static GiftingController? Instance => s_instance;

    public void Open()
    {
        Owner.SetActive(true);
        gifting3D.SetActive(true);
        giftingCamera.SetActive(true);
        // The list is assigned, not copied, so the order set by Open(Gift) carries over. Present
        // reads its count on each turn, so gifts added to this list meanwhile are shown too.
        openingGifts = NotificationsManager.instance.pendingGifts;
        StartRoutine(Present());
        (giftingUI.Interactable, giftingUI.BlocksPointer) = (true, true);
        autoDolly.Enabled = true;
        itemPodium.SetActive(true);
        Tween.MoveTo(itemRotator, Vector3.Zero, HolderSeconds, local: true);
        DressMannequin();
    }

    /// <summary>Opens the stage on the gift the player tapped, with the other received gifts after it.</summary>
    public void Open(Gift tapped)
    {
        var pending = NotificationsManager.instance.pendingGifts;
        // With A, B and C pending, tapping C gives C, A, B. A gift that is no longer pending is
        // not put back, and the order stays as it was.
        if (pending.Remove(tapped))
            pending.Insert(0, tapped);
        Open();
    }

    /// <summary>Ends the presentation of the gift on show.</summary>
    public void Next() => viewingGift = false;

    public void Close()
    {
        // Clearing here keeps gifts already presented from coming up again at the next Open.
        NotificationsManager.instance.pendingGifts.Clear();
        SettingsManager.instance.RefreshPurchases();
        giftingCamera.SetActive(false);
        gifting3D.SetActive(false);
        (giftingUI.Interactable, giftingUI.BlocksPointer) = (false, false);
        autoDolly._Reset();
        Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        // The instance and the parts must be set before the stage hides itself at the end, since
        // Open relies on both.
        s_instance = this;
        avatarAlterationStation = CharacterSetupController.instance.OrNull()?.alterationStation;
        title = Part<Label>("Title");
        itemText = Part<Label>("ItemText/Text");
        itemIcon = Part<Image>("ItemText/ItemImage/Circle/Icon");
        categoryIcon = Part<Image>("ItemText/ItemImage/CategoryIcon");
        messageBox = detailsParent.Find("MessageBox")!;
        messageText = Part<Label>("MessageBox/Text");
        gifterImage = Part<Image>("MessageBox/Gifter/Mask/Image");
        Owner.SetActive(false);
    }

    /// <summary>
    /// Paths are relative to detailsParent, so renaming or moving one of those objects in the scene
    /// breaks the lookup when the stage is created.
    /// </summary>
    T Part<T>(string path)
        where T : Component => detailsParent.Find(path)!.Require<T>();

    void DressMannequin()
    {
        var mannequin = mannequinAvatar.Owner;
        mannequin.SetActive(true);
        mannequinAvatar.BuildEnabled = true;
        // Parks the mannequin far below the podium until Stand gives it its place.
        mannequin.LocalPosition = new(0, -100, 0);
        // The race is set before the character is loaded onto it, and the build comes last so that
        // it takes in both.
        mannequinAvatar.ChangeRace(DataManager.instance.GetRaceString());
        mannequinAvatar.Load(DataManager.instance.GetCharacterString());
        mannequinAvatar.BuildCharacter();
    }

    IEnumerator<Wait> Present()
    {
        itemPodium.SetActive(false);
        for (var index = 0; ; index++)
        {
            // An empty list ends up here on the first turn, so the stage closes by itself after
            // 1.25 seconds.
            if (index >= openingGifts.Count)
            {
                yield return Wait.Seconds(LongWait);
                furniture.OrNull()?.Destroy();
                Close();
                yield break;
            }
            var gift = openingGifts[index];
            // Each gift starts 3 below the podium, rises to 0 in SlideIn and leaves to 3 above it.
            itemRotator.LocalPosition = new(0, -3, 0);
            categoryIcon.Owner.SetActive(false);
            buttonText.Text = index == openingGifts.Count - 1 ? "Done" : "Next";
            // Takes away the previous sender's portrait before the next sender is looked up.
            ShowGifter(null);

            yield return Wait.For(IntroduceSender(gift));

            // Set before unwrapping, so that a Next pressed during a slow load still counts: the
            // wait below then ends at once. Set after it, that press would be lost.
            viewingGift = true;
            // The claim starts when the gift is presented and doesn't wait for Next, so leaving
            // early doesn't lose the gift.
            Client.instance.StartRoutine(Claim(gift));
            animator.DoShow();
            yield return Wait.Seconds(ShortWait);
            yield return Wait.For(Unwrap(gift));
            yield return Wait.While(() => viewingGift);

            Tween.MoveTo(itemRotator, new(0, 3, 0), HolderSeconds, local: true);
            animator.DoHide();
            // The slide takes 0.5 seconds, so after 1.25 the holder has left before CleanUp hides
            // things.
            yield return Wait.Seconds(LongWait);
            CleanUp();
        }
    }

    // A gift is the player's once the backend has it opened, which may take asking again after a dropped connection:
    // its row in the notifications is gone by now, so nothing else would ever open it. Opening it twice changes nothing.
    // It is asked for while its receiver is signed in, until the backend opens it or says there is no such gift to
    // open, and for a day at most.
    static IEnumerator<Wait> Claim(Gift gift)
    {
        var since = Time.RealElapsed;
        // Measured in real time, as the pauses between attempts are.
        bool IsOverdue() => Time.RealElapsed - since > ClaimPatienceSeconds;
        for (var pause = FirstClaimRetrySeconds; ; pause = Math.Min(2 * pause, LongestClaimRetrySeconds))
        {
            yield return Wait.Until(() => Client.instance.OrNull()?.isUser == true || IsOverdue());
            // The wait above also ends when time is up, so that is tested again. If another player
            // has signed in meanwhile, the claim is dropped, because the gift isn't theirs.
            if (IsOverdue() || Client.instance.playerId != gift.toId)
                yield break;
            // Null means no answer yet, which is what the wait below looks for; false covers both
            // a refusal and a failure worth retrying, and isRefused tells them apart.
            bool? isOpened = null;
            var isRefused = false;
            Client.instance.HR.OpenGift(
                gift.id,
                () => isOpened = true,
                failure => (isOpened, isRefused) = (false, failure.IsRefusal)
            );
            yield return Wait.Until(() => isOpened is not null);
            if (isOpened == true)
            {
                // Close refreshes the purchases itself, which is enough for a claim that succeeds
                // at once while the stage is open. After a retry, or with the stage gone, that
                // refresh may have come too early, so another is made here.
                if (pause > FirstClaimRetrySeconds || Instance?.Owner.IsActive != true)
                    SettingsManager.instance.RefreshPurchases();
                yield break;
            }
            // A refusal is final, so asking again would not help; other failures fall through to
            // the pause.
            if (isRefused)
            {
                HVLogger.DebugWarning($"The gift {gift.id} could not be opened.");
                yield break;
            }
            yield return Wait.RealSeconds(pause);
        }
    }

    IEnumerator<Wait> IntroduceSender(Gift gift)
    {
        // A gift without a sender's id is presented as coming from the game, with no message box
        // and no lookup.
        if (gift.fromId == "")
        {
            messageBox.SetActive(false);
            gift.message = "";
            messageText.Text = $"<size=32><color=#ff00ffff><b>HV</b></color></size>\n{Markup.Literal(gift.message)}";
            title.Text = "Gift from <b><color=#ff00ffff>Halvenor</color></b>";
            yield break;
        }

        string? name = null;
        Client.instance.HR.GetPlayerById(
            gift.fromId,
            sender =>
            {
                // The portrait is fetched in a routine of its own, so a slow or missing picture
                // doesn't hold up the name.
                if (sender.images.TryGetValue("portrait", out var portrait))
                    HouseManager.instance.StartRoutine(
                        Client.instance.S3.getPlayerImage(
                            sender.id,
                            "portrait",
                            portrait,
                            picture => ShowGifter(picture is null ? null : new Sprite(picture))
                        )
                    );
                name = sender.name;
            }
        );
        var waited = 0f;
        // The lookup has no failure callback here, so a failed one looks like a slow one and ends
        // with the 5 seconds.
        while (name is null && waited < SenderPatience)
        {
            waited += Time.Delta;
            yield return Wait.Frame;
        }
        name ??= "A housemate";
        messageBox.SetActive(true);
        if (gift.message == "")
            gift.message = NoMessage;
        // The name is escaped once here and used in both texts below, so brackets typed by a
        // player can't alter the markup around them.
        var sender = Markup.Literal(name);
        messageText.Text = $"<size=32><color=#ff00ffff><b>{sender}:</b></color></size>\n{Markup.Literal(gift.message)}";
        title.Text = $"Gift from <b><color=#ff00ffff>{sender}</color></b>";
    }

    // Without a picture, the frame's silhouette shows through.
    void ShowGifter(Sprite? picture)
    {
        gifterImage.Sprite = picture;
        gifterImage.Owner.SetActive(picture is not null);
    }

    /// <summary>
    /// Undoes what any kind of gift may have switched on, without asking which kind it was. A new
    /// prop has to be hidden here too, or it would stay on the podium beside the next gift.
    /// </summary>
    void CleanUp()
    {
        itemPodium.SetActive(false);
        mannequinAvatar.Show();
        moneyCase.SetActive(false);
        podiumCase.SetActive(false);
        tokenItem.SetActive(false);
        furniture.OrNull()?.Destroy();
        // Furniture relies on null here to fall back to the general picture when the next piece
        // can't be loaded.
        furniture = null;
    }

    /// <summary>
    /// Moves the whole holder, so whatever stands on it has to be in place before this is called if
    /// it is to arrive together with it.
    /// </summary>
    void SlideIn() => Tween.MoveTo(itemRotator, Vector3.Zero, HolderSeconds, local: true);
}
