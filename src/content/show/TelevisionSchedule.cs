namespace Halvenor.Content;

/// <summary>
/// What the TV shows while nothing else is on: the house and its tier, each housemate, then the day's events, each a
/// card that pops in and out on the animator's triggers.
/// </summary>
static class TelevisionSchedule
{
    const float Width = 896;
    const float Height = 504;
    const float PopSeconds = 0.35f;

    public sealed record Parts(
        Label HouseName,
        Image Tier,
        ProfileImageIcon Housemate,
        Label Log,
        Image EventIcon,
        Label EventTitle,
        Label EventDescription,
        Label EventTime
    );

    /// <summary>Faces +z, filling the TV's picture.</summary>
    public static SceneObject Build(out Parts parts)
    {
        var house = Column(
                Icon(StudioArt.Tiers[0], out var tier, 150),
                Eyebrow("Tonight in the house"),
                Hero("", out var name).Centered().OneLine()
            )
            .Centered()
            .Spaced(12)
            .Named("House");
        var housemate = Column(
                HomeKit.PlayerIcon(out var face, 200),
                Title("", out var mateName).Centered().OneLine(),
                Caption("", out var log).Centered().OneLine()
            )
            .Centered()
            .Spaced(12)
            .Named("Housemate");
        face.textName = mateName;
        var entry = Row(
                Icon(null, out var icon, 120),
                Column(
                        Eyebrow("", out var time),
                        Title("", out var title).Lines(2),
                        Text("", out var description).Lines(3).Tinted(Theme.Quiet)
                    )
                    .Spaced(6)
                    .Wide()
            )
            .Spaced(32)
            .Padded(new(56, 0))
            .Named("Event");
        parts = new(name, tier, face, log, icon, title, description, time);

        return WorldCanvas("Schedule")
            .Sized(Width, Height)
            .At(0, 0, 0.04f)
            .Turned(yaw: 180)
            .Scaled(FurnitureModels.TelevisionSize.X / Width)
            .Holding(
                Backdrop(),
                Row(Dot(Theme.Danger, 16), Heading("LIVE").Bold()).Spaced(8).Pinned(Alignment.TopLeft, 32, 28),
                Icon(Icons.Television, 36, Theme.Quiet).Pinned(Alignment.TopRight, 32, 24),
                Card(house),
                Card(housemate),
                Card(entry)
            )
            .With(new Animator(Controller));
    }

    static SceneObject Card(SceneObject card) => card.Stretched(48);

    /// <summary>The channel's ident, which carries the screen between cards: slow rays and the show's mark.</summary>
    static SceneObject Backdrop() =>
        Area(
                "Backdrop",
                Starburst(1200, Color.White.WithAlpha(0.1f)),
                Row(Logo.Mark(40), Heading("HALVENOR").Bold()).Spaced(10).Pinned(Alignment.BottomRight, 32, 24)
            )
            .Stretched()
            .Filled(Theme.Violet.Darker(0.4f), Theme.Main.Darker(0.55f), 0)
            .Clipped();

    static AnimatorController Controller => field ??= BuildController();

    static readonly string[] Cards = ["House", "Housemate", "Event"];

    // Scales are keyed relative to each card's rest, so the cards rest at full size and every state keys all three:
    // the one that pops in or out, and the others held at nothing.
    static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Schedule show");
        controller.State(Hold(new AnimationClip("Rest", PopSeconds, loop: true), except: null));
        foreach (var card in new[] { "House", "Player", "Event" })
        {
            var target = card == "Player" ? "Housemate" : card;
            controller.FromAny(controller.State(Pop($"Show {card}", target, 0, 1))).On($"start{card}Anim").Over(0);
            controller.FromAny(controller.State(Pop($"Hide {card}", target, 1, 0))).On($"hide{card}Anim").Over(0);
        }
        return controller;
    }

    static AnimationClip Pop(string name, string target, float from, float to) =>
        Hold(new AnimationClip(name, PopSeconds), except: target)
            .Scale(target, (0, from), (PopSeconds * 0.6f, to == 0 ? 0.05f : 1.08f), (PopSeconds, to));

    static AnimationClip Hold(AnimationClip clip, string? except)
    {
        foreach (var card in Cards.Where(card => card != except))
            clip.Scale(card, (0, 0), (PopSeconds, 0));
        return clip;
    }
}
