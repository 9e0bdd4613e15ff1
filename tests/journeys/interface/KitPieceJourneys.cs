using Halvenor.Content;
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>The small pieces of the interface kit where a player meets them.</summary>
static class KitPieceJourneys
{
    [Journey("best-offer-gleam")]
    static void BestOfferGleam()
    {
        Given(Account.Named);
        Click("Top bar/More Cash");
        var best = See("Cash popup/10000 ZO Veza/Buy pack");
        var plain = See("Cash popup/100 ZO Veza/Buy pack");
        var seen = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            Frames();
            seen.Add(ShineOf(best));
            Expect(ShineOf(plain) == 0, "no light across a smaller pack");
            if (ShineOf(best) is > 0.4f and < 0.6f)
                Picture("best-offer-gleam");
        }
        Expect(
            seen.Exists(at => at is > 0.1f and < 0.4f) && seen.Exists(at => at is > 0.6f and < 0.9f),
            "the band ran across"
        );
        Expect(seen.Count(at => at is > 0 and < 1) < seen.Count / 2, "and rested between runs");
        Click("Cash popup/Close");
    }

    [Journey("confirmation-answers-wait")]
    static void ConfirmationAnswersWait()
    {
        Given(Account.Named);
        var question = Scenes.Find<ConfirmPopup>(includeInactive: true)!;
        var answers = 0;
        question.AddOption("Confirm", () => answers++);
        question.AddOption("Cancel", null);
        var shownAt = Engine.Time.Elapsed;
        question.SetUp("Cast Vote", "Are you sure you want to vote to Evict Sam?");
        var confirm = See("Confirmation/Confirm").GetInParents<Button>()!;

        Step("a click that lands as the question comes up answers nothing");
        Expect(!confirm.Enabled && !CanClick("Confirmation/Confirm"), "the answer out of use as it appears");
        ClickAt(Sight.OnScreen(confirm.Owner).Center);
        Expect(answers == 0 && question.Owner.IsActive, "the question still open, unanswered");
        Picture("confirmation-answers-wait");

        Step("a moment later the answers work");
        Until(() => confirm.Enabled, seconds: 2, what: "the answer in use");
        Expect(Engine.Time.Elapsed - shownAt >= 0.45f, "not before its moment");
        Click("Confirmation/Confirm");
        Expect(answers == 1, "answered once");
        Until(() => !question.Owner.IsActive, seconds: 2, what: "the question to close");
    }

    [Journey("terms-sheet")]
    static void TermsSheet()
    {
        Given(Account.Named);
        Click("Apply for a house");
        Hear("Welcome to Halvenor");
        SettingsManager.instance.questionnaireAnswered = false;
        Hear("When were you born?");
        Click("Read them");
        var terms = See("Terms sheet/Terms text").Require<Label>();
        Expect(terms.Text.StartsWith("Halvenor is a game for people aged 18 and over."), "the server's own terms");
        Picture("terms-sheet");
        Click("Terms sheet/Close");
        Expect(!Screen.Has("Terms sheet"));
    }

    [Journey("enlarged-picture-corner")]
    static void EnlargedPictureCorner()
    {
        GivenInHouse(Account.InHouse);
        Click("Chat input");
        var platform = (WindowlessPlatform)Platform.Current;
        var picture = Bitmap.Shade(1200, 800, uv => Color.FromHsv(uv.X, 0.5f, 0.6f + uv.Y / 3)).EncodeJpeg();
        File.WriteAllBytes(platform.FileToPick = Path.Combine(App.DataFolder, "garden.jpg"), picture);
        Click("Share a picture");
        Click("Send picture");
        Until(() => See("Chat picture").GetInChildren<RawImage>()!.Texture is { Width: > 0 });
        Click("Chat picture");
        var close = See("Enlarged picture/Close");
        Linger(1);
        // At 160 dots to the inch a window of this size is a tablet's screen, which keeps 20 and 12 from each edge.
        Expect(
            close.Rect.AnchoredPosition == new Vector2(-32, -32),
            $"the close button at a tablet's margins, not {close.Rect.AnchoredPosition}"
        );
        Picture("enlarged-picture-corner");

        Step("in a tall window");
        ResizeWindow(720, 1100);
        Linger(0.5f);
        Expect(
            close.Rect.AnchoredPosition == new Vector2(-32, -32),
            $"the same margins upright, not {close.Rect.AnchoredPosition}"
        );
        Picture("enlarged-picture-corner-tall");
        Click("Enlarged picture/Close");
        ResizeWindow(1280, 720);
    }

    [Journey("full-picture-plate")]
    static void FullPicturePlate()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Click("Got it");
        var plate = See("House name").Require<CanvasGroup>();
        Linger(6);
        Expect(plate.Alpha == 1, "the name plate stays over the framed picture");

        Step("over the whole picture it goes when left alone, and comes back at a press");
        Click("Picture size");
        Linger(4);
        Expect(plate.Alpha == 1, "still there a moment later");
        Linger(2);
        Expect(plate.Alpha == 0 && !CanClick("Back to listings"), "gone after five quiet seconds");
        Picture("full-picture-plate-gone");
        Press(Key.Space);
        Frames(2);
        Expect(plate.Alpha == 1 && CanClick("Picture size"), "back at a key");
        Picture("full-picture-plate-back");

        Step("back in its frame, the plate stays");
        Click("Picture size");
        Linger(6);
        Expect(plate.Alpha == 1 && CanClick("Back to listings"));
        Click("Back to listings");
    }

    static float ShineOf(SceneObject button) => button.Require<Image>().Material?.GetFloat(Graphic.ShineLocation) ?? 0;
}
