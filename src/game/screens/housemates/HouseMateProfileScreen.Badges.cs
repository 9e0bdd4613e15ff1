/*
 * Builds the badge list, the quiz results and the title-and-body rows that the statistics share.
 * FillUpBadges and FillUpQuizResults each claim their container, send a request, and on the reply
 * write only if the claim still holds, clearing the old rows first. Row builders instantiate a
 * template, place it, and set its children by name through SetText, which passes over a child that
 * is not there. Row heights are estimated from the length of the text rather than measured.
 */
namespace Halvenor;

// Badges, quiz results, and the rows that both they and the statistics are written in.
public sealed partial class HouseMateProfileScreen
{
    /// <summary>
    /// Title and body together must stay below this for a compact row: "Age: " with "25" makes 7
    /// characters, so that row is 70 high.
    /// </summary>
    const int CompactLength = 50;
    const int CompactHeight = 70;
    /// <summary>
    /// An estimate of how many characters fit on a line, used by RowHeight.
    /// </summary>
    const int CharactersALine = 22;
    const int ShortRowHeight = 110;
    const int LineHeight = 50;
    const int RowPadding = 60;
    static readonly TimeSpan QuizRevealInterval = TimeSpan.FromSeconds(0.16);

    public required SceneObject achievementContainer;
    public required Template achievementTabPrefab;
    public Template? achievementTabPrefabMyHousemate;
    public List<Sprite> achievmentIcons = [];
    public Sprite? achievementUnlockedBG;
    public Sprite? achievementLockedBG;
    public Material? UIGrayOutMaterial = Graphic.GreyOut;
    /// <summary>
    /// Replaced at each FillUpBadges, and reordered with the player's badges first once the reply
    /// is in.
    /// </summary>
    public List<Badge> serverBadges = [];

    public required Template quizTabPrefab;
    public required Template statsTabPrefab;
    public Template? statsImagePrefab;
    public Template? statsTabEditablePrefab;

    SceneObject BadgeList => achievementContainer;

    public Sprite? GetAchievemtnIcon(string key)
    {
        // Line breaks are stripped because a key that carried one would match no sprite name.
        var wanted = key.Replace("\r", "").Replace("\n", "");
        // The first sprite whose name contains the key wins, case included, so a key that is part
        // of a longer name can pick up that sprite if it stands earlier in the list.
        return achievmentIcons.Find(sprite => sprite.Name.Contains(wanted, StringComparison.Ordinal));
    }

    public void FillUpBadges(string id, SceneObject achievementContainerInternal, Action? callbackFinished)
    {
        serverBadges = SettingsManager.instance.GetAvailableBadges();
        var fill = Claim(achievementContainerInternal);
        Client.instance.HR.GetPlayerBadges(id, Show);

        void Show(List<string> keys)
        {
            // A reply for a player shown before this one writes nothing.
            if (!Holds(achievementContainerInternal, fill))
                return;
            // Without any known badges the old rows stay, a dialog appears and callbackFinished is
            // not called.
            if (serverBadges.Count == 0)
            {
                Dialogs.Show("Profile Badges not found", "Connection error......", new DialogButton("OK"));
                return;
            }
            var held = keys.ToHashSet();
            // Held badges come first; within each group the server's order is kept.
            serverBadges =
            [
                .. serverBadges.Where(badge => held.Contains(badge.key)),
                .. serverBadges.Where(badge => !held.Contains(badge.key)),
            ];
            achievementContainerInternal.ClearChildren();
            // The player's own list has a template of its own, with the common one as fallback.
            var template =
                id == Client.instance.playerId
                    ? achievementTabPrefabMyHousemate ?? achievementTabPrefab
                    : achievementTabPrefab;
            // A badge without a matching icon gets no row at all.
            foreach (var badge in serverBadges)
                if (GetAchievemtnIcon(badge.key) is { } sprite)
                    BadgeRow(
                        template.Instantiate(achievementContainerInternal),
                        badge,
                        sprite,
                        held.Contains(badge.key)
                    );
            callbackFinished?.Invoke();
        }
    }

    public void FillUpQuizResults(
        string playerId,
        SceneObject parentQuizResults,
        string playerName,
        Action? finishedCallback
    )
    {
        var fill = Claim(parentQuizResults);
        Client.instance.HR.ListAnsweredQuizzesForPlayer(
            playerId,
            null,
            quizzes =>
            {
                if (!Holds(parentQuizResults, fill))
                    return;
                parentQuizResults.ClearChildren();
                // The application, eviction and victory quizzes are left out. A player who has
                // answered only those gets the row for no results.
                var shown = quizzes
                    .Where(quiz =>
                        quiz.quizId
                            is not (
                                AnsweredQuiz.initialQuizID
                                or AnsweredQuiz.evictionQuizID
                                or AnsweredQuiz.victoryQuizID
                            )
                    )
                    .ToList();
                foreach (var quiz in shown)
                    GenerateQuizTab(quiz.title, quiz.personality ?? "", parentQuizResults, -1);
                if (shown.Count == 0)
                    GenerateStatsTab("No results available", "0 completed quizes.", parentQuizResults, -1);
                finishedCallback?.Invoke();
            }
        );
    }

