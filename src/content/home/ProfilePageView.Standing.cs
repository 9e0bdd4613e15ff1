/*
 * Builds the cards for the middle of the profile page, one for each standing. StandingCard puts an
 * emblem before the given rows and starts the card inactive; HouseCard, Waiting, ApplicationCard
 * and EntryClosed supply the rows. The constructor gathers the cards in one area and passes them
 * to ProfileUIItem, along with the labels and buttons that come back as out parameters.
 */
namespace Halvenor.Content;

// One card for each place that the player can be in: inside a house, waiting for one, free to apply, or too late.
sealed partial class ProfilePageView
{
    static SceneObject StandingCard(string name, Sprite icon, Color color, params SceneObject[] rows)
    {
        // The emblem has to stay the card's first child, because the constructor collects
        // Children[0] of every card as PageShape's Emblems.
        var emblem = Area("Emblem", Starburst(250, color.WithAlpha(0.4f)), Emblem(icon, color, 96))
            .Sized(EmblemSide, EmblemSide);
        return Card(name, [emblem, .. rows]).Padded(new(40, 20)).Spaced(14).Centered().Stretched().Inactive();
    }

    static SceneObject MainButton(string caption, Sprite icon, Action click) =>
        Button(caption, click, icon: icon, size: ButtonSize.Large).Sized(320);

    /// <summary>
    /// The nameBlock is the whole column of name, badge and day, which goes to the buttons manager
    /// as HouseNameText, while the two labels inside it go to ProfileUIItem. The day stays empty
    /// until it is filled in.
    /// </summary>
    static SceneObject HouseCard(
        out Label houseName,
        out Label day,
        out SceneObject enter,
        out SceneObject nameBlock
    ) =>
        StandingCard(
            "My house",
            Icons.Home,
            Theme.Live,
            Column(
                    Hero("Your house", out houseName).OneLine().BestFit(20),
                    Row(Badge("LIVE", Tone.Live, Icons.Live), Heading("", out day).OneLine())
                )
                .Spaced(Theme.Gap)
                .Centered()
                .As(out nameBlock),
            Text("The cameras are rolling and your housemates are waiting.").Tinted(Theme.Quiet),
            MainButton("Enter the house", Icons.Door, () => MyHouseScreen.instance.StartHouseEntry()).As(out enter),
            WinnersIn()
        );

    static SceneObject Waiting(string title, string text) =>
        StandingCard(
            "Waiting",
            Icons.Hourglass,
            Theme.Sky,
            Title(title),
            Text(text).Tinted(Theme.Quiet),
            Spinner(40, Theme.Sky),
            TierNews(),
            WatchButton("Watch a house meanwhile", Tone.Plain)
        );

    /// <summary>
    /// Not static, unlike the other cards, since its main button reads Screen. The constructor sets
    /// Screen only after this card is built, so it must be read in the click and not here.
    /// </summary>
    SceneObject ApplicationCard(Action openFreeEntry, out SceneObject freeEntry) =>
        StandingCard(
            "Application",
            Icons.Key,
            Theme.Main,
            Title("Your place is waiting"),
            Text("Answer a few questions in the studio, and move in with a houseful of strangers.").Tinted(Theme.Quiet),
            TierClosing(),
            MainButton("Apply for a house", Icons.Microphone, () => Screen.ShowApplicationAgain()),
            Button("Free entry", openFreeEntry, Tone.Quiet, Icons.Token, ButtonSize.Small).As(out freeEntry)
        );

    static SceneObject EntryClosed() =>
        StandingCard(
            "Entry closed",
            Icons.Lock,
            Theme.Violet,
            Title("Applications are closed"),
            Text("Your tier takes no more housemates this season, but the show goes on.").Tinted(Theme.Quiet),
            WinnersIn(),
            WatchButton("Watch the houses", Tone.Main)
        );

    static SceneObject WatchButton(string caption, Tone tone) =>
        Button(caption, () => BottomBarUI.instance.ButtonPressed(BottomBarUI.WatchTab), tone, Icons.Television);
}
