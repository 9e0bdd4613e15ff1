/*
 * Puts a chequered quad on a stage and a tray of buttons beside it, each button wired to a
 * component under test. Order matters in the wiring: the character controller needs its buttons
 * before the tray is built, while the inspector and the scene loader need the field and caption
 * that the tray creates. Their buttons therefore capture variables that are filled in last.
 */
namespace Halvenor.Content;

// The harness: the developer tools' test components, each with a button.
sealed partial class TestScenes
{
    static IEnumerable<SceneObject> Harness()
    {
        // Hue runs across the width and brightness alternates over 16 by 16 cells of 32 pixels. At
        // uv (0.1, 0.3) the cell is 1 + 4 = 5, odd, so brightness is 1.0; at (0.1, 0.2) it is 1 +
        // 3 = 4, giving 0.4.
        var chequer = Bitmap.Shade(
            512,
            512,
            uv => Color.FromHsv(uv.X, 0.7f, ((int)(uv.X * 16) + (int)(uv.Y * 16)) % 2 * 0.6f + 0.4f)
        );
        yield return Stage(new(-1, 0, 5), new(-1, 0, 0))
            .Holding(Shape.Quad(1.6f, 1.6f).ToObject("Chequer", new(Shader.Unlit) { MainTexture = chequer }))
            .With(new MipMapTestSetter { textures = [chequer] });

        var microphone = new MictTest { source = new() };
        var logTest = new SceneObject("Log test").With(new LogTest()).Inactive();
        AssetBundleInspector inspector = null!;
        LoginDEMOController demo = null!;
        LoadNextScene next = null!;
        // The list makes the buttons once; a lazy query would make a second set when the row
        // enumerates it, and the controller would hold buttons that aren't on screen.
        var characters = Enumerable.Range(0, 3).Select(i => Do($"{i + 1}", () => demo.SelectCharacter(i))).ToList();
        demo = new() { characterButtons = [.. characters.Select(button => button.Require<Button>())] };
        var tray = Tray(
            "Harness",
            Column().As(out var board),
            Row(Do("Record", microphone.StartRecording), Do("Play back", microphone.StopRecording)).Evenly(),
            Do("Hold to talk", () => { }).With(new PointerTrigger { Pressed = microphone.StartVoiceMessage }),
            Do("Log a warning and an error", () => logTest.SetActive(true)),
            Row(characters).Evenly().With(demo),
            TextField("Bundle path", out var path),
            Do("Inspect bundle", () => inspector.LoadAssetBundle()),
            Caption("", out var contents).Lines(4),
            Do("Load the walking scene", () => next.LoadByBuilt())
        );
        path.Text = "/Android/mainmenu";
        var row = new Template(
            "Figure",
            () => Row(Caption("").Named("title").Wide(), Text("").Named("message").Bold())
        );
        // One caption serves both the inspector's contents and the loader's progress, so either
        // can replace the other's text.
        yield return tray.Holding(logTest)
            .With(microphone.source)
            .With(microphone)
            .With(new StatisticsManager { rowTemplate = row, statParent = board })
            .With(inspector = new() { input = path, contents = contents })
            .With(next = new() { progressText = contents, nextScene = new("Walking", Walking) });
    }
}
