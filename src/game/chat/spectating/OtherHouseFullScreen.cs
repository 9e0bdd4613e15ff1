/*
 * Shows one watched house full screen: SetHouse fills the labels and keeps the summary that the
 * info popup needs, and chat lines pass through to the chat view. Reactions take two kinds of
 * routine: one on this screen releases the images over a few frames, then one per image, run by
 * HouseManager, carries it leftwards and destroys it. OnCreate publishes the static Instance and
 * leaves the screen inactive until it is shown.
 */
namespace Halvenor;

/// <summary>The watched house on the whole screen: its name, tier and day, the housemates' chat and the reactions.</summary>
public sealed partial class OtherHouseFullScreen : UIItem
{
    const int MostOfAKind = 5;
    const float ReactionSize = 80;
    const float OffScreenLeft = -1200;

    public static OtherHouseFullScreen Instance = null!;

    public required ChatViewController chatView;
    public required Label houseNameText;
    public required Label houseTierText;
    public required Label houseDayText;
    public required Sprite reactionHappy;
    public required Sprite reactionAngry;
    public required Sprite reactionHeart;
    public required Sprite reactionSurprised;
    public required Sprite reactionThumbsUp;

    /// <summary>Where the reactions fly, clipped to the house's picture; the screen itself while there is none.</summary>
    public SceneObject? reactionsArea;

    public HouseSummary? summary;

    public void AddMessage(Chat chat)
    {
        AudioManager.Instance.OrNull()?.PlaySound("NewChat");
        chatView.AddMessage(chat);
    }

    public void SetHouse(HouseSummary house)
    {
        summary = house;
        houseNameText.Text = house.name;
        houseTierText.Text = house.tier.ToString();
        houseDayText.Text = house.day.ToString();
    }

    /// <summary>
    /// The parent is chosen once for the whole batch, so a change of reactionsArea midway doesn't
    /// split it.
    /// </summary>
    public void ShowReceivedReactions(Reactions reactions) =>
        StartRoutine(_showReceivedReaction(reactions, reactionsArea ?? Owner));

    /// <summary>Floats as many images of each kind as its count, at most five, one of each a frame.</summary>
    public IEnumerator<Wait> _showReceivedReaction(Reactions reactions, SceneObject parent)
    {
        (int Count, Sprite Sprite)[] kinds =
        [
            (reactions.happy, reactionHappy),
            (reactions.angry, reactionAngry),
            (reactions.heart, reactionHeart),
            (reactions.surprised, reactionSurprised),
            (reactions.thumbsUp, reactionThumbsUp),
        ];
        // A kind joins a pass while its count exceeds the pass number: with happy 7 and heart 2,
        // passes 0 and 1 release both and passes 2 to 4 only happy, seven images in all.
        for (var pass = 0; pass < MostOfAKind; pass++)
        {
            foreach (var (count, sprite) in kinds)
                if (count > pass)
                    Float(sprite, parent);
            yield return Wait.Frame;
        }
    }

    public void OpenView() => SimsStyleCamera.instance.OrNull()?.GetActiveCamera().Enabled = true;

    public void CloseView()
    {
        if (SimsStyleCamera.instance.OrNull() is { } camera)
            camera.GetActiveCamera().Enabled = false;
    }

    public void OpenInfoPopup()
    {
        // Does nothing until SetHouse has supplied a summary.
        if (summary is { } house)
            HouseInfoUIItem.instance.OpenHouseInfoUIItem(house, HouseManager.instance.getEventsArray(), null);
    }

    protected override void OnCreate()
    {
        Instance = this;
        base.OnCreate();
        Owner.SetActive(false);
    }

    static void Float(Sprite sprite, SceneObject parent)
    {
        var flying = new SceneObject("Reaction")
            .Sized(ReactionSize, ReactionSize)
            .With(
                new Image
                {
                    Sprite = sprite,
                    PreserveAspect = true,
                    BlocksPointer = false,
                }
            );
        flying.Place(parent);
        flying.SetAsFirstSibling();
        // Run on HouseManager, so the flight isn't tied to this screen's own routines.
        HouseManager.instance.StartRoutine(Fly(flying));
    }

    static IEnumerator<Wait> Fly(SceneObject flying)
    {
        // From 1100 to 1300 down to -1200 at 100 to 300 units a second, a flight lasts roughly 8
        // to 25 seconds.
        var (yStart, yRange, xSpeed) = (Rng.Range(-500, 300), Rng.Range(100, 300), Rng.Range(100, 300));
        float x = Rng.Range(1100, 1300);
        // All flights read the same clock in their sine, so a random phase keeps them from bobbing
        // in step.
        var phase = Rng.Range(0f, MathF.PI);
        while (x > OffScreenLeft && flying.Exists())
        {
            x -= xSpeed * Time.Delta;
            flying.Rect.AnchoredPosition = new(x, yStart + MathF.Sin(Time.Elapsed + phase) * yRange);
            yield return Wait.Frame;
        }
        // The loop also ends when the image is already gone, hence the check before destroying it.
        flying.OrNull()?.Destroy();
    }
}
