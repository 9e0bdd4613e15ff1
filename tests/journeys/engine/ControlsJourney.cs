/*
 * Works through a scene of interface controls at two window sizes, photographing them and checking
 * what typing, choosing, dialogs and scrolling leave behind. Play opens the scene afresh for each
 * size, so the helpers start from untouched controls, but within a pass they rely on their order.
 * The idle, picture and developer panel checks then run once, in the scene left open by the last
 * pass.
 */
namespace Halvenor.Journeys;

static class ControlsJourney
{
    [Journey("controls")]
    static void Play()
    {
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (2560, 1440)])
        {
            ResizeWindow(width, height);
            Host.Open("Controls");
            LookAtEverySheet();
            TypeAndEdit();
            MakeChoices();
            AnswerDialogs();
            ScrollPastTheEnd();
        }
        AnIdleScreenAllocatesNothing();
        PickFromThePicturesFolder();
        UseADeveloperPanel();
    }

    /// <summary>
    /// The window's height goes into the name, so the two passes keep separate pictures, such as
    /// controls-buttons-720 and controls-buttons-1440.
    /// </summary>
    static void Photograph(string name)
    {
        Linger(0.3f);
        Picture($"controls-{name.ToLowerInvariant()}-{Screen.Height}");
    }

    static T Control<T>(string name)
        where T : Component => Scenes.FindAll<T>().First(control => control.Owner.Name == name);

    static void LookAtEverySheet()
    {
        foreach (var sheet in (string[])["Buttons", "Lists", "Texts", "Icons", "Inputs"])
        {
            Click($"Tabs/{sheet}");
            Photograph(sheet);
        }
    }

    static void TypeAndEdit()
    {
        Step("type, delete a whole emoji, and paste a word");
        var field = Control<TextField>("Message");
        Click(field);
        Type("héllo 👋🏽");
        Expect(Screen.Shows("héllo 👋🏽"));
        // The hand and its skin tone are two code points, four UTF-16 units, yet one press must
        // remove them together and leave the space before them.
        Press(Key.Backspace);
        Expect(field.Text == "héllo ");
        // Selects the word back from the caret, its trailing space included. End drops the
        // selection before the paste, which therefore adds a second "héllo " instead of replacing
        // the first.
        Press(Key.Control, Key.Shift, Key.Left);
        Press(Key.Control, Key.C);
        Press(Key.End);
        Press(Key.Control, Key.V);
        Type("👋🏽");
        Expect(field.Text == "héllo héllo 👋🏽");

        Step("a long text scrolls to its caret");
        Type(" and welcome to the house, everybody");
        // Leaves the last word selected for the editing picture that MakeChoices takes first.
        Press(Key.Control, Key.Shift, Key.Left);
    }

    static void MakeChoices()
    {
        Photograph("editing");
        Step("switch, tick, drag and choose");
        Click("Voices");
        Click("Garden");
        Slide("Volume", 0.25f);
        // Kitchen was not clicked itself: choosing Garden must leave it off.
        Expect(Control<Toggle>("Voices").IsOn && !Control<Toggle>("Kitchen").IsOn);
        Expect(MathF.Abs(Control<Slider>("Volume").Value - 0.25f) < 0.01f);
        Click("Quality");
        Photograph("drop-down");
        Click("Showtime");
        Expect(Control<Dropdown>("Quality").Value == 3);
    }

    static void AnswerDialogs()
    {
        Step("a dialog blocks what is under it");
        Click("Ask");
        Photograph("question");
        // The button under the open question must be out of reach; it is clicked only after the
        // question is answered.
        Expect(!CanClick("Wait"));
        Click("Stay");
        Click("Wait");
        Photograph("spinner");

        Step("pick a date and share it");
        Click("Birthday");
        Click("Day 29");
        Fill("Year", "1996");
        // Four presses, from June back to February. The year is filled in first because 1996 is a
        // leap year, so the chosen day 29 still exists when February is reached.
        for (var month = 6; month > 2; month--)
            Click("Previous month");
        Photograph("date");
        Click("OK");
        Photograph("share");
        Expect(Clipboard.Text == "Born on 1996-02-29");
        Press(Key.Escape);
        Expect(Dialogs.Current is null);
    }

    static void ScrollPastTheEnd()
    {
        Step("a list is pulled past its end and springs back");
        Click("Tabs/Lists");
        var list = Control<ScrollView>("Housemates");
        // The vertical position is 0 at the list's end, so a value below 0 shows the pull went
        // past it. Starting from 1 makes the check fail if the list never scrolls.
        var lowest = 1f;
        list.Scrolled += position => lowest = MathF.Min(lowest, position.Y);
        Drag("Kenji", 0, Screen.Height / 2f);
        Linger(2);
        Expect(lowest < 0 && MathF.Abs(list.VerticalPosition) < 0.01f);
    }

    static void AnIdleScreenAllocatesNothing()
    {
        Step("an idle screen allocates nothing");
        ResizeWindow(1280, 720);
        foreach (var sheet in (string[])["Icons", "Buttons", "Inputs", "Lists"])
        {
            Click($"Tabs/{sheet}");
            Linger(1);
            Look();
            // The counts are taken after the sheet has lingered and been drawn once, so settling
            // work stays out of them. The next five steps must add neither a byte on this thread
            // nor a layout pass.
            var (before, passes) = (GC.GetAllocatedBytesForCurrentThread(), Layout.Passes);
            for (var i = 0; i < 5; i++)
                GameLoop.Step(FrameTime);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Expect(allocated == 0 && Layout.Passes == passes, $"an idle sheet of {sheet}, not {allocated} bytes");
        }
    }

    static void PickFromThePicturesFolder()
    {
        Step("without a file dialog, the pictures folder is offered");
        Platform.Current = new WindowlessPlatform { HasFileDialog = false };
        var saved = false;
        // The screen is saved first so that the folder has a picture to offer; the picked
        // texture's width must then match the window's.
        Photos.Save(Look().EncodePng(), "Halvenor", "screen.png", _ => saved = true);
        Until(() => saved);
        Click("Tabs/Inputs");
        Click("Choose a picture");
        See("screen.png");
        Photograph("pictures");
        Click("screen.png");
        Expect(Scenes.Find<RawImage>()!.Texture?.Width == Screen.Width);
    }

    static void UseADeveloperPanel()
    {
        Step("an immediate-mode panel");
        var panel = SceneObject.Spawn("Panel").Add(new CountingPanel());
        Frames(2);
        // The button is found by its visible word, without the colour tags around it.
        ClickAt(panel.Gui.PlaceOf("Count")!.Value);
        Photograph("developer-panel");
        Expect(panel.Gui.PlaceOf("Pressed 1") is not null);
    }

    sealed class CountingPanel : DebugPanel
    {
        int count;

        protected override void OnGui(Gui gui)
        {
            var bounds = new Rect(100, 10, 400, 70);
            gui.Box(bounds);
            gui.BeginArea(bounds);
            gui.SetColumns(2);
            // The count rises before the label below is written, so the label shows the press in
            // the same pass.
            count += gui.Button("<color=yellow>Count</color>") ? 1 : 0;
            gui.Label($"Pressed {count}");
            gui.SetColumns(1);
            gui.TextArea("A stack trace would go here.");
            gui.EndArea();
        }
    }
}
