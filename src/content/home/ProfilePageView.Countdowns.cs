namespace Halvenor.Content;

// The clocks of the season on the standing cards: until the player's tier stops taking housemates, and until the
// winners are crowned.
sealed partial class ProfilePageView
{
    /// <summary>Days, hours, minutes and seconds until the player's tier closes for entry, on one line.</summary>
    static SceneObject TierClosing()
    {
        static SceneObject Part(string name, string unit, out Label value) =>
            Row(Heading("0", out value).OneLine(), Caption(unit).Tinted(Theme.Quiet)).Named(name).Spaced(2);
        var figures = Row(
                Part("days", "d", out var days),
                Part("hours", "h", out var hours),
                Part("minutes", "m", out var minutes),
                Part("seconds", "s", out var seconds)
            )
            .Named("Tier closing figures")
            .Spaced(8);
        var closed = Caption("Entry to your tier has closed.").Tinted(Theme.Quiet).Inactive();
        return Row(Caption("", out var description).Bold().Tinted(Theme.Gold), figures, closed)
            .Named("Tier closing")
            .Spaced(Theme.Gap)
            .Centered()
            .With(
                new FlexibleCountdownTimer
                {
                    isMyTierEndTimer = true,
                    days = days,
                    hours = hours,
                    minutes = minutes,
                    seconds = seconds,
                    timerDescriptionText = description,
                    timeInProgressObject = figures,
                    timeOverObject = closed,
                }
            );
    }

    /// <summary>The time left until the season's winners are announced, in words, since bare figures read as a clock.</summary>
    static SceneObject WinnersIn() =>
        Column(
                Row(Icon(Icons.Trophy, 18, Theme.Gold), Caption("Winners crowned in").Tinted(Theme.Quiet))
                    .Spaced(6)
                    .Centered(),
                Caption("").Bold().OneLine().Named("Time to the winners").With(new HVCountdownTimer { verbose = true })
            )
            .Named("Winners countdown")
            .Spaced(2)
            .Centered();

    /// <summary>News of the tiers, one message after another; the longer ones take two lines.</summary>
    static SceneObject TierNews() =>
        ScrollBanner(58, 14, out _).Named("Tier news").Sized(440).With(new HVCountDownTextTicker());
}
