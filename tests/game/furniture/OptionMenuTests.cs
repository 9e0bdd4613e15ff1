/*
 * Checks that WasJustOpen, which tells whether the next tap is to be held back, answers yes only
 * after a menu that was really open has closed. The test builds a whole menu by hand out of scene
 * objects, clears it once with nothing on show and once with options up, and asks after each. The
 * answer lapses with frames, so the order of clearing, asking and stepping the engine is what the
 * test measures.
 */
namespace Halvenor.Tests;

public sealed class OptionMenuTests : EngineTest
{
    readonly UIInteractionLayer menu = Menu();

    /// <summary>
    /// The chat closes the menu whenever it opens again, as it does when the window turns, whether a menu is on show or
    /// not; a tap just after that must still reach the housemate tapped.
    /// </summary>
    [Fact]
    public void OnlyAMenuThatWasOnShowHoldsBackTheNextTap()
    {
        RunFrames(6);
        // Nothing has been set up yet, so this clearing closes no menu and must not count as one
        // having been open.
        menu.ClearOptions(keepLock: false);
        Assert.False(menu.WasJustOpen());

        var target = SceneObject.Spawn("Housemate");
        menu.SetupOptionsWithCallbacks(new() { ["Profile"] = () => { } }, "Robin", target, null, false, true);
        Assert.True(menu.IsOpen());
        menu.ClearOptions(keepLock: false);
        Assert.True(menu.WasJustOpen());
        // Seven frames are enough for the hold to lapse; asked straight after the clearing, with
        // no frame run, it still stood.
        RunFrames(7);
        Assert.False(menu.WasJustOpen());
    }

    static UIInteractionLayer Menu()
    {
        // The out variables are assigned as each chain runs, so the parts made here can be handed
        // to the layer below.
        var circle = new SceneObject("Circle").With(new Image(), out var circleImage);
        var title = new SceneObject("Title").Holding(
            circle,
            new SceneObject("Icon").With(new Image(), out var icon),
            new SceneObject("Name").With(new Label(), out var name),
            new SceneObject("Subtitle")
        );
        var ring = new SceneObject("Ring").With(
            new EyePositioner
            {
                circleT = circle.Rect,
                buttonPrefab = new("Option", Option),
                radiusX = 150,
                radiusY = 116,
            }
        );
        var submenu = new SceneObject("Submenu");
        var glow = new SceneObject("Glow").With(new Image(), out var glowImage);
        title.SetActive(false);
        var root = SceneObject.Spawn("Option menu").Holding(ring, title, submenu, glow);
        return root.Add(
            new UIInteractionLayer
            {
                audioSource = root.Add(new AudioSource()),
                interactionTemplate = new("Option", Option),
                interactionTemplatePrice = new("Priced option", Option),
                interationTemplateAudioPrice = new("Priced track", Option),
                interactionTemplateAudioPurchased = new("Owned track", Option),
                titleBox = title,
                subTitleBox = title.Find("Subtitle")!,
                titleBoxText = name,
                titleBoxIcon = icon,
                bgImage = glowImage,
                circleInner = circleImage,
                subMenuTransform = submenu.Rect,
            }
        );
    }

    /// <summary>
    /// Handed over as a method, not a finished object, so the templates and the ring's prefab hold
    /// the means to build options, each with parts of its own.
    /// </summary>
    static SceneObject Option() =>
        new SceneObject("Option")
            .Holding(
                new SceneObject("Icon").With(new Image(), out var icon),
                new SceneObject("Label").With(new Label(), out var label),
                new SceneObject("Price").With(new Label(), out var price)
            )
            .With(new Button(), out var button)
            .With(
                new InteractionButtonPurchase
                {
                    text = label,
                    icon = icon,
                    price = price,
                    button = button,
                }
            );
}