    public SceneObject GenerateStatsTab(string title, string body, SceneObject? parent, int siblingIndex)
    {
        var row = Place(statsTabPrefab.Instantiate(parent), siblingIndex);
        var shown = Capitalised(title);
        // Matches the title together with its colon and space, so a title passed without them
        // keeps its spelling.
        if (shown == "SexualOrientation: ")
            shown = "Sexual Orientation: ";
        SetText(row, "Title", shown);
        SetText(row, "Body", body);
        // Both children get the text, and the layout then decides which one is visible.
        SetText(row, "BodySmall", body);
        var (isCompact, height) = StatsRowLayout(title, body);
        row.DepthFirst("Body")?.SetActive(!isCompact);
        row.DepthFirst("BodySmall")?.SetActive(isCompact);
        row.GetOrAdd<LayoutElement>().PreferredHeight = height;
        return row;
    }

    /// <summary>A short row keeps its figure on the title's line; a long one grows with its text.</summary>
    public static (bool IsCompact, int Height) StatsRowLayout(string title, string body) =>
        Capitalised(title).Length + body.Length < CompactLength ? (true, CompactHeight) : (false, RowHeight(body));

    /// <summary>A row with a picture in place of its text.</summary>
    public SceneObject? GenerateStatsTab(string title, Sprite sprite, SceneObject parent)
    {
        if (statsImagePrefab?.Instantiate(parent) is not { } row)
            return null;
        SetText(row, "Title", title);
        row.DepthFirst("Body")?.Get<Image>()?.Sprite = sprite;
        return row;
    }

    /// <summary>A statistics row of the player's own, whose button edits the answer it shows.</summary>
    public SceneObject? GenerateEditableStatsTab(
        string title,
        string body,
        Profile profile,
        SceneObject parent,
        int siblingIndex
    )
    {
        if (statsTabEditablePrefab?.Instantiate(parent) is not { } row)
            return null;
        Place(row, siblingIndex);
        SetText(row, "Title", Capitalised(title));
        SetText(row, "Body", body);
        // An editable row has no compact form, so even a short answer takes the full height of
        // 110.
        row.GetOrAdd<LayoutElement>().PreferredHeight = RowHeight(body);
        // Cuts the colon and space off the end to get the answer's title: "Age: " opens the editor
        // on Age. The maximum keeps a title of fewer than two characters from giving a negative
        // length.
        if (row.GetInChildren<Button>() is { } button && editorUI is { } editor)
            button.Clicked = () => editor.Open(profile, title[..Math.Max(0, title.Length - 2)]);
        return row;
    }

    public SceneObject GenerateQuizTab(string title, string body, SceneObject parent, int siblingIndex)
    {
        var row = Place(quizTabPrefab.Instantiate(parent), siblingIndex);
        SetText(row, "Title", Capitalised(title));
        SetText(row, "Body", body);
        return row;
    }

    /// <summary>Shows the answer panels one after another.</summary>
    public IEnumerator<Wait> ShowQuizResultData(string first, string second, string third, string fourth)
    {
        // Fills Data_0 to Data_3 in turn. A missing panel is skipped but its pause is kept, so the
        // run takes about 0.64 seconds either way.
        string[] texts = [first, second, third, fourth];
        for (var i = 0; i < texts.Length; i++)
        {
            if (quizDataContainer.DepthFirst("Data_" + i) is { } panel)
            {
                SetText(panel, "Body", texts[i]);
                panel.SetActive(true);
            }
            yield return Wait.Seconds((float)QuizRevealInterval.TotalSeconds);
        }
    }

    /// <summary>
    /// The division drops the remainder: 65 characters count as 2 lines and give 2 * 50 + 60 = 160.
    /// At 22 characters the formula gives 110, the same as the short row, so the height does not
    /// jump there.
    /// </summary>
    static int RowHeight(string body) =>
        body.Length < CharactersALine ? ShortRowHeight : body.Length / CharactersALine * LineHeight + RowPadding;

    /// <summary>
    /// An empty text is returned as it is, since it has no first character to read.
    /// </summary>
    static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    static SceneObject Place(SceneObject row, int siblingIndex)
    {
        // An index of -1 leaves the row where instantiating put it.
        if (siblingIndex != -1)
            row.SiblingIndex = siblingIndex;
        return row;
    }

    static void SetText(SceneObject row, string name, string text) => row.DepthFirst(name)?.Get<Label>()?.Text = text;

    void BadgeRow(SceneObject row, Badge badge, Sprite sprite, bool isUnlocked)
    {
        // Title and description pass through Markup.Literal, while the bold and italic tags are
        // added outside it.
        var text = $"<b><i>{Markup.Literal(badge.title)}</i></b>\n{Markup.Literal(badge.description)}\n";
        if (badge.reward > 0)
            text += "<b><i>Reward : " + badge.reward + " ZO Veza</i></b>";
        row.GetInChildren<Label>()?.Text = text;
        var icon = row.DepthFirst("Image")?.Get<Image>();
        icon?.Sprite = sprite;
        // A null material leaves the icon in its normal colours; a locked badge gets the grey one.
        icon?.Material = isUnlocked ? null : UIGrayOutMaterial;
        row.Get<Image>()?.Sprite = isUnlocked ? achievementUnlockedBG : achievementLockedBG;
        row.DepthFirst("Grey")?.SetActive(!isUnlocked);
        // Each unlocked row moves to the front as it is built, so held badges end up in reverse:
        // with A and B held and C locked, the list reads B, A, C.
        if (isUnlocked)
            row.SiblingIndex = 0;
    }
}
