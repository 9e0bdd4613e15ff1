/*
 * Fills the nominee panel from the housemates that ShowHouse finds nominated. ShowNominees seats
 * up to two of them in the icons, then swaps the panel between its nominee and no-nominee parts.
 * The earliest vote of the house goes to ShowVote, which sets the countdown and picks one of three
 * notices by the server's time.
 */
namespace Halvenor;

// The panel of the nominees and their vote. A screen sets only the parts that it has.
public sealed partial class HousemateImageLoader
{
    public SceneObject? nomineesParent;
    public ProfileImageIcon? Nominee1;
    public ProfileImageIcon? Nominee2;
    public ProfileImageIcon? Nomineeb1;
    public ProfileImageIcon? Nomineeb2;
    public SceneObject? nomineesPresentText;
    public SceneObject? nomineesPresentText2;
    public SceneObject? nomineesNotPresentText;
    public SceneObject? nomineesNotPresentText2;
    public FlexibleCountdownTimer? flexibleCountdownTimer;
    public SceneObject? voteComingUp;
    public SceneObject? voteClosesSoon;
    public SceneObject? evictionHappeningSoon;

    void ShowNominees(List<HousemateSummary> nominees)
    {
        // The second seat takes the last nominee after the first: A, B and C seat A and C, while A
        // alone leaves it null and its icons hidden.
        var (first, second) = (nominees.FirstOrDefault(), nominees.Skip(1).LastOrDefault());
        Seat(Nominee1, first);
        Seat(Nomineeb1, first);
        Seat(Nominee2, second);
        Seat(Nomineeb2, second);
        if (nomineesParent is null)
            return;

        var hasNominees = first is not null;
        SetActive(
            hasNominees,
            nomineesParent,
            nomineesPresentText,
            nomineesPresentText2,
            flexibleCountdownTimer?.Owner
        );
        SetActive(!hasNominees, nomineesNotPresentText, nomineesNotPresentText2);
        // Notices from an earlier call go off first, because ShowVote turns one on and turns none
        // off.
        SetActive(false, voteComingUp, voteClosesSoon, evictionHappeningSoon);
        var votes = HouseManager.instance.getEventsArray()?.Where(entry => entry.type is "vote" or "");
        if (hasNominees && votes?.MinBy(entry => entry.startTime) is { } vote)
            ShowVote(vote);
    }

    void Seat(ProfileImageIcon? icon, HousemateSummary? nominee)
    {
        // Clear also ends the icon's hold on an earlier live housemate. It empties textName2 but
        // not textName, hence the next step.
        icon?.Clear();
        icon?.textName?.Text = "";
        icon?.Owner.SetActive(nominee is not null);
        if (nominee is not null)
            icon?.Setup(nominee.id, nominee, this);
    }

    void ShowVote(Event vote)
    {
        var now = TrueTime.Instance.ServerUtcNow;
        // For a vote from 18:00 to 20:00, the countdown aims at 18:00 when it is 17:00, and at
        // 20:00 from 18:00 on.
        flexibleCountdownTimer?.endDate = (now < vote.startTime ? vote.startTime : vote.endTime).ToLocalTime();
        if (now < vote.startTime)
        {
            HVLogger.Debug("Nominations voteComingUp");
            voteComingUp?.SetActive(true);
        }
        else if (now < vote.endTime)
        {
            HVLogger.Debug("Nominations voteClosesSoon");
            voteClosesSoon?.SetActive(true);
        }
        else
            evictionHappeningSoon?.SetActive(true);
    }

    static void SetActive(bool active, params ReadOnlySpan<SceneObject?> parts)
    {
        foreach (var part in parts)
            part?.SetActive(active);
    }
}
