/*
 * Builds the stepped introduction to the editor and switches the screen between its states.
 * AddGuide puts a progress card, a footer and a welcome card into the contents, then hands their
 * buttons to an InitialCreationGuide, whose Stepped callback is the local ShowStep. The position
 * passed there picks the state: negative shows the welcome, zero or more shows that row of
 * GuideSteps, and null shows the ordinary editor. QuickLooks has to run first, since it sets the
 * genderAnswer and photoHolder fields used here.
 */
namespace Halvenor.Content;

sealed partial class CharacterScreen
{
    /// <summary>
    /// A row's index is its step number, so the order here is the order of the guide. The table
    /// also sets the number of pips, the numbered list on the welcome card and which step says
    /// Finish, so a row added here reaches them too.
    /// </summary>
    static readonly (int Category, string Title, string Hint)[] GuideSteps =
    [
        (0, "Shape yourself", "Pick a preset, then fine-tune it."),
        (1, "Hair and face", "Find a style, and give it a colour."),
        (2, "Get dressed", "Everything is free to try on."),
        (3, "Finishing touches", "Click an item again to take it off."),
    ];

    /// <summary>
    /// QuickLooks assigns this label, and BodyButton reads its text to decide whether a click on a
    /// body may replace the answer.
    /// </summary>
    Label genderAnswer = null!;

    InitialCreationGuide AddGuide(SceneObject contents, SceneObject bodies, BodyChoice male, BodyChoice female)
    {
        var station = Panel.Station;
        // The list has to be made once: a lazy Select would create new images when enumerated
        // again, and ShowStep would colour pips that are not on the card.
        var pips = GuideSteps.Select(_ => new Image { CornerRadius = Image.Round }).ToList();
        contents.Holding(
            Card(
                    "Guide",
                    Row(pips.Select(pip => new SceneObject("Step").With(pip).Sized(height: 6).Wide())).Spaced(6),
                    Spacer(4),
                    Heading("", out var title).OneLine().BestFit(16),
                    Caption("", out var hint).OneLine()
                )
                .Spaced(4)
                .Rounded(20)
                .Sized(StationPanel.EditorWidth, 114)
                .Pinned(Alignment.TopRight)
                .As(out var progress),
            StationPanel
                .Footer(
                    Button("Previous", null, out var previous, Tone.Plain, size: ButtonSize.Large),
                    Button("Next", null, out var next, icon: Icons.Forward, size: ButtonSize.Large)
                        .Wide()
                        .Out(out Label nextCaption)
                )
                .As(out var guideFooter),
            Welcome(out var login, out var welcomeTitle).As(out var welcome)
        );

        Panel.Upright!.AddWelcome(welcome, welcomeTitle);
        // The way on glows, so that a newcomer knows where to go.
        next.Owner.Find("Icon")!.Add(new UIItemHighlighter());
        var guide = contents.Add(
            new InitialCreationGuide
            {
                avatarAlterationStation = station,
                nextButton = next,
                previousButton = previous,
                maleButton = male.Button,
                femaleButton = female.Button,
                loginButton = login,
                categoryIndices = [.. GuideSteps.Select(step => step.Category)],
                categoriesCanvasGroup = Panel.MenuGroup,
                recipeRect = Panel.RecipeRect,
                presetRect = Panel.PresetRect,
                skinColorRect = Panel.SkinRect,
                CategoryTitle = station.CategoryTitle.Owner,
                GenderText = genderAnswer,

                Stepped = ShowStep,
            }
        );
        // Beside the card, in the rail's narrow column, the hint takes two lines.
        Panel.Upright.AddGuide(
            progress,
            guideFooter,
            aside =>
            {
                guide.StepsStandAside = aside;
                hint.Wraps = aside;
            }
        );
        return guide;

        void ShowStep(int? position)
        {
            // The body choice is on the quick looks' card only while the guide runs, the welcome
            // included.
            bodies.SetActive(position is not null);
            // Its slot goes too, so that the quick looks leave no gap for it; it wipes in once the guide is done.
            var wasAway = !photoHolder.ActiveSelf;
            photoHolder.SetActive(position is null);
            if (position is null && wasAway)
                photoSlot.Show();
            Panel.SaveRow.SetActive(position is null);
            // Comparing null with a number gives false, so null turns both the welcome and the
            // progress card off without a case of its own.
            welcome.SetActive(position < 0);
            progress.SetActive(position >= 0);
            nextCaption.Text = position == GuideSteps.Length - 1 ? "Finish" : "Next";
            if (position is not (>= 0 and var step))
                return;
            // The guide's own buttons do the stepping, and the menu that this one leads to is hidden.
            station.backButton.Owner.SetActive(false);
            (title.Text, hint.Text) = (GuideSteps[step].Title, GuideSteps[step].Hint);
            // Steps already passed stay lit: at step 1 the first two pips take the Live colour and
            // the last two take Well.
            foreach (var (i, pip) in pips.Index())
                pip.Color = i <= step ? Theme.Live : Theme.Well;
        }
    }

    static SceneObject Welcome(out Button login, out Label title) =>
        Card(
                "Welcome",
                Eyebrow("Casting call"),
                Title("Become a housemate", out title),
                Text("Create the face that the whole country will be talking about.").Tinted(Theme.Quiet),
                Column(GuideSteps.Select((step, i) => Row(StepNumber(i + 1), Text(step.Title).Bold())))
                    .Spaced(Theme.Gap),
                Divider(),
                Caption("Played before?"),
                Button("Log in", () => BottomBarUI.instance.loginPopup.DoShow(), out login, Tone.Quiet, Icons.Key)
            )
            .Rounded(20)
            .Sized(296)
            .Pinned(Alignment.TopLeft, Theme.Margin, 92);

    static SceneObject StepNumber(int number) =>
        Kit.Panel(Theme.Violet, Caption($"{number}").Bold().Tinted(Theme.Text)).Rounded().Sized(28, 28);
}
