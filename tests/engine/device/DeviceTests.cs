/*
 * Covers what the engine asks of its device: prompts, web addresses, saved pictures and
 * immediate-mode buttons. The constructor installs a windowless platform as the current one, and
 * tests read back from it the addresses opened and the pictures stored. Save and Click wrap work
 * that needs frames to run before its result shows.
 */
namespace Halvenor.Tests;

public class DeviceTests : EngineTest
{
    readonly WindowlessPlatform platform = new();

    public DeviceTests() => Platform.Current = platform;

    [Fact]
    public void PromptsTakeTurnsAnswerOnceAndAreNeverHiddenByTheSpinner()
    {
        var bought = 0;
        Dialogs.ShowSpinner("Buying");
        var question = Dialogs.Show("Buy", "Sure?", new("Yes", () => bought++), new("No"));
        var notice = Dialogs.Show("Done", "", new DialogButton("OK", () => bought += 10));
        Assert.Same(question, Dialogs.Current);

        // The second press must do nothing, as the question is already answered. Dismissing the
        // notice counts as pressing its only button, so the total is 1 + 10 = 11.
        question.Press("Yes");
        question.Press("Yes");
        Assert.Same(notice, Dialogs.Current);
        notice.Dismiss();
        Assert.Equal(11, bought);

        // The spinner was shown first but appears only once both prompts are gone.
        Assert.IsType<BusyPrompt>(Dialogs.Current);
        Dialogs.HideSpinner();
        Assert.Null(Dialogs.Current);
    }

    [Fact]
    public void OnlyWebAddressesOpen()
    {
        string?[] addresses =
        [
            "https://example.org/a b",
            "file:///etc/passwd",
            "/bin/sh",
            "javascript:x",
            "--help",
            null,
        ];
        Assert.Single(addresses, Browser.Open);
        Assert.Equal("https://example.org/a%20b", Assert.Single(platform.OpenedAddresses).AbsoluteUri);
    }

    [Fact]
    public void SavedPicturesStayInTheirAlbumAndReplaceNothing()
    {
        // No error is returned for either save, yet both files land inside the album: the "../" is
        // not followed, and the second picture gets a name of its own.
        Assert.Null(Save("Album", "../me.png"));
        Assert.Null(Save("Album", "../me.png"));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(platform.PicturesFolder, "Album")).Length);

        // A plain file now has the album's name, so its folder cannot be made and an error must
        // come back.
        File.WriteAllText(Path.Combine(platform.PicturesFolder, "Taken"), "");
        Assert.NotNull(Save("Taken", "me.png"));
    }

    [Fact]
    public void AnImmediateButtonFiresOnceAndOnlyWhereItIsVisible()
    {
        var panel = SceneObject.Spawn("Panel").Add(new ListPanel());
        RunFrames(2);
        Assert.Null(panel.Gui.PlaceOf("Row 9"));
        var first = panel.Gui.PlaceOf("Row 0")!.Value;
        Click(first);
        // This point is 150 below the first row, outside the 100-high scroll view, so a row
        // clipped away there must not react.
        Click(first - new Vector2(0, 150));
        Assert.Equal([0], panel.Pressed);

        // The pointer is put over the list before the wheel turns, then the last row scrolls into
        // view and gains a place.
        Input.Send(new(InputKind.PointerMove, first));
        Input.Send(new(InputKind.Wheel, Wheel: new(0, -50)));
        RunFrames(2);
        Click(panel.Gui.PlaceOf("Row 9")!.Value);
        Assert.Equal([0, 9], panel.Pressed);
    }

    static void Click(Vector2 point)
    {
        Input.Send(new(InputKind.PointerDown, point));
        Input.Send(new(InputKind.PointerUp, point));
        RunFrames(3);
    }

    static string? Save(string album, string name)
    {
        List<string?> errors = [];
        Photos.Save([1, 2, 3], album, name, errors.Add);
        // The outcome arrives through the callback, with null for success, so frames run until it
        // has come.
        RunUntil(() => errors.Count > 0);
        return errors[0];
    }

    sealed class ListPanel : DebugPanel
    {
        float offset;

        public List<int> Pressed { get; } = [];

        protected override void OnGui(Gui gui)
        {
            gui.BeginScroll(offset, 100);
            // AddRange runs the lazy query at once, so the buttons are laid out in row order
            // before the scroll view is closed.
            Pressed.AddRange(Enumerable.Range(0, 10).Where(row => gui.Button($"Row {row}")));
            offset = gui.EndScroll(offset);
        }
    }
}
