/*
 * Makes the pretend adverts: a short film of three captioned shots and a radio spot with its own
 * jingle. Each has a VideoPlacement that keeps time and reports progress as a fraction, which
 * moves the progress bar and, in the film, picks the shot. Register offers the full-screen film as
 * the rewarded advert's template, while Radio builds a banner, a speaker and the LocalAudioAdverts
 * that uses both.
 */
using Halvenor.Providers;

namespace Halvenor.Content;

/// <summary>The show's own commercials, for products that don't exist.</summary>
sealed class HouseAdverts : IContentPack
{
    const float FilmSeconds = 9;
    const float RadioSeconds = 8;

    static readonly (Sprite Icon, string Line)[] Shots =
    [
        (Icons.Frown, "Up for eviction? Again?"),
        (Icons.Cocktail, "Crack open a Fizzle."),
        (Icons.Crown, "Fizzle. Tastes like immunity."),
    ];

    public void Register(ContentLibrary library) =>
        library.BuiltIn.Template(LocalMobileAdverts.RewardedTemplate, FullScreenFilm);

    public static SceneObject Film(out VideoPlacement placement)
    {
        // The Skip button needs the placement before it exists, and a lambda can't capture an out
        // parameter. This local is captured instead, and is assigned when the area is put together
        // below.
        VideoPlacement film = null!;
        var picture = Panel(
                Color.White,
                Starburst(900, Color.White.WithAlpha(0.3f)),
                Emblem(Shots[0].Icon, out var icon, Theme.Gold, 168).Anchored(Alignment.Center, y: 48).As(out var star),
                Hero("", out var line).Outlined().Centered().Docked(Alignment.Bottom, 140)
            )
            .Filled(Theme.Violet, Theme.Main, radius: 22)
            .Clipped()
            .Sized(800, 450);
        var foot = Row(
            Chip("Advert"),
            ProgressBar(out var bar, Theme.Live).Wide(),
            Button("Skip, and earn nothing", () => film.Skip(), Tone.Quiet)
        );
        return Area("Video advert", Column(picture, foot).Spaced(16).Sized(800))
            .With(placement = film = new() { Seconds = FilmSeconds, ShowAt = ShowAt });

        void ShowAt(float fraction)
        {
            // Each shot gets an equal share, 3 s of the 9. A fraction of 0.5 gives 1.5, halfway
            // through the second shot. The fraction must stay below 1, which would index past the
            // last one.
            var shot = fraction * Shots.Length;
            (icon.Sprite, line.Text) = Shots[(int)shot];
            // The emblem springs to full size in the first sixth of each shot, half a second, and
            // then holds still.
            star.LocalScale = new(Ease.OutBack.At(MathF.Min(shot % 1 * 6, 1)));
            bar.FillAmount = fraction;
        }
    }

    public static LocalAudioAdverts Radio()
    {
        // Assigned at the end of the chain below, before anyone can press Skip.
        VideoPlacement timer = null!;
        var banner = GlassCard(
                Row(
                    Emblem(Icons.Headphones, Theme.Live, 40),
                    Column(Text("A word from Fizzle").Bold(), ProgressBar(out var bar, Theme.Live, height: 6))
                        .Spaced(6)
                        .Wide(),
                    Button("Skip", () => timer.Skip(), Tone.Quiet, size: ButtonSize.Small)
                )
            )
            .Sized(400)
            .Pinned(Alignment.Top, y: 8)
            .With(timer = new() { Seconds = RadioSeconds, ShowAt = fraction => bar.FillAmount = fraction });
        // Jingle is handed over as a method, so building the banner composes no sound.
        return Overlay("Audio advert", SortOrder.Toasts, banner.Inactive())
            .With(new AudioSource(output: Mixers.Advert), out var speaker)
            .Add(
                new LocalAudioAdverts
                {
                    Speaker = speaker,
                    Commercial = Jingle,
                    Banner = timer,
                }
            );
    }

    static SceneObject FullScreenFilm()
    {
        var screen = Overlay("Advert", SortOrder.Toasts, Backdrop(Film(out var placement)));
        // Film leaves this unset for its other callers, so the full-screen version sets it here.
        placement.IsRendered = true;
        return screen;
    }

    /// <summary>
    /// The marimba fills 6 s, and the bells enter there over the bass's last note. All parts stop
    /// by 6.75 s, which leaves the rest of the 8 s to ring out. Each call composes a new clip.
    /// </summary>
    static AudioClip Jingle() =>
        new Score(RadioSeconds)
            .Melody(
                Instruments.Marimba,
                "C5 E5 G5 E5 A5 G5 E5 C5 D5 F5 A5 F5 B5 A5 G5 D5 C5 E5 G5 C6 A5 G5 E5 D5",
                0.25f
            )
            .Melody(Instruments.Bass, "C3 G2 A2 E2 F2 A2 G2 B2 C3 E3 F2 G2 C3", 0.5f)
            .Melody(Instruments.Bell, "G5 E6 C6", 0.25f, start: 6)
            .Echo()
            .ToClip("Fizzle jingle");
}
