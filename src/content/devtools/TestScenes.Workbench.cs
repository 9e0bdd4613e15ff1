/*
 * Lays a tray of developer actions over the game's boot scene, with test components attached to
 * the tray itself. Most actions look up what they need when pressed, because the house and its
 * housemates may not exist when the tray is built. The housemate strip stays empty until its
 * button fills it from the running house.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

// The workbench: a tray of developer actions that stays over the running game.
sealed partial class TestScenes
{
    /// <summary>Stays over the real game, for the tools that need it running.</summary>
    static SceneObject Workbench()
    {
        var (gifts, presenter, lighting) = (new TestGift(), new TVAnnouncerControllerTest(), new DebugCameraSettings());
        // Starts inactive and is held by the tray, so the test component is switched on only by
        // its button.
        var statistics = new SceneObject("Statistics test").With(new Testing()).Inactive();
        var buttons = Column().Spaced(4).Named("Housemates strip");
        // The gift buttons pick the first item with a price above zero at the moment of the press,
        // and First throws if a catalogue has none. The house tour does nothing while there is no
        // house listing.
        return Tray(
                "Workbench",
                Do("Gift me cash", gifts.sendCash),
                Do("Gift me an emote", () => gifts.sendEmote(Emotes.Items.First(emote => emote.Price > 0).Key)),
                Do("Gift me clothes", () => gifts.sendClothing(Wardrobe.Items.First(item => item.Price > 0).Key)),
                Do("Gift me a bed", () => gifts.sendGift(BedShop.Offers[0].Template)),
                Do("Ask for statistics", () => statistics.SetActive(true)),
                Do("Presenter speaks", () => presenter.PlayTest("Testing, testing. Can the house hear me?")),
                Row(Do("Lamps off", lighting.SETCAMERA_VertexLit), Do("Lamps on", lighting.SETCAMERA_FwdLit)).Evenly(),
                Row(Do("Fill off", lighting.SETLIGHTMAPS_Off), Do("Fill on", lighting.SETLIGHTMAPS_ON)).Evenly(),
                Do("House tour", () => HouseListing.instance.OrNull()?.DownloadHousesAndTakeScreenshot()),
                Do("Housemate buttons", () => HousemateButtons(buttons)),
                buttons
            )
            .Holding(statistics)
            .With(gifts)
            .With(presenter)
            .With(lighting)
            .With(new LogHandler());
    }

    /// <summary>A button for each housemate in the house, marked with their standing.</summary>
    static void HousemateButtons(SceneObject strip)
    {
        // Clearing comes before the check for a house, so a repeated press never doubles the
        // buttons and a press without a house leaves the strip empty.
        strip.ClearChildren();
        if (HouseManager.instance.OrNull() is not { } runtime)
            return;
        foreach (var avatar in runtime.GetPlayers())
        {
            // May be null for an avatar without a housemate; the null-conditional reads below then
            // leave all four marks off.
            var mate = avatar.houseMate;
            // The marks are handed to the button component as fields, but the picture and name are
            // not, so keep the names of those objects unless the component is changed as well.
            var button = Row(
                    Area("PlayerPict", Icon(null, 32).Named("PlayerPict")).Sized(32, 32),
                    Row(Text("").Bold().OneLine().Named("Name").Wide()).Named("Image (3)").Wide().Clipped(),
                    Mark(Icons.Suitcase, out var evicted),
                    Mark(Icons.Crown, out var hoh),
                    Mark(Icons.Cup, out var haveNot),
                    Mark(Icons.Target, out var nominated)
                )
                .Spaced(6)
                .Named("Housemate button")
                .Place(strip)
                .Add(
                    new HousemateUIButton
                    {
                        evictedObject = evicted,
                        hohObject = hoh,
                        haveNotObject = haveNot,
                        nominatedObject = nominated,
                    }
                );
            button.Owner.Clickable(button.ClickIt);
            // Comparing with true or false turns a missing housemate into false. For the have-not
            // mark this matters: null == false is false, whereas negating "have == true" would
            // mark an avatar that has no housemate.
            button.Setup(
                avatar.playerName,
                avatar.playerID,
                avatar.playerProfilePict,
                mate?.evicted == true,
                mate?.headOfHouse == true,
                mate?.have == false,
                mate?.nominated == true,
                avatar
            );
        }

        // Gives the same hidden icon twice: as the result, for the row's layout, and through the
        // out parameter, for the button component.
        static SceneObject Mark(Sprite icon, out SceneObject mark) => mark = Icon(icon, 20).Inactive();
    }
}
