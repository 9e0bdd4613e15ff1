namespace Halvenor.Journeys;

// Another player's profile, as it stands behind the gift menu, in every shape of window: at the window's scale, whole,
// readable, and clear of the avatar's own buttons.
static class TallProfileJourney
{
    /// <summary>The buttons over the avatar, which the card must leave free.</summary>
    static readonly string[] AvatarButtons = ["Housemate profile/Back", "Reset view", "Avatar tips"];

    [Journey("housemate-profile-tall")]
    static void TheProfileBehindTheGiftMenuUpright()
    {
        GivenInHouse();
        var mate = Housemates[0];
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (600, 900), (900, 1600), (1280, 720)])
        {
            Step($"the profile behind the gift menu at {width}x{height}");
            ResizeWindow(width, height);
            Tap(mate);
            Click("Gift");
            // The house's signs are drawn over everything: one still fading out would stand over the profile.
            Frames(2);
            var signs = Scenes.FindAll<HotSpotItem>().Where(sign => sign.IsShown).Select(sign => sign.title).ToList();
            Expect(
                signs.Count == 0,
                $"no house sign over the profile in {width}x{height}, not {string.Join(", ", signs)}"
            );
            See("Gifting/Send a gift");
            var card = See("Profile card");
            Linger(1);
            ShapeChecks.ExpectWhole(card, "the profile's card");
            var shown = Sight.OnScreen(card);
            var scale = shown.Width / card.Rect.Width;
            Expect(
                Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
                $"the profile's card at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00} in {width}x{height}"
            );
            Picture($"housemate-profile-gift-{width}x{height}");

            Click("Gifting/Send a gift/Close");
            Until(() => !Screen.Has("Gifting/Send a gift"), what: "the gift menu closed");
            foreach (var name in AvatarButtons)
            {
                var button = See(name);
                ShapeChecks.ExpectWhole(button, name);
                Expect(
                    !Sight.OnScreen(button).Overlaps(Sight.OnScreen(card)),
                    $"{name} at {Sight.OnScreen(button)} clear of the card at {Sight.OnScreen(card)}"
                );
            }
            // The avatar's face is in the picture beside or above the card, clear of it.
            Linger(1);
            var face = Face();
            Expect(
                face.X >= 0 && face.Max.X <= width && face.Y >= 0 && face.Max.Y <= height,
                $"the avatar's face whole in the {width}x{height} window, not at {face}"
            );
            Expect(
                !face.Overlaps(Sight.OnScreen(card)),
                $"the avatar's face at {face} clear of the card at {Sight.OnScreen(card)}"
            );
            Picture($"housemate-profile-{width}x{height}");
            Click("Housemate profile/Back");
            Until(() => !HouseMateProfileScreen.instance!.IsOpen(), what: "the profile closed");
        }
    }

    /// <summary>Where the avatar's camera draws the head, round its bone.</summary>
    static Rect Face()
    {
        const float Round = 0.14f;
        var camera = MouseOrbit.Instance.MainCamera;
        var head = CharacterSetupController.instance.Avatar.Owner.DepthFirst("Head")!.Position;
        var (across, up) = (camera.Owner.Right * Round, camera.Owner.Up * Round);
        var seen = new[] { head + across + up, head - across + up, head + across - up, head - across - up }
            .Select(point => camera.WorldToScreenPoint(point).XY)
            .ToList();
        return Rect.Between(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
    }
}
